/*
 * Checks what a stage puts on its field and when: packs, night elites, cages, the trader and the
 * scenes that interrupt play. Most tests start a game, hand the stage's spawner an entry of their
 * own and read the result from the stage's unitList. Where chance decides, Harvest repeats a step
 * many times and notes each unit, and ClearAway empties the list between steps, because a stage
 * with more than 30 units spawns no more. Stage finds the running game's manager, so a test must
 * start its game before using it.
 */
using AnimalInfo = Thornkeep.Game.AnimalFieldObject.AnimalInfo;

namespace Thornkeep.Tests;

public class StageManagerTests
{
    /// <summary>
    /// Looked up at each use and not kept, so it gives the present manager even after a test has
    /// entered a stage again.
    /// </summary>
    private static GameManager Stage => Statics.Require<GameManager>();

    [Fact]
    public void PacksAppearOutOfSightKeepToTheirSizeAndStopAboveThirtyUnits()
    {
        using var game = TestGame.InStage(1);
        var entry = new AnimalInfo { OwnerUniqueID = UnitIds.Deer, ChildUniqueID = UnitIds.Rabbit, MaxRange = 5 };

        for (var call = 0; call < 100; call++)
        {
            Stage.SpawnMonseterPlayerAround(entry, Stage.LastField!.collider2D, isElite: false);
        }

        // A pack has at most four units here, so one that starts when there are 30 brings the
        // count to 34 and the next call adds nothing.
        Assert.InRange(Stage.unitList.Count, 31, 34);
        Assert.All(Stage.unitList.Where(unit => unit.ownerUnit is null), leader =>
        {
            Assert.True(leader is { IsCatch: true, UnitData.UniqueID: UnitIds.Deer });
            // Packs come in a ring 10 to 12 units from the druid; the hundredths allow for
            // rounding.
            Assert.InRange(Vector2.Distance(leader.Position, game.Druid.Position), 9.99f, 12.01f);
            // Only the third follower can be tamed. A leader with two expects false, false, and
            // one with none expects an empty list. A fourth follower would fail, as the array has
            // three entries.
            Assert.Equal(new[] { false, false, true }.Take(leader.unitList.Count), leader.unitList.Select(follower => follower.IsCatch));
        });
    }

    [Theory]
    [InlineData("always")]
    [InlineData("sometimes")]
    [InlineData("never")]
    public void A_pack_is_led_as_its_species_row_says_and_only_the_listed_species_can_be_tamed(string led)
    {
        var rows = UnitCatalogue.Shipped.Units.ToDictionary(row => row.Id);
        bool IsLed(UnitCatalogue.Row row) => led switch
        {
            "always" => row is { LedBy: not null, LedOneIn: 1 },
            "sometimes" => row is { LedBy: not null, LedOneIn: > 1 },
            _ => row.LedBy is null,
        };
        // The example is taken from the shipped maps, so the test follows changes in the data.
        // First throws if stages 1 to 3 list no species that is led in the way asked for.
        var (stage, listed) = Enumerable.Range(1, 3).SelectMany(stage => SpeciesInPlayTests.MapsOf(stage)
            .SelectMany(map => map.Areas).SelectMany(area => area.Day).Select(pack => (stage, pack.Id)))
            .First(found => IsLed(rows[found.Id]));
        // A species without a leader of its own is led by its own kind.
        var leader = rows[listed].LedBy ?? listed;
        using var game = TestGame.InStage(stage);
        var entry = new AnimalInfo { OwnerUniqueID = listed, ChildUniqueID = listed, MaxRange = 5 };

        // Forty packs make it very likely that a species led only sometimes shows both kinds of
        // leader.
        var spawned = Harvest(40, () => Stage.SpawnMonseterPlayerAround(entry, Stage.LastField!.collider2D, isElite: false));

        // Only "sometimes" keeps both ids; otherwise just the leader's is kept. Distinct folds the
        // two into one when a species leads itself.
        Assert.Equal(new[] { listed, leader }.Where(id => led == "sometimes" || id == leader).Distinct().Order(), spawned.Where(unit => unit.IsLeader).Select(unit => unit.Id).Distinct().Order());
        // A leader of another species must not be tameable, though it leads the pack.
        Assert.Equal([listed], spawned.Where(unit => unit.IsCatch).Select(unit => unit.Id).Distinct());
    }

    [Fact]
    public void At_night_the_packs_of_a_species_whose_row_says_night_are_up_and_the_others_sleep()
    {
        using var game = TestGame.InQuietStage(1);
        Stage.SetNight();
        var first = UnitCatalogue.Shipped.Stages[0];
        // Rows that say nothing of the night are left out, since the test could not tell what to
        // expect of them.
        var stated = UnitCatalogue.Shipped.Units.Where(row => first.Holds(row.Id) && row.Night is not null).ToList();

        Assert.All([true, false], isUp =>
        {
            var species = stated.First(row => row.Night == isUp).Id;
            var entry = new AnimalInfo { OwnerUniqueID = species, ChildUniqueID = species, MaxRange = 5 };
            Stage.SpawnMonseterPlayerAround(entry, Stage.LastField!.collider2D, isElite: false);
            Assert.NotEmpty(Stage.unitList);
            Assert.All(Stage.unitList, unit => Assert.Equal(!isUp, unit.IsSleep));
            // Both cases share one game, so the first pack has to go before the second is checked.
            ClearAway();
        });
    }

    /// <summary>
    /// The index counts from 0 and InStage from 1, hence the added one.
    /// </summary>
    public static TheoryData<int> StagesWithNightElites() =>
        [.. UnitCatalogue.Shipped.Stages.Index().Where(stage => stage.Item.NightElites.Length > 0).Select(stage => stage.Index + 1)];

    [Theory]
    [MemberData(nameof(StagesWithNightElites))]
    public void AStagesElitesComeOnlyAtNight(int stage)
    {
        using var game = TestGame.InStage(stage);
        // A spawn time of 0 makes a pack due without the usual wait, so a few hundred steps are
        // enough. The field is given no animals of its own, so what comes from it at night are the
        // elites.
        var hasty = new AnimalFieldObject(Stage.LastField!.collider2D) { SpawnTime = 0 };
        game.Run(0.5f);
        Stage.AddAnimalField(hasty);
        // Packs that came before the field was changed would otherwise be counted as spawned by
        // day.
        ClearAway();

        Assert.Empty(Harvest(100, () => game.Step()));
        Stage.SetNight();
        // The harvest must hold every elite of the stage and nothing else, so it takes enough
        // steps for each to be drawn.
        Assert.Equal(NightElitesOf(stage), Harvest(400, () => game.Step()).Select(unit => unit.Id).Distinct().Order());
    }

    public static TheoryData<int> FirstStageNightElites() => [.. NightElitesOf(1)];

    [Theory]
    [MemberData(nameof(FirstStageNightElites))]
    public void TheLargestNightElitePackOfTheFirstStageThinsANewHerdButLeavesIt(int elite)
    {
        const int herd = 10;
        // The mice are put in the profile before the stage starts, so the druid arrives with the
        // whole herd.
        using var game = TestGame.InQuietStage(1, profile => Enumerable.Range(0, herd).ToList().ForEach(_ => profile.AddAnimal(UnitIds.Mouse)));
        Stage.SetNight();
        var leader = game.SpawnWild(elite, followers: 4, at: game.Druid.Position + new Vector2(0, 3));
        // The pack is copied now, because the leader's own list may change as its followers fall.
        OwnerUnitObject[] pack = [leader, .. leader.unitList];

        game.FightUntil(() => pack.All(unit => !unit.IsLife) || game.Druid.HasFallen, seconds: 120);

        Assert.False(game.Druid.HasFallen);
        // At least one of the ten mice must fall and at least three must live, so the pack can be
        // neither harmless nor ruinous.
        Assert.InRange(game.Druid.unitList.Count, 3, herd - 1);
    }

    [Fact]
    public void ANewPlayerIsToldAtDuskWhatTheNightBringsAndWhatTheTorchIsFor()
    {
        // False stands for a player whose tutorial is still to be done, which is the reverse of
        // what the name suggests.
        using var game = TestGame.InQuietStage(1, profile => profile.IsTutorial = false);
        var timer = game.Profile.GameTimer;
        timer.StartAdsBuff();

        // Night falls when NightLength is left. After 5 seconds dusk is 25 seconds off and nothing
        // shows; after 10 more it is 15 off and the hint is up.
        timer.SetCoolTime(game.Profile.NightLength + 30);
        game.Run(5);
        Assert.False(MessageBoxManager.Instance.HintPanel.isShow);
        game.Run(10);
        Assert.True(MessageBoxManager.Instance.HintPanel.isShow);
        // The hint comes while it is still day, and time stands still while it is read.
        Assert.Equal((false, 0f), (Stage.IsNight, Time.Scale));
        var shown = string.Join("\n", game.VisibleTexts());
        Assert.All(LoadSceneManager.NightTips, tip => Assert.Contains(tip, shown));

        game.Tap("OK");
        // Dusk is near again, within the time when the hint could come, but it has been shown once
        // and must not return.
        timer.SetCoolTime(game.Profile.NightLength + 10);
        game.Run(3);
        Assert.False(MessageBoxManager.Instance.HintPanel.isShow);
    }

    [Fact]
    public void FarPacksArePutAwayAndTheFieldFollowsTheDruid()
    {
        using var game = TestGame.InStage(1);
        game.RunUntil(() => Stage.unitList.Count > 0);
        var left = Stage.unitList.ToList();

        game.Druid.MovePosition(new Vector2(-56, 56));
        game.Run(2.1f);

        // A body put away may be used again near the druid, so an active unit is allowed as long
        // as it is far from the middle, where the old packs were.
        Assert.All(left, unit => Assert.False(unit.Owner.IsActive && unit.Position.Length() < 20));
        Assert.Equal(UnitIds.Wolf, Assert.Single(Stage.AnimalFieldList).animalInfo[^1].OwnerUniqueID);
        Assert.Equal("Howling Pines", GUIManager.Instance!.currentField?.AnimalFieldName);
    }

    [Fact]
    public void AFieldDrawsItsEntriesByWeight()
    {
        using var host = new HeadlessHost();
        // The ids 0, 1 and 2 get the weights 0, 3 and 1, so id 1 should take three draws in four
        // and id 0 none.
        var field = new AnimalFieldObject(new CircleCollider(1))
        {
            animalInfo = [.. new[] { 0, 3, 1 }.Select((weight, id) => new AnimalInfo { OwnerUniqueID = id, Ratio = weight })],
        };

        var draws = Enumerable.Range(0, 4000).CountBy(_ => field.GetAnimal(isNight: false)!.OwnerUniqueID).ToDictionary();

        Assert.False(draws.ContainsKey(0));
        // Of 4000 draws 3000 are expected. The margin of 120 is more than four standard
        // deviations, so chance hardly ever fails the test.
        Assert.InRange(draws[1], 2880, 3120);
        // The field has no entries for the night, and the draw then gives null.
        Assert.Null(field.GetAnimal(isNight: true));
    }

    [Fact]
    public void CagePlacementEndsWhenThereIsNoRoom()
    {
        using var game = TestGame.InStage(1);
        Assert.Equal(GameManager.CageCount, Scene.FindAll<TribeObject>().Count);
        // The obstacle covers the ground, so no place for a cage can be found. The call below has
        // to give up and return, not search for ever.
        Scene.Add(Zones.Obstacle(400, 400));

        Stage.SpawnPrisonObject(10);

        Assert.Equal(GameManager.CageCount, Scene.FindAll<TribeObject>().Count);
    }

    [Fact]
    public void FollowersOfASpawnedLeaderAreWildEvenWhenItsBodyLastServedTheDruid()
    {
        using var game = TestGame.InStage(1);
        var used = UnitSpawner.SpawnPack(UnitIds.Hog, new Vector2(60, 0), layer: Layer.Player);
        // Once inactive, the body is free to be used for the next hog.
        used.Owner.SetActive(false);

        var leader = Stage.SpawnMonseter(UnitIds.Hog, new Vector2(0, -8), 2);

        // Without this the layers below would prove nothing, as the leader might have a new body.
        Assert.Same(used, leader);
        Assert.All(leader.unitList, follower => Assert.Equal(Layer.Enermy, follower.Owner.Layer));
    }

    /// <summary>
    /// The limit belongs to the night: 225 seconds left is night, 226 is still day. Far off the
    /// field at 401, or with a time below zero, night does not fall.
    /// </summary>
    [Theory]
    [InlineData(226, 0, false)]
    [InlineData(225, 0, true)]
    [InlineData(225, 401, false)]
    [InlineData(-1, 0, false)]
    public void TheDayTimerTellsTheHourOnTheFieldOnly(int secondsLeft, float x, bool isNight)
    {
        using var game = TestGame.InStage(1);
        game.Profile.GameTimer.SetCoolTime(secondsLeft);
        game.Druid.Position = new Vector2(x, 0);

        Stage.SetDayTime();

        Assert.Equal(isNight, Stage.IsNight);
    }

    [Fact]
    public void TheTraderComesAfterTwoHundredSecondsNeverDoublesAndLeavesForGood()
    {
        using var game = TestGame.InStage(1);
        game.JumpTo(new Vector2(12, -32));
        // This field's packs are never due, so the long wait brings no animals and the list holds
        // the trader's group alone.
        Stage.AddAnimalField(new AnimalFieldObject(Stage.LastField!.collider2D) { SpawnTime = float.MaxValue });
        ClearAway();
        game.Run(195);
        Assert.Null(Stage.tribeObject);
        game.RunUntil(() => Stage.tribeObject is not null, seconds: 5);

        // While a trader is about, further calls must add nothing, so the two natives stay the
        // only units.
        for (var call = 0; call < 10; call++)
        {
            Stage.SpawnTribe(Stage.LastField!.collider2D);
        }

        Assert.Equal([UnitIds.LongNative, UnitIds.ShortNative], Stage.unitList.Select(unit => unit.UnitData.UniqueID));
        var group = Stage.unitList.ToList();

        game.Druid.MovePosition(new Vector2(-56, 56));
        game.Run(2.1f);

        // The trader's group is destroyed for good, where a pack left behind may only be made
        // inactive.
        Assert.All(group, unit => Assert.True(unit.IsDestroyed));
    }

    [Fact]
    public void TheTutorialsMiceWaitHarmlesslyUntilTheDruidComes()
    {
        using var game = TestGame.InStage(1, profile => (profile.IsTutorial, profile.TutorialKey) = (false, "move_mouse"));
        var mice = Scene.FindAll<OwnerUnitObject>().FindAll(unit => unit.UnitData.UniqueID == UnitIds.Mouse);
        // All 21 mice stand still and strike for only 1, and 9 of them can be tamed.
        Assert.Equal((21, 9), (mice.Count(mouse => mouse is { IsStop: true, UnitAttackDamage: 1 }), mice.Count(mouse => mouse.IsCatch)));

        game.Steer(new Vector2(0.1f, 1));

        game.RunUntil(() => mice.Exists(mouse => !mouse.IsStop));
    }

    [Fact]
    public void TheTRexSceneHoldsEveryoneStillAndPlaysOnce()
    {
        using var game = TestGame.InStage(1);
        var trigger = Scene.Find("t-rex")!;
        game.Druid.MovePosition(trigger.Position - new Vector2(2, 0));
        // The steering is never let go, so only the scene can hold the druid still, and he walks
        // on by himself once it ends.
        game.Steer(Vector2.UnitX);
        game.RunUntil(() => game.Profile.IsTRexEvent);
        var stopped = game.Druid.Position;

        game.Run(5);
        Assert.True(Stage.isStop);
        Assert.Equal(stopped, game.Druid.Position);
        Assert.NotNull(Scene.Find<T_RexEventObject>());

        game.RunUntil(() => trigger.IsDestroyed);
        game.Run(0.5f);
        Assert.False(Stage.isStop);
        Assert.True(game.Druid.Position.X > stopped.X + 0.5f);
        Assert.Null(Scene.Find<T_RexEventObject>());

        // The stage is entered anew with the event already noted in the profile. The trigger is
        // there again, but touching it must not stop play.
        GameManager.Enter(0);
        game.Settle().Druid.MovePosition(Scene.Find("t-rex")!.Position);
        game.Run(0.2f);
        Assert.False(Stage.isStop);
    }

    /// <summary>
    /// The catalogue gives a first and a last id, both included: 5 and 8 would give 5, 6, 7 and 8.
    /// Any other shape, such as an empty list, gives none.
    /// </summary>
    private static IEnumerable<int> NightElitesOf(int stage) =>
        UnitCatalogue.Shipped.Stages[stage - 1].NightElites is [var first, var last] ? Enumerable.Range(first, last - first + 1) : [];

    /// <summary>Notes whatever a repeated step spawns, and clears it away to make room for more.</summary>
    private static List<(int Id, bool IsLeader, bool IsCatch)> Harvest(int times, Action step)
    {
        List<(int, bool, bool)> spawned = [];
        for (var i = 0; i < times; i++)
        {
            step();
            // The values are copied out, because the units themselves are destroyed next.
            spawned.AddRange(Stage.unitList.Select(unit => (unit.UnitData.UniqueID, unit.ownerUnit is null, unit.IsCatch)));
            ClearAway();
        }

        return spawned;
    }

    private static void ClearAway()
    {
        // The bodies go first, since the list is what leads to them. Clearing it matters as well:
        // the spawner would go on counting units left there towards its limit.
        Stage.unitList.ForEach(unit => unit.Owner.Destroy());
        Stage.unitList.Clear();
    }
}
