namespace Thornkeep.Game;

/// <summary>A red ribbon that is as long as its text.</summary>
public sealed class InAppRibbon : Widget
{
    public InAppRibbon(string key = "")
    {
        (Frame, Height, Padding, Anchor, PassesPointer) = ("shop-ribbon", 76, new Insets(52, 4, 52, 10), Anchor.Center, true);
        Add(Text = new Label(key, TextStyle.Number));
    }

    public Label Text { get; }
}
