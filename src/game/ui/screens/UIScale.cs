namespace Thornkeep.Game;

/// <summary>A pop-up whose content grows out of nothing and shrinks back.</summary>
public class UIScale : TweenedScreen
{
    private float startSize = 1;
    private float endSize;

    /// <summary>The part that is scaled, if not the whole content.</summary>
    public Widget? panel { get; set; }

    public Curve animationShowCurve { get; init; } = Curve.Overshoot;

    public Curve animationHideCurve { get; init; } = Curves.Smooth;

    /// <summary>Whether the animation goes on while the game is paused.</summary>
    public bool isPause { get; init; } = true;

    protected override Wait Step => isPause ? Wait.Frame : Wait.PhysicsStep;

    /// <summary>Sets the scale when shown and the scale when hidden.</summary>
    public void SetTargetScale(float start, float end) => (startSize, endSize) = (start, end);

    protected override void Pose(float progress, bool showing)
    {
        var share = showing ? animationShowCurve.Evaluate(progress) : 1 - animationHideCurve.Evaluate(progress);
        (panel ?? Content).LocalScale = new Vector2(float.Lerp(endSize, startSize, share));
        if (backPanel is not null)
            backPanel.Alpha = showing ? 1 : Maths.Clamp01(share);
    }
}
