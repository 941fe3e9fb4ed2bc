using System.Text.Json;
using System.Text.Json.Nodes;

namespace Thornkeep.Game;

/// <summary>What treasure spots spawn, what chests hold and what eggs hatch. It is ready from the moment it is made.</summary>
public sealed partial class Treasure : Singleton<Treasure>
{
    public const string GoldChest = "goldtreasure", SilverChest = "sirvertreasure", CopperChest = "coppertreasure";

    /// <summary>The kinds of what a chest holds, by their names in the chest data.</summary>
    private static readonly string[] RewardKinds = ["gold", "diamond", "dw", "zw", "zx", "zb", "egg"];
    private const string File = "TreasureData.json";
    private const int PositionCount = 9;

    // Members match in any case, numbers may be quoted, and unknown members are ignored.
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    private readonly JsonNode? data;
    private readonly List<treasurePosition>[] positions = [];

    public Treasure() : this(() => Assets.ReadText(File))
    {
    }

    /// <summary>A file that cannot be read is logged, and leaves a game without chests.</summary>
    public Treasure(Func<string> readFile)
    {
        try
        {
            data = JsonNode.Parse(readFile());
            (positions, TreasureContent, EggContent) = (
                [.. Enumerable.Range(1, PositionCount).Select(index => GettreasurePositionData($"position{index}"))],
                GetTreasureContent(),
                GetEggContent());
        }
        catch (Exception error) when (error is AssetException or JsonException or InvalidOperationException)
        {
            Log.Error($"assets/{File} cannot be read: {error.Message}");
        }
    }

    public List<treasure> TreasureContent { get; } = [];

    public List<Egg> EggContent { get; } = [];

    /// <summary>The chests spawned in the present scene.</summary>
    public int TreasureSum { get; set; }

    /// <summary>A count that the egg screen keeps between its showings.</summary>
    public int RecordEggNum { get; set; }

    public List<treasurePosition> TPosition1 => SpawnRows(1);
    public List<treasurePosition> TPosition2 => SpawnRows(2);
    public List<treasurePosition> TPosition3 => SpawnRows(3);
    public List<treasurePosition> TPosition4 => SpawnRows(4);
    public List<treasurePosition> TPosition5 => SpawnRows(5);
    public List<treasurePosition> TPosition6 => SpawnRows(6);
    public List<treasurePosition> TPosition7 => SpawnRows(7);
    public List<treasurePosition> TPosition8 => SpawnRows(8);
    public List<treasurePosition> TPosition9 => SpawnRows(9);

    /// <summary>The rows whose band holds a roll, in order.</summary>
    public static IEnumerable<T> Matching<T>(IEnumerable<T> rows, int roll) where T : IBand =>
        rows.Where(row => row.minglnum <= roll && roll <= row.maxglnum);

    /// <summary>The spawn rows of the spots with that index, 1 to 9; none for any other.</summary>
    public List<treasurePosition> SpawnRows(int index) => positions.ElementAtOrDefault(index - 1) ?? [];

    /// <summary>
    /// Whether a chest is of a kind that the data names, and holds only rewards of known kinds, each tagged with a kind of gear or
    /// with nothing: a chest is always a copy of rows of the data, whose names have stayed as they are.
    /// </summary>
    public static bool IsOfKnownKinds(treasure chest) =>
        chest.maintype is GoldChest or SilverChest or CopperChest
        && chest.reward.TrueForAll(row => RewardKinds.Contains(row.type)
            && (row.tag.Length == 0 || Enum.GetNames<EquipmentType>().Contains(row.tag)));

    public treasure? FindChest(int mainid) => TreasureContent.Find(chest => chest.mainid == mainid);

    public Egg? FindEgg(int id) => EggContent.Find(egg => egg.id == id);

    protected override void OnCreate() => Scene.KeepAcrossLoads(Owner);

    private List<treasurePosition> GettreasurePositionData(string tag) =>
        data?["treasurePosition"]?[tag].Deserialize<List<treasurePosition>>(Options) ?? [];

    private List<treasure> GetTreasureContent() => Numbered<treasure>("treasure");

    private List<Egg> GetEggContent() => Numbered<Egg>("egg");

    /// <summary>The members "egg1", "egg2" and so on of the member "egg", in that order whatever the file's.</summary>
    private List<T> Numbered<T>(string name) where T : class =>
        data?[name] is JsonObject kinds
            ? [.. Enumerable.Range(1, kinds.Count).Select(n => kinds[name + n].Deserialize<T>(Options)).OfType<T>()]
            : [];
}
