namespace Thornkeep.Game;

// Sending a wave and steering it at the nexus; the fire beetles, the herd, the tamed and the towers.
public sealed partial class NecroInfiniteManager
{
    public const int TowerHP = 7, TowerAttack = 5;

    private const int GroupSize = 5;
    private const float GroupGap = 1.2f, SwitchPause = 2;
    private const float WaveSpeed = 2;
    private const int LastAnimalID = 19999;
    private const int HerdPacks = 5;
    private const float HerdGap = 2, HerdMass = 100, HerdSpeed = 3, HerdSetOff = 0.2f;

    /// <summary>How often the rest of a wave that has all come is looked over for foes out of sight.</summary>
    private const float HoldoutCheck = 0.5f;

    /// <summary>The share of a foe's figure that a player must see for it to need no arrow.</summary>
    private const float LeastSeen = 0.5f;

    private readonly WarningArrow[] warningPanel = [new(), new(), new(), new()];

    /// <summary>The units that an arrow points to.</summary>
    private readonly HashSet<UnitObject> pointedAt = [];

    /// <summary>Where the HUD stands on the screen, gathered afresh for each look.</summary>
    private readonly List<Rect> hudParts = [];

    /// <summary>The left, the top and the right tower, hidden until bought.</summary>
    public required IReadOnlyList<TowerObject> towerObjectArray { get; init; }

    /// <summary>The wave's standing animals that can be tamed.</summary>
    public List<OwnerUnitObject> tamingUnitList { get; } = [];

    /// <summary>The herd that is crossing the field.</summary>
    public List<OwnerUnitObject> ururuList { get; } = [];

    /// <summary>The animals tamed in this run, which count against the party's limit in place of the farm's.</summary>
    public List<UnitObject> TamingUnitList { get; } = [];

    public void AddTamingUruru(OwnerUnitObject childUnit, UnitObject unitObj)
    {
        if (TamingUnitList.Contains(childUnit))
            return;
        TamingUnitList.Add(childUnit);
        GiveWaveStats(childUnit);
    }

    public void RemoveTamingUruru(OwnerUnitObject childUnit) => TamingUnitList.Remove(childUnit);

    /// <summary>Builds a tower, or builds it anew, as strong as the present wave makes it.</summary>
    public void SetTower(int index)
    {
        var tower = towerObjectArray[index];
        tower.Owner.SetActive(true);
        tower.Init(UnitIds.Tower);
        tower.SetOwner();
        (tower.UnitMaxHP, tower.UnitAttackDamage) = (StartUnit.BaseHP, StartUnit.AttackDamage);
        Strengthen(tower, TowerHP, TowerAttack);
    }

    public bool IsTowerCheck(int index) => towerObjectArray[index].Owner.IsActive;

    /// <summary>Sends one group of the wave's queue, led by its first id. Only a leader can be tamed.</summary>
    public OwnerUnitObject SpawnMonseter(IReadOnlyList<int> uniqueID, Vector2 pos)
    {
        var leader = UnitSpawner.SpawnPack(SizeOf(uniqueID[0]).ID, pos);
        foreach (int id in uniqueID.Skip(1))
            Enlist(leader.AddChildUnit(SizeOf(id).ID), SizeOf(id).Offset, isTameable: false);
        Enlist(leader, SizeOf(uniqueID[0]).Offset, isTameable: uniqueID[0] <= LastAnimalID);
        return leader;
    }

    /// <summary>Sends a leader with followers whose fall is no kill, for the wave or else as hunters.</summary>
    public OwnerUnitObject SpawnMonseter(int uniqueID, Vector2 pos, int count, bool isUnit) =>
        Summon(uniqueID, pos, count, isUnit, unit => Aim(unit), onFall: null);

    /// <summary>Sends a fire beetle, which holds no wave back.</summary>
    public OwnerUnitObject SpawnBeetle()
    {
        var beetle = SpawnMonseter(UnitIds.FireDungBeetle, Rng.Pick(spawnPosObjectArray).Position, 0, isUnit: false);
        GiveWaveStats(beetle);
        StartRoutine(WarningProc(beetle));
        return beetle;
    }

    /// <summary>Sends one pack of the herd, which heeds nobody. Only its leader can be tamed.</summary>
    public OwnerUnitObject SpawnUruruMonseter(int uniqueID, Vector2 pos, int count)
    {
        var leader = UnitSpawner.SpawnPack(uniqueID, pos, count - 1);
        leader.SetCatch(true);
        foreach (var unit in leader.unitList.Append(leader))
        {
            unit.SetStartDieEvent(null);
            unit.AIUnitObject?.Clear();
            Aim(unit, sight: 0);
            unit.unitTargetListener?.SetAgro(nexusObject);
            GiveWaveStats(unit);
            unit.SetMass(HerdMass);
            unit.UnitMoveSpeed = HerdSpeed;
            ururuList.Add(unit);
        }
        return leader;
    }

    /// <summary>Drives a herd from the right-hand summoning point to the left-hand one.</summary>
    public IEnumerator<Wait> UruruProc(int uniqueID)
    {
        ururuList.Clear();
        var (source, goal) = (spawnPosObjectArray[2].Position, spawnPosObjectArray[0].Position);
        float time = 0;
        for (int packs = 0; packs < HerdPacks || ururuList.Count > 0; time += Time.Delta)
        {
            if (packs < HerdPacks && time >= packs * HerdGap)
            {
                SpawnUruruMonseter(uniqueID, source, GroupSize);
                packs++;
            }
            // The first pack gathers for a moment before the herd sets off.
            if (time >= HerdSetOff)
                ururuList.RemoveAll(unit => !Drive(unit, goal));
            yield return Wait.Frame;
        }
    }

    protected override void FixedUpdate()
    {
        if (IsEndGame)
            return;
        March(unitList);
        March(tamingUnitList);
        foreach (var beetle in rushUnitList)
            beetle.Move(beetle.DirectionTo(nexusObject));
    }

    private static (int ID, int Offset) SizeOf(int queuedID)
    {
        int offset = queuedID > UnitIds.ZombieMouse ? (queuedID - UnitIds.ZombieMouse) / MiddleOffset * MiddleOffset : 0;
        return (queuedID - offset, offset);
    }

    /// <summary>Moves one of the herd on; false once it has left the field, one way or another.</summary>
    private static bool Drive(OwnerUnitObject unit, Vector2 goal)
    {
        var way = goal - unit.Position;
        unit.CompusionMove(way.Normalized());
        if (way.LengthSquared() <= 0.1f)
            unit.Owner.SetActive(false);
        return unit.Owner.IsActive;
    }

    private void March(List<OwnerUnitObject> units)
    {
        foreach (var unit in units)
        {
            if (unit.TargetUnit is null)
                unit.CompusionMove(unit.DirectionTo(nexusObject));
        }
    }

    private void Aim(OwnerUnitObject unit, float sight = SummonedSight)
    {
        Blinker(unit, nexusObject, sight);
        unit.AIUnitObject?.IsMove = true;
    }

    private void Enlist(OwnerUnitObject unit, int sizeOffset, bool isTameable)
    {
        var list = isTameable ? tamingUnitList : unitList;
        void Fall()
        {
            unit.SetFirstDieEvent(null);
            KillUnit(unit);
            list.Remove(unit);
            IsClearCheck();
        }

        // A tameable animal counts as soon as it is down, and must not count again when it is tamed or finished.
        unit.SetCatch(isTameable);
        unit.SetFirstDieEvent(isTameable ? Fall : null);
        unit.SetStartDieEvent(isTameable ? null : Fall);
        if (isTameable)
            GiveWaveStats(unit);
        else
            Strengthen(unit, 1, 1);

        if (sizeOffset != 0)
        {
            (float size, int hp, float attack) = sizeOffset == HugeOffset ? (2, 10, 1.2f) : (1, 3, 1.1f);
            unit.ApplyScale(size / unit.GetColliderDistance());
            Strengthen(unit, hp, attack);
        }
        unit.UnitMoveSpeed = WaveSpeed;
        Aim(unit);
        list.Add(unit);
    }

    /// <summary>Takes one id a frame and sends them in fives, moving from one summoning point to another as the queue runs down.</summary>
    private IEnumerator<Wait> SpawnPhase()
    {
        int herdAt = Rng.Range(0, 100) <= 50 ? Rng.Range(50, 60) : -1;
        var queue = GetSpawnQueue(wavePatternList[CurrentLevel / WavesPerPattern], unitSpawnCount);
        int[] beetlesAt = [Rng.Range(5, unitSpawnCount), Rng.Range(5, unitSpawnCount)];
        defenceHud.ShowQueueLength(queue.Count);
        yield return Wait.Seconds(2);

        var (route, group, warn) = (new SpawnRoute(), new List<int>(), true);
        isSpawning = true;
        while (queue.TryDequeue(out int id))
        {
            group.Add(id);
            int left = queue.Count;
            if (left == herdAt)
                StartRoutine(UruruProc(Tameable(columnShift: 0)));
            for (int due = beetlesAt.Count(left); due > 0; due--)
                SpawnBeetle();
            if (route.Switches(left))
            {
                warn = true;
                yield return Wait.Seconds(SwitchPause);
            }

            if (group.Count == GroupSize || left == 0)
            {
                var leader = SpawnMonseter(group, spawnPosObjectArray[route.Point].Position);
                group.Clear();
                if (warn)
                    StartRoutine(WarningProc(leader));
                warn = false;
                yield return Wait.Seconds(GroupGap);
            }
            yield return Wait.Frame;
        }
        isSpawning = false;
    }

    /// <summary>Points an arrow at a unit until it comes into view or falls.</summary>
    private IEnumerator<Wait> WarningProc(UnitObject unit)
    {
        if (Array.Find(warningPanel, arrow => !arrow.IsActive) is not { } arrow)
            yield break;
        arrow.SetActive(true);
        pointedAt.Add(unit);
        while (IsOutOfSight(unit))
        {
            arrow.Rotation = MyHelper.GetAngleZ(unit.Position) - 90;
            yield return Wait.Frame;
        }
        arrow.SetActive(false);
        pointedAt.Remove(unit);
    }

    /// <summary>
    /// Whether a living unit is out of a player's sight: less than half its figure is on the screen and clear of the party, the
    /// skills, the wave plate and the buttons. Its figure, not its feet, since a foe standing just clear of a part may still be
    /// all but hidden by it, and one whose feet are under a part may stand in plain sight above it.
    /// </summary>
    private bool IsOutOfSight(UnitObject unit)
    {
        if (unit is not { IsLife: true, Owner.IsActive: true } || Camera.Main is not { } camera)
            return false;
        if (!camera.View.Overlaps(FigureOf(unit)))
            return true;

        hudParts.Clear();
        PlayerGUIManager.Instance?.GatherParts(hudParts);
        return PlayerGUIManager.SeenShare(FigureOf(unit).OnScreen(), hudParts) < LeastSeen;
    }

    /// <summary>Where a unit's figure is painted, or, for one that draws nothing, a figure's room about its feet.</summary>
    private static Rect FigureOf(UnitObject unit) => unit.renderer switch
    {
        Skeleton { BodyBounds: { Width: > 0, Height: > 0 } body } => body,
        { Bounds: { Width: > 0, Height: > 0 } drawn } => drawn,
        _ => Rect.FromCenter(unit.Position + new Vector2(0, 0.5f), Vector2.One),
    };

    /// <summary>Which summoning point a wave comes from, as its queue runs down.</summary>
    private sealed class SpawnRoute
    {
        private const int Third = unitSpawnCount / 3;

        private static readonly int FirstSwitch = Maths.RoundToInt(Third * 0.3f), SecondSwitch = Maths.RoundToInt(Third * 0.15f);

        private readonly int[] points = [0, 1, 2];
        private int place, thirdsLeft = 2;

        public SpawnRoute() => Shuffle();

        public int Point => points[place];

        /// <summary>Moves on if its time has come with so many ids left, and says whether it did.</summary>
        public bool Switches(int left)
        {
            if (left == Third)
            {
                Shuffle();
                (place, thirdsLeft) = (0, thirdsLeft - 1);
            }
            else if (left % (thirdsLeft * Third + FirstSwitch) == 0)
            {
                place = 1;
            }
            else if (left % (thirdsLeft * Third + SecondSwitch) == 0)
            {
                place = 2;
            }
            else
            {
                return false;
            }
            return true;
        }

        private void Shuffle()
        {
            for (int swap = 0; swap < 3; swap++)
                MyHelper.Swap(ref points[Rng.Range(0, points.Length)], ref points[Rng.Range(0, points.Length)]);
        }
    }
}
