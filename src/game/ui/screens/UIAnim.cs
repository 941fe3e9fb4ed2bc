namespace Thornkeep.Game;

/// <summary>A screen with an entrance of its own, by default a slide from below. It refuses the back key while it moves, and holds still while the game is paused.</summary>
public class UIAnim : UIBase
{
    private const float Length = 0.3f;
    private const float SlideDistance = 160;

    private Routine? animation;

    public override void Show()
    {
        if (isShow)
            return;

        base.Show();
        Animate(showing: true);
    }

    public override void Hide()
    {
        if (!isShow)
            return;

        BeginHiding();
        Animate(showing: false);
    }

    /// <summary>Poses the screen between gone (0) and in place (1).</summary>
    protected virtual void Pose(float presence)
    {
        Host.Alpha = presence;
        Content.LocalPosition = new Vector2(0, (Curves.Smooth.Evaluate(presence) - 1) * SlideDistance);
    }

    private void Animate(bool showing)
    {
        animation?.Stop();
        isPossibleBack = !Owner.IsActiveInHierarchy;
        if (Owner.IsActiveInHierarchy)
            animation = StartRoutine(Animation(showing));
        else if (!showing)
            FinishHiding();
    }

    private IEnumerator<Wait> Animation(bool showing)
    {
        // It steps with physics, on the frame's real time, so it holds still while the game is paused.
        Pose(showing ? 0 : 1);
        for (var progress = 0f; progress < 1;)
        {
            yield return Wait.PhysicsStep;
            progress = MathF.Min(1, progress + (Time.RealDelta / Length));
            Pose(showing ? progress : 1 - progress);
        }

        isPossibleBack = true;
        if (!showing)
            FinishHiding();
    }
}
