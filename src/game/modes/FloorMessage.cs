namespace Thornkeep.Game;

/// <summary>A line of text that fades in over the field, stays a moment and fades out. A new one replaces the last.</summary>
public sealed class FloorMessage : Label
{
    private const string FadeWait = "Text";

    public FloorMessage() : base("", TextStyle.Light)
    {
        FontSize = 52;
        this.Sized(700).Anchored(Anchor.Top, 0, 520).Hidden();
    }

    /// <param name="key">A text key.</param>
    public void Show(string key)
    {
        Key = key;
        SetActive(true);
        MyHelper.Instance.WaitCallEvent(this, FadeWait, 1, FadeOut, progress => Alpha = Maths.Clamp01(progress));
    }

    private void FadeOut() => MyHelper.Instance.WaitCallEvent(
        this, FadeWait, 1, () => SetActive(false), progress => Alpha = Maths.Clamp01(1 - progress), delay: 1);
}
