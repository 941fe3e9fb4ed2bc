/*
 * Fills the sea with packs, traders and bosses, in place of the base manager's spawning rules.
 * Update runs the timers and picks a spawner: around the druid on a field, or inside a segment
 * ahead in a cave. Both search for a free point and end in SpawnPack, which enlists the pack in
 * the shared unitList. Bosses take a separate path, from the delayed call in AwaitMidBoss to
 * SpawnBoss.
 */
using AnimalInfo = Thornkeep.Game.AnimalFieldObject.AnimalInfo;

namespace Thornkeep.Game;

// The sea's packs and bosses.
public partial class Stage4GameManager
{
    private const string MidBossWait = "MidBoss";
    private const int PointDraws = 101;
    private const int SegmentsAhead = 2;
    private const float BossMass = 1000, BossScale = 1.5f;

    /// <summary>
    /// The last segment for which a pack was tried, which keeps Update from filling the same one at
    /// each interval. It is set before the attempt, so a failed one is not repeated while that
    /// segment stays current.
    /// </summary>
    private CaveGroundObject? currentCaveGroundObj;

    /// <summary>A lone boss, larger and tougher than its kind. It is not listed, and so outlives a change of area.</summary>
    public OwnerUnitObject SpawnBoss(int uniqueID, Vector2 position, int hpFactor, int attackFactor)
    {
        var boss = SpawnMonseter(uniqueID, position, 0);
        boss.SetMass(BossMass);
        boss.ApplyScale(BossScale);
        // The maximum is raised first and then copied to the current health: 200 with a factor of
        // 15 gives 3000 for both.
        boss.UnitHP = boss.UnitMaxHP *= hpFactor;
        boss.UnitAttackDamage *= attackFactor;
        boss.Cry();
        CamManager.Instance?.MakeRoomFor(boss);
        return boss;
    }

    public override void SpawnMonseterPlayerAround(AnimalInfo? animalInfo, Collider col, bool isElite)
    {
        if (animalInfo is null || unitList.Count > MostListedUnits || col.IsDestroyed || Druid.Position.X > CaveEdge)
            return;

        for (var draw = 1; draw <= PointDraws; draw++)
        {
            var point = DrawPackPoint();
            // The first 100 draws must lie within the field. The last may fall outside it, but
            // must still be unblocked, or be cave floor in a cave.
            if ((draw == PointDraws || col.Contains(point)) && (IsCave ? IsCaveFloor(point) : !IsBlocked(point)))
            {
                SpawnPack(animalInfo, point, isElite, isInCave: IsCave);
                return;
            }
        }
    }

    /// <summary>One wild pack inside a segment of a cave, where it is never night.</summary>
    public void SpawnMonseterCave(AnimalInfo? animalInfo, BoxCollider col, bool isElite)
    {
        if (animalInfo is null || unitList.Count > MostListedUnits)
            return;

        // Keeps a margin of 1, before scaling, on each side: a 12 by 8 box at scale 1 reaches 5
        // and 3 from its centre.
        var reach = (col.Size - new Vector2(2)) * col.Owner.LocalScale / 2;
        for (var draw = 0; draw < PointDraws; draw++)
        {
            var point = col.Position + new Vector2(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y));
            if (IsCaveFloor(point))
            {
                SpawnPack(animalInfo, point, isElite, isInCave: true);
                return;
            }
        }
    }

    protected override void Update()
    {
        if (AnimalFieldList is not [.., var field] || isStop)
            return;

        // The time is added only when the first test passes, so the trader's clock stands still in
        // caves.
        if (!IsCave && (tribeTime += Time.Delta) >= TraderPeriod)
        {
            SpawnTribe(field.collider2D);
            tribeTime = 0;
        }

        if ((time += Time.Delta) < field.SpawnTime)
            return;

        time = 0;
        if (!IsCave)
        {
            SpawnMonseterPlayerAround(field.GetAnimal(IsNight), field.collider2D, false);
        }
        else if (caveObject?.GetCurrentGround(SegmentsAhead) is { } segment && segment != currentCaveGroundObj)
        {
            currentCaveGroundObj = segment;
            SpawnMonseterCave(field.GetAnimal(false), segment.FieldCollider, false);
        }
    }

    /// <summary>
    /// IsBlocked ignores the ground triggers, so a second probe must confirm that there is ground
    /// at all.
    /// </summary>
    private static bool IsCaveFloor(Vector2 point) => !IsBlocked(point) && Physics.Probe(point, Layer.AnimalField) is not null;

    /// <summary>Only the leader of a sea pack can be tamed.</summary>
    private void SpawnPack(AnimalInfo animalInfo, Vector2 point, bool isElite, bool isInCave)
    {
        var leader = SpawnMonseter(animalInfo.OwnerUniqueID, point, 0);
        // Sizes below the minimum get no weight. With MinRange 3 and MaxRange 6, 2 to 4 followers
        // are drawn, a pack of 3 to 5 with its leader. An elite pack ignores this floor.
        for (var count = DrawFollowerCount(animalInfo, isElite, fewest: animalInfo.MinRange - 1); count > 0; count--)
            leader.AddChildUnit(animalInfo.ChildUniqueID);

        foreach (var unit in leader.unitList.Append(leader))
        {
            // Enlist applies the hour outside, so the cave's correction has to come after it.
            Enlist(unit);

            // The night outside does not reach into a cave.
            if (isInCave)
                unit.SetNight(false);
        }
    }

    private void AwaitMidBoss(Stage4MapObject field)
    {
        if (SeaAreas.MidBossOf(CurrentFieldIndex) is not { } id)
            return;

        // The boss and the field are fixed when the wait begins, not looked up again when it ends.
        MyHelper.Instance.WaitCallEvent(Owner, MidBossWait, Rng.Range(180, 360), () =>
        {
            SoundManager.Instance.Play(Sounds.Fanfare);
            var boss = SpawnBoss(id, field.GetMidBossPos(), hpFactor: 15, attackFactor: 2);
            ShowMessage(LocalizingDataManager.Instance.GetText("{0} appeared in this area.").Replace("{0}", boss.UnitData.Name));
        });
    }
}
