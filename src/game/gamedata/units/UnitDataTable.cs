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

    /// <summary>Every unit of the unique animals, the abomination's pieces included, in table order.</summary>
    public int[] GetUniqueUnitIDs() => GetIDs(UnitIds.BlueDragon, LastUniqueId);

    /// <summary>Whether the id is a unit of the unique animals: those that a profile holds a record of.</summary>
    public bool IsUniqueUnit(int id) => id is >= UnitIds.BlueDragon and <= LastUniqueId && dataDic.ContainsKey(id);

    /// <summary>The unique animals that can be owned, which the abomination's pieces cannot.</summary>
    public int[] GetUniqueAnimalIDs() =>
        [.. GetUniqueUnitIDs().Where(id => id is < UnitIds.MiniAbomination1 or > UnitIds.MiniAbomination3)];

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
            .Concat(isUnique ? GetUniqueUnitIDs() : [])
            .Where(id => dataDic[id].UnitType == type),
    ];

    /// <summary>
    /// Whatever in a unit file breaks a rule of play, each naming its row: an id given twice, a numbered species missing or out
    /// of order, stats that no set has, a leader that is no species of the led one's stage, a stem that two rows share, night
    /// elites outside their stage or silent about the night, a dark area's species that is no row or another stage's, and a
    /// first five dark areas too short for the last boss's summons. A file with any is refused.
    /// </summary>
    internal static IEnumerable<string> FaultsOf(UnitCatalogue catalogue)
    {
        var rows = catalogue.Units.DistinctBy(row => row.Id).ToDictionary(row => row.Id);
        int StageOf(int id) => catalogue.Stages.FindIndex(stage => stage.Holds(id));
        foreach (var fault in NumberingFaultsOf(catalogue))
            yield return fault;

        foreach (var row in catalogue.Units)
        {
            var (stage, at) = (StageOf(row.Id), $"The row {row.Id} ({row.Name}) in {UnitCatalogue.File}");
            if (!catalogue.StatSets.ContainsKey(row.Stats))
                yield return $"{at} has the `stats` \"{row.Stats}\", which is none of {string.Join(", ", catalogue.StatSets.Keys)}.";
            if (row.LedBy is not { } leader)
                continue;
            if (!rows.ContainsKey(leader))
                yield return $"{at} is led by {leader}, which is no row.";
            else if (leader == row.Id || StageOf(leader) != stage)
                yield return $"{at} is led by {leader} ({rows[leader].Name}), which is not another species of its stage.";
            else if (stage is < 0 or >= LastLandStage)
                yield return $"{at} is led by {leader}: only the land's packs, in stages 1 to {LastLandStage}, are led by another kind.";
            if (row.LedOneIn < 1)
                yield return $"{at} has a `ledOneIn` of {row.LedOneIn}, where one pack in 1 or more is led.";
        }

        foreach (var same in catalogue.Units.GroupBy(row => row.Stem).Where(rows => rows.Count() > 1))
            yield return $"The rows {string.Join(" and ", same.Select(row => $"{row.Id} ({row.Name})"))} in {UnitCatalogue.File} share the name \"{same.Key}\" of their pictures, voice and text.";

        foreach (var (index, stage) in catalogue.Stages.Index().Where(stage => stage.Item.NightElites.Length > 0))
        {
            var (first, last) = (stage.NightElites[0], stage.NightElites[^1]);
            if (stage.NightElites.Length != 2 || !stage.Holds(first) || !stage.Holds(last) || first > last)
            {
                yield return $"Stage {index + 1}'s `nightElites` in {UnitCatalogue.File} are not a run of its `ids`.";
                continue;
            }

            foreach (var id in Enumerable.Range(first, last - first + 1))
            {
                if (!rows.TryGetValue(id, out var elite))
                    yield return $"Stage {index + 1}'s night elite {id} in {UnitCatalogue.File} is no row.";
                else if (elite.Night is null && !stage.Dark)
                    yield return $"The row {id} ({elite.Name}) in {UnitCatalogue.File} does not say whether it is up at night (`night`), where it is one of stage {index + 1}'s night elites.";
            }
        }

        foreach (var (index, stage) in catalogue.Stages.Index())
        {
            foreach (var (area, listed) in stage.Areas.Index())
            {
                var at = $"Stage {index + 1}'s area {area} in {UnitCatalogue.File}";
                foreach (var id in listed)
                {
                    if (!rows.TryGetValue(id, out var row))
                        yield return $"{at} lists {id}, which is no row.";
                    else if (!stage.Holds(id))
                        yield return $"{at} lists {id} ({row.Name}), which is a species of {(StageOf(id) is var other and >= 0 ? $"stage {other + 1}" : "no stage")}.";
                    else if (row.Grade is UnitGrade.Boss or UnitGrade.MidBoss)
                        yield return $"{at} lists {id} ({row.Name}), a boss, which stands in a room of its own.";
                }

                foreach (var twice in listed.GroupBy(id => id).Where(ids => ids.Count() > 1))
                    yield return $"{at} lists {twice.Key} twice.";
                if (stage.Dark && area < LastBossObject.SummonedAreas && listed.Length < LastBossObject.SummonedPlace + 1)
                    yield return $"{at} lists {listed.Length} species, where the last boss summons the species number {LastBossObject.SummonedPlace} of each of the first {LastBossObject.SummonedAreas} areas.";
            }

            if (stage.Dark && stage.Areas.Length is > 0 and var count && count < LastBossObject.SummonedAreas)
                yield return $"Stage {index + 1} in {UnitCatalogue.File} lists {count} `areas`, where the last boss summons from each of the first {LastBossObject.SummonedAreas}.";
            if (stage.Areas.Length > 0 && !stage.Dark)
                yield return $"Stage {index + 1} in {UnitCatalogue.File} lists `areas`, which only the dark stage's rooms draw from.";
        }
    }

    private void LoadTable(float testQuillan)
    {
        if (FaultsOf(catalogue).ToList() is { Count: > 0 } faults)
            throw new AssetException(string.Join("\n", faults));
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
    private static IEnumerable<string> NumberingFaultsOf(UnitCatalogue catalogue)
    {
        foreach (var twice in catalogue.Units.GroupBy(row => row.Id).Where(rows => rows.Count() > 1))
            yield return $"{UnitCatalogue.File} has {(twice.Count() == 2 ? "two" : "several")} rows with the id {twice.Key} ({string.Join(", ", twice.Select(row => row.Name))}).";

        foreach (var (index, stage) in catalogue.Stages.Index())
        {
            var (from, through) = (stage.Numbered[0], stage.Numbered[1]);
            if (!stage.Holds(from) || !stage.Holds(through) || from > through)
            {
                yield return $"Stage {index + 1}'s `numbered` [{from}, {through}] in {UnitCatalogue.File} is not a run of its `ids`.";
                continue;
            }

            var run = catalogue.Units.Where(row => stage.IsNumbered(row.Id)).ToList();
            foreach (var missing in Enumerable.Range(from, through - from + 1).Except(run.Select(row => row.Id)))
                yield return $"Stage {index + 1}'s numbered species {missing} is missing from {UnitCatalogue.File}: its rows are never removed.";
            if (run.Index().FirstOrDefault(row => row.Item.Id != from + row.Index).Item is { } stray)
                yield return $"The row {stray.Id} ({stray.Name}) in {UnitCatalogue.File} is out of the order of stage {index + 1}'s `numbered` species [{from}, {through}], which is their ids'.";
        }
    }

    private (UnitData Plain, UnitData Obtained) SetData(UnitCatalogue.Row row)
    {
        var stats = catalogue.StatSets[row.Stats];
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
            LedBy = row.LedBy ?? 0,
            LedOneIn = row.LedOneIn,
            IsUpAtNight = row.Night ?? false,
        };
        var obtained = plain with
        {
            UniqueID = row.Id + UnitIds.ObtainedOffset,
            UnitType2 = row.Type,
            IsObtained = true,
            LedBy = 0,
            LedOneIn = 1,
            IsUpAtNight = false,
        };
        dataDic[plain.UniqueID] = plain;
        dataDic.Add(obtained.UniqueID, obtained);

        stageUnitDataDic[0].AddRange(plain, obtained);
        if (Stages.Index().FirstOrDefault(stage => stage.Item.Holds(row.Id), (-1, null!)).Index is var index and >= 0)
            stageUnitDataDic[index + 1].AddRange(plain, obtained);
        return (plain, obtained);
    }
}
