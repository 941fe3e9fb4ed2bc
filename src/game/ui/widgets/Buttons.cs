namespace Thornkeep.Game;

/// <summary>Gives the button it is on a sound of its own in place of the usual click.</summary>
public class ButtonSound(string soundName) : Component
{
    /// <summary>Plays the usual click for a button that makes no sound of its own.</summary>
    public static void PlayFor(Button button)
    {
        if (!button.IsSilent)
            SoundManager.Instance.Play(Sounds.Click);
    }

    protected override void OnAttach()
    {
        var button = (Button)Owner;
        button.IsSilent = true;
        button.Clicked += () => SoundManager.Instance.Play(soundName);
    }
}

/// <summary>A button that tints all it holds by its state.</summary>
public class ChildImageButton(Action? onClick = null) : Button(null, onClick)
{
    public Color NormalColor { get; init; } = Color.White;

    public Color HighlightedColor { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; init; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float FadeDuration { get; init; } = 0.1f;

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        var ui = UserInterface.Current;
        var target = !IsUsable ? DisabledColor : ui.Pressed == this ? PressedColor : ui.Hovered == this ? HighlightedColor : NormalColor;
        Tint = Color.Lerp(Tint, target, seconds / FadeDuration);
    }
}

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

    public void Show(Action? onComplete)
    {
        completeEvent = onComplete;
        Show();
    }

    public void Clear()
    {
        Owner.LocalScale = startSize ??= Owner.LocalScale;
        SetAlpha(1);
    }

    public void SetCompleteEvent(Action? callback) => completeEvent = callback;

    public void SetAlpha(float value) => ((Widget)Owner).Alpha = value;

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
