/*
 * Plays through the dark realm, a grid of rooms joined by doors, by driving a complete game and
 * reading the state of its stage, profile and map. Tests jump to a room, let simulated time pass
 * and then look at what happened, so the order of jumps, steering and running matters. Where
 * living enemies would get in the way, EnterEmptied marks the bosses defeated and clears the other
 * rooms' packs; tests about crowds and boss fights start from TestGame.Returning instead. Cells
 * are named (x, y), while roomFieldInfo and the rows of the layout are indexed by y first.
 */
namespace Thornkeep.Tests;

public class DarkRoomTests
{
    /// <summary>
    /// The walk through the doors must miss exactly the first cell. The two wells lie in different
    /// rooms, so resting one can be seen to rest the other.
    /// </summary>
    private static readonly (int X, int Y) Unreachable = (7, 0), EmptyWellRoom = (4, 3), OtherWellRoom = (2, 4);

    [Fact]
    public void EveryDoorLeadsToItsNeighbourAndOnlyOneRoomIsOutOfReach()
    {
        using var game = EnterEmptied();
        var stage = game.DarkRealm;
        // This is a breadth-first walk from the home room. A cell is marked when it is queued, not
        // when it is visited, so each is visited once. A doorway is tried from both of its sides,
        // because the neighbour tries its own doors when its turn comes.
        HashSet<(int, int)> reached = [RoomGrid.Home];
        Queue<(int X, int Y)> waiting = new([RoomGrid.Home]);
        while (waiting.TryDequeue(out var cell))
        {
            foreach (var dir in stage.roomFieldInfo[cell.Y, cell.X].Doors)
            {
                // Going through the previous door left the druid in the neighbour, so the room is
                // entered afresh for each door.
                var room = game.JumpToRoom(cell.X, cell.Y);
                var way = room.GetDoorPos(dir);
                // Sweeps a circle of radius 0.4 from the origin towards the door and stops 0.5
                // short, so walls at the doorway itself do not count as an obstacle.
                var obstacle = Physics.CircleCast(Vector2.Zero, 0.4f, way, way.Length() - 0.5f, Layer.Wall);
                Assert.True(obstacle is null, $"{cell} bars door {dir}");

                // The druid starts just inside the door and is steered out through it. The change
                // of room shows as another object in currenRoom. Steering is then zeroed before
                // the last steps, or the druid would walk on and spoil the arrival distance below.
                game.Druid.MovePosition(way - Door.Outward(dir));
                game.Steer(Door.Outward(dir));
                game.RunUntil(() => stage.currenRoom != room);
                game.Steer(Vector2.Zero);
                game.Step(3);

                var next = Door.Neighbour(cell.X, cell.Y, dir);
                Assert.Equal(next, (stage.CurrentFieldX, stage.CurrentFieldY));
                // Arrival is by the opposite door: leaving by the right means entering by the
                // left. The druid must stand about two units inside it and be free to move.
                Assert.True(stage.CurrentField.IsDoorArray[Door.Opposite(dir)]);
                Assert.InRange(Vector2.Distance(game.Druid.Position, stage.currenRoom!.GetDoorPos(Door.Opposite(dir))), 1.7f, 2.3f);
                Assert.False(game.Druid.IsStop);
                // Add returns false for a known cell, which keeps loops in the grid from being
                // walked without end.
                if (reached.Add(next))
                {
                    waiting.Enqueue(next);
                }
            }
        }

        // The comparison works both ways: another cell out of reach fails it, and so does finding
        // a way into the one named here.
        Assert.Equal([Unreachable], RoomGrid.Cells.Except(reached));
    }

    [Fact]
    public void ARoomHoldsItsDoorsUntilItIsClearedAndThenStaysOpenThoughItFillsAgain()
    {
        using var game = TestGame.Returning().EnterDarkRealm();
        var stage = game.DarkRealm;
        // With an empty room the counts below would agree at zero and the door would have nothing
        // to hold it, so the crowd is checked first.
        Assert.True(Crowd(stage) > 0);
        Assert.Equal((Crowd(stage), Crowd(stage)), (stage.unitList.Count, stage.minimapUI.EnemyIconCount));

        game.Druid.MovePosition(stage.currenRoom!.GetDoorPos(Door.Top));
        game.Run(1);
        Assert.Contains("Defeat every enemy first!", game.VisibleTexts());
        Assert.True(stage.CurrentField.IsHome);

        game.SlayRoom();
        game.Run(0.6f);
        Assert.Contains("Room cleared!", game.VisibleTexts());
        Assert.Equal(0, stage.minimapUI.EnemyIconCount);
        // The druid has not been steered since it was put at the door, so clearing the room alone
        // must not carry it through.
        Assert.True(stage.CurrentField.IsHome);

        game.Steer(Vector2.UnitY);
        game.RunUntil(() => !stage.CurrentField.IsHome, 2);
        game.Steer(Vector2.Zero);
        // The room just entered has its own enemies, and holds its doors in turn.
        Assert.True(stage.IsBarred);

        game.Restart().EnterDarkRealm();
        // After a restart the first room has its full crowd again and still is not barred, so
        // being cleared is remembered apart from who is alive in it.
        Assert.Equal(Crowd(game.DarkRealm), game.DarkRealm.unitList.Count);
        Assert.False(game.DarkRealm.IsBarred);
    }

    [Fact]
    public void TheFullestRoomPutsNobodyInAWallAndABodyLeftBehindDoesNotClearTheNextRoom()
    {
        using var game = TestGame.Returning().EnterDarkRealm();
        var stage = game.DarkRealm;
        var room = game.JumpToRoom(6, 1, Door.Top);
        game.Run(1);
        Assert.Equal(Crowd(stage), stage.unitList.Count);
        Assert.All(stage.unitList, unit => Assert.False(room.Layout.RegionAt(unit.Position).IsSolid));

        // With this flag set the mammoth's room should hold nobody, as the shark's does in the
        // boss test below. The unit is killed just before the jump, so its death may still be
        // running its course on arrival and must not count for the new room.
        game.Profile.IsClearLastMammoth = true;
        stage.unitList[0].SetCatch(false);
        stage.unitList[0].Die(null);
        game.JumpToRoomOf(UnitIds.EvilMammoth);
        game.Run(3);
        Assert.False(stage.CurrentField.IsClear);
    }

    [Fact]
    public void MinedRocksStayGoneAndTheRestWaitInTheirRoom()
    {
        using var game = EnterEmptied();
        game.JumpToRoom(0, 8, Door.Left);
        var rocks = Scene.FindAll<GemObject>();
        Assert.Equal(18, rocks.Count);
        rocks[0].Die(game.Druid);

        game.JumpToRoom(1, 8);
        // Rocks of the room left behind are not found while the druid is elsewhere; the single one
        // belongs to this room.
        Assert.Single(Scene.FindAll<GemObject>());
        game.JumpToRoom(0, 8, Door.Left);
        // The seventeen rocks left must be the earlier objects in their earlier order, not a new
        // set.
        Assert.Equal(rocks.Skip(1), Scene.FindAll<GemObject>());
    }

    [Fact]
    public void ASnowyRoomSlowsTheDruidOnceAndOnlyUntilItIsLeft()
    {
        using var game = EnterEmptied();
        var interval = game.Druid.UnitAttackSpeed;
        // Two snowy rooms in a row show that the penalty does not pile up: the interval stays at
        // 1.5 times the first value, not 2.25. The plain room then shows that it falls back to 1.
        // The value is an interval, so larger means slower.
        foreach (var (x, y, isSnowy) in ((int, int, bool)[])[(1, 2, true), (1, 1, true), (0, 1, false)])
        {
            game.JumpToRoom(x, y);
            game.Run(1);
            Assert.Equal(interval * (isSnowy ? 1.5f : 1), game.Druid.UnitAttackSpeed, 0.001f);
            Assert.Equal(isSnowy, game.DarkRealm.snowScreenUI.isPlay);
        }
    }

    [Theory]
    [InlineData(0, "InteractionUI/Bubble")]
    [InlineData(50, "InteractionUI/Diamonds", "Yes")]
    public void TheRoomsWellHealsAndEveryWellThenRests(int price, params string[] taps)
    {
        // The hundred diamonds cover the price of 50 in the second case; in the free case the
        // balance must not change.
        using var game = TestGame.Returning(profile => profile.AddJewel(100, false)).EnterDarkRealm();
        var diamonds = game.Profile.UserJewel;
        game.Druid.MovePosition(game.JumpToRoom(EmptyWellRoom.X, EmptyWellRoom.Y).GetHealPos() - Vector2.UnitY);
        game.Druid.UnitHP = 1;
        game.Run(1);
        foreach (var tap in taps)
        {
            game.Tap(tap);
            game.Run(1);
        }

        Assert.Equal((game.Druid.UnitMaxHP, diamonds - price), (game.Druid.UnitHP, game.Profile.UserJewel));

        game.JumpToRoom(OtherWellRoom.X, OtherWellRoom.Y);
        // This well was not drunk from, so its state proves that the rest is shared between rooms.
        Assert.False(Scene.Find<RoomHealObject>()!.IsReady);
    }

    [Fact]
    public void EachBossKeepsItsOwnQuestionMarkUntilTheDruidHasStoodNextDoor()
    {
        using var game = EnterEmptied(profile => profile.SetLandmark(40000));
        var map = game.DarkRealm.minimapUI.mapUI;
        // The map is indexed by x first, unlike roomFieldInfo. The landmark set before entry has
        // already uncovered the boss at (0, 0).
        Assert.Equal(("eviloctopus", Icons.Question), (map[0, 0].Icon, map[1, 0].Icon));

        game.JumpToRoom(4, 1);
        // Standing at (4, 1) uncovers only the boss next door at (5, 1); the one at (7, 1) is
        // three cells away and keeps its question mark.
        Assert.Equal(("evilhercules", Icons.Question, Icons.Question), (map[5, 1].Icon, map[7, 1].Icon, map[1, 0].Icon));
        Assert.True(game.Profile.IsFindLandmark(40014));
        Assert.Equal((RoomState.Current, RoomState.Seen, RoomState.Unknown), (map[4, 1].State, map[5, 1].State, map[6, 1].State));

        game.Tap("Minimap");
        game.Run(1);
        Assert.Equal(0, Time.Scale);
        Assert.Empty(game.TextFaults());
        game.Tap("Map/Close");
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Degrees run counter-clockwise. A corner at 90 joins top and right; another quarter turn
    /// takes top to left and right to top, which gives the LT case at 180.
    /// </summary>
    [Theory]
    [InlineData("R", "end", 90)]
    [InlineData("L", "end", 270)]
    [InlineData("LR", "corridor", 90)]
    [InlineData("TR", "corner", 90)]
    [InlineData("LT", "corner", 180)]
    [InlineData("TRB", "junction", 90)]
    [InlineData("LTRB", "crossing", 0)]
    public void ABlockIsTurnedToFitItsDoors(string doors, string shape, int degrees) =>
        Assert.Equal(($"room-block-{shape}", degrees), RoomCell.BlockFor([.. Door.Letters.Select(doors.Contains)]));

    [Fact]
    public void ABeatenBossReturnsOnlyWhenCalledAndOnceAVisit()
    {
        using var game = TestGame.Returning(profile => profile.IsClearLastShark = true).EnterDarkRealm();
        var altar = game.JumpToRoomOf(UnitIds.EvilShark).BossInteractionObject!;
        Assert.Empty(game.DarkRealm.unitList);
        game.Druid.MovePosition(altar.Position);
        game.Run(1);
        game.Tap("InteractionUI/Bubble");

        var boss = Assert.Single(game.DarkRealm.unitList);
        // A called boss is stronger than its table entry: a base of 100 health would become 5000,
        // and 10 damage would become 30.
        Assert.Equal((boss.UnitData.BaseHP * 50, boss.UnitData.AttackDamage * 3), (boss.UnitHP, boss.UnitAttackDamage));
        Assert.False(boss.IsCatch);
        // The two runs bracket the end of the boss's entrance: the druid is still held after 5.3
        // seconds, and both fighters are free half a second later.
        game.Run(5.3f);
        Assert.True(game.Druid.IsStop);
        game.Run(0.5f);
        Assert.False(game.Druid.IsStop || boss.IsStun);

        game.SlayRoom();
        // Leaving the room and coming back does not renew the altar within the same stay in the
        // realm.
        Assert.False(game.JumpToRoomOf(UnitIds.EvilShark).BossInteractionObject!.Owner.IsActive);
    }

    [Fact]
    public void TheCaveOpensOnlyOnceAllSixBossesHaveFallen()
    {
        using var game = TestGame.Returning().EnterDarkRealm();
        // The entrance room's own packs are removed, so that only the bosses decide whether the
        // cave can be reached.
        game.DarkRealm.roomFieldInfo[RoomGrid.CaveEntrance.Y, RoomGrid.CaveEntrance.X].AnimalSpawnList.Clear();
        // Tries the way up from the entrance room for six seconds and reports whether a bubble can
        // be tapped at the end. Steering is zeroed so that it does not carry over into the next
        // jump.
        bool CanReachTheCave()
        {
            game.JumpToRoom(RoomGrid.CaveEntrance.X, RoomGrid.CaveEntrance.Y);
            game.Steer(Vector2.UnitY);
            game.Run(6);
            game.Steer(Vector2.Zero);
            return game.CanTap("InteractionUI/Bubble");
        }

        foreach (var bossID in AreaBosses.Ids)
        {
            // Checked before each fight, so the cave is also shown to be shut with a single boss
            // left.
            Assert.False(CanReachTheCave());
            game.JumpToRoomOf(bossID);
            // The druid is held while a boss makes its entrance; the fight starts once it is
            // released.
            game.RunUntil(() => !game.Druid.IsStop);
            game.SlayRoom();
        }

        Assert.True(CanReachTheCave());
        game.Tap("InteractionUI/Bubble");
        game.RunUntil(() => game.DarkRealm.isLastBoss);
        Assert.All(AreaBosses.Ids, id => Assert.True(game.Profile.HasDefeated(id)));
    }

    [Fact]
    public void A_layout_that_draws_on_no_listed_species_or_leaves_one_out_of_every_room_is_refused_naming_it()
    {
        var rows = Assets.ReadJson<RoomGrid.Cell[][]>(RoomGrid.File);
        var areas = UnitCatalogue.Shipped.Stages[RoomGrid.StageIndex].Areas;
        Assert.Empty(RoomGrid.FaultsOf(rows, areas));

        // A newcomer listed by the last area comes once a room of that area gives it a whole group.
        const int Newcomer = UnitIds.EvilBluewhale + 1;
        int[][] grown = [.. areas[..^1], [.. areas[^1], Newcomer]];
        // Species are numbered from 0 within their area, so the newcomer, sixth in the list, has
        // number 5.
        Assert.Equal([$"Area 5's species {Newcomer} (its number 5) comes in no room of {RoomGrid.File}"], Faults(rows, grown));
        // A cell's counts go by species number. The added count takes the place of number 5 and so
        // brings the newcomer into a room.
        rows[0][2] = rows[0][2] with { Counts = [.. rows[0][2].Counts, 5] };
        Assert.Empty(RoomGrid.FaultsOf(rows, grown));

        // Two more counts make seven for an area of six species, and areas.Length is the first
        // index past the last area. Both faults must be reported in one pass, each naming its cell
        // as (x, y) although rows are indexed y first.
        rows[0][3] = rows[0][3] with { Counts = [.. rows[0][3].Counts, 5, 5] };
        rows[1][0] = rows[1][0] with { Stage = areas.Length };
        Assert.Equal(
            [
                $"The cell (3, 0) in {RoomGrid.File} has 7 counts, where area 5 lists 6 species.",
                $"The cell (0, 1) in {RoomGrid.File} draws from area 6, where the unit file lists areas 0 to 5.",
            ],
            RoomGrid.FaultsOf(rows, grown));

        // Keeps the text before the first colon, so the expected message need not hold the rest. A
        // fault without a colon would make the slice throw.
        static IEnumerable<string> Faults(RoomGrid.Cell[][] rows, int[][] areas) => RoomGrid.FaultsOf(rows, areas).Select(fault => fault[..fault.IndexOf(':')]);
    }

    /// <summary>The stage with nothing living in any room but the first.</summary>
    private static TestGame EnterEmptied(Action<UserDataManager1>? prepare = null)
    {
        var game = TestGame.Returning(prepare).EnterDarkRealm();
        // Boss rooms keep their spawn lists and are settled through the profile instead; the loop
        // below empties the others. This happens after entry, whereas prepare is handed over
        // before it.
        foreach (var bossID in AreaBosses.Ids)
        {
            game.Profile.MarkDefeated(bossID);
        }

        foreach (var room in game.DarkRealm.roomFieldInfo.Cast<RoomFieldInfo>().Where(room => !room.IsBoss))
        {
            room.AnimalSpawnList.Clear();
        }

        return game;
    }

    /// <summary>Everyone that the current room's packs bring: each leader and its followers.</summary>
    private static int Crowd(Stage5GameManager stage) => stage.CurrentField.AnimalSpawnList.Sum(pack => 1 + pack.Count);
}
