namespace Thornkeep.Game;

// The king's summons, the hunters between them, and the materials that their fall leaves.
public sealed partial class NecroStageManager
{
    /// <summary>Each floor has the next five zombies of the unit table.</summary>
    public const int SpeciesPerFloor = 5;

    private const float DelayScale = 2.5f;
    private const float SummonScatter = 5, BombBugHeadStart = 7;
    private const float ZombieSpeed = 3;
    private const float AlertDistance = 7, AlertSight = 2;

    /// <summary>The waves march to a line this far beyond the druid, so that they cannot stop short of it.</summary>
    private const float Overrun = 2;

    private NecroWaveInfo[] currentInfo = [];
    private int currentSpawnCount;

    public int currentLevel { get; private set; }

    /// <summary>The summons that the counter still shows: all that are left, but for the first of each level.</summary>
    public int MaxSpawnCount { get; private set; }

    public int mamValue { get; private set; }

    public int repValue { get; private set; }

    public int bugValue { get; private set; }

    private NecroFloorInfo currentNecroInfo => Rules.floor1NecroInfo;

    private int startAnimalIndex => CurrentFloor * SpeciesPerFloor;

    /// <summary>Summons a leader with followers, for the wave or else as hunters.</summary>
    public OwnerUnitObject SpawnMonseter(int uniqueID, Vector2 pos, int count, bool isUnit) =>
        Summon(uniqueID, pos, count, isUnit, onFall: KillUnit, prepare: unit =>
        {
            unit.UnitMoveSpeed = ZombieSpeed;
            Blinker(unit, Druid);
        });

    /// <summary>Sends a bomb bug or a goat, grown with the floor.</summary>
    public OwnerUnitObject SpawnHunter(bool isBombBug)
    {
        var point = Rng.Pick(spawnPosObjectArray).Position - new Vector2(0, isBombBug ? BombBugHeadStart : 0);
        var hunter = SpawnMonseter(isBombBug ? UnitIds.ZombieBombBug : UnitIds.ZombieGoat, point, 0, isUnit: false);
        EffectManager.Spawn(Effects.ZombieRevive, hunter.Position, 1);
        int growth = CurrentFloor + 1;
        hunter.UnitHP = hunter.UnitMaxHP *= growth;
        hunter.UnitAttackDamage = hunter.UnitAttackDamage * growth * growth / (isBombBug ? 2 : 1);
        return hunter;
    }

    /// <summary>Moves on to the next summon, or wins the floor, if the field is empty; returns whether it was.</summary>
    public override bool IsClearCheck()
    {
        if (isOver || isSpawning || unitList.Count > 0)
            return false;
        if (currentSpawnCount > 0)
        {
            currentSpawnCount--;
            MaxSpawnCount--;
            StartRoutine(ZombieSpawnProc());
        }
        else if (currentLevel < NecroFloorInfo.LastLevel)
        {
            StartLevel(currentLevel + 1);
        }
        else
        {
            // This stops the clock and the hunters too.
            StopAllRoutines();
            HoldDruidInSight(false);
            StartRoutine(CurrentFloor < LastFloor ? FinishFloorProc() : FinishEndFloorProc());
        }
        UpdateWaveUI();
        return true;
    }

    public void UpdateWaveUI() => towerHud.ShowSummons(MaxSpawnCount);

    /// <summary>A floor that is over counts no kill and pays nothing.</summary>
    public override void KillUnit(UnitObject unitObj)
    {
        if (!isOver)
            base.KillUnit(unitObj);
    }

    public override int GetMaterial(UnitObject unitObj)
    {
        if (isOver)
            return 0;
        int count = base.GetMaterial(unitObj);
        var type = unitObj.UnitData.UnitType;
        mamValue += type == UnitType.Mammalia ? count : 0;
        repValue += type == UnitType.Reptilia ? count : 0;
        bugValue += type == UnitType.Bug ? count : 0;
        return count;
    }

    protected override void FixedUpdate()
    {
        if (isOver)
            return;
        foreach (var unit in unitList)
        {
            if (!isBoss)
                March(unit);
            else if (unit.TargetUnit is null && !unit.IsInReach(Druid))
                unit.CompusionMove(unit.DirectionTo(Druid));
        }
        foreach (var hunter in rushUnitList)
            March(hunter);
    }

    private static void March(OwnerUnitObject unit)
    {
        if (unit.TargetUnit is not null)
            return;
        var way = new Vector2(0, Druid.Position.Y - Overrun - unit.Position.Y);
        if (way.Length() <= AlertDistance && unit.unitTargetListener is { } listener && listener.GetRange() < AlertSight)
            listener.SetRange(AlertSight);
        unit.CompusionMove(way.Normalized());
    }

    private void StartLevel(int level)
    {
        currentLevel = level;
        (currentInfo, currentSpawnCount) = currentNecroInfo.Level(level);
        StartRoutine(ZombieSpawnProc());
    }

    private IEnumerator<Wait> ZombieSpawnProc()
    {
        zombieBossObject.Cast(Sounds.ZombieSummonSpell);
        yield return Wait.Seconds(1);

        isSpawning = true;
        foreach (var group in Rng.Pick(currentInfo).NecroSpawnInfoList)
        {
            yield return Wait.Seconds(group.Delay * DelayScale);
            var point = spawnPosObjectArray[group.SpawnPosIndex].Position - new Vector2(0, Rng.Range(0f, SummonScatter));
            SpawnMonseter(group.AnimalIndex + startAnimalIndex, point, group.Count, isUnit: true);
            EffectManager.Spawn(Effects.ZombieRevive, point, 1);
            SoundManager.Instance.Play(Sounds.ZombieSummon.Any(), 0.5f);
        }
        isSpawning = false;
    }

    private IEnumerator<Wait> HunterProc()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(20f, 40f));
            SpawnHunter(isBombBug: Chance.OneIn(2));
        }
    }
}
