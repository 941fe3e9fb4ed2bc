/*
 * Checks the maps, the unit catalogue and the built scenes against one another. The stage tests
 * open a real stage through TestGame.InStage and then compare what Scene holds with the MapLayout
 * data or the progress lists; the others read the shipped data directly. Walk floods a grid of
 * points from a start, using the physics walls, and Snap puts any other position on that same
 * grid, so a lookup in the returned set answers whether a place can be reached. The stage must be
 * open before Walk is called, because its walls come from the running scene.
 */
namespace Thornkeep.Tests;

public class StageMapTests
{
    /// <summary>
    /// Circles of radius 0.3 at points 0.5 apart overlap, so a wall cannot slip unseen between two
    /// neighbouring points. Half steps are also exact in binary, which lets the points be compared
    /// as set members without rounding errors.
    /// </summary>
    private const float Stride = 0.5f, DruidRadius = 0.3f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EverythingOnAMapCanBeWalkedToAndNoWallLeaks(int stage)
    {
        using var game = TestGame.InStage(stage);
        var map = MapLayout.Named($"stage{stage}");

        // This call is already a check: Walk fails as soon as the flood passes the map's edge, so
        // a hole in the outer wall ends the test here.
        var field = Walk(map.Data.Start, Rect.FromCenter(Vector2.Zero, map.Data.Size));

        // The flood knows only physics walls, while RegionAt reads the map data, so a solid region
        // without a matching wall shows up here.
        Assert.DoesNotContain(field, point => map.RegionAt(point).IsSolid);
        Assert.Equal(map.Data.Areas.Length, field.Select(map.AreaIndexAt).Distinct().Count());
        // A spot needs a reached point less than 1 unit away, not one of its own, so a spot that
        // blocks its own ground still passes.
        Assert.DoesNotContain(map.Data.Spots, spot => !field.Any(point => Vector2.Distance(point, spot.At) < 1));
        // The field holds only multiples of 0.5, so the target is snapped before the lookup: (3.2,
        // 1.1) is sought as (3, 1).
        Assert.All(Scene.FindAll<PortalObject>(), portal => Assert.Contains(Snap(portal.GetTargetPos()), field));
        // The smoothed curve is tested and not the raw route, because a curve between two clear
        // points may still cut across solid ground.
        Assert.DoesNotContain(
            map.Data.Paths.SelectMany(road => road.Routes).SelectMany(route => Outline.Smooth(route, closed: false)),
            point => map.RegionAt(point).IsSolid);
        Assert.All(Scene.FindAll<DungeonObject>(), cave =>
        {
            var room = Walk(cave.enterTrans.Position, Rect.FromCenter(cave.Position, cave.GetColliderSize()).Inflate(1));
            // The exit must lie on the open map and the spawn point inside the room, so each is
            // looked up in a different flood.
            Assert.Contains(Snap(cave.exitTrans.Position), field);
            Assert.Contains(Snap(cave.spawnTrasn.Position), room);
            Assert.Contains(room, point => Vector2.Distance(point, CaveRoom.DoorOf(cave)) < 1);
            Assert.All(room, point => Assert.True(point.X > GameManager.CaveEdge));
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EverySpeciesThatCountsAsProgressCanBeMet(int stage)
    {
        using var game = TestGame.InStage(stage);
        var byDay = Scene.FindAll<AnimalFieldObject>().SelectMany(field => field.animalInfo).Select(entry => entry.OwnerUniqueID);
        var caves = Scene.FindAll<DungeonObject>().Where(cave => cave is not RewardDungeonObject).ToList();
        var (progress, map) = (MapProcessUI.instance!, GameManager.Instance!.mapObject);

        // What counts is what is met: the leaders of the day's packs in the fields, and the guardians of the caves.
        Assert.Equal(progress.monstersCatch3, byDay.Distinct().Order().Select(id => id + UnitIds.ObtainedOffset));
        // No Distinct here, unlike for the fields: two caves with one guardian would give its id
        // twice and fail against a list that names it once. Both lists are compared in order, so
        // the progress list has to be sorted by id.
        Assert.Equal(progress.monstersCatch1, caves.Select(cave => cave.uniqueID + UnitIds.ObtainedOffset).Order());
        Assert.Equal(UnitGrade.Boss, UnitDataTable.Instance[caves.Single(cave => cave.isBoss).uniqueID].UnitGrade);
        Assert.Equal([map.GetBossDungeon()], Scene.FindAll<LandMarkObject>(includeInactive: true).Where(landmark => landmark.JudgeBoss()));
        Assert.Equal(GameManager.CageCount, Scene.FindAll<TribeObject>().Count);
    }

    [Theory]
    [MemberData(nameof(SpeciesInPlayTests.FieldStages), MemberType = typeof(SpeciesInPlayTests))]
    public void EveryDayLeaderOfAStagesFieldsCountsTowardsItsExplorationAndNothingElse(int stage)
    {
        // Only the day packs are read, so a species that leads packs at night alone must not be in
        // the catalogue's list.
        var byDay = SpeciesInPlayTests.MapsOf(stage).SelectMany(map => map.Areas).SelectMany(area => area.Day).Select(pack => pack.Id);
        var counted = Stage.Owned(UnitCatalogue.Shipped.Stages[stage - 1].Field).Select(id => id - UnitIds.ObtainedOffset);

        Assert.Equal(byDay.Distinct().Order(), counted.Order());
    }

    [Fact]
    public void EverySpeciesOfTheDarkRoomsAndEveryAreaBossCountsTowardsItsExplorationAndNothingElse()
    {
        using var host = new HeadlessHost();
        var rooms = RoomGrid.Create(UserDataManager1.Instance).Cast<RoomFieldInfo>().ToList();
        var stage = UnitCatalogue.Shipped.Stages[RoomGrid.StageIndex];
        IEnumerable<int> Plain(int[][] runs) => Stage.Owned(runs).Select(id => id - UnitIds.ObtainedOffset).Order();

        // A species may live in several rooms and counts once, whereas the bosses below are
        // compared without Distinct, so a boss shared by two rooms fails.
        var met = rooms.Where(room => !room.IsBoss).SelectMany(room => room.AnimalSpawnList).Select(group => group.AnimalIndex);
        Assert.Equal(met.Distinct().Order(), Plain(stage.Field));
        Assert.Equal(rooms.Where(room => room.IsBoss).Select(room => room.BossID).Order(), Plain(stage.Bosses));
    }

    [Fact]
    public void WhatTheProfileRemembersIsUniqueAcrossTheMaps()
    {
        using var host = new HeadlessHost();
        var spots = new[] { "stage1", "stage2", "stage3" }.SelectMany(name => MapLayout.Named(name).Data.Spots).ToList();
        var seaPortals = Enumerable.Range(0, 7).SelectMany(field => MapLayout.Named($"stage4_field_{field}").Data.Spots)
            .Where(spot => spot.Kind == "portal");
        var darkRealmIds = Enumerable.Range(RoomCell.FirstLandmark, RoomGrid.Cells.Count());

        // Id 0 may repeat and is left out; the other ids share one number space with the dark
        // realm's landmarks, which take one id for each grid cell from FirstLandmark up.
        Assert.Distinct(spots.Concat(seaPortals).Select(spot => spot.Id).Where(id => id != 0).Concat(darkRealmIds));
        Assert.Distinct(spots.Where(spot => spot.Kind == "elite-gems").SelectMany(spot => spot.Values));
        Assert.Distinct(spots.Where(spot => spot.Kind == "reward-cave").Select(spot => spot.Cave!.Guardian));
    }

    private static Vector2 Snap(Vector2 point) => Vector2.Round(point / Stride) * Stride;

    /// <summary>Every point that the druid's body can get to among the real walls. It fails on getting out of bounds.</summary>
    private static HashSet<Vector2> Walk(Vector2 start, Rect bounds)
    {
        Vector2[] steps = [new(Stride, 0), new(-Stride, 0), new(0, Stride), new(0, -Stride)];
        // The start counts as reached without a wall test, so callers must pass a point on free
        // ground.
        HashSet<Vector2> reached = [Snap(start)];
        Queue<Vector2> open = new(reached);
        while (open.TryDequeue(out var point))
        {
            // Failing here also ends the search, which would otherwise run on without limit
            // through a gap.
            Assert.True(bounds.Contains(point), $"The wall has a gap: {point} can be reached.");
            foreach (var next in steps.Select(step => point + step))
            {
                if (!reached.Contains(next) && Physics.OverlapCircle(next, DruidRadius, Layer.Wall) is null)
                {
                    // Marking a point when it is queued, not when it is taken out, keeps it from
                    // being queued again by its other neighbours.
                    reached.Add(next);
                    open.Enqueue(next);
                }
            }
        }

        return reached;
    }
}
