namespace Thornkeep.Game;

/// <summary>The kills of one zombie that each level of a unique animal asks for.</summary>
public sealed record UniqueUpgradeInfo(int TargetID, IReadOnlyList<int> TargetCountList)
{
    public int KillsAt(int level) => TargetCountList.ElementAtOrDefault(level);
}

/// <summary>How a unique animal grows, and what each level costs.</summary>
public sealed record UniqueData
{
    public required int UniqueID { get; init; }
    public int AttackUpgradeValue { get; init; }
    public int HPUpgradeValue { get; init; }
    public float SkillValue { get; init; }
    public float SkillUpgradeValue { get; init; }

    /// <summary>Levels cost diamonds rather than gold.</summary>
    public required bool IsJewel { get; init; }

    public required int PriceValue { get; init; }
    public required int PriceUpgradeValue { get; init; }
    public required int MaxLevel { get; init; }

    /// <summary>The first of the consecutive zombies whose kills it needs; null if it needs none.</summary>
    public int? FirstTarget { get; init; }

    public OrderedDictionary<int, UniqueUpgradeInfo>? UpgradeInfoDic { get; internal init; }

    public float SkillAt(int level) => SkillValue + SkillUpgradeValue * level;

    /// <summary>The price of the step up from that level.</summary>
    public int PriceAt(int level) => PriceValue + PriceUpgradeValue * level;
}

/// <summary>The growth of every unique animal that can be owned.</summary>
public sealed class UniqueDataTable
{
    /// <summary>Its rows never change, so every app builds its table from one parse, which any thread may make.</summary>
    private static readonly Lazy<UniqueFile> Shipped = new(() => Assets.ReadJson<UniqueFile>("tables/uniques.json"));

    private readonly OrderedDictionary<int, UniqueData> dataDic = [];

    public UniqueDataTable()
    {
        var file = Shipped.Value;
        foreach (var row in file.Animals)
            dataDic.Add(row.UniqueID, row.FirstTarget is { } first ? row with { UpgradeInfoDic = file.KillsFrom(first) } : row);
    }

    public static UniqueDataTable Instance => Statics.Shared<UniqueDataTable>();

    /// <summary>Parses the shipped file, on whichever thread asks first.</summary>
    public static void Prepare() => _ = Shipped.Value;

    public UniqueData? GetData(int id) => dataDic.GetValueOrDefault(id);

    public int GetCount() => dataDic.Count;

    public int[] GetIDs() => [.. dataDic.Keys];

    private sealed record UniqueFile(List<UniqueData> Animals, List<List<int>> KillsByTarget)
    {
        public OrderedDictionary<int, UniqueUpgradeInfo> KillsFrom(int first) =>
            new(KillsByTarget.Select((kills, index) => KeyValuePair.Create(first + index, new UniqueUpgradeInfo(first + index, kills))));
    }
}
