namespace Thornkeep.Tests;

/// <summary>Every species that an area lists comes there in packs, led as its row says, and can be tamed.</summary>
public sealed class SpeciesInPlayTests
{
    /// <summary>Enough followers for the third, the first that can be tamed, to come often.</summary>
    private const int LargePack = 7;

    private const int Tries = 60;

    private static GameManager Stage => Statics.Require<GameManager>();

    /// <summary>The stages whose packs come from the lists of their maps' areas.</summary>
    public static TheoryData<int> FieldStages() => [.. Enumerable.Range(1, UnitCatalogue.Shipped.Stages.Count).Where(stage => MapsOf(stage).Length > 0)];

    /// <summary>The maps whose areas list a stage's packs.</summary>
    public static MapData[] MapsOf(int stage) => [.. FieldsOf(stage).Select(field => field.Map)];

    [Theory]
    [MemberData(nameof(FieldStages))]
    public void Every_listed_species_comes_in_its_area_led_as_its_row_says_and_one_of_it_can_be_tamed(int stage)
    {
        using var game = TestGame.InQuietStage(stage, profile => profile.UserAnimalCountLevel = 100);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 100_000_000;
        HashSet<int> met = [];
        foreach (var (map, layout, seaArea) in FieldsOf(stage))
        {
            if (seaArea >= 0)
                game.SwimTo(seaArea, map.Start);
            foreach (var area in map.Areas.Where(area => area.Day.Concat(area.Night ?? []).Any(pack => !met.Contains(pack.Id))))
            {
                var spot = IntoLargestFieldOf(area, MapLayout.Named(layout));
                Assert.All(area.Day.Concat(area.Night ?? []).Where(pack => met.Add(pack.Id)), pack =>
                {
                    game.JumpTo(spot);
                    Assert.Contains(pack.Id, Stage.LastField!.animalInfo.Concat(Stage.LastField.nightAnimalInfo).Select(entry => entry.OwnerUniqueID));
                    var row = UnitDataTable.Instance[pack.Id];
                    HashSet<int> led = row.LedBy == 0 ? [pack.Id] : row.LedOneIn == 1 ? [row.LedBy] : [pack.Id, row.LedBy];
                    Assert.Equal(led, LeadersOf(pack));
                    var (tamed, _) = TameOneOf(game, pack);
                    Assert.Equal((pack.Id, true), (tamed.UnitData.UniqueID, tamed.IsPlayerSide));
                    SendHome(game, tamed);
                });
            }
        }
    }

    [Fact]
    public void Every_species_of_a_dark_area_comes_in_a_room_of_that_area_led_by_its_own_kind_and_one_of_it_can_be_tamed()
    {
        using var game = TestGame.Returning().EnterDarkRealm();
        game.Profile.UserAnimalCountLevel = 100;
        var grid = game.DarkRealm.roomFieldInfo;
        Assert.All(RoomGrid.Species.Index().SelectMany(area => area.Item.Select(id => (Area: area.Index, Id: id))), listed =>
        {
            var (x, y) = RoomGrid.Cells.First(cell => grid[cell.Y, cell.X] is { IsBoss: false } room && room.StageNumber == listed.Area
                && room.AnimalSpawnList.Any(group => group.AnimalIndex == listed.Id));
            OwnerUnitObject? wild = null;
            for (var visit = 0; wild is null && visit < Tries; visit++)
            {
                game.JumpToRoom(x, y);
                var leaders = game.DarkRealm.unitList.Where(unit => unit.ownerUnit is null);
                Assert.All(leaders, leader => Assert.All(leader.unitList, follower => Assert.Equal(leader.UnitData.UniqueID, follower.UnitData.UniqueID)));
                wild = game.DarkRealm.unitList.Find(unit => unit.IsCatch && unit.UnitData.UniqueID == listed.Id);
            }

            Assert.True(wild is not null, $"No room ({x}, {y}) brought one of {listed.Id} that can be tamed.");

            // Alone to be tamed, so that the party's blows leave no other heart about, and brought to the druid, who stands clear of the walls.
            game.DarkRealm.unitList.Where(unit => unit != wild).ToList().ForEach(unit => unit.SetCatch(false));
            wild.MovePosition(game.Druid.Position + new Vector2(0.8f, 0));
            wild.Damage(wild.UnitHP, game.Druid);
            game.Run(0.5f);
            game.Tap("TamingPopup/Yes");
            game.Run(0.3f);
            var tamed = game.Druid.unitList.Last();
            Assert.Equal((listed.Id, true), (tamed.UnitData.UniqueID, tamed.IsPlayerSide));
            SendHome(game, tamed);
        });
    }

    [Fact]
    public void A_species_is_tamed_in_a_test_of_its_own()
    {
        using var game = TestGame.InQuietStage(3);
        var (tamed, leaders) = TameOneOf(game, new MapData.Pack(UnitIds.Gecko, Weight: 1, Max: 7));
        Assert.Equal((UnitIds.Gecko, true), (tamed.UnitData.UniqueID, tamed.IsPlayerSide));
        Assert.Contains(UnitIds.Turtle, leaders);
    }

    /// <summary>
    /// Spawns a listed species' packs in the field where the druid stands, with the stage's own spawner, until one brings an animal
    /// of it that can be tamed; then downs that one and taps the heart, as a player would. It gives the animal that joined and the
    /// packs' leaders.
    /// </summary>
    public static (OwnerUnitObject Tamed, HashSet<int> Leaders) TameOneOf(TestGame game, MapData.Pack listed)
    {
        // The packs it calls in fight the druid while it looks for one to tame, and a downed druid tames nothing.
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 100_000_000;
        var entry = listed.ToInfo() with { MaxRange = LargePack };
        HashSet<int> leaders = [];
        OwnerUnitObject? wild = null;
        for (var pack = 0; wild is null && pack < Tries; pack++)
        {
            Stage.unitList.ForEach(unit => unit.Owner.Destroy());
            Stage.unitList.Clear();
            Stage.SpawnMonseterPlayerAround(entry, Stage.LastField!.collider2D, isElite: false);
            leaders.UnionWith(Stage.unitList.Where(unit => unit.ownerUnit is null).Select(unit => unit.UnitData.UniqueID));
            wild = Stage.unitList.Find(unit => unit.IsCatch && unit.UnitData.UniqueID == listed.Id);
        }

        Assert.True(wild is not null, $"No pack of {listed.Id} brought one of it that can be tamed.");
        game.Druid.MovePosition(wild.Position - new Vector2(0.8f, 0));
        wild.Damage(wild.UnitHP, game.Druid);
        game.Run(0.5f);
        game.Tap("TamingPopup/Yes");
        game.Run(0.3f);
        return (game.Druid.unitList.Last(), leaders);
    }

    /// <summary>
    /// The open ground nearest the middle of the spawn field of an area that holds the most open ground, where the druid then
    /// stands in that field with room about it for packs.
    /// </summary>
    private static Vector2 IntoLargestFieldOf(MapData.Area area, MapLayout layout)
    {
        var fields = Scene.FindAll<AnimalFieldObject>().Where(field => field.animalInfo.Select(entry => entry.OwnerUniqueID).SequenceEqual(area.Day.Select(pack => pack.Id)));
        var open = fields.Select(field => field.collider2D.Bounds).Select(bounds => (bounds.Center, Ground:
            (from x in Enumerable.Range(1, (int)bounds.Width - 1)
             from y in Enumerable.Range(1, (int)bounds.Height - 1)
             let point = new Vector2(bounds.Left + x, bounds.Bottom + y)
             where !layout.RegionAt(point).IsSolid
             select point).ToList()));
        var (middle, ground) = open.MaxBy(field => field.Ground.Count);
        return ground.MinBy(point => Vector2.DistanceSquared(point, middle));
    }

    /// <summary>The leaders of so many of a listed species' packs that each kind that may lead them comes at least once.</summary>
    private static HashSet<int> LeadersOf(MapData.Pack listed)
    {
        HashSet<int> leaders = [];
        for (var pack = 0; pack < Tries; pack++)
        {
            Stage.unitList.ForEach(unit => unit.Owner.Destroy());
            Stage.unitList.Clear();
            Stage.SpawnMonseterPlayerAround(listed.ToInfo(), Stage.LastField!.collider2D, isElite: false);
            leaders.UnionWith(Stage.unitList.Where(unit => unit.ownerUnit is null).Select(unit => unit.UnitData.UniqueID));
        }

        return leaders;
    }

    /// <summary>Takes a newly tamed animal out of the party, so that a party grown to dozens does not down the next packs first.</summary>
    private static void SendHome(TestGame game, OwnerUnitObject tamed)
    {
        game.Druid.unitList.Remove(tamed);
        tamed.Owner.Destroy();
    }

    /// <summary>A stage's maps whose areas list its packs, each with the name of its layout and, at sea, the area that holds it.</summary>
    private static IEnumerable<(MapData Map, string Layout, int SeaArea)> FieldsOf(int stage) => stage switch
    {
        4 => SeaAreas.All.Where(area => !SeaAreas.IsCave(area)).Select(area => (SeaAreas.DataOf(area), $"stage4_field_{area}", area)),
        _ when File.Exists(Assets.PathOf($"maps/stage{stage}.json")) => [(MapData.Named($"stage{stage}"), $"stage{stage}", -1)],
        _ => [],
    };
}
