namespace Thornkeep.Game;

/// <summary>A line of news over the field, which fades in, stays a while and fades out.</summary>
public class MessageLine : Label
{
    private const string FadeIn = "TextIn", FadeOut = "TextOut";

    private readonly float fadeSeconds, holdSeconds;

    public MessageLine(float fadeSeconds, float holdSeconds, TextStyle? style = null) : base(style: style ?? TextStyle.Title)
    {
        (this.fadeSeconds, this.holdSeconds) = (fadeSeconds, holdSeconds);
        this.Sized(940).Anchored(Anchor.Center, 0, 330).Hidden();
    }

    /// <summary>Shows its present text from the start, in place of any that is still showing, fading in to the colour and out of it.</summary>
    public void Announce(Color startTextColor)
    {
        var endColor = startTextColor.WithAlpha(0);
        Color = endColor;
        SetActive(true);
        MyHelper.Instance.StopCoroutine(this, FadeOut);
        Fade(FadeIn, endColor, startTextColor, delay: 0, () => Fade(FadeOut, startTextColor, endColor, holdSeconds, () => SetActive(false)));
    }

    private void Fade(string key, Color from, Color to, float delay, Action done) =>
        MyHelper.Instance.WaitCallEvent(this, key, fadeSeconds, done, progress => Color = Color.Lerp(from, to, progress), delay);
}
