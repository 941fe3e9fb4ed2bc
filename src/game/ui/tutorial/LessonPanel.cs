namespace Thornkeep.Game;

/// <summary>The dimmed screen of a tutorial step: what is being taught, a hand that points at it, and the old druid's words.</summary>
internal sealed class LessonPanel : Widget
{
    private const float Gap = 170;

    private readonly Cover touchBackPanel;
    private readonly TutorialHand uiCursorObject = new();
    private readonly Label uiText = new() { TextAlign = Align.Start, FontSize = 42 };
    private readonly Label invitation = new("Tap to continue", TextStyle.Small) { TextAlign = Align.End };
    private readonly Widget speech;
    private Widget? target;

    public LessonPanel(Action? onTouch = null)
    {
        Name = "Lesson";
        var teacher = new Portrait("keeper-unique", 230) { FacesRight = true };
        speech = new Card { new Row(8) { teacher, new Column(6) { uiText, invitation }.Growing() } }
            .Sized(1000).Anchored(Anchor.Center).With(card => card.PassesPointer = true);
        touchBackPanel = Cover.Clear(onTouch).Named("Continue");
        AddRange([Cover.Dim(), Exhibits, Stage, speech, uiCursorObject, touchBackPanel]);
        Add(new Follower(this));
        SetActive(false);
    }

    /// <summary>Holds the lifted target.</summary>
    public Widget Stage { get; } = new("Target");

    /// <summary>Holds what is lifted only to be seen: a stray press there could spend what a later step needs.</summary>
    public Widget Exhibits { get; } = new("Exhibits") { PassesPointer = true };

    public void Show(string textKey, Widget? newTarget, bool takesTouch)
    {
        (uiText.Key, target) = (textKey, newTarget);
        touchBackPanel.SetActive(takesTouch);
        invitation.SetActive(takesTouch);
        uiCursorObject.SetActive(target is not null && !takesTouch);
        SetActive(true);
        Follow();
    }

    // The words go to whichever side of what is lifted has more room, and never off the screen.
    private void Follow()
    {
        var area = target?.ScreenRect ?? Rect.FromCenter(Screen.Center, Vector2.Zero);
        uiCursorObject.PointAt(area.Center);
        for (var i = 0; i < Exhibits.Children.Count; i++)
        {
            area = area.Union(((Widget)Exhibits.Children[i]).ScreenRect);
        }

        var half = speech.Size.Y / 2;
        var y = area.Center.Y >= Screen.Center.Y ? area.Bottom - Gap - half : area.Top + (Gap / 3) + half;
        speech.Position = Screen.Center with { Y = Maths.Clamp(y, half + 30, Screen.Height - half - 110) };
    }

    private sealed class Follower(LessonPanel panel) : Component
    {
        protected override void LateUpdate() => panel.Follow();
    }
}

/// <summary>A hand that taps at a point of the screen.</summary>
internal sealed class TutorialHand : Image
{
    private static readonly Vector2 FromFingertip = new(22, -70);

    public TutorialHand() : base(Icons.Hand, 150) => (Anchor, PassesPointer) = (Anchor.Center, true);

    public void PointAt(Vector2 point) => Position = point + FromFingertip - new Vector2(0, 24 * MathF.Abs(MathF.Sin(Time.RealNow * 4)));
}
