namespace Thornkeep.Game;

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
        DoStateTransition(seconds / FadeDuration);
    }

    /// <summary>Moves the tint that share of the way to the colour of the button's state.</summary>
    protected virtual void DoStateTransition(float share)
    {
        var ui = UserInterface.Current;
        var targetColor =
            !IsUsable ? DisabledColor : ui.Pressed == this ? PressedColor : ui.Hovered == this ? HighlightedColor : NormalColor;
        Tint = Color.Lerp(Tint, targetColor, share);
    }
}
