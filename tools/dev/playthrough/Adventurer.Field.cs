/*
 * Decides what the scripted player does during one trip into a stage. On arrival PlanTrip fixes
 * the hunting ground, the strength to compare with later, and whether this trip is for the boss.
 * After that Roam is called once a move and picks a single action from a fixed order of
 * priorities, so longer walks are made of many short calls that each steer a little. The trip's
 * fields carry the plan between those calls, and partyThatTried outlives the trip to hold back a
 * second try at the boss.
 */
namespace Thornkeep.Dev;

// A trip into a stage: hunting, taming, healing, and in the end the boss.
internal sealed partial class Adventurer
{
    /// <summary>About as far as a player sees.</summary>
    private const float Sight = 5;

    /// <summary>
    /// In minutes, as compared with Minutes in IsTimeToGoHome.
    /// </summary>
    private const float LongestTrip = 5, ShortestTrip = 3;
    /// <summary>
    /// Hurt is a share both of the druid's health and of the party's strength at the start;
    /// NearlyWhole is a share of the farm's places.
    /// </summary>
    private const float Hurt = 0.45f, NearlyWhole = 0.7f;
    private const float WellRange = 30;

    /// <summary>The party hunts where it is so many times as strong as one of the animals.</summary>
    private const float SafeOdds = 12;

    /// <summary>
    /// Seeded from the device, so the same seed gives the same sequence of draws for waypoints.
    /// </summary>
    private readonly Random dice = new(game.Device.Seed);
    /// <summary>
    /// partyThatTried starts at 0, so the demand for growth does not hold back the first try at the
    /// boss.
    /// </summary>
    private float tripStart, waypointTime, partyAtStart, partyThatTried;
    private Vector2 waypoint;
    private int huntingGround;
    private bool isAfterBoss;

    /// <summary>
    /// The stage counts from 0 but the maps from 1, so stage 0 plays on "stage1".
    /// </summary>
    private MapLayout Map => MapLayout.Named($"stage{stage + 1}");

    private MapData.Spot BossCave => Map.Data.Spots.First(spot => spot.Kind == "boss-cave");

    /// <summary>
    /// The root of total health times total damage per second. Two equal fighters have twice the
    /// health and twice the damage, so they count exactly twice as much as one. Health is the
    /// current one, so wounds lower the result: a party at half health has about 0.71 of its
    /// strength.
    /// </summary>
    private float PartyStrength => MathF.Sqrt(
        Druid.unitList.Append(Druid).Sum(unit => (float)unit.UnitHP)
        * Druid.unitList.Append(Druid).Sum(unit => unit.UnitAttackDamage / unit.UnitAttackSpeed));

    private void PlanTrip()
    {
        (tripStart, partyAtStart, waypointTime) = (Minutes, PartyStrength, float.MinValue);
        var lacking = Lacking();
        // Areas without day packs are left out, since Mean would divide zero by zero for them.
        // Index is taken before sorting, so it still matches what AreaIndexAt returns, while rank
        // below is the place in order of danger. Rank 0 is let through however weak the party is,
        // so there is a ground to choose. At strength 600 the others may have a danger of up to
        // 50.
        var grounds = Map.Data.Areas.Index().Where(area => area.Item.Day.Length > 0).OrderBy(area => Danger(area.Item)).ToList();
        huntingGround = grounds.Where((area, rank) => rank == 0 || Danger(area.Item) * SafeOdds <= partyAtStart)
            .MaxBy(area => Yield(area.Item, lacking)).Index;

        // The boss is tried in the stage's last outfit, and after a defeat only once the party has grown.
        var lastOutfit = EquipmentDataTable.Instance.WeaponDataDic[Loadout.ByStage[stage + 1].Weapon];
        // After a try at strength 1000 the party needs more than 1100. It must also be fit for the
        // most dangerous ground, and both worn pieces are measured by UpgradeGold against the
        // weapon that Loadout lists for this stage.
        isAfterBoss = partyAtStart > partyThatTried * 1.1f && Danger(grounds[^1].Item) * SafeOdds <= partyAtStart
            && Worn.All(piece => piece.UpgradeGold >= lastOutfit.UpgradeGold);
        Note($"to {(isAfterBoss ? "the boss" : Map.Data.Areas[huntingGround].Name)} with {Druid.unitList.Count} animals, "
            + $"strength {partyAtStart:0}, {Profile.UserGold} gold, lacking {lacking}");
    }

    /// <summary>
    /// Adds up the next wished weapon and armour only. If one lacks (3, 0, 0) and the other (1, 2,
    /// 0), the result is (4, 2, 0).
    /// </summary>
    private Vector3 Lacking() =>
        Wishes().SelectMany(pieces => pieces.Take(1)).Aggregate(Vector3.Zero, (sum, piece) => sum + Shortfall(piece));

    private static float Danger(MapData.Area area) => Mean(area, Strength);

    /// <summary>
    /// Weighs gold by how much the species' material is needed. When (3, 4, 0) is lacking, the
    /// length is 5 and the factors are 0.9, 1.1 and 0.3. The floor of 1 avoids a division by zero
    /// when nothing is lacking.
    /// </summary>
    private static float Yield(MapData.Area area, Vector3 lacking) =>
        Mean(area, id => Units[id].EndGold * (0.3f + lacking[TabOf(id)] / MathF.Max(1, lacking.Length())));

    /// <summary>
    /// An average by weight: values 10 and 30 with weights 3 and 1 give 15.
    /// </summary>
    private static float Mean(MapData.Area area, Func<int, float> of) =>
        area.Day.Sum(pack => pack.Weight * of(pack.Id)) / area.Day.Sum(pack => pack.Weight);

    /// <summary>
    /// The order of the branches matters. The cave comes first because the errands below it belong
    /// to the open map, and healing comes before the boss. A trip to the boss is not ended by the
    /// clock, as that branch stands above the one for going home. A nearest foe of more than a
    /// sixth of the starting strength is avoided even if another is already being fought.
    /// </summary>
    private void Roam()
    {
        if (!Druid.IsLife || Druid.IsStun || AnswerTaming())
            return;

        var foe = Druid.TargetUnit is { IsLife: true, Owner.Layer: Layer.Enermy } target ? target : null;
        if (Druid.Position.X > GameManager.CaveEdge)
            FightInCave();
        else if (Druid.HPRatio < Hurt)
            Recover();
        else if (isAfterBoss)
            MarchOnBoss();
        else if (IsTimeToGoHome())
            GoHome();
        else if (Tactics.NearestFoe(Druid.Position, Sight) is { } elite && Strength(elite.UnitData.UniqueID) * SafeOdds > 2 * partyAtStart)
            Shun(elite);
        else if (Map.AreaIndexAt(Druid.Position) != huntingGround)
            Wander();
        else if (foe is not null)
            game.Steer(Tactics.Against(Druid, foe));
        else if (NearestBody() is { } body)
            StepToward(body.Position, reach: 1);
        else if (Tactics.NearestFoe(Druid.Position, Sight) is { } prey)
            StepToward(prey.Position, reach: 1);
        else
            Wander();
    }

    /// <summary>
    /// Goes home sooner when there is something to do there, or at any time once less than 45% of
    /// the starting strength is left.
    /// </summary>
    private bool IsTimeToGoHome() => Minutes - tripStart > (GearToBuy() is not null || IsPetLessonDue ? ShortestTrip : LongestTrip)
        || PartyStrength < partyAtStart * Hurt;

    private UnitObject? NearestBody() => Physics.OverlapCircleAll(Druid.Position, Sight, Layer.Enermy)
        .Select(UnitObject.Of)
        .Where(unit => unit is { IsLife: false, IsCatch: true, IsTaming: false })
        .MinBy(unit => Vector2.DistanceSquared(unit!.Position, Druid.Position));

    /// <summary>Tames while there is room, unless the party is nearly whole and the next piece of gear wants the material.</summary>
    private bool AnswerTaming()
    {
        // A hurt druid with a live target leaves the pop-up alone, so that Roam can go on to
        // Recover.
        if (Druid.TargetUnit is { IsLife: true, Owner.Layer: Layer.Enermy } && Druid.HPRatio < Hurt)
            return false;

        // Without a pop-up on show the move is not used up here; Roam may then walk to the body.
        if (NearestBody() is not { } body || GUIManager.Instance?.TamingUI.GetTamingUI(body) is not { isShow: true } popup)
            return false;

        // The pop-up can close while this time runs, which is why isShow is tested again below.
        // Even then the move counts as spent.
        game.Steer(Vector2.Zero);
        game.Run(0.4f);
        // With 10 places, 7 animals are enough to prefer a lacking material to one more animal.
        var isWanted = Profile.AnimalList.Count >= NearlyWhole * Profile.GetMaxAnimalCount() && Profile.TutorialKey != TamingUI.KillLesson
            && Lacking()[TabOf(body.UnitData.UniqueID)] > 0;
        var answer = Profile.IsMaxTaming() || isWanted ? popup.GetNoObject() : popup.GetYesObject();

        // A bubble over the answer, such as the signpost's that leads home, is walked away from rather than pressed.
        if (popup.isShow && UserInterface.Current.WidgetAt(answer.ScreenRect.Center)?.IsWithin(answer) != true)
        {
            Note("walks off from a covered answer");
            Wander();
            return true;
        }

        if (popup.isShow)
            game.TapAt(answer.ScreenRect.Center);
        return true;
    }

    /// <summary>
    /// Steers away at an angle and makes the waypoint stale, so that Wander draws a new one instead
    /// of heading back to the same foe.
    /// </summary>
    private void Shun(UnitObject foe)
    {
        game.Steer(foe.DirectionTo(Druid).Turned(40));
        waypointTime = float.MinValue;
    }

    private void Wander()
    {
        // A waypoint is replaced on arrival or after a minute, so one that can't be reached does
        // not hold the player for long. The new one is first steered for on the next call.
        if (Minutes - waypointTime > 1 || StepToward(waypoint, reach: 2))
            (waypoint, waypointTime) = (DrawWaypoint(), Minutes);
    }

    /// <summary>A free place on the hunting ground, not far off, and clear of the elites' camps.</summary>
    private Vector2 DrawWaypoint() => Enumerable.Range(0, int.MaxValue)
        .Select(_ => (new Vector2(dice.NextSingle(), dice.NextSingle()) - new Vector2(0.5f)) * Map.Data.Size * 0.8f)
        .Where(place => Map.AreaIndexAt(place) == huntingGround && !Map.RegionAt(place).IsSolid && WayFinder.IsFree(place))
        .Where(place => Vector2.Distance(place, Druid.Position) > 4 * Sight)
        .Where(place => !Map.Data.Spots.Any(spot => spot.Units.Length > 0 && Vector2.Distance(spot.At, place) < 3 * Sight))
        .Take(4)
        .MinBy(place => Vector2.Distance(place, Druid.Position));

    private void Recover()
    {
        if (!DrinkAtWell(Druid.Position))
            GoHome();
    }

    /// <summary>Makes for the well nearest to a place and watches its video; false if none is near and ready.</summary>
    private bool DrinkAtWell(Vector2 place)
    {
        // Only the nearest well counts: if it is not ready, a farther one is not tried. True is
        // returned while still on the way too, which tells the caller that the move is taken.
        var well = Statics.Require<GameManager>().mapObject.healObjects.MinBy(each => Vector2.Distance(each.Position, place));
        if (well is not { IsReady: true } || Vector2.Distance(well.Position, place) > WellRange)
            return false;

        if (StepToward(well.Position, reach: 1.5f))
        {
            game.Run(0.4f);
            game.PressBubble();
            game.RunUntil(() => !well.IsReady || !Druid.IsLife, 60);
            Note("drank at a well");
        }

        return true;
    }

    /// <summary>Walks to the signpost. The wild animals are slower, and are left behind.</summary>
    private void GoHome()
    {
        if (!StepToward(Map.Data.Spots.First(spot => spot.Kind == "home").At, reach: 1))
            return;

        game.Run(0.4f);
        game.PressBubble();
        Note($"home at {100 * Druid.HPRatio:0}% with {Druid.unitList.Count} animals");
    }

    private void MarchOnBoss()
    {
        // Drinks first if below 90% of the starting strength and a well near the cave is ready;
        // otherwise walks on to a point just below the cave's spot.
        if ((PartyStrength < 0.9f * partyAtStart && DrinkAtWell(BossCave.At)) || !StepToward(BossCave.At - Vector2.UnitY, reach: 0.5f))
            return;

        game.Run(0.4f);
        game.PressBubble();
        // Recorded on entry, whatever the outcome, for the test of growth in PlanTrip.
        partyThatTried = partyAtStart;
        Note($"into the cave, strength {PartyStrength:0}");
    }

    private void FightInCave()
    {
        // Looks across the width of the room rather than Sight. With no foe found, the last
        // steering stays in force.
        if (Tactics.NearestFoe(Druid.Position, CaveRoom.Width) is { } foe)
            game.Steer(Tactics.Against(Druid, foe));
    }
}
