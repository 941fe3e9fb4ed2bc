namespace Thornkeep.Game;

/// <summary>A stage's picture under its fog, with the marks of what is on it. The minimap and the expanded map each have one.</summary>
/// <param name="width">The picture's width on the screen.</param>
/// <param name="markSize">The size of a mark on the screen.</param>
public sealed class MapSheet(float width, float markSize) : Widget
{
    private const int GemMarkCount = 40;
    private const float UnfoundPortalAlpha = 0.4f;

    private readonly List<Widget> gemMarks = [];
    private readonly Dictionary<SceneObject, Widget> gems = [];
    private readonly List<Widget> signs = [];
    private readonly Image chart = new Image { Fit = ImageFit.Stretch }.Anchored(Anchor.Fill);
    private Vector2 worldSize = Vector2.One;

    public Dictionary<LandMarkObject, LandMarkSlot> Landmarks { get; } = [];

    public Dictionary<PortalObject, PortalSlot> Portals { get; } = [];

    public Dictionary<HealObject, PortalSlot> Wells { get; } = [];

    public Vector2 PictureSize => worldSize * (width / worldSize.X);

    public Image Fog { get; } = new Image { Fit = ImageFit.Stretch }.Anchored(Anchor.Fill);

    public void Init(MapObject map)
    {
        worldSize = map.GetBounds().Size;
        (Size, Anchor) = (PictureSize, Anchor.Center);
        chart.Sprite = map.GetMapSprite();
        this.Holding(chart, Fog);
        foreach (var well in map.GetHealObjects())
        {
            Wells[well] = Pin(new PortalSlot("map-well", "map-well-dry", markSize * 0.8f), well.Position);
        }

        LandMarkObject?[] landmarks = [map.GetHome(), .. map.GetMidBossDungeons(), map.GetBossDungeon(), .. map.GetEliteFields()];
        foreach (var landmark in landmarks.OfType<LandMarkObject>())
        {
            Landmarks[landmark] = Pin(new LandMarkSlot(markSize), landmark.Position);
            if (landmark == map.GetHome())
            {
                Open(landmark);
            }
        }

        foreach (var portal in map.GetPortals())
        {
            Portals[portal] = Pin(new PortalSlot("map-portal", "map-portal-open", markSize).Named("Portal"), portal.Position);
        }

        gemMarks.AddRange(Enumerable.Range(0, GemMarkCount)
            .Select(_ => Pin(new Image(Icons.Diamond, markSize / 2).Hidden(), Vector2.Zero)));
        OpenFound();
    }

    /// <summary>Changes to another ground, and marks only what stands on it.</summary>
    public void ShowChart(Sprite picture, IEnumerable<(string Icon, Vector2 At)> places)
    {
        chart.Sprite = picture;
        signs.ForEach(sign => sign.Destroy());
        signs.Clear();
        foreach (var (icon, at) in places)
        {
            var sign = Pin(new LandMarkSlot(markSize), at);
            sign.SetIcon(Sprite.Named(icon));
            sign.SetBack(Sprite.Named(LandMarkSlot.Found));
            sign.SiblingIndex = Fog.SiblingIndex + 1;
            signs.Add(sign);
        }

        foreach (var (well, slot) in Wells)
        {
            slot.SetActive(well.Owner.Parent?.IsActive == true);
        }

        foreach (var (portal, slot) in Portals)
        {
            slot.SetActive(portal.Owner.IsActiveInHierarchy);
        }
    }

    /// <summary>Where a point of the world lies on the map, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 RatioOf(Vector2 worldPoint) => worldPoint / worldSize + new Vector2(0.5f);

    /// <summary>The same on a picture of some size, measured from its centre and kept within it.</summary>
    public Vector2 PlaceOf(Vector2 size, Vector2 worldPoint) =>
        (Vector2.Clamp(RatioOf(worldPoint), Vector2.Zero, Vector2.One) - new Vector2(0.5f)) * size;

    public Vector2 PlaceOf(Vector2 worldPoint) => PlaceOf(PictureSize, worldPoint);

    public T Pin<T>(T mark, Vector2 worldPoint) where T : Widget
    {
        (mark.Anchor, mark.LocalPosition) = (Anchor.Center, PlaceOf(worldPoint));
        Add(mark);
        return mark;
    }

    public void Open(LandMarkObject landmark)
    {
        if (Landmarks.TryGetValue(landmark, out var slot))
        {
            slot.SetIcon(landmark.GetIcon());
            slot.SetBack(landmark.GetBack());
        }
    }

    /// <summary>Shows the landmarks that have been found, and tells the portals that can be warped to from the rest.</summary>
    public void OpenFound()
    {
        foreach (var landmark in Landmarks.Keys.Where(landmark => Profile.IsFindLandmark(landmark.GetLandMarkID())))
        {
            Open(landmark);
        }

        foreach (var (portal, slot) in Portals)
        {
            slot.Alpha = portal.IsFound ? 1 : UnfoundPortalAlpha;
        }
    }

    /// <summary>Marks a gem, if a mark is free.</summary>
    public void ShowGem(SceneObject gem)
    {
        if (!gems.ContainsKey(gem) && gemMarks.Find(mark => !mark.IsActive) is { } mark)
        {
            (gems[gem], mark.LocalPosition) = (mark, PlaceOf(gem.Position));
            mark.SetActive(true);
        }
    }

    public void HideGem(SceneObject gem)
    {
        if (gems.Remove(gem, out var mark))
        {
            mark.SetActive(false);
        }
    }
}
