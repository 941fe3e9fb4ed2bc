/*
 * Fills one stretch of a tower floor with enemies and reports when the whole floor has been
 * beaten. ZombieFloorObject sets the indices and packs and then calls Init, which clears the last
 * visit and spawns the king, the pattern, the packs and the abomination, as far as the ground has
 * them. Living enemies are kept in unitList, which the floor's IsClear reads across all its
 * grounds. Each death passes through Fell, except that the abomination first gives way to its
 * smaller forms. A routine meanwhile switches off enemies far from the camera, and the druid's
 * coming and going starts and stops the trap.
 */
namespace Thornkeep.Game;

/// <summary>Places about a ground's middle, each with an offset on the floor's first zombie id.</summary>
public sealed record ZombieSpawnPattern(Vector2 Position, params (Vector2 pos, int index)[] zombieSpawnList);

/// <summary>One stretch of an older tower floor, with the enemies that wait on it and perhaps a trap.</summary>
public sealed class ZombieGroundObject(Vector2 size) : Component
{
    private const int LastPattern = 99, LargestGroup = 5, LastTierFloor = 120;
    private const float WakeDistance = 8;

    private ZombieFloorObject? floorObject;
    /// <summary>
    /// Null on a ground without a king. While set, the zombies spawned by pattern or pack are
    /// registered with it for revival.
    /// </summary>
    private ZombieBossObject? king;

    public BoxCollider collider2D { get; } = Zones.Box(size);

    /// <summary>Which list of patterns suits it; -1 for a ground that stays empty.</summary>
    public int tileIndex { get; init; }

    public int patternIndex { get; set; } = -1;

    public int trapIndex { get; set; } = -1;

    public IReadOnlyList<ZombieStageManager.ZombiePack> zombieAnimalInfo { get; set; } = [];

    public IReadOnlyList<ZombieTrapObject> zombieTrapList { get; init; } = [];

    public SceneObject? bossPosObject { get; init; }

    public SceneObject? aboPosObject { get; init; }

    /// <summary>Its living enemies.</summary>
    public List<OwnerUnitObject> unitList { get; } = [];

    private static ZombieStageManager Tower => Statics.Require<ZombieStageManager>();

    /// <summary>
    /// An index of -1, or one past the end of the list, gives null, and the ground then has no
    /// trap.
    /// </summary>
    private ZombieTrapObject? Trap => zombieTrapList.ElementAtOrDefault(trapIndex);

    /// <summary>Splits a pack into as few groups as hold it; the last takes the remainder.</summary>
    public static int[] GroupSizes(int count)
    {
        // Rounds up: 11 makes 3 groups, sized 3, 3 and 5. A count of 0 makes no groups, so the
        // division below never runs.
        int groups = (count + LargestGroup - 1) / LargestGroup;
        return [.. Enumerable.Range(1, groups).Select(number => count / groups + (number == groups ? count % groups : 0))];
    }

    /// <summary>A random point of a box, or null if a wall is within <paramref name="clearance"/> of the point drawn.</summary>
    public static Vector2? FreePoint(BoxCollider box, float clearance)
    {
        // Keeps the point half a unit inside each edge before scaling: a 9 by 5 box at scale 1
        // reaches 4 and 2 from its middle. The X scale serves both axes.
        var reach = (box.Size - Vector2.One) / 2 * box.Owner.LocalScale.X;
        var point = box.Position + new Vector2(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y));
        // Draws once and does not try again, so callers must accept null even when the box has
        // free room elsewhere.
        return Physics.OverlapCircle(point, clearance, Layer.Wall) is null ? point : null;
    }

    public void Init(ZombieFloorObject floorObject)
    {
        (this.floorObject, king) = (floorObject, null);
        // A floor object can serve several floors, so enemies of an earlier visit are put away,
        // and the old Cull routine is stopped before a second one starts.
        unitList.ForEach(unit => unit.Owner.SetActive(false));
        unitList.Clear();
        StopAllRoutines();
        // Set before the early return, so that a trap also works on a ground without enemies.
        Trap?.mCollider = collider2D;
        if (tileIndex == -1 || patternIndex == -1)
            return;

        // The king comes first, because the pattern and the packs register their zombies with him
        // as they spawn.
        if (bossPosObject is not null)
            SpawnKing(bossPosObject.Position);
        // An index above LastPattern skips the pattern, yet the ground still gets its packs.
        if (patternIndex <= LastPattern)
            SpawnPattern(Tower.GetPattern(tileIndex, patternIndex));
        foreach (var pack in zombieAnimalInfo)
            SpawnPack(pack);
        if (aboPosObject is not null)
            SpawnAbomination(aboPosObject.Position);
        StartRoutine(Cull());
    }

    protected override void OnAttach() => Owner.Add(collider2D);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsDruid())
            Trap?.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsDruid())
            Trap?.StopAllRoutines();
    }

    private void SpawnKing(Vector2 place)
    {
        // Floor 25 is tier 2, which multiplies the attack by 16 and the HP by 24. Current HP is
        // set along with the maximum, so he starts at full health.
        int tier = Tower.CurrentFloor / ZombieFloorObject.FloorsPerTier;
        var boss = king = UnitSpawner.Spawn<ZombieBossObject>(UnitIds.ZombieDruid, place, Layer.Enermy);
        boss.SetEnermyBack();
        boss.UnitAttackDamage *= tier * 8;
        boss.UnitHP = boss.UnitMaxHP *= tier * 12;
        unitList.Add(boss);
        boss.SetStartDieEvent(() => Fell(boss, endsTower: false));
    }

    private void SpawnPattern(ZombieSpawnPattern pattern)
    {
        int floor = Tower.CurrentFloor;
        // Floor 47 starts from the fifth id, ZombieMouse + 4, and the pattern's own offset is
        // added to that. From floor 120 on the base is fixed.
        int firstID = floor < LastTierFloor ? UnitIds.ZombieMouse + floor / ZombieFloorObject.FloorsPerTier : UnitIds.ZombieShawlLizard;
        foreach (var (pos, index) in pattern.zombieSpawnList)
        {
            // Only the X offset follows the ground's scale, so a ground with a scale of -1 mirrors
            // its pattern without turning it upside down.
            var zombie = SpawnWaiting(firstID + index, Position + (pos + pattern.Position) * new Vector2(Owner.LocalScale.X, 1));
            king?.AddReviveUnit(zombie);
        }
    }

    private void SpawnPack(ZombieStageManager.ZombiePack pack)
    {
        foreach (int members in GroupSizes(pack.Count))
        {
            // When the point drawn is too near a wall, this whole group is left out.
            if (FreePoint(collider2D, 0.5f) is not { } place)
                continue;
            var leader = SpawnWaiting(pack.ZombieIndex, place);
            king?.AddReviveUnit(leader);
            for (int i = 1; i < members; i++)
            {
                // Followers are enlisted but not told to wait; only the leader gets the stop and
                // chase handling.
                var follower = Enlist(leader.AddChildUnit(pack.ZombieIndex));
                king?.AddReviveUnit(follower);
            }
        }
    }

    private void SpawnAbomination(Vector2 place)
    {
        var whole = SpawnWaiting(UnitIds.Abomination, place);
        whole.SetStartDieEvent(() =>
        {
            // The smaller forms join unitList before the whole one leaves it, so the floor does
            // not count as clear in between.
            for (int id = UnitIds.MiniAbomination1; id <= UnitIds.MiniAbomination3; id++)
                SpawnWaiting(id, whole.Position);
            unitList.Remove(whole);
        });
    }

    /// <summary>A leader that stands still but for when it gives chase.</summary>
    private OwnerUnitObject SpawnWaiting(int uniqueID, Vector2 place)
    {
        var unit = Enlist(UnitSpawner.SpawnPack(uniqueID, place));
        unit.IsStop = true;
        unit.AIUnitObject?.SetTraceAction(() => unit.IsStop = false);
        unit.AIUnitObject?.SetTraceEndAction(() => unit.IsStop = true);
        return unit;
    }

    private OwnerUnitObject Enlist(OwnerUnitObject unit)
    {
        unitList.Add(unit);
        // On a ground with a place for the abomination, the death that clears the floor ends the
        // tower.
        unit.SetStartDieEvent(() => Fell(unit, endsTower: aboPosObject is not null));
        return unit;
    }

    private void Fell(OwnerUnitObject unit, bool endsTower)
    {
        // Removed before the check, since IsClear would otherwise still count the unit that just
        // fell.
        unitList.Remove(unit);
        if (floorObject is not { IsClear: true })
            return;
        if (endsTower)
            Tower.SetAllClear();
        else
            Tower.ShowMessage("Complete!!");
    }

    private IEnumerator<Wait> Cull()
    {
        while (true)
        {
            var eye = Camera.Main?.Position ?? Position;
            // Distance is measured from the camera, or from the ground if there is none. Dead
            // units are passed over, so that this does not switch them on again.
            foreach (var unit in unitList.Where(unit => unit.IsLife))
                unit.Owner.SetActive(Vector2.Distance(unit.Position, eye) <= WakeDistance);
            yield return Wait.Seconds(1);
        }
    }
}
