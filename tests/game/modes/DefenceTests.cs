/*
 * Plays the defence mode as a player would, mostly by pressing named widgets and running the game
 * until a state is reached, then comparing the defence, the druid and the saved profile. A test
 * either lets the waves run or starts from Quiet, which stops the routines so that the test alone
 * decides what spawns. Clearing a wave opens the shop, NextWave leaves it, and LoseNexus leads on
 * to the cards, if a wave was cleared, and then the result. State such as points, levels and HP is
 * often written straight into the objects, so the order of those writes and the next button press
 * matters.
 */
using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Tests;

public class DefenceTests
{
    /// <summary>
    /// These are widget names, used as the first half of a path such as "Tree health/Buy", so a row
    /// renamed in the shop has to be renamed here.
    /// </summary>
    private static readonly string[] Upgrades =
        ["Druid attack", "Druid health", "Tree health", "Meteor shower", "Tornadoes", "Healing touch", "Cheaper skills"];

    /// <summary>
    /// Bought after the upgrades in the full run; the three towers come last and are checked
    /// together through towerObjectArray.
    /// </summary>
    private static readonly string[] Purchases = ["Full recovery", "Raise the fallen", "Phoenix", "Left Tower", "Top Tower", "Right Tower"];

    private static void Party(UserDataManager1 profile) => TestGame.GiveTowerParty(profile, 10, Triceratops, Hyena, Stagbeetle, Hippo);

    /// <summary>A defence with no wave under way.</summary>
    private static TestGame Quiet(Action<UserDataManager1>? prepare = null)
    {
        var game = TestGame.InDefence(prepare);
        // Stopping the routines after the scene is up leaves the nexus, druid and HUD in place but
        // nothing arriving, so a test must itself call StartWave, IsClearCheck or a spawn method.
        game.Defence.StopAllRoutines();
        return game;
    }

    private static void NextWave(TestGame game)
    {
        game.Press("InfiniteUI/Next wave");
    }

    /// <summary>
    /// One long run through the whole mode. Each stage leaves the state that the next one needs:
    /// the shop opens only after a wave, the cards only after the nexus falls, and the result only
    /// after the reward is closed.
    /// </summary>
    [Fact]
    public void ARunClearsAWaveByFightingBuysEverythingFallsDrawsAndShowsItsScore()
    {
        using var game = TestGame.AtHome(Party);
        game.OpenDungeonPage().Tap("StageUI/Tower");
        game.Settle().Tap("FloorSelectUI/Defence");
        game.Settle().Tap("MessageBoxUI/OK");
        var defence = game.Defence;
        // A million HP keeps the druid standing through the first wave, so the wait can end only
        // through the shop or the end of the game.
        game.Druid.UnitHP = game.Druid.UnitMaxHP = game.Druid.UnitOldMaxHP = 1_000_000;
        game.LeadPartyUntil(() => defence.infiniteUI.isShow || defence.IsEndGame, defence.unitList, Vector2.Zero);
        // The tuple is wave, points and kills: one cleared wave, 3 points for it, and 111 fallen
        // units, the same 111 that the wave pattern test passes to GetSpawnQueue.
        Assert.Equal((1, 3, 111), (defence.CurrentWave, defence.SkillPoint, defence.killUnitCount));

        // This comes to 111 points, exactly enough to buy each of the 13 rows once. The balance of
        // 0 checked below therefore fails if a price changes in either direction.
        defence.SkillPoint = 7 + 25 + 50 + 5 + 3 * 8;
        // The points were set without going through the shop, so its rows are refreshed before the
        // first tap.
        defence.infiniteUI.UpdateUI();
        game.Settle();
        foreach (string row in Upgrades.Concat(Purchases))
            game.Tap($"{row}/Buy");
        Assert.Empty(game.TextFaults());
        // 21500 is 4500 more than the 17000 HP that the beetle test finds on a fresh nexus, the
        // gain from a single Tree health purchase.
        Assert.Equal((0, 21500), (defence.SkillPoint, defence.nexusObject.UnitMaxHP));
        Assert.Equal(10, game.Druid.FindFollower(Phoenix)?.RentedLevel);
        Assert.All(defence.towerObjectArray, tower => Assert.Equal(defence.StartUnit.BaseHP * 7, tower.UnitHP));

        // The rented Phoenix is with the druid until this second wave has been cleared, and gone
        // afterwards.
        NextWave(game);
        game.ClearWave();
        Assert.Null(game.Druid.FindFollower(Phoenix));
        NextWave(game);
        game.LoseNexus();
        // The cards cannot be tapped as soon as the nexus falls, so the wait is for the card
        // itself and not for a fixed time.
        game.RunUntil(() => game.CanTap("Cards/Card[2]"));
        // Swapping in the first five rows of the reward list makes card 2 a known reward paid in
        // gold; with the dealt hand the gold check below could meet another kind of reward.
        defence.rewardUI.Hand = [.. InfiniteRewardInfo.rewardList.Take(5)];
        int gold = game.Profile.UserGold;
        game.Tap("Cards/Card[2]");
        // One card is taken per run: after the pick the others no longer respond.
        Assert.False(game.CanTap("Cards/Card[0]"));
        game.Run(3);
        // The reward is valued for the 2 waves that were cleared, while the score and best wave
        // checked below are 3 for this run, which ended during its third wave.
        Assert.Equal(gold + defence.rewardUI.currentRewardInfo!.GetValue(2), game.Profile.UserGold);

        game.Tap("InfiniteRewardUI/OK");
        game.Run(3);
        Assert.Empty(game.TextFaults());
        Assert.Equal(("3", 3), (game.FindWidget<Label>("Score").Text, game.Profile.InfiniteBestWave));
        // The ranking button answers with a message box, which has to be closed before Home can be
        // reached.
        game.Tap("InfiniteResultUI/Ranking");
        game.Settle().Tap("MessageBoxUI/OK");
        game.Settle().Tap("InfiniteResultUI/Home");
        game.Settle();
        Assert.Equal((Scenes.Home, true), (Scene.Name, BackButtonManager.Instance.IsBack));
        // The Phoenix was hired for the run, so nothing of it may remain among the owned animals.
        Assert.Null(game.Profile.GetUniqueAnimal(Phoenix));
    }

    /// <summary>
    /// The loss comes before any wave has been cleared, so the result shows at once without the
    /// cards and the best wave stays 0.
    /// </summary>
    [Fact]
    public void AnUndefendedNexusFallsAndAFirstWaveDrawsNoCards()
    {
        using var game = TestGame.InDefence();
        game.Druid.MovePosition(new(0, -6.5f));
        // A tenth of its HP lets the nexus fall well inside the 120 second limit.
        game.Defence.nexusObject.UnitHP /= 10;
        game.RunUntil(() => game.Defence.IsGameOver, 120);
        Assert.Equal((false, true, false), (game.Defence.nexusObject.IsLife, game.Defence.resultUI.isShow, game.Defence.rewardUI.isShow));
        // The position check shows that the attackers wore the nexus down without pushing it from
        // the centre.
        Assert.Equal((Vector2.Zero, 0), (game.Defence.nexusObject.Position, game.Profile.InfiniteBestWave));
    }

    [Fact]
    public void TheGladeHoldsTheViewAndTheHerdsRoadPassesWellClearOfTheFixedTree()
    {
        using var game = Quiet();
        var defence = game.Defence;
        // Kinematic bodies are not moved by collisions, which keeps the towers and the tree where
        // they were placed however hard a crowd presses on them.
        Assert.All(
            defence.towerObjectArray.Append<UnitObject>(defence.nexusObject),
            unit => Assert.Equal((Layer.Player, true), (unit.Owner.Layer, unit.Body.IsKinematic)));

        var (source, goal) = (defence.spawnPosObjectArray[2].Position, defence.spawnPosObjectArray[0].Position);
        var road = goal - source;
        // Finds the point of the road nearest the tree by projecting onto it. With a source of
        // (-4, 8), a goal of (4, 8) and the tree at (0, 0), the dot product is 32 and the squared
        // length 64, giving 0.5 and a nearest point of (0, 8). The clamp keeps the point between
        // the two ends.
        float along = Math.Clamp(Vector2.Dot(defence.nexusObject.Position - source, road) / road.LengthSquared(), 0, 1);
        // A length above 6 also rules out spawn points lying on each other, which would make the
        // division above meaningless.
        Assert.True(road.Length() > 6);
        Assert.True(Vector2.Distance(defence.nexusObject.Position, source + along * road) > 3, "The herd would trample the tree.");

        // Both targets lie far outside the glade, so the view stops at its limits and its edges
        // can be read off. The upper limit is left to the plate test.
        var (corner, opposite) = (game.ViewTowards(new(40, 40)), game.ViewTowards(new(-40, -40)));
        Assert.All(
            [(10.5f, corner.Right), (-10.5f, opposite.Left), (-9f, opposite.Bottom)],
            edge => Assert.Equal(edge.Item1, edge.Item2, 0.01f));
    }

    /// <summary>Where the nexus's figure is drawn on the screen: the plate's own picture of the tree is left out.</summary>
    private static Rect NexusDrawn(TestGame game)
    {
        // The puppet's sprite name is what picks the tree's strokes out of everything painted in
        // the frame.
        var (figure, plate) = (game.Defence.nexusObject.skeletonAnimation!.Puppet.Figure!.Name, game.Defence.defenceHud.Content);
        // The plate paints the same sprite, so it is hidden while the frame is recorded. It is
        // shown again before the assertion, as callers go on to measure it.
        plate.SetActive(false);
        // Each stroke adds two opposite corners, carried to the screen by its own matrix. The
        // smallest and largest coordinates of them all make the rectangle: (2, 9) and (5, 3) give
        // (2, 3) to (5, 9).
        var corners = RecordingPainter.OfFrame().Strokes.Where(stroke => stroke.Sprite.Name == figure)
            .SelectMany(stroke => (Vector2[])[Vector2.Transform(stroke.Painted.Min, stroke.Matrix), Vector2.Transform(stroke.Painted.Max, stroke.Matrix)])
            .ToList();
        plate.SetActive(true);
        // Aggregate without a seed throws on an empty list, so a tree that was not painted is
        // reported here first.
        Assert.NotEmpty(corners);
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void ThePlateLeavesTheTreeInSightFromTheStartAndTheWholeClearingBeneathItAtTheTop()
    {
        using var game = Quiet();
        // The opening question is dismissed and the view given 4 seconds to come to rest before
        // anything is measured.
        MessageBoxManager.Instance.CloseQuestions();
        game.Run(4);
        var (plate, purse) = (game.Defence.defenceHud.Content.ScreenRect, PlayerGUIManager.Instance!.CurrencyStrip.ScreenRect);
        var tree = NexusDrawn(game);
        // An almost empty rectangle would overlap nothing and let the next two checks pass without
        // meaning, hence the minimum height.
        Assert.True(tree.Height > 200, "the tree is not drawn");
        Assert.False(plate.Overlaps(tree), "the wave and nexus plate hides the top of the tree");
        Assert.False(purse.Overlaps(tree), "the purse hides the top of the tree");
        // The camera stands above the druid by the plate's reach converted to world units, which
        // moves the scene down the screen and out from under the plate.
        Assert.Equal(game.Druid.Position.Y + WorldMarks.InWorld(game.Defence.defenceHud.Reach), Camera.Main!.Position.Y, 0.05f);

        game.ViewTowards(new(0, 40));
        var (clearing, field) = (DefenceScene.Clearing.OnScreen(), DefenceScene.Field.OnScreen());
        Assert.False(plate.Overlaps(clearing), "the plate hides the way in at the top of the clearing");
        // Screen Y grows upwards, so 0 means that the plate just touches the top of the field. The
        // upper bound of 30 stops a fix for overlap from leaving a wide empty band.
        Assert.InRange(plate.Bottom - field.Top, 0, 30);
    }

    /// <summary>
    /// Going from 3 skulls to 2 stamps the recovery clock. Going from 2 to 1 must keep the earlier
    /// stamp, or each retry would push recovery back. With 0 skulls nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2, 1, false)]
    [InlineData(0, 0, false)]
    public void ARetryCostsASkull(int skulls, int left, bool startsTheClock)
    {
        var earlier = new DateTime(2020, 1, 1);
        using var game = Quiet(profile => (profile.ZombieLife, profile.ZombieCoolTime) = (skulls, earlier));
        var first = game.Defence;
        game.LoseNexus();
        game.Press("InfiniteResultUI/Retry");
        Assert.Equal((left, startsTheClock), (game.Profile.ZombieLife, game.Profile.ZombieCoolTime != earlier));
        // A paid retry builds a new defence object, so finding the same instance means that the
        // retry was refused.
        Assert.Equal(skulls == 0, game.Defence == first);
    }

    /// <summary>
    /// With nothing alive IsClearCheck accepts the wave as cleared, but the count and the shop
    /// follow only after a delay. The nexus falls one second into it, and both must then be
    /// dropped.
    /// </summary>
    [Fact]
    public void NoShopOpensOnceTheNexusHasFallen()
    {
        using var game = Quiet();
        game.Defence.IsClearCheck();
        game.Run(1);
        game.LoseNexus();
        Assert.Equal((false, 0), (game.Defence.infiniteUI.isShow, game.Defence.CurrentWave));
    }

    /// <summary>
    /// Everything is slain while isSpawning is still true, so no later death remains to trigger the
    /// check for a cleared wave. The shop has to open all the same once spawning stops.
    /// </summary>
    [Fact]
    public void AWaveWhoseLastFallsWhileTheSummoningWindsDownStillOpensTheShop()
    {
        using var game = TestGame.InDefence();
        var defence = game.Defence;
        game.RunUntil(() => defence.isSpawning, 10);
        game.SlayUntil(() => !defence.isSpawning, defence.unitList, defence.tamingUnitList);
        game.RunUntil(() => defence.infiniteUI.isShow, 5);
        Assert.Equal(1, defence.CurrentWave);
    }

    /// <summary>
    /// Where a straggler may stand, whether a player sees it there, and so whether it is pointed to: beyond the view, or within
    /// it with its figure under a part of the HUD, or clear of it whatever its feet are under.
    /// </summary>
    private static readonly Dictionary<string, (Func<TestGame, UnitObject, Vector2> Place, bool IsPointed)> Hiding = new()
    {
        ["beyond the view"] = ((_, _) => new Vector2(Camera.Main!.Position.X, Camera.Main.View.Top + 2), true),
        ["under the party"] = ((game, unit) => FigureAt(unit, game.FindWidget<PetSlot>("Party").ScreenRect.Center), true),
        ["under the wave plate"] = ((game, unit) => FigureAt(unit, game.Defence.defenceHud.Content.ScreenRect.Center), true),
        ["its body under the wave plate, its feet just below it"] = ((game, _) =>
            FeetAt(new(game.Defence.defenceHud.Content.ScreenRect.Center.X, game.Defence.defenceHud.Content.ScreenRect.Bottom - 8)), true),
        ["its feet on the top skill, its body clear above it"] = ((game, _) =>
            FeetAt(new(game.FindWidget<Widget>("Skills").ScreenRect.Center.X, game.FindWidget<Widget>("Skills").ScreenRect.Top - 8)), false),
    };

    /// <summary>
    /// Only the keys are handed to the theory, and the test looks the functions up again by name,
    /// which keeps each case readable in the results.
    /// </summary>
    public static TheoryData<string> HidingPlaces => [.. Hiding.Keys];

    private static Vector2 FeetAt(Vector2 onScreen) => Camera.Main!.ScreenToWorld(onScreen);

    /// <summary>Where a unit's feet go for the middle of its figure to stand on a point of the screen.</summary>
    private static Vector2 FigureAt(UnitObject unit, Vector2 onScreen) =>
        unit.Position + Camera.Main!.ScreenToWorld(onScreen) - ((Skeleton)unit.renderer!).BodyBounds.Center;

    [Theory]
    [MemberData(nameof(HidingPlaces))]
    public void AFoeThatHoldsUpAWaveOutOfAPlayersSightIsPointedToUntilItIsSeen(string hiding)
    {
        using var game = TestGame.InDefence();
        var defence = game.Defence;
        game.RunUntil(() => defence.unitList.Count > 0, 10);
        var straggler = defence.unitList[0];
        var (place, isPointed) = Hiding[hiding];
        // Runs before every look at the condition. It fells all but the straggler, so that it
        // alone holds up the wave, and puts it back in its place, which is worked out afresh
        // because the view and the HUD can move.
        bool Hold(Func<bool> condition)
        {
            // The list is copied first because a fallen unit leaves the list it is being read
            // from.
            foreach (var unit in defence.unitList.Concat(defence.tamingUnitList).Where(unit => unit != straggler).ToList())
                unit.Damage(unit.UnitHP, game.Druid);
            (straggler.Position, straggler.IsStop) = (place(game, straggler), true);
            return condition();
        }

        game.RunUntil(() => Hold(() => !defence.isSpawning), 240);
        // Checks the set-up: the places under the HUD are inside the camera's view, so there the
        // arrow must come from the HUD covering the figure and not from distance.
        Assert.True(Camera.Main!.View.Contains(straggler.Position) == (hiding != "beyond the view"));
        if (!isPointed)
        {
            // An absence has to be watched over time, so the arrow is looked for in each of 120
            // frames and not just once.
            for (int frame = 0; frame < 120; frame++, game.Step())
                Assert.False(Hold(() => game.IsShown("WarningArrow")), $"pointed to at frame {frame}");
            return;
        }
        game.RunUntil(() => Hold(() => game.IsShown("WarningArrow")), 2);

        // At the centre of the view nothing hides the foe, so the arrow must go within two frames
        // while the wave stays open.
        straggler.Position = Camera.Main!.Position;
        game.Step(2);
        Assert.False(game.IsShown("WarningArrow"));
        Assert.Equal((false, 0), (defence.infiniteUI.isShow, defence.CurrentWave));
    }

    /// <summary>
    /// The druid falls first and the wave is cleared after it. Five seconds is the same time in
    /// which the summoning test expects the shop, so its absence here is not mere delay.
    /// </summary>
    [Fact]
    public void AWaveClearedWhileTheFallenDruidsMessageWaitsOpensNoShop()
    {
        using var game = Quiet();
        game.Druid.Damage(game.Druid.UnitHP, null);
        game.Defence.IsClearCheck();
        game.Run(5);
        Assert.False(game.Defence.infiniteUI.isShow);
        Assert.Equal(0, game.Defence.CurrentWave);
    }

    [Fact]
    public void AHerdLeaderIsTamedForTheRunAloneAndKeepsTheWavesStrengthPastTheShop()
    {
        using var game = Quiet();
        var defence = game.Defence;
        defence.StartRoutine(defence.UruruProc(Hog));
        game.Run(2.5f);
        // Ten animals run in the herd, two of which can be caught.
        Assert.Equal((10, 2), (defence.ururuList.Count, defence.ururuList.Count(unit => unit.IsCatch)));

        var leader = defence.ururuList.Find(unit => unit.IsCatch)!;
        leader.Damage(leader.UnitHP, game.Druid);
        // The leader must be beaten before it can be tamed. With isGet false it joins the run but
        // is not written to the profile, as the empty AnimalList shows.
        game.Druid.Taming(leader, isGet: false);
        game.RunUntil(() => defence.ururuList.Count == 0, 25);
        // The herd leaves by itself: its members count as no kills and do the nexus no harm.
        Assert.Equal((0, 1f), (defence.killUnitCount, defence.nexusObject.HPRatio));
        Assert.Empty(game.Profile.AnimalList);

        defence.IsClearCheck();
        game.ClearWave();
        NextWave(game);
        // Going through the shop must not reset the tamed leader to its own table row; its maximum
        // stays at the wave's BaseHP.
        Assert.Equal(defence.StartUnit.BaseHP, Assert.Single(defence.TamingUnitList).UnitMaxHP);
    }

    [Fact]
    public void TheShopRaisesTheFallenRefusesWhatIsCappedOrBoughtAndReturnsSavings()
    {
        using var game = Quiet(Party);
        var (defence, druid) = (game.Defence, game.Druid);
        // One party member is felled beforehand, so that Raise the fallen has something to do.
        druid.unitList[1].Damage(int.MaxValue, null);
        druid.UnitHP = druid.UnitMaxHP = druid.UnitOldMaxHP = 10_000;
        (defence.SkillPoint, defence.MeteorUpgradeLevel) = (200, 30);
        defence.IsClearCheck();
        game.ClearWave();

        game.Tap("Druid health/Buy");
        game.Tap("Druid health/Buy");
        // Two purchases add 20 HP each, to the current value as well as to the maximum.
        Assert.Equal((10_040, 10_040), (druid.UnitHP, druid.UnitMaxHP));
        game.Tap("Raise the fallen/Buy");
        // Zeros in the saved party are empty slots. Both lists are sorted because a raised animal
        // may come back at a different position.
        Assert.Equal(game.Profile.ZombiePetList.Where(id => id != 0).Order(), druid.unitList.Select(pet => pet.UnitData.UniqueID).Order());
        Assert.All((string[])["Meteor shower", "Raise the fallen", "Save up"], row => Assert.False(game.CanTap($"{row}/Buy")));
        Assert.Contains("Heals 15%", game.VisibleTexts("Healing touch"));

        // From zero, the 7 points at the end can come only from the two waves cleared after this
        // and from what Save up returns.
        defence.SkillPoint = 0;
        NextWave(game);
        Assert.All(druid.unitList, pet => Assert.Equal(pet.UnitData.AttackRange * 1.5f, pet.UnitAttackRange));
        game.ClearWave();
        game.Tap("Save up/Buy");
        NextWave(game);
        game.ClearWave();
        Assert.Equal(7, defence.SkillPoint);
    }

    /// <summary>
    /// The second row reads: wave 14 is in loop 0, starts at id 30105, and has 18 units from 31103
    /// to 31105 and three of 32105 among its 111.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30101, 6, 31101, 31101, 0, 0)]
    [InlineData(14, 0, 30105, 18, 31103, 31105, 3, 32105)]
    [InlineData(40, 0, 30105, 12, 31112, 31114, 1, 32114)]
    [InlineData(148, 1, 30105, 12, 31123, 31125, 1, 32125)]
    public void AWaveHasItsPatternsLargeUnits(int wave, int loop, int start, int middles, int lowest, int highest, int huges, int hugeID)
    {
        using var game = Quiet();
        var defence = game.Defence;
        defence.StartWave(wave);
        var pattern = NecroInfiniteManager.wavePatternList[defence.CurrentLevel / 3];
        // Twenty queues are drawn and the longest is checked, so 111 is the length the pattern can
        // reach and not one that each draw is shown to have.
        var queue = Enumerable.Range(0, 20).Select(_ => defence.GetSpawnQueue(pattern, 111)).MaxBy(each => each.Count)!;

        Assert.Equal((loop, start, 111), (defence.LoopCount, defence.GetStartUniqueID(), queue.Count));
        Assert.Equal(middles, queue.Count(id => id >= lowest && id <= highest));
        Assert.Equal(Enumerable.Repeat(hugeID, huges), queue.Where(id => id > 32000));
    }

    [Fact]
    public void ALaterLoopStrengthensAGroupAndItsLargeUnitsTwice()
    {
        using var game = Quiet();
        var (defence, mouse) = (game.Defence, UnitDataTable.Instance[ZombieMouse]);
        defence.LoopCount = 1;
        // The first id becomes the leader, which is returned and kept in tamingUnitList. The other
        // three go to unitList in the order given.
        var leader = defence.SpawnMonseter([Hog, ZombieMouse, ZombieMouse + 2000, Hog], new(0, 9));

        // One loop adds 180000 HP. If the mouse had 100, plain would be 180100, and the large one
        // ten times that plus 180000 again, 1981000. The leader is a hog but has the mouse's HP.
        int plain = mouse.BaseHP + 180000, hog = UnitDataTable.Instance[Hog].BaseHP + 180000;
        Assert.Equal([plain, plain * 10 + 180000, hog], defence.unitList.Select(unit => unit.UnitMaxHP));
        Assert.Equal(2, defence.unitList[1].GetColliderDistance(), 0.01f);
        Assert.Equal((leader, plain), (Assert.Single(defence.tamingUnitList), leader.UnitMaxHP));

        leader.Damage(plain, game.Druid);
        // Beating the leader and then killing it must together make one kill.
        leader.Kill(isMeercat: false);
        Assert.Equal(1, defence.killUnitCount);
    }

    [Fact]
    public void ABeetleGrowsItsBallStrikesOnceForAFifthAndStartsAfresh()
    {
        using var game = Quiet();
        game.Druid.MovePosition(new(0, -6.5f));
        var (beetle, nexus) = ((FireDungBeetleObject)game.Defence.SpawnBeetle(), game.Defence.nexusObject);
        // The nexus stands at the origin, so the beetle's distance from it is simply the length of
        // its position.
        game.RunUntil(() => beetle.Position.Length() <= 5);
        Assert.Equal(2, beetle.dungPanelObject.LocalScale.Y, 0.05f);

        game.RunUntil(() => !beetle.Owner.IsActive);
        // A fifth of 17000 is 3400, taken once. The beetle then switches itself off and leaves
        // rushUnitList.
        Assert.Equal((17000 - 3400, 0), (nexus.UnitHP, game.Defence.rushUnitList.Count));
        // Waking and initialising the same object again shows that the growth of its ball is not
        // carried over into its next use.
        beetle.Owner.SetActive(true);
        beetle.Init(FireDungBeetle);
        Assert.Equal(0, beetle.accureMag);
    }

    [Fact]
    public void ATowerGassesAllAboutItsTargetUnlessItSleeps()
    {
        using var game = Quiet();
        game.Defence.SetTower(1);
        var tower = game.Defence.towerObjectArray[1];
        var foes = ((float[])[-0.3f, 0.3f]).Select(x => UnitSpawner.Spawn<OwnerUnitObject>(ZombieMouse, new(x, 7), Layer.Enermy)).ToList();
        // Stunned foes stay within the cloud, so both can be expected to take the same damage.
        foes.ForEach(foe => foe.IsStun = true);

        tower.IsSleep = true;
        game.Run(2);
        Assert.All(foes, foe => Assert.Equal(1, foe.HPRatio));
        tower.IsSleep = false;
        game.Run(1);
        // One second awake is one attack: each foe loses the tower's damage exactly once, although
        // only one was its target.
        Assert.All(foes, foe => Assert.Equal(tower.UnitAttackDamage, foe.UnitMaxHP - foe.UnitHP));
    }

    [Fact]
    public void FiveDifferentCardsWorthSomethingAreDealtAfterAnyNumberOfWaves()
    {
        using var game = TestGame.Returning();
        // The wave count runs from 1 to 80 and starts over, so each count is dealt 30 times: round
        // 79 gives 80 and round 80 gives 1.
        for (int round = 0; round < 30 * 80; round++)
        {
            int waves = round % 80 + 1;
            var hand = InfiniteRewardInfo.Deal(waves);
            Assert.Equal(5, hand.Where(card => card.GetValue(waves) > 0).DistinctBy(card => card.rewardType).Count());
            // The hand is ordered: the first two cards are of the lowest grade and the last is
            // always better than that.
            Assert.Equal((0, 0, true), (hand[0].rewardGrade, hand[1].rewardGrade, hand[4].rewardGrade > 0));
        }
    }

    /// <summary>
    /// Every roll from 1 to 100 is put through GradeInBox and counted by grade, so the odds are
    /// exact and not sampled. Each row adds up to 100, as 57 + 41 + 2 + 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 90, 10, 0, 0 })]
    [InlineData(1, new[] { 57, 41, 2, 0 })]
    [InlineData(2, new[] { 30, 63, 6, 1 })]
    public void EachBoxHasItsOddsOfTheFourGrades(int box, int[] percents) => Assert.Equal(
        percents,
        Enumerable.Range(0, 4).Select(grade => Enumerable.Range(1, 100).Count(roll => InfiniteRewardInfo.GradeInBox(box, roll) == grade)));

    [Fact]
    public void ABoxIsOpenedAndItsListLeadsOnToTheResult()
    {
        using var game = Quiet();
        // A loss without a cleared wave deals no cards, so the wave is set before the nexus falls.
        game.Defence.CurrentWave = 12;
        game.LoseNexus();
        game.RunUntil(() => game.CanTap("Cards/Card[0]"));
        // A hand of one box card leaves no doubt about what is opened.
        game.Defence.rewardUI.Hand = [InfiniteRewardInfo.rewardList.First(row => row.BoxKind == 0)];
        game.Tap("Cards/Card[0]");
        game.Run(3);
        Assert.Equal(6, game.Profile.artifactDic.Count);

        game.Tap("InfiniteRewardUI/OK");
        game.Run(3);
        // The box puts a list of its own between the reward and the result, and each has to be
        // closed in turn.
        game.Tap("ArtifactRewardUI/OK");
        game.Run(1);
        Assert.True(game.CanTap("InfiniteResultUI/Home"));
    }
}
