namespace Thornkeep.Platform;

/// <summary>A parchment sheet in a wooden frame, as tall as its content, with a title banner and a close button if given them.</summary>
public class Window : Column
{
    private const float Edge = 52, BannerHeight = 124, ScreenMargin = 70, BelowBanner = 96, BelowCloseButton = 76;

    private readonly Widget banner;

    /// <param name="title">A text key.</param>
    public Window(string? title = null, Action? onClose = null)
    {
        (Name, Frame, Width, Anchor, BlocksPointer) = (title ?? nameof(Window), Frames.Window, Theme.WindowWidth, Anchor.Center, true);
        Padding = new Insets(Edge, title is not null ? BelowBanner : onClose is not null ? BelowCloseButton : Edge, Edge, Edge + 14);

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
            Padding = Padding with { Top = MathF.Max(Padding.Top, BelowBanner) };
        }
    }

    // A window that would outgrow the screen takes the difference out of its scroll views.
    private protected override float LimitHeight(float wanted, float available) =>
        MathF.Min(wanted, Screen.Height - 2 * ScreenMargin);
}
