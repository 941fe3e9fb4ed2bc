namespace Thornkeep.Platform;

/// <summary>
/// A fat button with any of an icon, a caption and a price. Other children are stacked on top.
/// It is named after its caption's key, or else its icon.
/// </summary>
public class Button : Widget
{
    private const float PressSpeed = 16;
    private static readonly Insets FramedPadding = new(30, 12, 30, 26), IconPadding = new(16, 12, 16, 26);

    private Row? face;
    private Image? icon;
    private Label? caption;
    private Amount? price;
    private float pressure, glow;

    /// <param name="caption">A text key.</param>
    /// <param name="onClick">The bound handler; it runs before any added to <see cref="Clicked"/>.</param>
    public Button(string? caption = null, Action? onClick = null)
    {
        (Anchor, BlocksPointer, Tone) = (Anchor.Center, true, Tone.Neutral);
        Clicked += onClick;
        if (caption is not null)
        {
            (Name, Caption.Key) = (caption, caption);
        }
    }

    public event Action? Clicked;

    public bool HasHandler => Clicked is not null;

    /// <summary>Whether a click would do anything just now.</summary>
    public virtual bool IsBound => HasHandler;

    /// <summary>Asks whoever plays the click sound to leave this button out.</summary>
    public bool IsSilent { get; set; }

    public Tone Tone
    {
        get;
        set
        {
            var wasFramed = Frame is not null;
            (field, Frame) = (value, Theme.FrameOf(value));
            if (Frame is null)
            {
                (Padding, MinSize) = (0, Vector2.Zero);
            }
            else if (!wasFramed)
            {
                (Padding, MinSize) = (FramedPadding, new Vector2(280, Theme.ButtonHeight));
            }
        }
    }

    public Label Caption => caption ??= AddToFace(new Label(style: TextStyle.Caption) { Name = "Caption" }, icon is null ? 0 : 1);

    public Image IconImage => icon ??= AddToFace(new Image(null, Theme.IconSize), 0);

    public Amount PriceTag => price ??= AddToFace(new Amount(null) { Name = "Price" }, face?.Children.Count ?? 0);

    public string? Icon
    {
        get => icon?.Picture;
        set
        {
            IconImage.Picture = value;
            IconImage.SetActive(value is not null);
            if (value is not null && Name == GetType().Name)
            {
                Name = value;
            }
        }
    }

    /// <summary>The price after the caption; null shows none.</summary>
    public long? Price
    {
        get => price is { IsActive: true } ? price.Value : null;
        set
        {
            PriceTag.Value = value ?? 0;
            PriceTag.SetActive(value is not null);
        }
    }

    public string? PriceIcon
    {
        get => price?.Icon;
        set => PriceTag.Icon = value;
    }

    /// <summary>A square button that shows only a picture.</summary>
    public static Button WithIcon(string icon, Action? onClick = null, Tone tone = Tone.Wood, float size = Theme.ButtonHeight)
    {
        var button = new Button(null, onClick) { Tone = tone, Icon = icon, Size = new Vector2(size), Padding = IconPadding };
        button.IconImage.Size = new Vector2(size - IconPadding.Total.Y);
        return button;
    }

    /// <summary>A button with no look but that of its children.</summary>
    public static Button Bare(string name, Action? onClick = null) => new(null, onClick) { Name = name, Tone = Tone.Bare };

    /// <summary>Does what a click does, whether or not the button can be reached.</summary>
    public virtual void Click()
    {
        UserInterface.Current.NotifyClick(this);
        Clicked?.Invoke();
    }

    protected internal override void OnPointerClick()
    {
        if (IsUsable && IsBound)
        {
            Click();
        }
    }

    protected override void Animate(float seconds)
    {
        var ui = UserInterface.Current;
        var isHovered = ui.Hovered == this && IsBound && IsUsable;
        var step = MathF.Min(1, seconds * PressSpeed);
        pressure += ((isHovered && ui.Pressed == this ? 1 : 0) - pressure) * step;
        glow += ((isHovered ? 1 : 0) - glow) * step;
    }

    protected override Brush Restyle(in Brush brush)
    {
        if (!Interactable)
        {
            return brush.Tinted(Color.White, grey: true);
        }

        if (glow < 0.01f && pressure < 0.01f)
        {
            return brush;
        }

        // A large card gives way no further, in units, than a small button does.
        var give = MathF.Min(0.07f, 20 / MathF.Max(Area.Width, 1));
        var shade = 1 - 0.16f * pressure;
        var styled = brush.Moved(Matrix3x2.CreateScale(1 + give * (0.4f * glow - 1.3f * pressure)));
        styled = styled.Tinted(new Color(shade, shade, shade, 1));
        return styled with { Paint = styled.Paint with { Flash = new Color(1, 1, 1, 0.1f * MathF.Max(0, glow - pressure)) } };
    }

    private T AddToFace<T>(T part, int index) where T : Widget
    {
        if (face is null)
        {
            Add(face = new Row(16) { Name = "Face", Anchor = Anchor.Fill });
            face.SiblingIndex = 0;
        }

        face.Add(part);
        part.SiblingIndex = index;
        return part;
    }
}
