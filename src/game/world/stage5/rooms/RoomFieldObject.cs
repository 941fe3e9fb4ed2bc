namespace Thornkeep.Game;

/// <summary>The root of a dark room or of the lair: where its doors, its limits and its special places are.</summary>
/// <param name="size">The floor's extent, about the origin.</param>
public class RoomFieldObject(Vector2 size) : Component
{
    private const float ArrivalDepth = 2;
    private const float SpawnMargin = 1.5f, SpawnClearance = 2, WallClearance = 1.2f, PartyClearance = 4;
    private const int SpawnAttempts = 31;

    /// <summary>The camera's background.</summary>
    public required Color mapColor { get; init; }

    /// <summary>By <see cref="Door"/>.</summary>
    public required SceneObject[] enterObjectArray { get; init; }

    /// <summary>It only measures the room, and so stays switched off.</summary>
    private BoxCollider collider { get; } = new(size.X, size.Y) { IsTrigger = true, Enabled = false };

    /// <summary>How far from the origin the camera may see.</summary>
    public required float screenX { get; init; }

    public required float screenY { get; init; }

    /// <summary>The floor's outline, for the minimap.</summary>
    public required MapLayout Layout { get; init; }

    public Vector2 BossSpawnTrans { get; init; }

    /// <summary>The altar's zone, which calls a beaten boss out again.</summary>
    public UIInteractionObject? BossInteractionObject { get; set; }

    public SceneObject? HealObject { get; set; }

    /// <summary>The centres of a gem room's rings.</summary>
    public Vector2[] gemTransArray { private get; init; } = [];

    public static void OnEnterField(int dir) => Stage5GameManager.MyInstance?.OnMoveField(dir);

    public static void SetSpawnBoss() => Stage5GameManager.MyInstance?.SpawnBoss();

    public static void OnEnterLastBoss() => Stage5GameManager.MyInstance?.EnterLastBoss();

    public static void OnExitLastBoss() => Stage5GameManager.MyInstance?.ExitLastBoss();

    public void SetDoor(int index, bool isActive) => enterObjectArray[index].SetActive(isActive);

    /// <summary>Leaves doors on the given sides only.</summary>
    public void CloseDoor(bool[] isDoorArray)
    {
        foreach (var (index, isDoor) in isDoorArray.Index())
        {
            SetDoor(index, isDoor);
        }
    }

    public Vector2 GetDoorPos(int dir) => enterObjectArray[dir].Position;

    /// <summary>Where a move in that direction ends: inside the opposite door.</summary>
    public Vector2 GetDoorExitPos(int dir) =>
        dir is >= 0 and < Door.Count ? GetDoorPos(Door.Opposite(dir)) + Door.Outward(dir) * ArrivalDepth : Vector2.Zero;

    public BoxCollider GetCollider() => collider;

    public Vector2[] GetGemTransArray() => gemTransArray;

    public Vector2 GetScreen() => new(screenX, screenY);

    public Vector2 GetBossTrans() => BossSpawnTrans;

    public Vector2 GetInteractionBossTrans() => BossInteractionObject?.Position ?? BossSpawnTrans;

    public void SetBossInteraction(bool isActive) => BossInteractionObject?.Owner.SetActive(isActive);

    public Vector2 GetHealPos() => HealObject?.Position ?? Vector2.Zero;

    public void LimitCamera()
    {
        CamManager.Instance?.SetScreenX(screenX, -screenX);
        CamManager.Instance?.SetScreenY(screenY, -screenY);
    }

    /// <summary>A free point for a group. A crowded room gives one that is at least clear of the walls and the party.</summary>
    public Vector2 GetVaildPos()
    {
        var half = size / 2 - new Vector2(SpawnMargin);
        var fallback = Position;
        for (var attempt = 0; attempt < SpawnAttempts; attempt++)
        {
            var point = Position + new Vector2(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y));
            if (Physics.OverlapCircle(point, SpawnClearance, ~(Layer.AnimalField | Layer.GemRadar)) is null)
            {
                return point;
            }

            if (Physics.OverlapCircle(point, WallClearance, Layer.Wall) is null
                && Physics.OverlapCircle(point, PartyClearance, Layer.Player) is null)
            {
                fallback = point;
            }
        }

        return fallback;
    }

    protected override void OnAttach() => Owner.AddRange([new SceneObject("Bounds") { collider }, .. enterObjectArray]);
}
