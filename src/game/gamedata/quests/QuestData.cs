namespace Thornkeep.Game;

/// <summary>What a quest counts. Names and numbers are both stored.</summary>
public enum QuestType
{
    Taming,
    Kill,
    KillNight,
    MatToGold,
    BuyAnimal,
    SellAnimal,
    ATKBuff,
    SPDBuff,
    ATKAndSPDBuff,
    ClearNormalCave,
    ClearMidBossCave,
    ClearBossCave,
    EnterDungeon,
}

/// <summary>An amount of one currency, named by its <see cref="MoneyKind"/>.</summary>
public sealed record QuestReward(int RewardType, int RewardCount);

/// <summary>One quest.</summary>
/// <param name="QuestName">Already translated, with "[V]" where the progress goes.</param>
/// <param name="TargetID">A unit id, a material (0 to 2) or 0, by the type.</param>
/// <param name="BalanceLevel">Its difficulty, 1 to 3.</param>
public sealed record QuestData(
    int UniqueID, string QuestName, QuestType QuestType, int TargetID, int TargetCount, QuestReward QuestReward, int BalanceLevel)
{
    public bool SharesCounterWith(QuestData? other) => other?.QuestType == QuestType && other.TargetID == TargetID;
}
