using AnimalInfo = Thornkeep.Game.AnimalFieldObject.AnimalInfo;

namespace Thornkeep.Game;

// The wild packs, the trader and the tutorial's mice.
public partial class GameManager
{
    /// <summary>No pack spawns while more units than this are listed.</summary>
    protected const int MostListedUnits = 30;

    protected const float TraderPeriod = 200;

    private const int SpawnDraws = 11;
    private const int ElitePercent = 11;
    private const int EliteMaxRange = 5;
    private const int TraderShopTypes = 4;
    private const int TutorialFollowers = 6;

    /// <summary>The weights of pack sizes, from a lone animal at 0 to the entry's largest pack at 1.</summary>
    public Curve spawnRatioCurve { get; init; } = new((0, 0.9f), (0.25f, 1), (1, 0.2f));

    public SceneObject? tutorialMousePosObject { get; set; }

    /// <summary>The trader spawned last.</summary>
    public UnitObject? tribeObject { get; private set; }

    /// <summary>Seconds since the last packs.</summary>
    protected float time { get; set; }

    /// <summary>Seconds since the last trader.</summary>
    protected float tribeTime { get; set; }

    /// <summary>A catchable wild leader with followers of its kind. The manager does not list them.</summary>
    public OwnerUnitObject SpawnMonseter(int uniqueID, Vector2 position, int count)
    {
        var leader = UnitSpawner.SpawnPack(uniqueID, position, count);
        leader.SetCatch(true);
        return leader;
    }

    /// <summary>One wild pack just out of sight, ahead of a druid who is walking.</summary>
    public virtual void SpawnMonseterPlayerAround(AnimalInfo? animalInfo, Collider col, bool isElite)
    {
        if (animalInfo is null || unitList.Count > MostListedUnits || FindSpawnPoint(col, DrawPackPoint) is not { } point)
        {
            return;
        }

        var leaderID = isElite ? animalInfo.OwnerUniqueID : LeaderOf(animalInfo.OwnerUniqueID);
        var leader = UnitSpawner.SpawnPack(leaderID, point);
        var isShifted = leaderID != animalInfo.OwnerUniqueID;
        leader.SetCatch(!isShifted);

        var count = DrawFollowerCount(animalInfo, isElite);
        var likeLeader = isShifted ? Rng.Range(0, 2) : 0;
        for (var i = 0; i < count; i++)
        {
            var id = i < likeLeader ? leaderID : animalInfo.ChildUniqueID;
            var follower = leader.AddChildUnit(id);
            follower.SetCatch(IsCatchablePlace(i) && (!isShifted || id == animalInfo.OwnerUniqueID));
            Enlist(follower);
        }

        Enlist(leader);
        if (Profile is { IsTutorial: false, TutorialKey: "move_mouse" or "taming_mouse" })
        {
            HoldUntilChase(leader);
        }
    }

    /// <summary>The travelling trader and a companion, unless the last one is still about.</summary>
    public void SpawnTribe(Collider col)
    {
        if (tribeObject is { IsDestroyed: false, Owner.IsActive: true } || FindSpawnPoint(col, DrawTraderPoint) is not { } point)
        {
            return;
        }

        var trader = UnitSpawner.Create<OwnerUnitObject>(UnitIds.ShortNative, point);
        trader.SetOwner();
        trader.SetMass(1000);
        var companion = trader.AddChildUnit(UnitIds.LongNative);
        companion.SetMass(100);
        trader.Owner.Tag = companion.Owner.Tag = UnitObject.NoTag;
        TongJi.instance?.Statistics_event("Traders_appeared", 2);

        // The first kind of shop sells animals, for which a full party has no room.
        var shopType = Rng.Range(0, TraderShopTypes);
        if (shopType == 0 && Profile.GetAllAnimalList().Count >= Profile.GetMaxAnimalCount())
        {
            shopType = Rng.Range(1, TraderShopTypes);
        }

        (trader as ShortNativeObject)?.SetShopObject((TribeShopType)shopType);
        unitList.AddRange([companion, trader]);
        tribeObject = trader;
    }

    /// <summary>Seeds the three packs of harmless mice that a new player learns to fight on.</summary>
    public void TutorialSetting()
    {
        if (!Profile.IsTutorialAt("move_mouse") || tutorialMousePosObject is not { } spot)
        {
            return;
        }

        TutorialManager.Instance?.StartTutorial("move_mouse");
        SpawnTutorialPack(spot.Position).AIUnitObject?.AddTraceEvent(() => TutorialManager.Instance?.EndTutorial("move_mouse"));
        SpawnTutorialPack(spot.Position + new Vector2(2, 0));
        SpawnTutorialPack(spot.Position - new Vector2(2, 0));
    }

    protected override void Update()
    {
        if (AnimalFieldList is not [.., var field] || isStop || !HasPools)
        {
            return;
        }

        time += Time.Delta;
        tribeTime += Time.Delta;
        if (tribeTime >= TraderPeriod)
        {
            SpawnTribe(field.collider2D);
            tribeTime = 0;
        }

        if (time < field.SpawnTime)
        {
            return;
        }

        time = 0;
        SpawnMonseterPlayerAround(field.GetAnimal(IsNight), field.collider2D, false);
        var isElite = IsNight && Rng.Range(0, 100) < ElitePercent && Units.Stages[CurrentStageIndex].NightElites.Length > 0;
        SpawnMonseterPlayerAround(isElite ? DrawNightElite() : field.GetAnimal(IsNight), field.collider2D, isElite);
    }

    /// <summary>Every second follower, from the third on, can be tamed.</summary>
    protected static bool IsCatchablePlace(int followerIndex) => followerIndex > 0 && followerIndex % 2 == 0;

    /// <summary>A place for a pack, which may yet be blocked or outside the field.</summary>
    protected static Vector2 DrawPackPoint() => Druid.Position + DrawHeading(30) * Rng.Range(10f, 12f);

    /// <summary>Whether anything lies on a point, apart from the triggers that cover the ground.</summary>
    protected static bool IsBlocked(Vector2 point) => Physics.Probe(point, ~(Layer.AnimalField | Layer.GemRadar)) is not null;

    /// <summary>Freezes a pack until its leader first gives chase.</summary>
    protected static void HoldUntilChase(OwnerUnitObject leader)
    {
        OwnerUnitObject[] pack = [leader, .. leader.unitList];
        void Hold(bool isHeld) => Array.ForEach(pack, unit => unit.IsStop = isHeld);
        Hold(true);
        leader.AIUnitObject?.AddTraceEvent(() => Hold(false));
    }

    protected int DrawFollowerCount(AnimalInfo animalInfo, bool isElite, int fewest = 0)
    {
        if (isElite)
        {
            return Rng.Range(animalInfo.MinRange, animalInfo.MaxRange);
        }

        var weights = new float[Math.Max(0, animalInfo.MaxRange - 1)];
        for (var size = Math.Max(0, fewest); size < weights.Length; size++)
        {
            weights[size] = spawnRatioCurve.Evaluate((float)size / animalInfo.MaxRange);
        }

        return MyHelper.GetRatioIndex(weights);
    }

    /// <summary>Takes a fresh wild unit into the manager's care, asleep if it is night and no torch burns.</summary>
    protected void Enlist(OwnerUnitObject unit)
    {
        // The pool may hand back a unit that was put away since the last sweep.
        if (!unitList.Contains(unit))
        {
            unitList.Add(unit);
        }

        unit.SetNight(IsNight && !Profile.TorchTimer.IsCooltimeNoDelay());
    }

    private static Vector2 DrawTraderPoint() => Druid.Position + DrawHeading(60) * Rng.Range(6, 8);

    private static Vector2 DrawHeading(float cone) =>
        Joystick.stickDir == Vector2.Zero ? Rng.OnUnitCircle : Joystick.stickDir.Normalized().Turned(Rng.Range(-cone, cone));

    private static Vector2? FindSpawnPoint(Collider field, Func<Vector2> draw)
    {
        var point = draw();
        for (var draws = 1; draws < SpawnDraws && !field.Contains(point); draws++)
        {
            point = draw();
        }

        return IsBlocked(point) || Druid.Position.X > CaveEdge ? null : point;
    }

    /// <summary>The species whose row names a leader has its packs led by that one, which cannot be tamed there, or by its own kind.</summary>
    private static int LeaderOf(int id) => Units.GetData(id) switch
    {
        { LedBy: 0 } or null => id,
        { LedBy: var leader, LedOneIn: 1 } => leader,
        { LedBy: var leader, LedOneIn: var oneIn } => Chance.OneIn(oneIn) ? leader : id,
    };

    /// <summary>A pack of one of the stage's night elites, or none where the stage has none.</summary>
    private AnimalInfo? DrawNightElite()
    {
        if (Units.Stages[CurrentStageIndex].NightElites is not [var first, var last])
            return null;
        var id = first + Rng.Range(0, last - first + 1);
        return new AnimalInfo { OwnerUniqueID = id, ChildUniqueID = id, MaxRange = EliteMaxRange };
    }

    private OwnerUnitObject SpawnTutorialPack(Vector2 position)
    {
        var leader = SpawnMonseter(UnitIds.Mouse, position, TutorialFollowers);
        leader.UnitAttackDamage = 1;
        for (var i = 0; i < leader.unitList.Count; i++)
        {
            leader.unitList[i].UnitAttackDamage = 1;
            leader.unitList[i].SetCatch(IsCatchablePlace(i));
        }

        HoldUntilChase(leader);
        return leader;
    }
}
