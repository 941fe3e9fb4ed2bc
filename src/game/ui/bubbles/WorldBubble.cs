namespace Thornkeep.Game;

/// <summary>A speech bubble with a picture in it, which points at a place in the world and can be pressed.</summary>
public abstract class WorldBubble : UIScale
{
    protected static readonly Vector2 BubbleSize = new(200, 228);

    /// <summary>Room left between a bubble and a part of the HUD that it has moved off.</summary>
    private const float HudGap = 12;

    /// <summary>Moving off one part may put a bubble on another; after this many moves it stays where it is.</summary>
    private const int MovesAtMost = 4;

    /// <summary>The room under a bubble's tip that the head it speaks for takes, in world units.</summary>
    private static readonly Vector2 HeadSize = new(1.3f, 0.9f);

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
    /// part, as little as it can: up from those at the foot of the screen, and aside from those at the top, since a bubble
    /// hangs over the head it speaks for and moving down would cover that head. Only where neither side has room does it move down.
    /// </summary>
    private void KeepClearOfHud()
    {
        hudParts.Clear();
        PlayerGUIManager.Instance?.GatherParts(hudParts);
        for (int pass = 0; pass < MovesAtMost; pass++)
        {
            var area = Content.ScreenRect;
            float rise = 0;
            Rect? above = null;
            foreach (var part in hudParts)
            {
                if (!area.Overlaps(part))
                    continue;
                if (part.Center.Y > Screen.Height / 2)
                    above = above?.Union(part) ?? part;
                else
                    rise = MathF.Max(rise, part.Top + HudGap - area.Bottom);
            }
            var shift = above is { } top ? Aside(area, top) : new Vector2(0, rise);
            if (shift == Vector2.Zero)
                return;
            Content.Position += shift;
        }
    }

    /// <summary>
    /// The least move off a part at the top: aside, at the same height, to the nearest place on the screen clear of every part;
    /// or else down off the part, and then aside of the head below the tip too, if the bubble would cover it.
    /// </summary>
    private Vector2 Aside(Rect area, Rect part)
    {
        if (Beside(area, null) is { } aside)
            return new(aside, 0);

        var down = part.Bottom - HudGap - area.Top;
        var lowered = area with { Y = area.Y + down };
        var (tip, chin) = (Tip.OnScreen(), (Tip - new Vector2(0, HeadSize.Y)).OnScreen());
        float halfWidth = ((Tip + new Vector2(HeadSize.X / 2, 0)).OnScreen().X - tip.X);
        var head = Rect.FromMinMax(new(tip.X - halfWidth, chin.Y), new(tip.X + halfWidth, tip.Y));
        if (!lowered.Overlaps(head))
            return new(0, down);
        return new(Beside(lowered, head) ?? 0, down);
    }

    /// <summary>The least move sideways that leaves an area on the screen and clear of every part, and of one more area if given.</summary>
    private float? Beside(Rect area, Rect? avoid)
    {
        float? best = null;
        foreach (var part in hudParts)
            Consider(part);
        if (avoid is { } more)
            Consider(more);
        return best;

        void Consider(Rect beside)
        {
            Try(beside.Left - HudGap - area.Right);
            Try(beside.Right + HudGap - area.Left);
        }

        void Try(float move)
        {
            if ((best is { } sofar && MathF.Abs(sofar) <= MathF.Abs(move)) || area.Left + move < 0 || area.Right + move > Screen.Width)
                return;
            var moved = area with { X = area.X + move };
            if (avoid is { } more && moved.Overlaps(more))
                return;
            foreach (var other in hudParts)
            {
                if (moved.Overlaps(other))
                    return;
            }
            best = move;
        }
    }
}
