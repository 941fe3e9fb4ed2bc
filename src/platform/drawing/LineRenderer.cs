/*
 * Draws the line in a frame of its own, with the start at the origin and the x axis towards the
 * end, so that one matrix places either the stretched picture or a flat quad and its two caps.
 */
namespace Thornkeep.Platform;

/// <summary>A straight line between two points of the world, with round ends.</summary>
public sealed class LineRenderer : Renderer
{
    private const int CapSteps = 6;

    public LineRenderer() => SortingLayer = SortingLayer.Effects;

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    public float Width { get; set; } = 0.08f;

    /// <summary>A picture to stretch along the line, left to right, in place of flat colour.</summary>
    public Sprite? Sprite { get; set; }

    public override Rect Bounds => Geometry.Around([From, To], Width);

    protected internal override void Draw(Painter painter, int piece, Rect view)
    {
        var span = To - From;
        // When both points are equal the angle is 0 and the body has no length, so the two caps
        // alone make a dot.
        var along = Matrix3x2.CreateRotation(MathF.Atan2(span.Y, span.X)) * Matrix3x2.CreateTranslation(From);
        var body = new Rect(0, -Width / 2, span.Length(), Width);
        if (Sprite is not null)
        {
            painter.Draw(Sprite, along, body, Paint);
            return;
        }

        Vertex a = new(body.Min, Color), b = new(new(body.Width, body.Y), Color), c = new(body.Max, Color), d = new(new(0, -body.Y), Color);
        painter.Fill([a, b, c, a, c, d], along, Additive);
        // The cap bulges towards positive x, so it is mirrored before being placed at the start.
        DrawCap(painter, Matrix3x2.CreateScale(-1, 1) * along);
        DrawCap(painter, Matrix3x2.CreateTranslation(body.Width, 0) * along);
    }

    private void DrawCap(Painter painter, in Matrix3x2 matrix)
    {
        for (var step = 0; step < CapSteps; step++)
        {
            painter.Fill([new(Vector2.Zero, Color), CapPoint(step), CapPoint(step + 1)], matrix, Additive);
        }
    }

    private Vertex CapPoint(int step)
    {
        // At a width of 0.08, step 0 gives (0, 0.04), step 3 the tip (0.04, 0) and step 6 (0,
        // -0.04).
        var (sin, cos) = MathF.SinCos(step * MathF.PI / CapSteps);
        return new Vertex(new Vector2(sin, cos) * (Width / 2), Color);
    }
}
