/*
 * Plays the sea stage as a player would, by swimming, walking, tapping the bubble and letting game
 * time run, and then checks the state this leaves behind. A test that plays takes its own game
 * from QuietSea, whose spawner stands still, so that the units it counts are those it asked for.
 * Tests that need the stage's own packs start the spawner again with SetStop(false). The test of
 * reachable areas starts no game and reads the area lists and the unit catalogue alone.
 */
namespace Thornkeep.Tests;

public class SeaTests
{
    public static TheoryData<int> Areas => [.. SeaAreas.All];

    [Theory, MemberData(nameof(Areas))]
    public void EveryExitLeadsToOpenGroundInItsArea(int area)
    {
        using var game = QuietSea();
        var exits = SeaAreas.DataOf(area).Spots.Where(SeaSpots.IsExit).ToArray();
        // With no exits the loop below would check nothing and still pass.
        Assert.True(exits.Length >= 2);
        foreach (var exit in exits)
        {
            // The last tap left the druid in another area, so each round swims back here first. It
            // stops short of the exit, so that the druid walks up to the spot.
            game.SwimTo(area, exit.At - new Vector2(0, 2.4f));
            game.WalkTo(exit.At - new Vector2(0, 0.6f));
            game.Settle();
            game.Tap("InteractionUI/Bubble");
            game.Run(1.5f);

            // An exit's Id is the area it leads to, and its To is where the druid comes out there.
            Assert.Equal(exit.Id, game.Sea.CurrentFieldIndex);
            Assert.True(Vector2.Distance(exit.To, game.Druid.Position) < 0.1f);
            Assert.Null(Physics.OverlapCircle(exit.To, 0.5f, Layer.Wall));
            Assert.False(InteractionUI.Instance!.isShow);
            // Just one field may be registered, so the field of the area left behind has to be
            // gone.
            Assert.Single(game.Sea.AnimalFieldList);

            var isCave = SeaAreas.IsCave(exit.Id);
            // Both sides must agree: in a cave the camera is held to a screen, and outside it is
            // not. The minimap and the way home are the reverse.
            Assert.Equal((isCave, isCave), (game.Sea.IsCave, CamManager.Instance!.isScreen));
            Assert.Equal((!isCave, !isCave), (MinimapUI.Instance!.IsActiveMinimap, game.Sea.HomeObject.IsActive));
            Assert.Equal(!isCave, Scene.FindAll<HealObject>().Any());
            Assert.Equal(SeaAreas.IsWater(exit.Id), SoundManager.Instance.MusicChannels[1].Enabled);
            if (!isCave)
                Assert.Equal(Scene.FindAll<PortalObject>(), game.Sea.LoadedPortals);
        }
    }

    [Fact]
    public void TheDruidPassesThroughAnExitWhileTheCurtainIsClosedThoughItWaitsForTheNewAreasPictures()
    {
        using var game = QuietSea();
        var exit = SeaAreas.DataOf(0).Spots.First(SeaSpots.IsExit);
        game.SwimTo(0, exit.At - new Vector2(0, 2.4f));
        game.WalkTo(exit.At - new Vector2(0, 0.6f));
        game.Settle();
        var before = game.Druid.Position;

        // Frames are slow while the curtain closes, so that it closes on the clock in fewer frames than the game's time takes,
        // and the new area's pictures keep coming for half a second once it has closed over it.
        var framesOfPictures = 0;
        game.App.FrameEnded += () =>
        {
            if (LoadSceneManager.Instance.IsCurtainDrawn && !game.App.IsCovered && framesOfPictures == 0)
                game.WallClock.Advance(TimeSpan.FromSeconds(2 * Time.RealDelta));
            if (game.App.IsCovered && framesOfPictures == 0)
                framesOfPictures = 30;
            // The count goes from 30 on the first covered frame down to 1 and rests there. Resting
            // at 1 and not at 0 matters, since 0 would let the two branches above start the slow
            // frames and the pictures again.
            game.App.PicturesComing = framesOfPictures > 1 ? --framesOfPictures : 0;
        };
        game.Tap("InteractionUI/Bubble");
        bool wasCovered = false;
        // The step comes after the check, so frame 0 looks at the druid straight after the tap,
        // before anything has moved.
        for (int frame = 0; frame < 150; frame++, game.Step())
        {
            // Once set this stays set. It tells the frames before the curtain closed, when the
            // druid must be at the old place, from those after it, when only the exit's far side
            // will do.
            wasCovered |= game.App.IsCovered;
            var at = game.Druid.Position;
            if (!game.App.IsCovered)
                Assert.True(Vector2.Distance(at, wasCovered ? exit.To : before) < 0.5f, $"frame {frame}: the druid is seen at {at}");
        }
        // Without this, a curtain that never closed over a druid who never moved would pass.
        Assert.True(wasCovered);
    }

    [Fact]
    public void EveryAreaCanBeReachedAndEverySpeciesLeadsAPackByDay()
    {
        HashSet<int> reached = [0];
        // Each round adds the areas one exit or stone further on. A round that adds none ends the
        // growth, so as many rounds as there are areas are enough for the longest chain.
        for (var round = 0; round < SeaAreas.All.Count; round++)
        {
            var spots = reached.SelectMany(area => SeaAreas.DataOf(area).Spots).ToArray();
            reached.UnionWith(spots.Where(spot => SeaSpots.IsExit(spot) || spot.Kind == "stone").Select(spot => spot.Id));
        }

        var lands = reached.SelectMany(area => SeaAreas.DataOf(area).Areas).ToArray();
        // Equality works both ways: no area is left out, and no spot leads to an area that is not
        // listed.
        Assert.Equal(SeaAreas.All, reached.Order());
        // The catalogue counts stages from 0, so index 3 is the fourth, the sea. Owned ids are
        // shifted by an offset, which comes off before they are compared with the packs' ids.
        var counted = Stage.Owned(UnitCatalogue.Shipped.Stages[3].Field).Select(id => id - UnitIds.ObtainedOffset).Order();
        Assert.Equal(counted, lands.SelectMany(land => land.Day).Select(pack => pack.Id).Distinct().Order());
        Assert.All(lands.SelectMany(land => land.Day.Concat(land.Night ?? [])), pack => Assert.True(pack.Min >= 1));
    }

    [Fact]
    public void OnlyLeadersCanBeTamedAndAChangeOfAreaRemovesAllButTheTamed()
    {
        using var game = QuietSea();
        var crabs = new MapData.Pack(UnitIds.Crab, Weight: 1, Max: 5, Min: 2).ToInfo();
        for (var pack = 0; pack < 40; pack++)
            game.Sea.SpawnMonseterPlayerAround(crabs, game.Sea.AnimalFieldList[^1].collider2D, false);

        var wild = game.Sea.unitList.ToArray();
        // Spawning goes on until there are more than 30 units. Packs here have two to four, so 29
        // and a pack of two give 31, and 30 and a pack of four give 34, the most there can be.
        Assert.InRange(wild.Length, 31, 34);
        Assert.All(wild, unit => Assert.Equal(unit.ownerUnit is null, unit.IsCatch));
        Assert.All(wild.Where(unit => unit.IsCatch), leader => Assert.InRange(leader.unitList.Count, 1, 3));

        // The first unit has to be a follower, since it is taken from its owner next. It joins the
        // druid directly, without the taming that only a leader allows.
        var tamed = wild[0];
        tamed.ownerUnit!.RemoveChildUnit(tamed);
        game.Druid.AddChildUnit(tamed);
        game.SwimTo(1, Vector2.Zero);
        // The array was copied before the swim, so it still holds the units that the change of
        // area destroyed.
        Assert.Equal([tamed], wild.Where(unit => !unit.IsDestroyed));

        game.Sea.SetStop(false);
        game.RunUntil(() => game.Sea.unitList.Count > 0, 10);
    }

    [Fact]
    public void AFieldKeepsItsGemsBetweenVisits()
    {
        using var game = QuietSea();
        var first = Scene.FindAll<GemObject>().ToArray();
        Assert.NotEmpty(first);

        game.SwimTo(1, Vector2.Zero);
        Assert.Empty(Scene.FindAll<GemObject>().Intersect(first));

        game.SwimTo(0, Vector2.Zero);
        // The same gems must come back in the same order, not a new set of as many.
        Assert.Equal(first, Scene.FindAll<GemObject>());
    }

    [Fact]
    public void TheMidBossComesOnlyToWhoeverStays()
    {
        using var game = QuietSea();
        game.SwimTo(2, Vector2.Zero);
        game.Run(170);
        game.SwimTo(4, Vector2.Zero);
        // The two stays come to 349 seconds together without a boss, so the count must start again
        // with each area.
        game.Run(179);
        Assert.False(game.Sea.fieldText.IsActive);

        game.RunUntil(() => game.Sea.fieldText.IsActive, 181);
        // This holds only because the spawner is stopped: a wild pack would add more units that
        // are not on the player's side.
        var boss = Assert.Single(Scene.FindAll<OwnerUnitObject>(), unit => !unit.IsPlayerSide);
        Assert.Equal((UnitIds.Ray, boss.UnitData.BaseHP * 15), (boss.UnitData.UniqueID, boss.UnitHP));
        Assert.Equal($"The {boss.UnitData.Name} has appeared in this area.", game.Sea.fieldText.Text);

        game.Run(5.2f);
        Assert.False(game.Sea.fieldText.IsActive);
    }

    [Fact]
    public void AMessageThatCutsInOnAFadeStillShowsInTheLinesOwnColour()
    {
        using var game = QuietSea();
        var line = game.Sea.fieldText;
        Assert.Equal(line.Color, game.Sea.startTextColor);
        Assert.Equal(1, game.Sea.startTextColor.A);

        game.Sea.ShowMessage("First");
        game.Run(0.5f);
        // This shows that the second message really does cut in while the line is half faded.
        Assert.InRange(line.Color.A, 0.1f, 0.9f);
        game.Sea.ShowMessage("Second");
        game.Run(1.5f);
        // A message that took the line's present colour as its goal would stay as faint as the
        // fade had left it.
        Assert.Equal((game.Sea.startTextColor, true), (line.Color, line.IsActive));

        game.Run(3.6f);
        Assert.False(line.IsActive);
    }

    [Theory]
    [InlineData(GearIds.CoralCrown)]
    [InlineData(GearIds.DivingMask)]
    public void AWaterMaskActsOnceAndOnlyUnderWater(int mask)
    {
        // The crown is measured by the attack of the party's first animal, so there has to be one.
        // The mask is measured by the druid's own speed.
        using var game = QuietSea(profile => profile.AnimalList = [UnitIds.Dolphin]);
        game.Wear(mask);
        float Strength() => mask == GearIds.CoralCrown ? game.Druid.unitList[0].UnitAttackDamage : game.Druid.UnitMoveSpeed;
        var ashore = Strength();

        game.SwimTo(3, Vector2.Zero);
        // Going from one water area straight to another shows a bonus that is added on each
        // arrival: it would come to the square of the factor expected below.
        game.SwimTo(4, Vector2.Zero);
        Assert.Equal(1 + WornAccessory.Value, Strength() / ashore, 0.02f);

        game.SwimTo(SeaAreas.FirstCave, new Vector2(0, 2));
        Assert.Equal(ashore, Strength(), 0.001f);

        game.SwimTo(5, Vector2.Zero);
        game.Sea.OnHome();
        // The speed factor belongs to the profile and would outlast the sea, so going home from
        // under water has to put it back to 1.
        Assert.Equal(1, game.Profile.PlayerSpeedFactor, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANightPackSleepsUnlessATorchBurns(bool isTorchLit)
    {
        using var game = QuietSea();
        if (isTorchLit)
            game.Profile.TorchTimer.StartAdsBuff();

        game.Sea.SetNight();

        // A lowest count of 0 has no place in the sea's lists, but must not break the draw.
        var starfish = new MapData.Pack(UnitIds.Starfish, Weight: 1, Max: 5, Min: 0).ToInfo();
        game.Sea.SpawnMonseterPlayerAround(starfish, game.Sea.AnimalFieldList[^1].collider2D, false);
        // Assert.All passes on an empty list, so the pack must be known to have come.
        Assert.NotEmpty(game.Sea.unitList);
        Assert.All(game.Sea.unitList, unit => Assert.Equal(!isTorchLit, unit.IsSleep));
    }

    [Fact]
    public void ACavePutsOnePackTwoSegmentsAhead()
    {
        using var game = QuietSea();
        game.SwimTo(SeaAreas.FirstCave, new Vector2(-22, 2));
        game.Sea.SetStop(false);
        game.RunUntil(() => game.Sea.unitList.Count > 0, 2);
        // The druid came in at -22, so the pack stands 6 to 10 units ahead.
        Assert.InRange(game.Sea.unitList[^1].Position.X, -16, -12);
        Assert.True(Camera.Main!.View.Bottom >= Stage4CaveObject.ViewFloor - 0.01f);

        game.Run(3);
        // One unit that can be tamed means one leader, and so one pack, though the spawner has run
        // on.
        Assert.Single(game.Sea.unitList, unit => unit.IsCatch);

        var cave = game.Sea.currenMapObject!.Require<Stage4CaveObject>();
        // Going from 4 to 3 turns the druid back, so two ahead of 3 is segment 1. From 1 it would
        // be -1, which does not exist, and the answer is null.
        cave.OnEnterGround(4);
        cave.OnEnterGround(3);
        Assert.Same(cave.caveGroundList[1], cave.GetCurrentGround(2));
        cave.OnEnterGround(1);
        Assert.Null(cave.GetCurrentGround(2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SnowRestoresExactlyThoseItSlowed(bool walksOut)
    {
        using var game = QuietSea(profile => profile.AnimalList = [UnitIds.Crab, UnitIds.Starfish]);
        UnitObject[] party = [game.Druid, .. game.Druid.unitList];
        // UnitAttackSpeed is the time between blows, so a larger number is a slower unit.
        var intervals = party.Select(unit => unit.UnitAttackSpeed).ToArray();

        game.VisitSeaSpot("snow");
        Assert.Equal(intervals[1] * 1.5f, party[1].UnitAttackSpeed, 0.001f);
        Assert.True(game.Sea.snowScreenUI.isPlay);

        var second = Scene.Add(SnowFieldObject.Create(Zones.Circle(3)).At(game.Druid.Position));
        game.Settle();
        // Two snowfields multiply: 1.5 times 1.5 is 2.25.
        Assert.Equal(intervals[0] * 2.25f, game.Druid.UnitAttackSpeed, 0.001f);
        second.Destroy();
        game.Run(1);
        // The druid still stands in the first snowfield, so the end of the second must not stop
        // the snow on the screen.
        Assert.True(game.Sea.snowScreenUI.isPlay);

        var newcomer = game.Druid.AddChildUnit(UnitIds.Penguin);
        var newcomersInterval = newcomer.UnitAttackSpeed;
        // This animal leaves the party while it is slowed. It stays in the party array, so the
        // check below covers it too.
        game.Druid.RemoveChildUnit(game.Druid.unitList[0]);
        // One way sets the druid down elsewhere, the other at the same point of another area,
        // where only the change of area can end the snow.
        game.SwimTo(walksOut ? 2 : 1, walksOut ? Vector2.Zero : game.Druid.Position);

        Assert.Equal(intervals, party.Select(unit => unit.UnitAttackSpeed));
        // The newcomer joined within the snow, so leaving must not quicken a unit that was never
        // slowed.
        Assert.Equal(newcomersInterval, newcomer.UnitAttackSpeed);
        Assert.False(game.Sea.snowScreenUI.isPlay);
    }

    [Fact]
    public void ASpotNeedsItsOwnKeyAndThenRests()
    {
        using var game = QuietSea();
        // This is the key to the bait, while the horn needs 30003.
        game.WearArtifact(30001);
        game.VisitSeaSpot("horn");
        game.Press("InteractionUI/Bubble");
        Assert.Contains("It seems something special is needed here.", game.VisibleTexts());
        game.Press("OK");

        game.Summon("horn", 30003, UnitIds.Bluewhale).Owner.SetActive(false);
        // The druid goes away and comes back, so that the spot has to decide afresh whether to
        // show its bubble.
        game.SwimTo(0, new Vector2(0, -2));
        game.VisitSeaSpot("horn");
        Assert.False(game.CanTap("InteractionUI/Bubble"));
        Assert.InRange((game.Profile.BlueWhaleCoolTime - Clock.Now).TotalSeconds, 270, 300);
    }

    [Fact]
    public void SharksKeepComingUntilTheirLeaderFalls()
    {
        using var game = QuietSea();
        int Sharks() => Scene.FindAll<OwnerUnitObject>().Count(unit => unit.UnitData.UniqueID is UnitIds.Sawshark or UnitIds.HammerHead);
        var shark = game.Summon("bait", 30001, UnitIds.Shark);
        Assert.Equal((shark.UnitData.BaseHP * 25, shark.UnitData.MoveSpeed), (shark.UnitHP, shark.UnitMoveSpeed));

        game.Run(5.5f);
        Assert.InRange(Sharks(), 3, 5);

        shark.Damage(shark.UnitHP, game.Druid);
        game.Run(6);
        // Sharks already called may live on, but six seconds would have been enough for another
        // wave.
        Assert.InRange(Sharks(), 0, 5);
        // Inactive objects count too, so a field that is only hidden fails.
        Assert.Empty(Scene.FindAll<SharkFieldObject>(includeInactive: true));
    }

    [Fact]
    public void TheThreeSeaBossesOpenTheFifthStage()
    {
        using var game = QuietSea(profile => profile.OpenStage(3));
        (string, int, int)[] hunts =
            [("bait", 30001, UnitIds.Shark), ("horn", 30003, UnitIds.Bluewhale), ("stone", 30002, UnitIds.Octopus)];
        foreach (var (spot, key, id) in hunts)
        {
            var boss = game.Summon(spot, key, id);
            // Waiting for a wound proves that the boss attacks. It works for each boss only
            // because the party is healed at the end of every round.
            game.RunUntil(() => game.Druid.UnitHP < game.Druid.UnitMaxHP, 20);
            // A boss that cannot be tamed leaves no heart behind when it falls.
            boss.SetCatch(false);
            boss.Damage(boss.UnitHP, game.Druid);
            game.Run(3);
            game.Druid.HealParty();
        }

        // The stone is looked up in the map now loaded, so the hunt at the stone has to be the
        // last of the three.
        game.SwimTo(6, game.Sea.currenMapObject!.Find("stone")!.Position);
        game.Tap("InteractionUI/Bubble");
        game.Run(1.5f);
        Assert.Equal(SeaAreas.FirstCave + 2, game.Sea.CurrentFieldIndex);
        // The bosses' fall alone does not clear the stage; that is noted only after the way home.
        Assert.False(game.Profile.IsFristClearStage(3));

        game.Sea.OnHome();
        game.Run(8);
        Assert.True(game.Profile.IsFristClearStage(3));

        game.Tap("Adventure");
        game.Run(8);
        Assert.True(game.Profile.IsOpenStage(4));
    }

    /// <summary>The sea with its spawner stopped, and a druid who can take a boss's blows.</summary>
    private static TestGame QuietSea(Action<UserDataManager1>? prepare = null)
    {
        // Stages count from 1 here but from 0 in the profile and the catalogue, so this is the
        // stage that OpenStage(3) means.
        var game = TestGame.InStage(4, prepare);
        game.Sea.SetStop(true);
        game.Toughen();
        return game.Settle();
    }
}
