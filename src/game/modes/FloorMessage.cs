namespace Thornkeep.Game;

/// <summary>The modes' line of news: smaller than a stage's, and under the HUD.</summary>
public sealed class FloorMessage : MessageLine
{
    private readonly Color startTextColor;

    public FloorMessage() : base(fadeSeconds: 1, holdSeconds: 1, TextStyle.Light)
    {
        FontSize = 52;
        startTextColor = Color;
        this.Sized(700).Anchored(Anchor.Top, 0, 520);
    }

    /// <param name="key">A text key.</param>
    public void Show(string key)
    {
        Key = key;
        Announce(startTextColor);
    }
}
