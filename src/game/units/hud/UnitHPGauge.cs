namespace Thornkeep.Game;

/// <summary>
/// The gauge of a unit's bar, drawn in three quads where a plain gauge takes twelve: its rim and track are one picture made at
/// the bar's size, and the fill with its shine another, cut to length.
/// </summary>
internal sealed class UnitHPGauge(float height) : GaugeBar(height: height)
{
    public const float RimWidth = 5;

    /// <summary>The colour of the rim around the track.</summary>
    public Color Rim { get; set; } = Color.White;

    protected override void DrawTrack(in Brush brush)
    {
        var plate = Area.Inflate(RimWidth);
        var (size, rim, area) = (plate.Size, Rim, Area);
        var name = FormattableString.Invariant($"unit-bar-plate {size.X}x{size.Y} {rim.R} {rim.G} {rim.B} {rim.A}");
        var picture = ArtLibrary.Shared.Composed(name, () => Composite.Of(name, size,
            new Ply(Sprite.Named(Frames.Bar), new Rect(0, 0, size.X, size.Y), rim),
            new Ply(Sprite.Named(Frames.Track), area with { X = area.X - plate.X, Y = area.Y - plate.Y }, FrameColor)));
        brush.Picture(picture, plate, Color.White);
    }

    protected override void DrawBar(in Brush brush, Rect well, Rect filled)
    {
        var (size, color) = (well.Size, Color);
        var name = FormattableString.Invariant($"unit-bar-fill {size.X}x{size.Y} {color.R} {color.G} {color.B} {color.A}");
        var picture = ArtLibrary.Shared.Composed(name, () => Composite.Of(name, size,
            new Ply(Sprite.Named(Frames.Bar), new Rect(0, 0, size.X, size.Y), color),
            new Ply(Sprite.Named(Frames.Shine), new Rect(0, 0, size.X, size.Y), Color.White)));
        brush.Painter.DrawCut(picture, brush.Matrix, filled, brush.PaintIn(Color.White));
    }
}
