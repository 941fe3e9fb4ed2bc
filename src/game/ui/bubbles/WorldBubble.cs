namespace Thornkeep.Game;

/// <summary>A speech bubble with a picture in it, which points at a place in the world and can be pressed.</summary>
public abstract class WorldBubble : UIScale
{
    protected static readonly Vector2 BubbleSize = new(200, 228);

    /// <summary>Room left between a bubble and a part of the HUD that it has moved off.</summary>
    private const float HudGap = 12;

    /// <summary>Moving off one part may put a bubble on another; after this many moves it stays where it is.</summary>
    private const int MovesAtMost = 4;

    private readonly List<Rect> hudParts = [];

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
    protected override void LateUpdate()
    {
        Content.Position = Tip.OnScreen();
        KeepClearOfHud();
    }

    /// <summary>
    /// The HUD is drawn over the bubbles, and takes the press first: a bubble that would lie under a part of it moves off that
    /// part, down from those at the top of the screen and up from those at the foot, as little as it can.
    /// </summary>
    private void KeepClearOfHud()
    {
        hudParts.Clear();
        PlayerGUIManager.Instance?.GatherParts(hudParts);
        for (int pass = 0; pass < MovesAtMost; pass++)
        {
            var area = Content.ScreenRect;
            float shift = 0;
            foreach (var part in hudParts)
            {
                if (!area.Overlaps(part))
                    continue;
                shift = part.Center.Y > Screen.Height / 2
                    ? MathF.Min(shift, part.Bottom - HudGap - area.Top)
                    : MathF.Max(shift, part.Top + HudGap - area.Bottom);
            }
            if (shift == 0)
                return;
            Content.Position += new Vector2(0, shift);
        }
    }
}
