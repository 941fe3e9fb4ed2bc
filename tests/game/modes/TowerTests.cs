/*
 * Plays the five-floor tower from its entrance to its rewards, and checks its hall, camera and
 * HUD. Most tests enter a floor with InTower, make the druid too tough to fall, and then either
 * let the party fight or slay the enemies until a given moment. A win is followed by a fixed path:
 * the result is closed, the druid walks through the broken wall, and the box, cages and stairs are
 * used through their bubbles. Floors are indexed from 0 in code, while the buttons of the book are
 * numbered from 1.
 */
using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Tests;

public class TowerTests
{
    /// <summary>The last floor, fought by a druid that cannot fall until the script reaches its moment.</summary>
    private static TestGame LastFloorFoughtUntil(Func<NecroStageManager, bool> moment)
    {
        var game = TestGame.InTower(4, Champions);
        var tower = game.Tower;
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 100_000_000;
        // Enemies from both lists are slain until the moment comes, so the floor's own script
        // still advances in its usual order.
        game.SlayUntil(() => moment(tower), tower.unitList, tower.rushUnitList);
        return game;
    }

    private static void Champions(UserDataManager1 profile) =>
        TestGame.GiveTowerParty(profile, 10, Shark, Octopus, Bluewhale, Killerwhale, SpermWhale, Ray, Spearfish, Oarfish, RedDragon, TRex);

    /// <summary>Walks up the middle of the hall, through the broken wall, and presses the bubble that shows at the place.</summary>
    private static void Use(TestGame game, Vector2 place)
    {
        // From the hall the druid first goes up the middle, to a point just past the wall. A
        // straight line to a place at the side could run into what still stands of it.
        if (game.Druid.Position.Y < TowerScene.CrossWall)
            game.WalkTo(new(0, TowerScene.CrossWall + 1.5f));
        game.WalkTo(place);
        game.Settle().Tap("InteractionUI/Bubble");
        game.Settle();
    }

    private static void CloseResult(TestGame game)
    {
        game.Settle().Tap("NecroResultUI/OK");
        game.Settle().Settle();
    }

    /// <summary>
    /// Climbs all five floors in one game, so that what one floor saves is what opens the next, and
    /// ends by reading the profile back after a restart.
    /// </summary>
    [Fact]
    public void AStrongPartyClimbsFromTheBookToTheTopAndOwnsTheGolem()
    {
        using var game = TestGame.AtHome(Champions);
        game.OpenDungeonPage().Tap("StageUI/Tower");
        game.Settle();
        Assert.Empty(game.TextFaults());
        // Index 1 is the second floor, still locked for a new profile, so choosing it must not
        // start a load. The button Floor1 below is index 0.
        Scene.Find<FloorSelectUI>()!.OnSelectFloor(1);
        Assert.False(LoadSceneManager.Instance.IsLoading);
        game.Press("FloorSelectUI/Floor1");

        for (int floor = 0; floor < NecroStageManager.FloorCount; floor++)
        {
            Assert.Equal(floor, game.Tower.CurrentFloor);
            // Each floor is a new scene with a new druid, so its HP has to be raised again every
            // time.
            game.Druid.UnitHP = game.Druid.UnitMaxHP = 10_000_000;
            game.LeadPartyUntil(() => game.Tower.resultUI.isShow, game.Tower.unitList, new(0, -15));
            Assert.True(game.Tower.isClear, $"Floor {floor} was lost.");
            // Each floor has five kinds of zombie in id order: an id 7 above ZombieMouse belongs
            // to floor 7 / 5 = 1. Ids above ZombieTRex are left out of the rule.
            Assert.All(game.Tower.killUniDic.Keys.Where(id => id <= ZombieTRex), id => Assert.Equal(floor, (id - ZombieMouse) / 5));
            Assert.False(game.Tower.portalObject.IsActive);
            CloseResult(game);
            if (floor == NecroStageManager.LastFloor)
            {
                // Only the last floor grants an animal as its result closes, and that window has
                // to go before the druid can walk on.
                game.RunUntil(() => game.Tower.getUI.isShow, 3);
                game.Settle().Tap("NecroGetUniqueUI/OK");
            }
            // First the reward box, which enters the floor in FirstZombieRewardDic, then the way
            // out, which leads to the next floor or, from the last, home.
            Use(game, new(0.8f, -4.6f));
            Assert.Contains(floor, game.Profile.FirstZombieRewardDic.Keys);
            Use(game, new(0, 0.3f));
        }

        Assert.Equal(Scenes.Home, Scene.Name);
        var saved = game.Restart().Profile;
        Assert.Equal(5, saved.ZombieFloor);
        Assert.NotNull(saved.GetUniqueAnimal(Abomination));
    }

    [Fact]
    public void WhenTimeRunsOutTheFightStopsAndNothingIsGained()
    {
        using var game = TestGame.InTower(0);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 10_000_000;
        game.RunUntil(() => game.Tower.resultUI.isShow, 200);
        int hp = game.Druid.UnitHP;
        // Makes sure that the druid was really being hit, as otherwise the unchanged HP below
        // would prove nothing.
        Assert.True(hp < game.Druid.UnitMaxHP);

        game.Run(5);
        Assert.Equal(hp, game.Druid.UnitHP);
        Assert.Contains("Defeat", game.VisibleTexts("NecroResultUI"));
        CloseResult(game);
        // Time stands still when the clock runs out, so its scale must be back at 1 when the
        // player is home.
        Assert.Equal((Scenes.Home, 0, 1f), (Scene.Name, game.Profile.ZombieFloor, Time.Scale));
    }

    [Fact]
    public void ASwingBegunAsTheClockRunsOutLandsNoBlowAndCountsNoKill()
    {
        using var game = TestGame.InTower(0);
        var (tower, foe, holdBeside) = FacingTheFirstFoe(game, foeHP: 1);

        // The druid swings in the frame in which the clock reaches 0, and time then stands still.
        tower.currentTime = 0.5f * Time.RealDelta;
        // The foe is put back beside the druid before each frame, so a blow that misses cannot be
        // put down to distance.
        for (var frame = 0; frame < 3; frame++)
        {
            holdBeside();
            game.Step();
        }

        game.RunUntil(() => tower.resultUI.isShow, 3);
        game.Run(1);
        // With 1 HP the foe would have fallen to any blow at all.
        Assert.Equal((0, 1), (tower.killUnitCount, foe.UnitHP));
    }

    [Fact]
    public void ASwingUnderWayWhenTheClockRunsOutLandsNoBlowAndCountsNoKill()
    {
        using var game = TestGame.InTower(0);
        var (tower, foe, holdBeside) = FacingTheFirstFoe(game, foeHP: 10_000_000);
        var druid = game.Druid;

        // The druid's next swing begins; the clock reaches 0 in the frame in which its blow was due.
        druid.UnitAttackSpeed = 0.5f;
        // This frame starts the swing. The foe is then cut to 1 HP and the clock to 0, so the next
        // frame holds both the blow and the end of the floor.
        holdBeside();
        game.Step();
        (foe.UnitHP, tower.currentTime) = (1, 0);
        // Read before the deciding frame, because the comparison is with the kills up to then and
        // not with zero.
        int kills = tower.killUnitCount;
        holdBeside();
        game.Step();
        Assert.Equal((0f, kills, 1), (Time.Scale, tower.killUnitCount, foe.UnitHP));

        // A foe that falls anyway once the floor is over is no kill.
        foe.Damage(1, druid);
        Assert.Equal((0, kills), (foe.UnitHP, tower.killUnitCount));
    }

    /// <summary>The druid, too tough to fall, swinging as fast as it can at the floor's first foe, which is held beside it.</summary>
    private static (NecroStageManager Tower, UnitObject Foe, Action HoldBeside) FacingTheFirstFoe(TestGame game, int foeHP)
    {
        var (tower, druid) = (game.Tower, game.Druid);
        druid.UnitHP = druid.UnitMaxHP = 10_000_000;
        game.RunUntil(() => tower.unitList.Count > 0);
        var foe = tower.unitList[0];
        (foe.UnitHP, foe.UnitMaxHP, druid.UnitAttackSpeed) = (foeHP, Math.Max(foeHP, foe.UnitMaxHP), 0.001f);
        // Sets the foe to the druid's right at the sum of their two collider distances, so that
        // they just touch: 0.4 and 0.6 would put it 1 unit away.
        void HoldBeside() =>
            foe.Position = druid.Position + new Vector2(druid.GetColliderDistance() + foe.GetColliderDistance(), 0);

        // Standing close is not enough: the druid must have picked this foe as its target, or a
        // missing blow would prove nothing.
        game.RunUntil(() =>
        {
            HoldBeside();
            return druid.unitTargetListener?.GetCurrentTargetUnit() == foe;
        }, 2);
        // HoldBeside is returned because units go on moving; the caller has to repeat it before
        // each step.
        return (tower, foe, HoldBeside);
    }

    /// <summary>
    /// Leaving through Home shows the result but is no win, so it must not record a time.
    /// </summary>
    [Fact]
    public void GivingUpSetsNoBestTime()
    {
        using var game = TestGame.InTower(0);
        game.Tap("Home");
        game.Run(2);
        Assert.Equal((true, false, 0), (game.Tower.resultUI.isShow, game.Tower.isClear, game.Profile.ZombieBestTime));
    }

    [Fact]
    public void AWinCannotBeCutShortAndPaysTheTallyAgainWithItsTimeBonus()
    {
        using var game = TestGame.InTower(0);
        var tower = game.Tower;
        // The king starting to move marks the floor as won. The materials are read just after
        // this, when those from the kills are already in the purse.
        game.SlayUntil(() => !tower.zombieBossObject.IsStop, tower.unitList, tower.rushUnitList);
        (tower.currentTime, int held) = (35.9f, game.Profile.UserMamMaterial);
        game.Tap("Home");
        Assert.False(tower.resultUI.isShow);

        game.RunUntil(() => tower.resultUI.isShow);
        game.Run(4);
        Assert.Empty(game.TextFaults());
        Assert.True(tower.mamValue > 0);
        // The purse at the moment of the win grows by the whole tally once more, and by 7 for the
        // time left. The 35.9 seconds are recorded as 35.
        Assert.Equal(held + tower.mamValue + 7, game.Profile.UserMamMaterial);
        Assert.Equal((35, 1), (game.Profile.ZombieBestTime, game.Profile.ZombieFloor));

        CloseResult(game);
        // With the result closed Home works again, but asks first.
        game.Tap("Home");
        Assert.Equal("Back to the Home?", game.Message);
    }

    /// <summary>
    /// The entry for floor 2 decides between the first reward and the smaller repeated one. The
    /// other case marks floor 1, which must not count for floor 2.
    /// </summary>
    [Theory]
    [InlineData(false, 18000, 50)]
    [InlineData(true, 4500, 4)]
    public void TheBoxOpensOnceAfterAWinAndPaysAtOnce(bool wasWonBefore, int gold, int diamonds)
    {
        using var game = TestGame.InTower(2, profile => profile.FirstZombieRewardDic[wasWonBefore ? 2 : 1] = true);
        var before = (game.Profile.UserGold, game.Profile.UserJewel);
        // Before the win the box must pay nothing, and of the two calls after it only one may pay.
        game.Tower.OnReward();
        Assert.Equal(before, (game.Profile.UserGold, game.Profile.UserJewel));

        game.WinFloor();
        game.Tower.OnReward();
        game.Tower.OnReward();
        // Restarting as if killed shows that the reward was saved when it was paid and not on
        // leaving the floor.
        var saved = game.Restart(killed: true).Profile;
        Assert.Equal((before.UserGold + gold, before.UserJewel + diamonds), (saved.UserGold, saved.UserJewel));
        Assert.Contains(2, saved.FirstZombieRewardDic.Keys);
    }

    [Fact]
    public void TheCagedAnimalIsBrokenOutAndItsCageIsGoneOnTheNextVisit()
    {
        using var game = TestGame.InTower(1);
        game.WinFloor();
        CloseResult(game);
        var cage = game.Tower.uniqueTribeObject1;
        // The druid takes the middle first and then stands 1.15 to the side of the cage, close
        // enough to break it by fighting.
        game.WalkTo(new(0, -4));
        game.WalkTo(cage.Position + new Vector2(1.15f, 0));
        game.RunUntil(() => !cage.prisonObject.IsLife);
        // The druid is already in place, so its own position is passed and only the bubble is
        // pressed.
        Use(game, game.Druid.Position);
        Assert.Contains("Cave Bat", game.VisibleTexts("NecroGetUniqueUI"));
        Assert.NotNull(game.Druid.FindFollower(CaveBat));

        // Entering the same floor again builds a new scene, where the owned animal's cage must
        // stay away.
        NecroStageManager.Enter(1);
        Assert.False(game.Settle().Tower.uniqueTribeObject1.Owner.IsActive);
    }

    [Fact]
    public void TheHallLiesBetweenTheHudsSidesWithRoomBelowEachCircleAndTheChamberBeyondItsWallInSightBelowThePlate()
    {
        using var game = TestGame.InTower(0);
        var tower = game.Tower;
        tower.StopAllRoutines();
        // Probes the 7 units below each circle in steps of 0.25 with a radius of 0.5, so that no
        // wall catches a unit on its way down.
        foreach (var circle in tower.spawnPosObjectArray)
        {
            for (float drop = 0; drop <= 7; drop += 0.25f)
                Assert.Null(Physics.OverlapCircle(circle.Position - new Vector2(0, drop), 0.5f, Layer.Wall));
        }
        SceneObject[] chamber =
        [
            tower.zombieBossObject.Owner, tower.uniqueTribeObject1.Owner, tower.uniqueTribeObject2.Owner, tower.uniqueTribeObject3.Owner,
            tower.stairObject, tower.gateObject, tower.portalObject, tower.rewardBoxCollider.Owner,
        ];
        Assert.All(chamber, thing => Assert.InRange(thing.Position.Y, TowerScene.CrossWall, TowerScene.Top));

        var high = game.ViewTowards(new(6, 40));
        var (floor, plate) = (Rect.FromMinMax(new(-TowerScene.HalfWidth, TowerScene.Bottom), new(TowerScene.HalfWidth, TowerScene.Top)).OnScreen(),
            tower.towerHud.Content.ScreenRect);
        var low = game.ViewTowards(new(-6, -60));
        // The view is wider than the hall, so even targets 6 to either side leave it centred on 0.
        Assert.Equal((0f, 0f), (high.Center.X, low.Center.X));
        Assert.False(plate.Overlaps(floor), "the floor and timer plate hides the top of the floor");
        Assert.InRange(plate.Bottom - floor.Top, 0, 30);
        Assert.InRange(low.Bottom, TowerScene.Bottom, TowerScene.Start.Y - 1);
        Assert.True(high.Width > 2 * TowerScene.HalfWidth);
        // Wider than the stages' view, for the HUD's sides, but not so wide that the fight's figures shrink past reading.
        Assert.InRange(Camera.Main!.Size, Camera.DefaultSize, 1.5f * Camera.DefaultSize);

        // No fight goes on behind the party down the left or the buttons down the right.
        var hud = PlayerGUIManager.Instance!;
        Widget[] sides = [.. hud.PetSlots, .. hud.MenuButtons.VisibleChildren, .. hud.ActionButtons.VisibleChildren];
        Assert.All(sides, side => Assert.False(side.ScreenRect.Overlaps(floor), $"{side.Path} {side.ScreenRect} {floor}"));
    }

    /// <summary>
    /// Walks through ten seconds of frames, since the camera moves from the king to the fight and a
    /// circle could be covered for only part of that way.
    /// </summary>
    [Fact]
    public void NoFrameFromTheEntranceUntilTheFightIsUnderWayHidesASummoningCircleUnderThePlate()
    {
        using var game = TestGame.InTower(0);
        var tower = game.Tower;
        var circles = tower.spawnPosObjectArray.Select(point => point.Get<SpriteRenderer>()!).ToList();
        Assert.NotEmpty(circles);
        var handedOver = -1;
        for (int frame = 0; frame < 60 * 10; frame++, game.Step())
        {
            var plate = tower.towerHud.Content.ScreenRect;
            Assert.All(circles, circle => Assert.False(circle.Bounds.OnScreen().Overlaps(plate), $"frame {frame}: {circle.Bounds.OnScreen()} {plate}"));
            // Notes the first frame in which the camera follows the lookout.
            if (handedOver < 0 && CamManager.Instance!.followTargetTrans == tower.lookoutObject)
                handedOver = frame;
        }
        // The handover must come after the first frame and within eight seconds, which proves that
        // the frames checked include both sides of it.
        Assert.InRange(handedOver, 1, 60 * 8);
    }

    [Fact]
    public void TheDruidAtTheHallsFootAndThePartyStayInSightAndClearOfTheHudHoweverFarThePartyIsLedUp()
    {
        using var game = TestGame.InTower(0, profile => TestGame.GiveTowerParty(profile, 6, Wolf, Hyena, Cobra, FireFox, Scolpion, Monkey));
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 1_000_000;
        // Waits for the fight, leads the party up and lets it fight there, which pulls party and
        // druid as far apart as they get in this test.
        game.LeadUpTheHall(waiting: 7, leading: 5, fighting: 2);
        List<Rect> hud = [];
        PlayerGUIManager.Instance!.GatherParts(hud);
        var druid = game.Druid.playerSke.Bounds.OnScreen();

        Assert.True(druid.Bottom > 0 && druid.Top < Screen.Height, $"{druid}");
        Assert.All(hud, part => Assert.False(part.Overlaps(druid), $"{part} {druid}"));
        // Each animal's body, from its feet to about its head.
        var party = game.Druid.unitList.Select(member => Rect.FromMinMax(member.Position - new Vector2(0.4f, 0), member.Position + new Vector2(0.4f, 1)).OnScreen()).ToList();
        Assert.NotEmpty(party);
        Assert.All(party, member => Assert.All(hud, part => Assert.False(part.Overlaps(member), $"{part} {member}")));
        // Confirms that the party was really led to the upper end of its area; otherwise staying
        // in sight would be no achievement.
        var (rally, top) = (game.Druid.MoveTargetObject!.Position.Y, game.Tower.rallyArea.Area.Max.Y);
        Assert.True(rally > top - 0.01f && top == TowerScene.RallyArea.Max.Y, $"the party was led {rally} up the hall, to {top}");
    }

    [Fact]
    public void EveryFloorPlaysOneLayoutOfThreeLevelsOfItsFiveZombies()
    {
        var layout = TowerRules.Load().floor1NecroInfo;
        var levels = Enumerable.Range(0, NecroFloorInfo.LastLevel + 1).Select(layout.Level).ToList();
        Assert.All(levels, level => Assert.NotEmpty(level.Waves));
        var groups = levels.SelectMany(level => level.Waves).SelectMany(wave => wave.NecroSpawnInfoList).ToList();
        // Five kinds per floor, counted from ZombieMouse: the last one allowed is ZombieMouse + 4.
        // The layout is written for the first floor's kinds.
        Assert.All(groups, group => Assert.InRange(group.AnimalIndex, ZombieMouse, ZombieMouse + NecroStageManager.SpeciesPerFloor - 1));
        Assert.All(groups, group => Assert.InRange(group.SpawnPosIndex, 0, TowerScene.SummoningPoints.Length - 1));
    }

    [Fact]
    public void TheWayUpOpensOnlyAfterAWin()
    {
        using var game = TestGame.InTower(0);
        game.Tower.OnNextFloor();
        Assert.False(LoadSceneManager.Instance.IsLoading);

        game.WinFloor();
        game.Tower.OnNextFloor();
        Assert.Equal((1, 1), (game.Settle().Tower.CurrentFloor, game.Profile.ZombieFloor));
    }

    [Fact]
    public void TheKingIsOutOfThePartysReach()
    {
        using var game = TestGame.InTower(0, profile => TestGame.GiveTowerParty(profile, 10, RedDragon, Pteranodon, Monkey));
        // Steering straight up for 20 seconds presses the party against the wall. Neither its
        // attacks nor its positions may get past it.
        game.Steer(Vector2.UnitY);
        game.Run(20);
        Assert.Equal(1, game.Tower.zombieBossObject.HPRatio);
        Assert.All(game.Druid.unitList, pet => Assert.True(pet.Position.Y < TowerScene.CrossWall));
    }

    /// <summary>
    /// The party is left either at the entrance or after four seconds of advance. It then gets no
    /// further orders, so a clear floor shows that it kept answering its attackers.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AStrongPartyThatIsLeftStandingNeverIdlesWhileItIsAttacked(float secondsOfAdvance)
    {
        using var game = TestGame.InTower(2, Champions);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 1_000_000;
        game.Steer(Vector2.UnitY);
        game.Run(secondsOfAdvance);
        game.Steer(Vector2.Zero);
        game.RunUntil(() => game.Tower.resultUI.isShow, 200);
        Assert.True(game.Tower.isClear);
    }

    [Fact]
    public void OnceTheLastWallIsDownTheWardKeepsThePartyFromTheCages()
    {
        using var game = LastFloorFoughtUntil(tower => tower.brickBrokenObject.IsActive);
        var tower = game.Tower;
        game.Steer(Vector2.UnitY);
        // The positions are checked inside the condition, so they hold at each step of the wait
        // and not only at its end. The wait ends when the next enemies appear.
        game.RunUntil(() =>
        {
            Assert.All(game.Druid.unitList.Append(game.Druid), unit => Assert.True(unit.Position.Y < TowerScene.CrossWall, $"{unit.UnitData.UniqueID} crossed the ward."));
            return tower.unitList.Count > 0;
        }, 40);
    }

    [Fact]
    public void MeteorsCalledWhileTheCameraIsOnTheKingSpareTheCages()
    {
        using var game = TestGame.InTower(4, profile => profile.AddMam(1600));
        // By 2.5 seconds the camera is on the king, near the cages, and that is when the meteors
        // are called.
        game.Run(2.5f);
        game.Tap("Skills/MeteorSkill");
        game.Run(3);
        Assert.Equal(1, game.Tower.uniqueTribeObject3.prisonObject.HPRatio);
    }

    [Fact]
    public void TheGolemIsFusedSplitAndGrantedAtTheLastFall()
    {
        using var game = LastFloorFoughtUntil(tower => tower.enterColliderObject.IsActive);
        var tower = game.Tower;
        float timeLeft = tower.currentTime;
        // One animal is set down in the hall to start the scene in which the golem is made; its
        // caged animals are seen dying two seconds later.
        game.Druid.unitList[0].Position = new(0, -8);
        game.Run(2);
        Assert.Equal(UnitClips.Death, tower.uniqueTribeObject3.GetAnimal()!.skeletonAnimation!.ClipName);

        game.RunUntil(() => tower.unitList.Count == 1);
        var golem = tower.unitList[0];
        int hp = UnitDataTable.Instance[Abomination].BaseHP * 12;
        Assert.Equal(hp, golem.UnitMaxHP);
        game.Run(0.2f);
        Assert.False(game.Druid.unitTargetListener!.IsTarget(), "The party is sent after a golem that is beyond its leash.");
        golem.Damage(hp, game.Druid);
        // The golem breaks into three, each with a fifth of its maximum: 60000 would give 12000
        // apiece. The animal is granted only when all three are down.
        Assert.Equal(Enumerable.Repeat((int)(hp * 0.2f), 3), tower.unitList.Select(piece => piece.UnitMaxHP));
        Assert.Null(game.Profile.GetUniqueAnimal(Abomination));

        game.SlayUntil(() => tower.unitList.Count == 0, tower.unitList);
        // The win can no longer be given up, and the clock has stood still since before the golem
        // appeared.
        game.Tap("Home");
        Assert.False(tower.resultUI.isShow);
        Assert.Equal(timeLeft, tower.currentTime);

        game.RunUntil(() => tower.resultUI.isShow);
        tower.OnNextFloor();
        Assert.False(LoadSceneManager.Instance.IsLoading, "There is no floor above the last.");
        Assert.NotNull(game.Restart(killed: true).Profile.GetUniqueAnimal(Abomination));
    }

    /// <summary>
    /// A full row of five is shown as five pips and not as another round: 9 is one round and 4
    /// pips, 5 is no round and 5 pips.
    /// </summary>
    [Theory]
    [InlineData(9, 4, "x1")]
    [InlineData(5, 5, "x0")]
    [InlineData(0, 0, "x0")]
    public void TheCounterShowsSummonsInFives(int left, int pips, string rounds)
    {
        using var game = TestGame.InTower(0);
        var hud = Scene.Find<TowerHud>()!;
        hud.ShowSummons(left);
        Assert.Equal((pips, rounds), (hud.LitPips, game.FindWidget<Label>("TowerHud/Rounds").Text));
    }

    /// <summary>
    /// On floor index 3 the HP is multiplied by 4. The attack factors are four and two times that,
    /// 16 and 8.
    /// </summary>
    [Theory]
    [InlineData(false, ZombieGoat, 16)]
    [InlineData(true, ZombieBombBug, 8)]
    public void HuntersGrowWithTheFloorAndGoForTheDruid(bool isBombBug, int id, int attackFactor)
    {
        using var game = TestGame.InTower(3);
        game.Tower.StopAllRoutines();
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 1_000_000;
        var (hunter, row) = (game.Tower.SpawnHunter(isBombBug), UnitDataTable.Instance[id]);
        Assert.Equal((row.BaseHP * 4, row.AttackDamage * attackFactor), (hunter.UnitMaxHP, hunter.UnitAttackDamage));

        game.RunUntil(() => game.Druid.HPRatio < 1, 15);
        // The wait ends with the first hit, so the loss is the damage of exactly one attack.
        Assert.Equal(hunter.UnitAttackDamage, game.Druid.UnitMaxHP - game.Druid.UnitHP);
    }

    /// <summary>
    /// A bomb bug can leave in two ways once it has thrown, by itself or by being killed. Both must
    /// end in one kill and an inactive bug.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABombBugCountsOnceWhetherItBurrowsOrIsKilledAfterItsThrow(bool isKilled)
    {
        using var game = TestGame.InTower(0);
        game.Tower.StopAllRoutines();
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 1_000_000;
        var bug = (ZombieBombBugObject)game.Tower.SpawnHunter(isBombBug: true);
        game.RunUntil(() => bug.isAttacked);
        if (isKilled)
            bug.Damage(bug.UnitHP, game.Druid);
        game.Run(3);
        Assert.Equal((1, false), (game.Tower.killUnitCount, bug.Owner.IsActive));
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void AZombieCountsTowardsTheUniqueAnimalsOnlyWhenThePartyFellsItInItsFirstLife(bool wasRaised, bool byTheDruid, int counted)
    {
        // The count belongs to an owned animal, so the bomb bug is given to the profile before any
        // zombie falls.
        using var game = TestGame.InTower(0, profile => profile.SetUniqueAniaml(BombBug));
        game.Tower.StopAllRoutines();
        var zombie = game.Tower.SpawnMonseter(ZombieMouse, new(0, -12), 0, isUnit: false);
        if (wasRaised)
            ((IWaveZombie)zombie).SetRevive();
        // The blow takes all its HP in each case; only who strikes it and whether it was raised
        // before decide if it counts.
        zombie.Damage(zombie.UnitHP, byTheDruid ? game.Druid : game.Tower.zombieBossObject);
        Assert.Equal(counted, game.Profile.GetUniqueAnimalUpgradeCount(BombBug, ZombieMouse));
    }

    [Fact]
    public void TheFigureCopiesTheDruidWithoutTakingItsPlace()
    {
        using var game = TestGame.InTower(0);
        var (druid, figure) = (game.Druid, new NecroPlayerObject());
        druid.UnitMaxHP = 1500;
        Scene.Add(DruidTemplate.Create(figure).At(0, -15));
        figure.Init(Druid);
        figure.Move(Vector2.UnitX);
        // The figure takes over the druid's 1500 HP, ignores the order to move and leaves
        // PlayerObject.Instance as it was.
        Assert.Equal((1500, Vector2.Zero, druid), (figure.UnitHP, figure.Body.Velocity, PlayerObject.Instance));

        // The figure's fall is treated as the druid's own: it is added to the deaths and sends the
        // player home.
        figure.Damage(1500, null);
        game.Run(2.5f);
        Assert.Equal((1, "The Druid has fallen. Back to the home."), (game.Profile.PlayerDieCount, game.Message));
    }

    [Fact]
    public void ThePartyScreenTakesAFallenAnimalButNotAnUnraisedOne()
    {
        using var game = TestGame.AtHome(profile =>
        {
            TestGame.GiveTowerParty(profile, 1, Mouse, Rabbit);
            profile.GetPermanentAnimal(Mouse + ObtainedOffset)!.IsLife = false;
            profile.GetPermanentAnimal(Rabbit + ObtainedOffset)!.Level = 0;
            // Both slots are emptied after GiveTowerParty filled them, so that the screen alone
            // decides who is in the party.
            profile.ZombiePetList[0] = profile.ZombiePetList[1] = 0;
        });
        game.OpenDungeonPage().Tap("StageUI/Party");
        // The animal of level 0 is tapped first and refused; the one that has merely fallen is
        // tapped next and taken.
        game.Settle().Tap("ZombiePermanentAnimalUI/PermanentAnimalSlot[1]/Slot");
        game.Tap("ZombiePermanentAnimalUI/PermanentAnimalSlot[0]/Slot");
        Assert.Equal([Mouse + ObtainedOffset], game.Profile.ZombiePetList.Where(id => id != 0));
    }
}
