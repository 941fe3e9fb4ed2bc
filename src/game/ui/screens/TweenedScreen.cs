namespace Thornkeep.Game;

/// <summary>What the scaling and the fading screens share: a dimmed backdrop and a short animation on the wall clock.</summary>
public abstract class TweenedScreen : UIBase
{
    private Routine? animCoroutine;

    /// <summary>The dimming behind the screen, which also blocks touches. Set it to null for none.</summary>
    public Cover? backPanel { get; init; } = Cover.Dim();

    /// <summary>The length of either animation, in seconds.</summary>
    public float animSpeed { get; set; } = 0.3f;

    /// <summary>Runs at the end of every animation, showing or hiding, until it is replaced.</summary>
    public Action? completeEvent { get; set; }

    /// <summary>What the animation waits for between its steps.</summary>
    protected virtual Wait Step => Wait.Frame;

    public override void Show()
    {
        if (isShow)
            return;

        StopAllRoutines();
        if (backPanel is not null)
            backPanel.PassesPointer = false;

        base.Show();
        if (isShow)
            Animate(showing: true);
    }

    public override void Hide()
    {
        if (!isShow)
            return;

        BeginHiding();
        if (backPanel is not null)
            backPanel.PassesPointer = true;

        Animate(showing: false);
    }

    public void Show(Action? onComplete)
    {
        completeEvent = onComplete;
        Show();
    }

    public void Hide(Action? onComplete)
    {
        completeEvent = onComplete;
        Hide();
    }

    public void SetCompleteEvent(Action? callback) => completeEvent = callback;

    /// <summary>Sets a completion event that runs only once.</summary>
    public void OnceOnComplete(Action action) => completeEvent = () =>
    {
        completeEvent = null;
        action();
    };

    /// <summary>The next showing ends one tutorial step as it begins, and starts another once the screen stands.</summary>
    public void ArmTutorial(string endKey, string startKey)
    {
        OnceOnShow(() => TutorialManager.Instance?.EndTutorial(endKey));
        OnceOnComplete(() => TutorialManager.Instance?.StartTutorial(startKey));
    }

    protected override void OnMount()
    {
        base.OnMount();
        if (backPanel is not null)
        {
            Host.Add(backPanel);
            backPanel.SiblingIndex = 0;
        }
    }

    /// <summary>Poses the screen for a moment of its animation, from 0 to 1.</summary>
    protected abstract void Pose(float progress, bool showing);

    private void Animate(bool showing)
    {
        animCoroutine?.Stop();
        if (Owner.IsActiveInHierarchy)
        {
            animCoroutine = StartRoutine(Animation(showing));
            return;
        }

        // No routine runs under something that is switched off, yet the screen must not be left half-way.
        Pose(1, showing);
        Complete(showing);
    }

    private IEnumerator<Wait> Animation(bool showing)
    {
        for (var progress = 0f; progress < 1;)
        {
            progress = MathF.Min(1, progress + Time.ClockDelta / animSpeed);
            Pose(progress, showing);
            yield return Step;
        }

        Complete(showing);
    }

    private void Complete(bool showing)
    {
        animCoroutine = null;
        if (!showing)
            FinishHiding();

        completeEvent?.Invoke();
    }
}
