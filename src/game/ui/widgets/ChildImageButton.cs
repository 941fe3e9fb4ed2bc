namespace Thornkeep.Game;

/// <summary>A button that tints all it holds by its state. Once pressed it stays selected until another control is pressed.</summary>
public class ChildImageButton : Button
{
    private bool isSelected;
    private Color fadeFrom = Color.White, fadeTo = Color.White;
    private float faded = 1;

    public ChildImageButton(Action? onClick = null)
        : base(null, onClick) => Clicked += () => isSelected = true;

    public Color NormalColor { get; init; } = Color.White;

    public Color HighlightedColor { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; init; } = new(0.78f, 0.78f, 0.78f);

    public Color SelectedColor { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color DisabledColor { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float FadeDuration { get; init; } = 0.1f;

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        DoStateTransition(seconds);
    }

    /// <summary>Cross-fades the tint to the colour of the button's state, on real time.</summary>
    protected virtual void DoStateTransition(float seconds)
    {
        var ui = UserInterface.Current;
        if (ui.Pressed is { } pressed && pressed != this)
            isSelected = false;

        var targetColor = !IsUsable ? DisabledColor
            : ui.Pressed == this ? PressedColor
            : isSelected ? SelectedColor
            : ui.Hovered == this ? HighlightedColor
            : NormalColor;
        if (targetColor != fadeTo)
            (fadeFrom, fadeTo, faded) = (Tint, targetColor, 0);

        faded = FadeDuration > 0 ? MathF.Min(1, faded + seconds / FadeDuration) : 1;
        Tint = Color.Lerp(fadeFrom, fadeTo, faded);
    }
}
