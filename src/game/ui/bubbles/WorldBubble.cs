namespace Thornkeep.Game;

/// <summary>A speech bubble with a picture in it, which points at a place in the world and can be pressed.</summary>
public abstract class WorldBubble : UIScale
{
    protected static readonly Vector2 BubbleSize = new(200, 228);

    protected WorldBubble()
    {
        (isActiveBackbutton, backPanel) = (false, null);
        Button = Button.Bare("Bubble").Holding(
            new Image("bubble").Sized(BubbleSize.X, BubbleSize.Y),
            Picture = new Image(null, 132).Anchored(Anchor.Top, 0, 32),
            noticeObject = new NoticeDot().Hidden());
        Content = new Widget { Button }.Sized(BubbleSize.X, BubbleSize.Y).Anchored(Anchor.Center);
        Content.Pivot = new Vector2(0.5f, 0);
    }

    public Button Button { get; }

    protected Image Picture { get; }

    protected NoticeDot noticeObject { get; }

    /// <summary>Where in the world the bubble's tip is.</summary>
    protected abstract Vector2 Tip { get; }

    // Late, so that the camera has already moved.
    protected override void LateUpdate() => Content.Position = Tip.OnScreen();
}
