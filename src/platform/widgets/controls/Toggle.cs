namespace Thornkeep.Platform;

/// <summary>An on-off switch, after its caption if it has one.</summary>
public class Toggle : Button
{
    private readonly Switch knob = new();

    /// <param name="caption">A text key.</param>
    public Toggle(string? caption = null, Action<bool>? onChanged = null)
    {
        (Tone, Flow, Spacing, Name) = (Tone.Bare, Flow.Row, Theme.Spacing, caption ?? Name);
        Changed += onChanged;
        if (caption is not null)
        {
            Anchor = Anchor.FillWidth;
            Add(new Label(caption) { TextAlign = Align.Start, Grow = 1 });
        }

        Add(knob);
    }

    /// <summary>Raised when the player flips the switch, not when code sets it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => knob.IsOn;
        set => (knob.IsOn, knob.Travel) = (value, value == knob.IsOn ? knob.Travel : value ? 1 : 0);
    }

    // Even with no handler it keeps a state that can be read later.
    public override bool IsBound => true;

    public override void Click()
    {
        knob.IsOn = !knob.IsOn;
        Changed?.Invoke(IsOn);
        base.Click();
    }

    private sealed class Switch : Widget
    {
        private Sprite? bar, knob;

        public Switch() => (Frame, Size, Anchor) = (Frames.Track, new Vector2(140, 68), Anchor.Center);

        public bool IsOn { get; set; }

        public float Travel { get; set; }

        protected override void Animate(float seconds) => Travel = Math.Clamp(Travel + (IsOn ? seconds : -seconds) * 8, 0, 1);

        protected override void Draw(in Brush brush)
        {
            base.Draw(brush);
            var (area, side) = (Area, Area.Height + 10);
            brush.Sliced(bar ??= Sprite.Named(Frames.Bar), ((Insets)6).Shrink(area), Theme.Green with { A = Travel });
            var place = new Rect(area.X - 5 + Travel * (area.Width - area.Height), area.Y - 5, side, side);
            brush.Picture(knob ??= Sprite.Named(Frames.Knob), place, Color.White);
        }
    }
}
