namespace Thornkeep.Platform;

/// <summary>A bar that fills from the left, with an optional text over it.</summary>
public class Gauge : Widget
{
    private Label? label;
    private Sprite? bar, shine;
    private (long Current, long Max)? shown;

    public Gauge(Color? color = null, float height = 52) =>
        (Color, Frame, Height, Anchor, MinSize) = (color ?? Theme.Green, Frames.Track, height, Anchor.FillWidth, new Vector2(200, 0));

    public Color Color { get; set; }

    /// <summary>How full the bar is, held to 0..1; not a number counts as empty.</summary>
    public float Value { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; }

    public Label Label
    {
        get
        {
            if (label is null)
            {
                Add(label = new Label(style: TextStyle.Number) { FontSize = (Height ?? 52) * 0.6f }.Floated(Anchor.FillWidth, 12));
            }

            return label;
        }
    }

    public string Text
    {
        get => label?.Text ?? "";
        set => (shown, Label.Text) = (null, value);
    }

    /// <summary>Fills the bar and writes "current / max" on it.</summary>
    public void Set(long current, long max)
    {
        Value = max > 0 ? (float)current / max : 0;
        if (shown != (current, max))
        {
            (shown, Label.Text) = ((current, max), FormattableString.Invariant($"{current} / {max}"));
        }
    }

    protected override void Draw(in Brush brush)
    {
        DrawTrack(brush);
        if (Value <= 0)
        {
            return;
        }

        var well = ((Insets)MathF.Min(8, Area.Height * 0.16f)).Shrink(Area);
        var filled = new Rect(well.X, well.Y, well.Width * Value, well.Height);

        // A sliver is cut from a bar with a whole round end, so that it stays inside the track's.
        var isSliver = filled.Width < filled.Height;
        if (isSliver)
        {
            brush.PushClip(filled);
            filled = new Rect(well.X, well.Y, well.Height, well.Height);
        }

        DrawBar(brush, well, filled);
        if (isSliver)
        {
            brush.Painter.PopClip();
        }
    }

    /// <summary>Draws what the bar runs in.</summary>
    protected virtual void DrawTrack(in Brush brush) => base.Draw(brush);

    /// <summary>Draws the bar over <paramref name="filled"/>, a part of the <paramref name="well"/> it can fill.</summary>
    protected virtual void DrawBar(in Brush brush, Rect well, Rect filled)
    {
        brush.Sliced(bar ??= Sprite.Named(Frames.Bar), filled, Color);
        brush.Sliced(shine ??= Sprite.Named(Frames.Shine), filled, Color.White);
    }
}
