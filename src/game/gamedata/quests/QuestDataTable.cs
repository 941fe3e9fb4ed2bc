using static Thornkeep.Game.QuestType;

namespace Thornkeep.Game;

/// <summary>Every quest, generated from the unit table. Ids are stored in profiles, so pools and blocks must keep their order.</summary>
public sealed class QuestDataTable
{
    public const int FirstTutorialQuest = 50000;
    private const int IdsPerPool = 10000;

    /// <summary>The last pool takes every unit from its stage's first up to this id, some permanent animals among them.</summary>
    private const int LastOfLastPool = 11400;

    /// <summary>Where in its pool a species added after the numbered ones finds its quests, a run for each hundredth of its id.</summary>
    private const int LaterSpecies = 5000;

    /// <summary>The gold of each pool's easiest quests; pool n draws on stage n + 1.</summary>
    private static readonly int[] PoolGold = [100, 200, 300];

    private static readonly int[] GoldFactorByLevel = [1, 3, 7];

    private static readonly (QuestType Type, int Count, int Level)[] Blocks =
    [
        (Kill, 10, 1), (Taming, 1, 1), (BuyAnimal, 1, 1), (SellAnimal, 1, 1), (MatToGold, 10, 1),
        (Kill, 30, 2), (Kill, 50, 2), (KillNight, 30, 2), (BuyAnimal, 3, 2), (SellAnimal, 3, 2), (MatToGold, 25, 2),
        (ClearNormalCave, 6, 2),
        (Kill, 70, 3), (Kill, 100, 3), (BuyAnimal, 7, 3), (SellAnimal, 7, 3), (MatToGold, 50, 3),
    ];

    private static readonly Dictionary<QuestType, string> NameKeys = new()
    {
        [Kill] = "Kill [V] {0}!",
        [Taming] = "Taming [V] {0}!",
        [BuyAnimal] = "Buy [V] {0}!",
        [SellAnimal] = "Sell [V] {0}!",
        [MatToGold] = "Sell    [V]",
        [KillNight] = "Kill [V] at night",
        [ClearNormalCave] = "Kill [V] animals in cave",
    };

    private static readonly (string NameKey, QuestType Type, int Target, int Count)[] TutorialQuests =
        [("Exit cave!", EnterDungeon, 0, 1), ("Kill [V] Mouse!", Kill, UnitIds.Mouse, 3), ("Taming [V] Mouse!", Taming, UnitIds.Mouse, 1)];

    private static readonly QuestReward[] completeRewardList =
        [new(MoneyKind.Gold, 300), .. new[] { 1, 3, 5, 7, 10 }.Select(count => new QuestReward(MoneyKind.Diamond, count))];

    private readonly OrderedDictionary<int, QuestData> dataDic = [];
    private readonly Dictionary<int, int> tamingDataDic = [];

    public QuestDataTable() => LoadTable();

    public static QuestDataTable Instance => Statics.Shared<QuestDataTable>();

    /// <summary>Generates the table, with its names in the present language.</summary>
    public void LoadTable()
    {
        dataDic.Clear();
        tamingDataDic.Clear();
        foreach (var (index, gold) in PoolGold.Index())
        {
            var stage = Units.Stages[index];
            var last = index == PoolGold.Length - 1 ? LastOfLastPool : stage.Last;
            AddPool(index * IdsPerPool, stage.First, Units.GetIDs(stage.First, last), gold);
        }

        foreach (var (index, (key, type, target, count)) in TutorialQuests.Index())
            SetData(FirstTutorialQuest + index, NameOf(key, target), type, target, count, new(MoneyKind.Gold, 100), 3);
    }

    public void SetData(
        int key, string questName, QuestType questType, int targetID, int targetCount, QuestReward questReward, int balanceLevel)
    {
        dataDic[key] = new QuestData(key, questName, questType, targetID, targetCount, questReward, balanceLevel);
        if (questType == Taming)
            tamingDataDic.TryAdd(targetID, key);
    }

    public QuestData? GetData(int key) => dataDic.GetValueOrDefault(key);

    public QuestData? GetTamingData(int index) => GetData(index + IdsPerPool);

    public int GetCount() => dataDic.Count;

    public int[] GetIDs() => [.. dataDic.Keys];

    /// <summary>Stage 0 has the first pool, stages 1 and 2 share the second, and any other has every quest.</summary>
    public int[] GetIDsByStage(int stage) =>
        stage is >= 0 and <= 2 ? [.. dataDic.Keys.Where(id => id / IdsPerPool == Math.Min(stage, 1))] : GetIDs();

    /// <summary>Draws a quest that the player can do and does not have, of one level or of any with 0. Gives 0 if there is none.</summary>
    public int GetRandomID(int level)
    {
        return Shuffled(GetIDsByStage(Profile.GetLastStageIndex()), level)
            .Where(id => id < FirstTutorialQuest && !Profile.QuestIDDic.ContainsKey(id))
            .Select(id => Offer(dataDic[id], Profile))
            .FirstOrDefault(id => id is not null) ?? 0;
    }

    public int[] GetRandomIDs(int level) => [.. Shuffled(GetIDs(), level).Take(UserDataManager1.QuestsInSet)];

    /// <summary>The reward for a whole set, by the mean level of its quests.</summary>
    public QuestReward GetAllClearReward(float level) => completeRewardList[level switch
    {
        > 1 and <= 1.5f => 1,
        > 1.5f and <= 2 => 2,
        > 2 and <= 2.5f => 3,
        > 2.5f and < 3 => 4,
        >= 3 and <= 3.5f => 5,
        _ => 0,
    }];

    private static string NameOf(string key, int target) =>
        LocalizingDataManager.Instance.GetText(key, Units.GetData(target)?.Name ?? "");

    /// <summary>
    /// The numbered units take the blocks in turn, each block a run of them. A species added later takes one quest of
    /// each per-unit block in a run of its own, placed by its id, so that no stored quest id moves.
    /// </summary>
    private void AddPool(int poolId, int firstUnit, int[] units, int gold)
    {
        var id = poolId;
        foreach (var (type, count, level) in Blocks)
        {
            foreach (var target in TargetsOf(type, [.. units.Where(Units.IsNumberedByPlace)]))
                AddBlockQuest(id++, type, target, count, level, gold);
        }

        foreach (var species in units.Where(unit => !Units.IsNumberedByPlace(unit) && !Units[unit].IsObtained))
        {
            id = poolId + LaterSpecies + (species - firstUnit / 100 * 100) * Blocks.Count(block => IsPerUnit(block.Type));
            foreach (var (type, count, level) in Blocks.Where(block => IsPerUnit(block.Type)))
                AddBlockQuest(id++, type, species, count, level, gold);
        }
    }

    private static bool IsPerUnit(QuestType type) => type is not (MatToGold or KillNight or ClearNormalCave);

    private static int[] TargetsOf(QuestType type, int[] units) => type switch
    {
        MatToGold => [0, 1, 2],
        KillNight or ClearNormalCave => [0],
        _ => units,
    };

    private void AddBlockQuest(int id, QuestType type, int target, int count, int level, int gold) =>
        SetData(id, NameOf(NameKeys[type], target), type, target, count, new(MoneyKind.Gold, gold * GoldFactorByLevel[level - 1]), level);

    private IEnumerable<int> Shuffled(int[] ids, int level)
    {
        Rng.Shuffle(ids);
        return ids.Where(id => level <= 0 || dataDic[id].BalanceLevel == level);
    }

    /// <summary>The quest to give for a drawn one, or null if the player could not do it.</summary>
    private int? Offer(QuestData drawn, UserDataManager1 profile) => drawn.QuestType switch
    {
        Taming => NextTamingQuest(profile),
        Kill or KillNight or BuyAnimal or SellAnimal when !profile.IsTaming(drawn.TargetID) => null,
        MatToGold when MaterialHeld(drawn.TargetID, profile) < 1 => null,
        _ => drawn.UniqueID,
    };

    private static int MaterialHeld(int material, UserDataManager1 profile) =>
        material switch { 0 => profile.UserMamMaterial, 1 => profile.UserRepMaterial, _ => profile.UserBugMaterial };

    /// <summary>A taming quest always asks for the first species that the book lacks.</summary>
    private int? NextTamingQuest(UserDataManager1 profile) =>
        tamingDataDic.TryGetValue(profile.GetLastTamingID(), out var id)
        && !AreaBosses.Ids.Contains(dataDic[id].TargetID)
        && !profile.QuestIDDic.Keys.Any(active => dataDic[id].SharesCounterWith(GetData(active)))
            ? id
            : null;
}
