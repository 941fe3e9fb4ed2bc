namespace Quillan.Tween;

/// <summary>Animates one property of its widget. A play while it runs is ignored.</summary>
public abstract class QuillanTween : Component
{
    private float originalStartDelay;
    private bool isReversed;

    public event Action? onStart;

    public event Action? onEnd;

    public Curve animCurve { get; init; } = Curve.Linear;

    public float duration { get; init; } = 0.3f;

    /// <summary>Real seconds before a run; a tween on game time starts at once. A change lasts for one run.</summary>
    public float startDelay { get; set; }

    public bool ignoreTimeScale { get; init; } = true;

    public bool isCoroutineStart { get; private set; }

    protected Widget Target => (Widget)Owner;

    public void play()
    {
        if (!isCoroutineStart && Owner.IsActiveInHierarchy) StartRoutine(Run());
    }

    public virtual void playTween() => play();

    /// <summary>Runs from the end to the start, once. A run under way has its ends swapped and keeps its clock.</summary>
    public void playReverse()
    {
        isReversed = true;
        play();
    }

    public void playReverseTween()
    {
        startDelay = 0;
        playReverse();
    }

    public void resetToBegining() => Pose(0);

    public void toEndFrame() => Pose(1);

    protected override void OnAttach() => originalStartDelay = startDelay;

    // The run dies with its object, and must not leave the tween marked as running.
    protected override void OnDisable() => Stop();

    protected void Stop()
    {
        StopAllRoutines();
        (isCoroutineStart, isReversed) = (false, false);
    }

    /// <summary>Shows the value so far from the start (0) to the end (1); curves may overshoot.</summary>
    protected abstract void Pose(float share);

    protected virtual void onTweenStart() { }

    protected virtual void onTweenEnd() { }

    private void onTween(float share) => Pose(isReversed ? 1 - share : share);

    private IEnumerator<Wait> Run()
    {
        isCoroutineStart = true;
        if (ignoreTimeScale && startDelay > 0) yield return Wait.RealSeconds(startDelay);

        onTweenStart();
        onStart?.Invoke();
        var timeSinceStartTween = 0f;
        while ((timeSinceStartTween += ignoreTimeScale ? Time.RealDelta : Time.Delta) <= duration)
        {
            onTween(animCurve.Evaluate(timeSinceStartTween / duration));
            yield return Wait.Frame;
        }

        onTween(1);
        (isReversed, startDelay) = (false, originalStartDelay);
        onTweenEnd();
        onEnd?.Invoke();
        isCoroutineStart = false;
    }
}
