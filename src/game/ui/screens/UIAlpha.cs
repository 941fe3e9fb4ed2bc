/*
 * Maps the tween's progress onto the host's alpha through a curve, which hiding turns round: an
 * eased share of 0.25 leaves 0.75.
 */
namespace Thornkeep.Game;

/// <summary>A screen that fades in and out.</summary>
public class UIAlpha : TweenedScreen
{
    public Curve animationCurve { get; init; } = Curves.Smooth;

    public override void Hide()
    {
        if (isShow)
            StopAllRoutines();

        base.Hide();
    }

    protected override void Pose(float progress, bool showing)
    {
        var share = animationCurve.Evaluate(progress);
        Host.Alpha = showing ? share : 1 - share;
    }
}
