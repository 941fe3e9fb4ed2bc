/*
 * Keeps one card of text below a world object and animates its width on opening and closing.
 * SetTarget and SetText supply the content, and LateUpdate moves the card along with its target.
 * The mounted card is reached through Instance.
 */
namespace Thornkeep.Game;

/// <summary>A line of description that unrolls below something in the world.</summary>
public class InteractionInfoUI : UIScale
{
    private const float ClosedWidth = 160, OpenWidth = 520;

    private static readonly Vector2 Offset = new(0, -0.777f);

    /// <summary>
    /// Fixed at 460, the open width less 60, so lines do not break anew while the card widens; the
    /// card clips what does not fit yet.
    /// </summary>
    private readonly Label infoText = new Label("", TextStyle.Small).Sized(OpenWidth - 60);

    public InteractionInfoUI()
    {
        (isActiveBackbutton, backPanel) = (false, null);
        Content = new Card { infoText.Anchored(Anchor.Center) }.Sized(ClosedWidth).Anchored(Anchor.Center);
        (Content.Clips, Content.PassesPointer) = (true, true);
        showEvent = () => Unroll(ClosedWidth, OpenWidth, animationShowCurve, delay: 0.1f);
        hideEvent = () => Unroll(OpenWidth, ClosedWidth, animationHideCurve, delay: 0);
    }

    public static InteractionInfoUI? Instance => Statics.Get<InteractionInfoUI>();

    public SceneObject? targetObject { get; set; }

    public void SetTarget(SceneObject? target) => targetObject = target;

    public void SetText(string text) => infoText.Key = text;

    public override void Show()
    {
        // Only a closed card starts narrow; one already open must not snap shut.
        if (!isShow)
            Content.Width = ClosedWidth;

        base.Show();
    }

    protected override void OnMount()
    {
        base.OnMount();
        Statics.Set(this);
    }

    protected override void LateUpdate()
    {
        // With no target, or a destroyed one, the card stays where it last was.
        if (targetObject is { IsDestroyed: false } target)
            Content.Position = (target.Position + Offset).OnScreen();
    }

    private void Unroll(float from, float to, Curve curve, float delay) => MyHelper.Instance.WaitUnTimeScaleCallEvent(
        this, "Scale", animSpeed, null, progress => Content.Width = float.Lerp(from, to, curve.Evaluate(progress)), delay);
}
