namespace Thornkeep.Tests;

/// <summary>Every species that a field lists comes there in packs, led as its row says, and can be tamed.</summary>
public sealed class SpeciesInPlayTests
{
    /// <summary>Enough followers for the third, the first that can be tamed, to come often.</summary>
    private const int LargePack = 7;

    private const int Tries = 60;

    private static GameManager Stage => Statics.Require<GameManager>();

    /// <summary>The stages whose packs come from the lists of their maps' areas.</summary>
    public static TheoryData<int> FieldStages() => [.. Enumerable.Range(1, UnitCatalogue.Shipped.Stages.Count).Where(stage => MapsOf(stage).Length > 0)];

    /// <summary>The maps whose areas list a stage's packs.</summary>
    public static MapData[] MapsOf(int stage) => stage switch
    {
        4 => [.. SeaAreas.All.Where(area => !SeaAreas.IsCave(area)).Select(SeaAreas.DataOf)],
        _ when File.Exists(Assets.PathOf($"maps/stage{stage}.json")) => [MapData.Named($"stage{stage}")],
        _ => [],
    };

    [Theory]
    [MemberData(nameof(FieldStages))]
    public void Every_listed_species_comes_led_as_its_row_says_and_one_of_it_can_be_tamed(int stage)
    {
        using var game = TestGame.InQuietStage(stage, profile => profile.UserAnimalCountLevel = 100);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 100_000_000;
        var listed = MapsOf(stage).SelectMany(map => map.Areas).SelectMany(area => area.Day.Concat(area.Night ?? [])).DistinctBy(pack => pack.Id);

        Assert.All(listed, pack =>
        {
            var (tamed, leaders) = TameOneOf(game, pack);
            var row = UnitDataTable.Instance[pack.Id];
            Assert.Equal((pack.Id, true), (tamed.UnitData.UniqueID, tamed.IsPlayerSide));
            Assert.Subset(new HashSet<int> { pack.Id, row.LedBy > 0 ? row.LedBy : pack.Id }, leaders);
            Assert.Contains(row.LedBy > 0 && row.LedOneIn == 1 ? row.LedBy : pack.Id, leaders);
        });
    }

    /// <summary>
    /// Spawns a listed species' packs where the druid stands, with the stage's own spawner, until one brings an animal of it that
    /// can be tamed; then downs that one and taps the heart, as a player would. It gives the animal that joined and the packs' leaders.
    /// </summary>
    public static (UnitObject Tamed, HashSet<int> Leaders) TameOneOf(TestGame game, MapData.Pack listed)
    {
        var entry = listed.ToInfo() with { MaxRange = LargePack };
        HashSet<int> leaders = [];
        UnitObject? wild = null;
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
}
