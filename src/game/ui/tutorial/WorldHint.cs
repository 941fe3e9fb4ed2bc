namespace Thornkeep.Game;

/// <summary>Leads the player to a place in the world: words, an arrow that stays on the screen, and a trail on the ground.</summary>
internal sealed class WorldHint : View
{
    private const float LookSeconds = 0.3f;

    private static readonly Vector2 AboveHead = new(0, 1.7f);

    // Above the words, and below the quest pop-up and the name of the place.
    private static readonly Rect ArrowRoom = new(230, 560, Screen.Width - 460, Screen.Height - 1160);

    // The arrow hangs over a place whenever it can: held back, it would lie on the face of whoever stands there.
    private static readonly Rect HoverRoom = new(60, 460, Screen.Width - 120, Screen.Height - 700);

    private readonly Label interactionText = new() { TextAlign = Align.Start };
    private readonly Image arrow = new Image(Icons.ArrowRight, 120) { Color = Theme.Gold }.Named("Arrow").Anchored(Anchor.Center);
    private readonly TutorialLine line = new();
    private Func<SceneObject?>? findPlace;
    private Func<string>? findText;
    private SceneObject? place;
    private float nextLook;

    public WorldHint() => Content = new Widget("Hint")
    {
        arrow,
        new Card { new Row(8) { new Portrait(LessonPanel.Teacher, 130) { FacesRight = true }, interactionText.Growing() } }
            .Sized(860).Anchored(Anchor.Bottom, 0, 220),
    }.With(hint => hint.PassesPointer = true);

    public void Show(SceneObject? spot, string textKey) => Follow(() => spot, () => textKey);

    /// <summary>Leads to a place that changes, with words that may change too. While there is no place, the words stand alone.</summary>
    public void Follow(Func<SceneObject?> find, Func<string> textKey)
    {
        (findPlace, findText, interactionText.Key, nextLook) = (find, textKey, textKey(), 0);
        Owner.SetActive(true);
    }

    protected override void OnMount() => Owner.SetActive(false);

    protected override void OnCreate() => Scene.Add(new SceneObject("TutorialLine") { line });

    protected override void OnEnable() => line.Enabled = true;

    protected override void OnDisable() => line.Enabled = false;

    protected override void LateUpdate()
    {
        if (Time.RealNow >= nextLook)
        {
            (place, nextLook) = (findPlace?.Invoke(), Time.RealNow + LookSeconds);
            if (findText?.Invoke() is { } key && key != interactionText.Key)
            {
                interactionText.Key = key;
            }

            line.ChangePosition(place);
            arrow.SetActive(place is not null);
        }

        if (place is null)
        {
            return;
        }

        var above = (place.Position + AboveHead).OnScreen();
        var resting = HoverRoom.Contains(above) ? above : ArrowRoom.Clamp(above);
        var direction = resting == above ? -Vector2.UnitY : (place.Position.OnScreen() - resting).Normalized();
        arrow.Position = resting + (direction * 18 * MathF.Sin(Time.RealNow * 6));
        arrow.Rotation = direction.Angle();
    }
}
