/*
 * Scrolls a large map picture inside a clipped window and slides a progress card at its corner.
 * Init must run first, since it fills the sheet and pins the druid's marks. MinimapUI then calls
 * PlaceDruid as the druid walks, and Show centres on the last place given. Dragging, the wheel and
 * Show all move the picture through ScrollTo, which holds it within its limits.
 */
namespace Thornkeep.Game;

/// <summary>The whole map, to be dragged about while the game stands still.</summary>
public class MinimapExpandUI : PausingScreen
{
    public const float PictureWidth = 2100;

    private const float MarkSize = 88;
    private const float RadarScale = 21;
    private const float InfoSlide = 247, InfoSlideSeconds = 0.3f;
    private const float WheelStep = 170;

    private static readonly Vector2 ViewSize = new(896, 1316), FrameSize = new(920, 1340);
    private static readonly Curve infoAnimCurve = Curve.Overshoot;

    private readonly Image radarTrans = new Image("map-radar").Hidden();
    private readonly Image mapPlayerTrans = new("map-druid", 44);
    private readonly Row infoPanel;
    private readonly Button infoButton;

    /// <summary>Where the progress card rests while it is out.</summary>
    private readonly Vector2 startInfoPos;
    private Vector2 grip;

    public MinimapExpandUI()
    {
        var mapScroll = new PointerArea { Name = "Chart", Clips = true }.Sized(ViewSize.X, ViewSize.Y).Anchored(Anchor.Center);
        // The grip is the gap between picture and pointer, kept so the picture doesn't jump to the
        // pointer. With the sheet at 100 and a press at 300 it is -200, so a drag to 350 asks for
        // 150.
        mapScroll.Pressed += point => grip = Sheet.LocalPosition - point;
        mapScroll.Dragged += point => ScrollTo(grip + point);
        infoButton = Button.WithIcon(Icons.ArrowRight, OnActiveInfo, size: 84).Named("Info");
        infoPanel = new Row(4) { infoButton, Progress.Sized(InfoSlide) }.Anchored(Anchor.BottomRight, 8, 20);
        // Read once, after anchoring. Slides are measured from this rest, so repeated or
        // interrupted ones cannot add up to a drift.
        startInfoPos = infoPanel.LocalPosition;
        Content = new Window("Map", onClose: Hide)
        {
            new Widget { mapScroll.Holding(Sheet, infoPanel), new Widget { Frame = "map-frame" } }.Sized(FrameSize.X, FrameSize.Y),
        }.Sized(1020);
    }

    public MapSheet Sheet { get; } = new(PictureWidth, MarkSize);

    /// <summary>The sliding card that holds the exploration progress.</summary>
    public Card Progress { get; } = [];

    /// <summary>
    /// Starts true to agree with the right arrow and the resting place set in the constructor.
    /// </summary>
    public bool isInfoOpen { get; private set; } = true;

    public void Init(MapObject map)
    {
        Sheet.Init(map);
        if (map.GetBossDungeon() is { } cave)
        {
            Sheet.Pin(new Image(Icons.Crown, 64).Named("bossicon"), cave.Position).LocalPosition += new Vector2(0, MarkSize * 0.7f);
        }

        Sheet.Pin(radarTrans, Vector2.Zero);
        Sheet.Pin(mapPlayerTrans, Vector2.Zero);
    }

    public void PlaceDruid(Vector2 position) => radarTrans.LocalPosition = mapPlayerTrans.LocalPosition = Sheet.PlaceOf(position);

    public override void Show()
    {
        Sheet.OpenFound();
        // The negated place brings the druid to the middle: a mark at (300, -200) asks for an
        // offset of (-300, 200), which ScrollTo cuts short near the edges.
        ScrollTo(-mapPlayerTrans.LocalPosition);
        // The range is 0 without a druid, an active radar or a radar gem, and that hides the
        // circle. A range of 5 gives a picture 105 across.
        var radarRange = PlayerObject.Instance is { IsRadar: true, GemRadarObject: { } radar } ? radar.GetRange() : 0;
        radarTrans.Sized(radarRange * RadarScale, radarRange * RadarScale).SetActive(radarRange > 0);
        Owner.SiblingIndex = int.MaxValue;
        SoundManager.Instance.Play(Sounds.MapOpen);
        base.Show();
    }

    public override void Hide()
    {
        // Warp calls this too, so the check keeps the closing sound from playing when the map is
        // not up.
        if (isShow)
        {
            SoundManager.Instance.Play(Sounds.MapClose);
            base.Hide();
        }
    }

    /// <summary>Slides the progress card in or out, on real time.</summary>
    public void OnActiveInfo()
    {
        isInfoOpen = !isInfoOpen;
        infoButton.Icon = isInfoOpen ? Icons.ArrowRight : Icons.ArrowLeft;
        // Starting from the present position lets a second tap turn the card round in mid-slide.
        var (from, to) = (infoPanel.LocalPosition, startInfoPos + new Vector2(isInfoOpen ? 0 : InfoSlide, 0));
        MyHelper.Instance.WaitUnTimeScaleCallEvent(infoPanel, "UI", InfoSlideSeconds, null, progress =>
            infoPanel.LocalPosition = Vector2.Lerp(from, to, infoAnimCurve.Evaluate(progress)));
    }

    protected override void Update()
    {
        base.Update();
        if (isShow && Input.Wheel != 0)
        {
            ScrollTo(Sheet.LocalPosition - new Vector2(0, Input.Wheel * WheelStep));
        }
    }

    private void ScrollTo(Vector2 offset)
    {
        // Half of what overhangs the view, on each axis: a picture 2100 wide in a view of 896 may
        // move 602 either way. The floor of zero keeps a smaller picture centred, where the limits
        // would otherwise cross.
        var slack = Vector2.Max(Vector2.Zero, Sheet.PictureSize - ViewSize) / 2;
        Sheet.LocalPosition = Vector2.Clamp(offset, -slack, slack);
    }
}
