namespace Thornkeep.Game;

/// <summary>Every artifact: the numbered ones, a seal for each animal of the first four stages, and the finds of the sea.</summary>
public sealed class ArtifactDataTable : PictureTable<ArtifactDataTable>
{
    public const int AnyGrade = -1;

    /// <summary>Every wild species of the stages up to this one has a seal; those of the dark have none.</summary>
    private const int LastSealedStage = 4;

    /// <summary>Its rows never change, so every app builds its table from one parse, which any thread may make.</summary>
    private static readonly Lazy<ArtifactFile> Shipped = new(() => Assets.ReadJson<ArtifactFile>("tables/artifacts.json"));

    private readonly OrderedDictionary<int, ArtifactData> dataDic = [];

    public ArtifactDataTable()
    {
        var file = Shipped.Value;
        foreach (var row in file.Numbered)
            SetData(row.ToData(isHasGacha: false));
        // Stored seals keep their meaning: a species added after the numbered ones takes a seal placed by its id.
        var sealable = Units.GetIDs(Units.Stages[0].First, Units.Stages[LastSealedStage - 1].Last);
        foreach (var (index, unitId) in sealable.Where(Units.IsNumberedByPlace).Index())
            SetData(Seal(ArtifactHooks.FirstSeal + index, Units[unitId]));
        foreach (var unitId in sealable.Where(id => !Units.IsNumberedByPlace(id)))
            SetData(Seal(ArtifactHooks.FirstLaterSeal + unitId % UnitIds.ObtainedOffset, Units[unitId]));
        foreach (var row in file.Sea)
            SetData(row.ToData(isHasGacha: true));
    }

    /// <summary>Parses the shipped file, on whichever thread asks first.</summary>
    public static void Prepare() => _ = Shipped.Value;

    public ArtifactData? GetData(int id) => dataDic.GetValueOrDefault(id);

    public int GetCount() => dataDic.Count;

    public int[] GetIDs() => [.. dataDic.Keys];

    public List<int> GetIDs(int _grade) => _grade == AnyGrade ? [.. dataDic.Keys] : GetIDs(_grade, _grade);

    public List<int> GetIDs(int _startGrade, int _endGrade) =>
        [.. OfGrades(_startGrade, _endGrade).Select(data => data.UniqueID)];

    /// <summary>What a draw may give from the grades between the two: a gated artifact only once the player owns it.</summary>
    public ArtifactData[] GetDrawable(int startGrade, int endGrade) =>
        [.. OfGrades(startGrade, endGrade).Where(data => !data.IsHasGacha || Profile.IsHasArtifactByID(data.UniqueID))];

    /// <summary>Draws one artifact by weight from the grades between the two, both included.</summary>
    public int GetRandomIDs(int startGrade, int endGrade)
    {
        var candidates = GetDrawable(startGrade, endGrade);
        return candidates[MyHelper.GetRatioIndex(Array.ConvertAll(candidates, data => data.GachyaRatio))].UniqueID;
    }

    private static ArtifactData Seal(int id, UnitData unit)
    {
        var grade = unit.UnitGrade switch { UnitGrade.Elite => 1, UnitGrade.MidBoss or UnitGrade.Boss => 2, _ => 0 };
        return new ArtifactData(id, grade, "{0}의 인장", "적 {0} 동물 피해량 2배", ArtifactEffects.Create(id)) { TargetID = unit.UniqueID };
    }

    private IEnumerable<ArtifactData> OfGrades(int start, int end) =>
        dataDic.Values.Where(data => data.ArtifactGrade >= start && data.ArtifactGrade <= end);

    private void SetData(ArtifactData data)
    {
        dataDic[data.UniqueID] = data;
        data.Artifact.UniqueID = data.UniqueID;
    }

    private sealed record ArtifactFile(List<Row> Numbered, List<Row> Sea);

    private sealed record Row(int Id, int Grade, string Name, string Description, string Picture, string[]? Values = null)
    {
        public ArtifactData ToData(bool isHasGacha) => new(Id, Grade, Name, Description, ArtifactEffects.Create(Id))
        {
            PictureName = Picture,
            valueStringArray = Values ?? [],
            IsHasGacha = isHasGacha,
        };
    }
}
