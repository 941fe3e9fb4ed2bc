namespace Thornkeep.Platform;

/// <summary>A parchment sheet in a wooden frame, as tall as its content, with a title banner and a close button if given them.</summary>
public class Window : Column
{
    private const float Edge = 52, BannerHeight = 124, ScreenMargin = 70;

    private readonly Widget banner;

    /// <param name="title">A text key.</param>
    public Window(string? title = null, Action? onClose = null)
    {
        (Name, Frame, Width, Anchor, BlocksPointer) = (title ?? nameof(Window), Frames.Window, Theme.WindowWidth, Anchor.Center, true);
        Padding = new Insets(Edge, title is not null ? 92 : onClose is not null ? 76 : Edge, Edge, Edge + 4);

        TitleLabel = new Label(title ?? "", TextStyle.Title) { Name = "Title", Anchor = Anchor.Fill };
        banner = new Widget("Banner") { Frame = Frames.Banner, MinSize = new Vector2(520, 0), Padding = new Insets(84, 8, 84, 28) };
        banner.Add(TitleLabel);
        banner.Sized(height: BannerHeight).SetActive(title is not null);
        Add(new Widget("Head") { banner.Anchored(Anchor.Top) }.Floated(Anchor.FillTop).Margins(76, -48, 76, 0));

        CloseButton = Button.Bare("Close", onClose).Holding(new Image(Frames.Close, 104)).Floated(Anchor.TopRight, -20, -26);
        CloseButton.SetActive(onClose is not null);
        Add(CloseButton);
    }

    public Label TitleLabel { get; }

    public Button CloseButton { get; }

    /// <summary>The title's text key.</summary>
    public string? Title
    {
        get => TitleLabel.Key;
        set
        {
            TitleLabel.Key = value;
            banner.SetActive(value is not null);
            Padding = Padding with { Top = MathF.Max(Padding.Top, 92) };
        }
    }

    // A window that would outgrow the screen takes the difference out of its scroll views.
    private protected override float LimitHeight(float wanted, float available) =>
        MathF.Min(wanted, Screen.Height - 2 * ScreenMargin);
}

/// <summary>A column sunk into the parchment, to group what belongs together.</summary>
public class Panel : Column
{
    public Panel() : base(14) => (Frame, Padding) = (Frames.Panel, new Insets(26, 22));
}

/// <summary>A column raised from the parchment: one offer, one quest, one row of a list.</summary>
public class Card : Column
{
    public Card() : base(12) => (Frame, Padding) = (Frames.Card, new Insets(24, 20, 24, 26));
}

/// <summary>A dark, half-clear ground for light text over the world.</summary>
public class Plate : Column
{
    public Plate() : base(8) => (Frame, Padding, Anchor) = (Frames.Plate, new Insets(26, 10), Anchor.Center);
}

/// <summary>A speech bubble whose tail points down from its middle.</summary>
public class Bubble : Column
{
    public Bubble() : base(10)
    {
        (Frame, Padding, Anchor) = (Frames.Bubble, new Insets(30, 24), Anchor.Center);
        Add(Tail = new Image(Frames.BubbleTail).Floated(Anchor.Bottom, 0, -28));
    }

    public Image Tail { get; }
}

/// <summary>A rectangle of flat colour.</summary>
public class Box(Color color) : Widget
{
    public Color Color { get; set; } = color;

    protected override void Draw(in Brush brush)
    {
        if (Frame is null)
            brush.Fill(Area, Color);
        else
            base.Draw(brush.Tinted(Color));
    }
}

/// <summary>A rule across a column.</summary>
public sealed class Divider : Widget
{
    public Divider() => (Frame, Height, Anchor) = (Frames.Divider, 12, Anchor.FillWidth);
}

/// <summary>The red mark that says there is something new; it beats on its parent's top right corner.</summary>
public sealed class NoticeDot : Image
{
    private float age;

    public NoticeDot() : base(Frames.Notice, 52) => this.Floated(Anchor.TopRight, -12, -14).Named(nameof(NoticeDot));

    protected override void Animate(float seconds) => age += seconds;

    protected override Brush Restyle(in Brush brush) => brush.Moved(Matrix3x2.CreateScale(1 + 0.08f * MathF.Sin(age * 6)));
}
