namespace Thornkeep.Platform;

/// <summary>A square cell that shows one thing: its picture, perhaps a count, and a cursor while selected.</summary>
public class Slot : Button
{
    private Label? count;
    private Sprite? cursor;

    public Slot(Action? onClick = null) : base(null, onClick)
    {
        Tone = Tone.Bare;
        (Frame, Color) = (Frames.Slot, Theme.Parchment);
        Add(Icon = new Image { Name = "Icon" }.Floated(Anchor.Fill, 14, 14));
    }

    public Slot(string? picture, float size = Theme.SlotSize, Action? onClick = null) : this(onClick) =>
        (Picture, Size) = (picture, new Vector2(size));

    public new Image Icon { get; }

    public string? Picture
    {
        get => Icon.Picture;
        set => Icon.Picture = value;
    }

    /// <summary>The colour of the ground, which often tells a grade.</summary>
    public Color Color
    {
        get => FrameColor;
        set => FrameColor = value;
    }

    /// <summary>The literal text in the bottom right corner.</summary>
    public string Count
    {
        get => count?.Text ?? "";
        set
        {
            if (count is null)
            {
                Add(count = new Label(style: TextStyle.SmallNumber) { TextAlign = Align.End }.Floated(Anchor.FillBottom, 12, 8));
            }

            count.Text = value;
        }
    }

    public bool Selected { get; set; }

    /// <summary>A slot that only shows something leaves the click to the card it lies on.</summary>
    public override bool BlocksPointer => IsBound;

    // With one side fixed the other follows; in a grid of narrow cells both shrink.
    protected override Vector2 MeasureContent(float maxWidth) => new(Width ?? Height ?? MathF.Min(Theme.SlotSize, maxWidth));

    protected override void DrawChildren(in Brush brush)
    {
        base.DrawChildren(brush);
        if (Selected)
        {
            brush.Sliced(cursor ??= Sprite.Named(Frames.Selection), ((Insets)(-7)).Shrink(Area), Color.White);
        }
    }
}
