namespace Thornkeep.Game;

/// <summary>The root of one of the sea's fields.</summary>
public class Stage4MapObject : Component
{
    private PortalObject[] portals = [];

    /// <summary>The camera's background.</summary>
    public required Color mapColor { get; init; }

    /// <summary>The field's picture on the minimap.</summary>
    public required Sprite Chart { get; init; }

    /// <summary>The exits and other places that the minimap marks.</summary>
    public required (string Icon, Vector2 At)[] Signs { get; init; }

    /// <summary>Which of the stage's portals stand in this field.</summary>
    public required int[] portalIndexArray { get; init; }

    /// <summary>Where the field's mid boss may appear.</summary>
    public required Vector2[] midBossTransArray { get; init; }

    public static void OnMoveField(int index) => Stage4GameManager.MyInstance?.OnMoveField(index);

    public static void OnMovePlayer(Vector2 pos) => Stage4GameManager.MovePlayerBehindCurtain(pos);

    public static void ShowFishShop() => Stage4GameManager.MyInstance?.ShowFishShop();

    public Vector2 GetMidBossPos() => Rng.Pick(midBossTransArray);

    public PortalObject[] GetPortals() => portals;

    public Color GetMapColor() => mapColor;

    protected override void Start() =>
        portals = [.. portalIndexArray.Select(Statics.Require<Stage4GameManager>().mapObject.GetPortalByIndex)];
}
