namespace Thornkeep.Game;

/// <summary>Makes the widget it is on swell and fade, and then stand as it was. It runs on real time.</summary>
public class UIButtonEffect : Component
{
    private Vector2? startSize;

    public float animSpeed { get; init; } = 0.3f;

    /// <summary>How many times its size it swells to.</summary>
    public float size { get; init; } = 1.2f;

    public bool isPlaySound { get; init; } = true;

    /// <summary>Runs once, when the effect has ended.</summary>
    public Action? completeEvent { get; set; }

    public void Show()
    {
        if (isPlaySound)
            SoundManager.Instance.Play(Sounds.ButtonBeep);

        Clear();
        StopAllRoutines();
        StartRoutine(Swell(Owner.LocalScale));
    }

    public void Show(Action? _completeEvent)
    {
        completeEvent = _completeEvent;
        Show();
    }

    public void Clear()
    {
        Owner.LocalScale = startSize ??= Owner.LocalScale;
        SetAlpha(1);
    }

    public void SetCompleteEvent(Action? _completeEvent) => completeEvent = _completeEvent;

    public void SetAlpha(float _value) => ((Widget)Owner).Alpha = _value;

    private IEnumerator<Wait> Swell(Vector2 resting)
    {
        yield return Wait.For(Tween.Real(animSpeed, progress =>
        {
            SetAlpha(1 - Ease.In(progress));
            Owner.LocalScale = resting * float.Lerp(1, size, Ease.Out(progress));
        }));

        Clear();
        var done = completeEvent;
        completeEvent = null;
        done?.Invoke();
    }
}
