namespace Thornkeep.Game;

/// <summary>Every kind of unit by id, each followed by its obtained variant.</summary>
public sealed class UnitDataTable : PictureTable<UnitDataTable>
{
    private const int LastFieldId = 10999, LastUniqueId = 50999;

    /// <summary>The farm keeps the animals of the land, which ends with this stage.</summary>
    private const int LastLandStage = 3;

    private readonly UnitCatalogue catalogue;
    private readonly OrderedDictionary<int, UnitData> dataDic = [];
    private readonly Dictionary<int, List<UnitData>> stageUnitDataDic = [];
    private readonly List<UnitInspectorData> inspectorDataList;
    private readonly List<Template> unitTemplateList = [];

    public UnitDataTable() : this(UnitCatalogue.Shipped)
    {
    }

    /// <param name="testQuillan">A factor on the HP and attack of the obtained variants.</param>
    public UnitDataTable(IEnumerable<UnitInspectorData> editorRows, float testQuillan = 1) : this(UnitCatalogue.Shipped, editorRows, testQuillan)
    {
    }

    internal UnitDataTable(UnitCatalogue catalogue) : this(catalogue, catalogue.Units.Select(Balance.Shipped.Tune))
    {
    }

    private UnitDataTable(UnitCatalogue catalogue, IEnumerable<UnitInspectorData> editorRows, float testQuillan = 1)
    {
        this.catalogue = catalogue;
        inspectorDataList = [.. editorRows];
        LoadTable(testQuillan);
    }

    /// <summary>Stages 1 to 5, in order, as the unit file states them.</summary>
    public IReadOnlyList<Stage> Stages => catalogue.Stages;

    /// <summary>The record of an id that is known to exist.</summary>
    public UnitData this[int id] => GetData(id) ?? throw new KeyNotFoundException($"There is no unit {id}.");

    public UnitData? GetData(int id) => dataDic.GetValueOrDefault(id);

    /// <summary>Group 0 is every record; 1 to 5 are the animals of those stages.</summary>
    public List<UnitData>? GetDataArray(int _stageIndex) => stageUnitDataDic.GetValueOrDefault(_stageIndex);

    public int GetCount() => dataDic.Count;

    public int[] GetIDs() => [.. dataDic.Keys];

    /// <summary>Both ends are included.</summary>
    public int[] GetIDs(int _startID, int _endID) => [.. dataDic.Keys.Where(id => id >= _startID && id <= _endID)];

    public int[] GetIDsByType(UnitType _type, bool _isUnique = false) => SpeciesOf(_type, LastFieldId, _isUnique);

    /// <summary>As <see cref="GetIDsByType"/>, but only for the first three stages.</summary>
    public int[] GetIDsByTypeNonFish(UnitType _type, bool _isUnique = false) => SpeciesOf(_type, Stages[LastLandStage - 1].Last, _isUnique);

    public int GetIDByIndex(UnitType _type, int _index) => GetIDsByType(_type).ElementAtOrDefault(_index);

    /// <summary>The unique animals that can be owned, which the abomination's pieces cannot.</summary>
    public int[] GetUniqueAnimalIDs() =>
        [.. GetIDs(UnitIds.BlueDragon, LastUniqueId).Where(id => id is < UnitIds.MiniAbomination1 or > UnitIds.MiniAbomination3)];

    public List<UnitInspectorData> GetInspectorList() => inspectorDataList;

    /// <summary>The wild species of a run of stages, numbered from 1, in table order; all of them by default.</summary>
    public int[] GetWildIDs(int fromStage = 1, int? toStage = null) =>
        GetIDs(Stages[fromStage - 1].First, Stages[(toStage ?? Stages.Count) - 1].Last);

    /// <summary>The index from 0 of the stage that a species, or its permanent animal, lives in; -1 for any other unit.</summary>
    public int StageIndexOf(int id)
    {
        var species = PlainOf(id);
        return Stages.Index().FirstOrDefault(stage => stage.Item.Holds(species), (-1, null!)).Index;
    }

    /// <summary>
    /// Whether a unit's seal and quests are numbered by its place in the table, as are all that the game first had.
    /// Any other species of a stage, and its permanent animal, take theirs from its id instead.
    /// </summary>
    public bool IsNumberedByPlace(int id) => StageIndexOf(id) is var stage && (stage < 0 || Stages[stage].IsNumbered(PlainOf(id)));

    public Template? GetTemplate(string _templateName) =>
        unitTemplateList.Find(template => template.Name == _templateName)
        ?? stageUnitDataDic[0].Find(data => data.TemplateName == _templateName)?.Template;

    public void SetTemplate(IEnumerable<Template> _objects) => unitTemplateList.AddRange([.. _objects.Except(unitTemplateList)]);

    public override void ClearResource()
    {
        base.ClearResource();
        unitTemplateList.Clear();
    }

    /// <summary>Templates are made when first asked for.</summary>
    internal Template TemplateOf(UnitData data)
    {
        var templateName = data.TemplateName;
        if (unitTemplateList.Find(known => known.Name == templateName) is not { } template)
            unitTemplateList.Add(template = new Template(templateName, UnitTemplates.For(data).Build));
        return template;
    }

    private int PlainOf(int id) => GetData(id) is { IsObtained: true } ? id - UnitIds.ObtainedOffset : id;

    private int[] SpeciesOf(UnitType type, int lastId, bool isUnique) =>
    [
        .. GetIDs(UnitIds.Druid, lastId)
            .Concat(isUnique ? GetIDs(UnitIds.BlueDragon, LastUniqueId) : [])
            .Where(id => dataDic[id].UnitType == type),
    ];

    private void LoadTable(float testQuillan)
    {
        CheckNumbering();
        for (var group = 0; group <= Stages.Count; group++)
            stageUnitDataDic[group] = [];

        // Each row keeps hold of its own pair of records, since the prison takes over the id of the small gem's variant.
        var pairs = catalogue.Units.ToDictionary(row => row.Id, SetData);
        foreach (var row in inspectorDataList)
        {
            if (!pairs.TryGetValue(row.UniqueID, out var pair))
                throw new AssetException($"An editor row names the unit {row.UniqueID}, which is not in {UnitCatalogue.File}.");
            row.ApplyTo(pair.Plain, pair.Obtained, testQuillan);
        }
    }

    /// <summary>A row moved, removed or put among the numbered species would change what stored seals and quests mean.</summary>
    private void CheckNumbering()
    {
        if (catalogue.Units.GroupBy(row => row.Id).FirstOrDefault(rows => rows.Count() > 1) is { } twice)
            throw new AssetException($"{UnitCatalogue.File} has two rows with the id {twice.Key} ({string.Join(", ", twice.Select(row => row.Name))}).");

        foreach (var (index, stage) in Stages.Index())
        {
            var (from, through) = (stage.Numbered[0], stage.Numbered[1]);
            if (!stage.Holds(from) || !stage.Holds(through) || from > through)
                throw new AssetException($"Stage {index + 1}'s `numbered` [{from}, {through}] in {UnitCatalogue.File} is not a run of its `ids`.");

            var run = catalogue.Units.Where(row => stage.IsNumbered(row.Id)).ToList();
            if (Enumerable.Range(from, through - from + 1).Except(run.Select(row => row.Id)).FirstOrDefault() is var missing and > 0)
                throw new AssetException($"Stage {index + 1}'s numbered species {missing} is missing from {UnitCatalogue.File}: its rows are never removed.");
            if (run.Index().FirstOrDefault(row => row.Item.Id != from + row.Index).Item is { } stray)
                throw new AssetException(
                    $"The row {stray.Id} ({stray.Name}) in {UnitCatalogue.File} is out of the order of stage {index + 1}'s `numbered` species [{from}, {through}], which is their ids'.");
        }
    }

    private (UnitData Plain, UnitData Obtained) SetData(UnitCatalogue.Row row)
    {
        var stats = catalogue.StatSets.GetValueOrDefault(row.Stats)
            ?? throw new AssetException($"assets/{UnitCatalogue.File}: the stats \"{row.Stats}\" of {row.Name} do not exist.");
        var plain = new UnitData
        {
            UniqueID = row.Id,
            name = row.Name,
            UnitType = row.Type,
            UnitType2 = row.Material ?? row.Type,
            UnitGrade = row.Grade,
            BaseHP = stats.BaseHP,
            AttackDamage = stats.AttackDamage,
            WildHP = stats.BaseHP,
            WildAttackDamage = stats.AttackDamage,
            AttackSpeed = stats.AttackSpeed,
            AttackRange = stats.AttackRange,
            TraceRange = stats.TraceRange,
            MoveSpeed = stats.MoveSpeed,
        };
        var obtained = plain with { UniqueID = row.Id + UnitIds.ObtainedOffset, UnitType2 = row.Type, IsObtained = true };
        dataDic[plain.UniqueID] = plain;
        dataDic.Add(obtained.UniqueID, obtained);

        stageUnitDataDic[0].AddRange(plain, obtained);
        if (Stages.Index().FirstOrDefault(stage => stage.Item.Holds(row.Id), (-1, null!)).Index is var index and >= 0)
            stageUnitDataDic[index + 1].AddRange(plain, obtained);
        return (plain, obtained);
    }
}
