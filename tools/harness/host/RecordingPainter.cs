namespace Thornkeep.Harness;

/// <summary>Notes what a frame would draw, in order, without rasterising any of it.</summary>
public sealed class RecordingPainter : Painter
{
    public List<Stroke> Strokes { get; } = [];

    /// <summary>The corners of the flat triangles, in screen units.</summary>
    public List<Vertex> Vertices { get; } = [];

    /// <summary>The current app's frame.</summary>
    public static RecordingPainter OfFrame()
    {
        var painter = new RecordingPainter();
        RenderList.Current.Draw(painter);
        return painter;
    }

    public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density) =>
        Strokes.Add(new Stroke(sprite, matrix * View, target, paint));

    public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false)
    {
        foreach (var vertex in triangles)
        {
            Vertices.Add(vertex with { Position = Vector2.Transform(vertex.Position, matrix * View) });
        }
    }

    public override void PushClip(Rect screenArea) { }

    public override void PopClip() { }

    /// <summary>A picture drawn over a target rectangle, which the matrix takes to the screen.</summary>
    public sealed record Stroke(Sprite Sprite, Matrix3x2 Matrix, Rect Target, Paint Paint)
    {
        /// <summary>The part of the target that holds any paint.</summary>
        public Rect Painted => Sprite.Image?.Content is { } content
            ? Rect.FromMinMax(Target.Min + content.Min * Target.Size, Target.Min + content.Max * Target.Size)
            : Target;
    }
}
