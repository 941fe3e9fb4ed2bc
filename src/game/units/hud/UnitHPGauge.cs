namespace Thornkeep.Game;

/// <summary>
/// The gauge of a unit's bar, drawn in three quads where a plain gauge takes twelve: its rim and track are one picture made at
/// the bar's size, and the fill with its shine another, cut to length.
/// </summary>
internal sealed class UnitHPGauge(float height) : GaugeBar(height: height)
{
    public const float RimWidth = 5;

    // Every bar of a crowd is drawn every frame: naming its pictures anew each time was most of a fight's garbage.
    private (Vector2 Size, Color Tone, Sprite Picture)? plate, fill;

    /// <summary>The colour of the rim around the track.</summary>
    public Color Rim { get; set; } = Color.White;

    protected override void DrawTrack(in Brush brush)
    {
        var whole = Area.Inflate(RimWidth);
        if (plate is not { } known || known.Size != whole.Size || known.Tone != Rim)
        {
            plate = known = (whole.Size, Rim, MakePlate(Area, Rim));
        }

        brush.Picture(known.Picture, whole, Color.White);
    }

    protected override void DrawBar(in Brush brush, Rect well, Rect filled)
    {
        if (fill is not { } known || known.Size != well.Size || known.Tone != Color)
        {
            fill = known = (well.Size, Color, MakeFill(well.Size, Color));
        }

        brush.Painter.DrawCut(known.Picture, brush.Matrix, filled, brush.PaintIn(Color.White));
    }

    private Sprite MakePlate(Rect area, Color rim)
    {
        var whole = area.Inflate(RimWidth);
        var size = whole.Size;
        var name = FormattableString.Invariant($"unit-bar-plate {size.X}x{size.Y} {rim.R} {rim.G} {rim.B} {rim.A}");
        return ArtLibrary.Shared.Composed(name, () => Composite.Of(name, size,
            new Ply(Sprite.Named(Frames.Bar), new Rect(0, 0, size.X, size.Y), rim),
            new Ply(Sprite.Named(Frames.Track), area with { X = area.X - whole.X, Y = area.Y - whole.Y }, FrameColor)));
    }

    private static Sprite MakeFill(Vector2 size, Color color)
    {
        var name = FormattableString.Invariant($"unit-bar-fill {size.X}x{size.Y} {color.R} {color.G} {color.B} {color.A}");
        return ArtLibrary.Shared.Composed(name, () => Composite.Of(name, size,
            new Ply(Sprite.Named(Frames.Bar), new Rect(0, 0, size.X, size.Y), color),
            new Ply(Sprite.Named(Frames.Shine), new Rect(0, 0, size.X, size.Y), Color.White)));
    }
}
