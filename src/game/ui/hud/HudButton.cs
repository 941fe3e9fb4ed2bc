namespace Thornkeep.Game;

/// <summary>A round button of the HUD, with an optional caption across its foot and a notice mark that starts hidden.</summary>
public class HudButton : Button
{
    public const float Diameter = 128;

    /// <param name="caption">A text key.</param>
    public HudButton(string name, string icon, Action? onClick, string? caption = null) : base(null, onClick)
    {
        (Name, Tone, Size) = (name, Tone.Bare, new Vector2(Diameter));
        Add(new Image("hud-button").Anchored(Anchor.Fill));
        Add(Picture = new Image(icon, 84).Anchored(Anchor.Center, 0, 2));
        Add(Footer = new Label(caption ?? "", TextStyle.SmallNumber) { Wraps = false }.Sized(Diameter + 16).Floated(Anchor.Bottom, 0, -8));
        Add(Notice = new NoticeDot().Floated(Anchor.TopRight, -4, -4).Hidden());
    }

    public Image Picture { get; }

    /// <summary>The caption, or a countdown.</summary>
    public Label Footer { get; }

    public NoticeDot Notice { get; }

    /// <summary>The badge of a button that plays a video. The foot is the caption's, and the other corner the notice mark's.</summary>
    public static Image VideoMark() => new Image(Icons.Video, 52).Floated(Anchor.TopLeft, -6, -6);

    /// <summary>Adds a disc that fills clockwise, over or under the picture.</summary>
    public Image AddDial(Color color, bool overPicture)
    {
        var dial = new Image(Frames.Disc, 90) { Color = color, Fill = ImageFill.Radial, FillAmount = 0 }.Anchored(Anchor.Center, 0, 2);
        Add(dial);
        dial.SiblingIndex = Picture.SiblingIndex + (overPicture ? 1 : 0);
        return dial;
    }
}

/// <summary>A HUD button that shows a timer: the time left, and a grey dial while it rests.</summary>
public class AdsBuffSlot : HudButton
{
    private readonly Image grayImage;
    private readonly string startString;

    /// <param name="startString">The key of the caption while no time is left.</param>
    public AdsBuffSlot(string name, string icon, Action? onClick = null, string startString = "") : base(name, icon, onClick, startString)
    {
        (this.startString, PassesPointer) = (startString, onClick is null);
        grayImage = AddDial(MyValue.GrayColor, overPicture: true);
    }

    public void SetGray(float value)
    {
        grayImage.FillAmount = value;
        Interactable = value <= 0;
    }

    public void SetTime(int second, bool isHide)
    {
        if (isHide)
            SetActive(second > 0);

        if (second > 0)
            Footer.Text = MyHelper.GetTimeString(second, 3);
        else
            Footer.Key = startString;
    }
}
