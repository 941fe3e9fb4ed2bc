namespace Thornkeep.Platform;

/// <summary>A painter as one widget sees it: in the widget's own space, and under the tint and opacity of those above it.</summary>
public readonly record struct Brush(Painter Painter, Matrix3x2 Matrix, Paint Paint)
{
    public Brush Moved(in Matrix3x2 placement) => this with { Matrix = placement * Matrix };

    public Brush Tinted(Color tint, bool grey = false) =>
        this with { Paint = Paint with { Tint = Paint.Tint * tint, Grey = Paint.Grey || grey } };

    public Paint PaintIn(Color color) => Paint with { Tint = Paint.Tint * color };

    public void Picture(Sprite sprite, Rect target, Color color) => Painter.Draw(sprite, Matrix, target, PaintIn(color));

    public void Sliced(Sprite sprite, Rect target, Color color) => Painter.DrawSliced(sprite, Matrix, target, PaintIn(color));

    public void Fill(Rect target, Color color) => Painter.Fill(target, Matrix, Paint.Tint * color);

    public void PushClip(Rect area) => Painter.PushClip(Widget.BoundsOf(area, Matrix));
}
