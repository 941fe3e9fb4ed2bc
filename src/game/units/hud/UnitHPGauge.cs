namespace Thornkeep.Game;

/// <summary>
/// The gauge of a unit's bar, drawn in three quads where a plain gauge takes twelve: its rim and track are one picture made at
/// the bar's size, and the fill with its shine another, cut to length.
/// </summary>
internal sealed class UnitHPGauge(float height) : GaugeBar(height: height)
{
    public const float RimWidth = 5;

    // The pictures last asked for, and what they were asked with: a bar keeps its size and colours for most of its life.
    private (Vector2 Size, Color Rim, Sprite? Picture) plate;
    private (Vector2 Size, Color Color, Sprite? Picture) fill;

    /// <summary>The colour of the rim around the track.</summary>
    public Color Rim { get; set; } = Color.White;

    protected override void DrawTrack(in Brush brush)
    {
        var whole = Area.Inflate(RimWidth);
        var (size, rim, area) = (whole.Size, Rim, Area);
        if (plate.Picture is null || plate.Size != size || plate.Rim != rim)
        {
            var name = FormattableString.Invariant($"unit-bar-plate {size.X}x{size.Y} {rim.R} {rim.G} {rim.B} {rim.A}");
            plate = (size, rim, ArtLibrary.Shared.Composed(name, () => Composite.Of(name, size,
                new Ply(Sprite.Named(Frames.Bar), new Rect(0, 0, size.X, size.Y), rim),
                new Ply(Sprite.Named(Frames.Track), area with { X = area.X - whole.X, Y = area.Y - whole.Y }, FrameColor))));
        }

        brush.Picture(plate.Picture, whole, Color.White);
    }

    protected override void DrawBar(in Brush brush, Rect well, Rect filled)
    {
        var (size, color) = (well.Size, Color);
        if (fill.Picture is null || fill.Size != size || fill.Color != color)
        {
            var name = FormattableString.Invariant($"unit-bar-fill {size.X}x{size.Y} {color.R} {color.G} {color.B} {color.A}");
            fill = (size, color, ArtLibrary.Shared.Composed(name, () => Composite.Of(name, size,
                new Ply(Sprite.Named(Frames.Bar), new Rect(0, 0, size.X, size.Y), color),
                new Ply(Sprite.Named(Frames.Shine), new Rect(0, 0, size.X, size.Y), Color.White))));
        }

        brush.Painter.DrawCut(fill.Picture, brush.Matrix, filled, brush.PaintIn(Color.White));
    }
}
