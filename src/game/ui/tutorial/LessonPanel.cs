namespace Thornkeep.Game;

/// <summary>The dimmed screen of a tutorial step: what is being taught, a hand that points at it, and the old druid's words.</summary>
internal sealed class LessonPanel : Widget
{
    public const string Teacher = "keeper-unique";

    private const float FootMargin = 50, HeadMargin = 110;

    /// <summary>The room that the hand needs below what it points at.</summary>
    private const float HandRoom = 130;

    private readonly Cover touchBackPanel;
    private readonly TutorialHand uiCursorObject = new();
    private readonly Label uiText = new() { TextAlign = Align.Start, FontSize = 42 };
    private readonly Label invitation = new("Tap to continue", TextStyle.Small) { TextAlign = Align.End };
    private readonly Widget speech;
    private Widget? target;

    public LessonPanel(Action? onTouch = null)
    {
        Name = "Lesson";
        var teacher = new Portrait(Teacher, 230) { FacesRight = true };
        speech = new Card { new Row(8) { teacher, new Column(6) { uiText, invitation }.Padded(14, 0).Growing() } }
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

    // The words keep to the foot of the screen, where they hide least of what they speak of, unless the lesson itself is there.
    private void Follow()
    {
        var area = target?.ScreenRect ?? Rect.FromCenter(Screen.Center, Vector2.Zero);
        uiCursorObject.PointAt(area.Center);
        for (var i = 0; i < Exhibits.Children.Count; i++)
        {
            area = area.Union(((Widget)Exhibits.Children[i]).ScreenRect);
        }

        var half = speech.Size.Y / 2;
        var fitsBelow = area.Bottom - HandRoom >= FootMargin + speech.Size.Y;
        speech.Position = Screen.Center with { Y = fitsBelow ? FootMargin + half : Screen.Height - HeadMargin - half };
    }

    private sealed class Follower(LessonPanel panel) : Component
    {
        protected override void LateUpdate() => panel.Follow();
    }
}

/// <summary>A hand that taps at a point of the screen.</summary>
internal sealed class TutorialHand : Image
{
    private const float HandSize = 150;

    private static readonly Vector2 FromFingertip = new(22, -70);

    public TutorialHand() : base(Icons.Hand, HandSize) => (Anchor, PassesPointer) = (Anchor.Center, true);

    public void PointAt(Vector2 point)
    {
        // At the right edge, where the close buttons are, the other hand is used: this one would leave the screen.
        LocalScale = new Vector2(point.X + FromFingertip.X + (HandSize / 2) > Screen.Width ? -1 : 1, 1);
        Position = point + (FromFingertip * LocalScale) - new Vector2(0, 24 * MathF.Abs(MathF.Sin(Time.RealNow * 4)));
    }
}
