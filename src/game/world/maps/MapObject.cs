namespace Thornkeep.Game;

/// <summary>What the stage manager and the minimap know of a stage's map.</summary>
/// <param name="size">The map's extent, about the world's origin.</param>
public class MapObject(Vector2 size) : Component
{
    public Sprite? mapSprite { get; set; }

    /// <summary>The camera's background.</summary>
    public Color mapColor { get; set; }

    /// <summary>It only measures the map, and so stays switched off.</summary>
    public BoxCollider bounds { get; } = new(size.X, size.Y) { IsTrigger = true, Enabled = false };

    public LandMarkObject? homeLandMark { get; set; }

    public LandMarkObject? bossDungeonLandMark { get; set; }

    public List<LandMarkObject> midBossDungeonLandMark { get; } = [];

    public List<LandMarkObject> eliteLandMarks { get; } = [];

    public List<PortalObject> portals { get; } = [];

    public List<HealObject> healObjects { get; } = [];

    public SceneObject startPosObject { get; } = new("Start");

    public LandMarkObject? GetHome() => homeLandMark;

    public LandMarkObject? GetBossDungeon() => bossDungeonLandMark;

    public List<LandMarkObject> GetMidBossDungeons() => midBossDungeonLandMark;

    public List<LandMarkObject> GetEliteFields() => eliteLandMarks;

    public List<PortalObject> GetPortals() => portals;

    public PortalObject GetPortalByIndex(int index) => portals[index];

    public List<HealObject> GetHealObjects() => healObjects;

    public BoxCollider GetBounds() => bounds;

    public Color GetMapColor() => mapColor;

    public Sprite? GetMapSprite() => mapSprite;

    public Vector2 GetStartPos() => startPosObject.Position;

    public static void OnHome() => GameManager.Instance?.OnHome();

    protected override void OnAttach() => Owner.AddRange([new SceneObject("Bounds") { bounds }, startPosObject]);
}
