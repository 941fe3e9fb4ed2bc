using Quillan.Tween;

namespace Quillan.View;

/// <summary>How the screen is held.</summary>
public enum ScreenOrientation { VERTICAL, HORIZONTAL }

/// <summary>
/// A piece of the promotion's window. It serves one type of promotion, and is neither seen nor tapped until that is shown.
/// </summary>
public abstract class View(ViewLifeCycle viewLifeCycle, PromotionType type) : Component
{
    public static readonly Color NOT_VISIBLE = new(1, 1, 1, 0);

    protected ViewLifeCycle viewLifeCycle { get; } = viewLifeCycle;

    protected Widget render => (Widget)Owner;

    protected ColorTween showColorTweener { get; } = new();

    /// <summary>Null for a piece that only fades.</summary>
    protected ScaleTween? showScaleTweener { get; init; }

    protected override void OnAttach()
    {
        Owner.Add(showColorTweener);
        if (showScaleTweener is not null) Owner.Add(showScaleTweener);
        (render.Tint, render.PassesPointer) = (NOT_VISIBLE, true);
        viewLifeCycle.onStateChange += onViewStateChange;
        showColorTweener.onEnd += () =>
        {
            if (viewLifeCycle.state == ViewLifeCycle.Status.HIDE) OnHidden();
            else OnShown();
        };
    }

    protected virtual void onViewStateChange(ViewLifeCycle.Status state)
    {
        switch (state)
        {
            case ViewLifeCycle.Status.LOAD_FAIL:
            case ViewLifeCycle.Status.LOAD_SUCCESS when PromotionData.crossPromotionData.type != type:
                viewLifeCycle.onStateChange -= onViewStateChange;
                Owner.SetActive(false);
                break;
            case ViewLifeCycle.Status.SHOW:
                render.PassesPointer = false;
                showScaleTweener?.play();
                showColorTweener.play();
                break;
            case ViewLifeCycle.Status.HIDE:
                render.PassesPointer = true;
                showScaleTweener?.playReverseTween();
                showColorTweener.playReverseTween();
                break;
        }
    }

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    protected static ScaleTween PopIn() => new() { animCurve = Curve.Overshoot };
}

/// <summary>A view with one place and size for an upright screen and another for a lying one.</summary>
public abstract class ResponsiveView(ViewLifeCycle viewLifeCycle, PromotionType type) : View(viewLifeCycle, type)
{
    public Vector2 verticalInitPos { get; init; }

    public required Vector2 verticalInitSize { get; init; }

    public Vector2 horizontalInitPos { get; init; }

    public required Vector2 horizontalInitSize { get; init; }

    public bool respondOnEnable { get; init; }

    public virtual void respond() => (render.LocalPosition, render.Size) = Util.getScreenOrientation() == ScreenOrientation.VERTICAL
        ? (verticalInitPos, verticalInitSize)
        : (horizontalInitPos, horizontalInitSize);

    protected override void Start() => respond();

    protected override void OnEnable()
    {
        if (respondOnEnable) respond();
    }
}

/// <summary>The dimming behind the promotion.</summary>
public sealed class BackgroundView(ViewLifeCycle viewLifeCycle, PromotionType type) : View(viewLifeCycle, type);

/// <summary>A button of the promotion's window.</summary>
public sealed class ButtonView : ResponsiveView
{
    public ButtonView(ViewLifeCycle viewLifeCycle, PromotionType type) : base(viewLifeCycle, type) => showScaleTweener = PopIn();

    protected override void OnHidden() => Owner.SetActive(false);
}
