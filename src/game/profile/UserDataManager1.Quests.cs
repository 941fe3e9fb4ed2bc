namespace Thornkeep.Game;

// The active quests: progress, rewards and draws.
public sealed partial class UserDataManager1
{
    public const int QuestsInSet = 3;
    private const int RerollLockSeconds = 300;

    /// <summary>Reports progress: something of that type happened to that target.</summary>
    public void SetQuestCount(QuestType questType, int uniqueID, int addCount = 1)
    {
        if (GetQuestCount(questType, uniqueID) >= 0)
            QuestCountDic.Under(questType).Increase(uniqueID, addCount);
        CheckQuestComplete();
        SaveField(nameof(QuestCountDic));
    }

    public int GetQuestCount(QuestType questType, int uniqueID) => QuestCountDic.CountOf(questType, uniqueID);

    public void CheckQuestComplete()
    {
        foreach (var (row, id) in QuestIDDic.Keys.ToArray().Index())
        {
            if (IsCompleteQuest(id) != QuestState.Open || FindQuest(id) is not { } quest || !IsReached(quest))
                continue;
            IsNoticeQuest = true;
            QuestIDDic[id] = QuestState.Complete;
            PlayerGUIManager.Instance?.ShowCompleteIndex(row);
            PlayerGUIManager.Instance?.SetNoticeQuest(true);
        }
    }

    /// <summary>Whether a reward waits to be collected.</summary>
    public bool IsCheckQuestComplete() => QuestIDDic.ContainsValue(QuestState.Complete);

    /// <summary>Whether no quest is still open.</summary>
    public bool IsAllClearReward() => !QuestIDDic.ContainsValue(QuestState.Open);

    /// <summary>The quest's <see cref="QuestState"/>.</summary>
    public int IsCompleteQuest(int uniqueID) => QuestIDDic.GetValueOrDefault(uniqueID);

    public void RewardQuest(int questID)
    {
        if (IsCompleteQuest(questID) == QuestState.Complete && FindQuest(questID) is { } quest && IsReached(quest))
        {
            Pay(quest.QuestReward);
            QuestIDDic[questID] = QuestState.Rewarded;
        }

        SaveData();
    }

    /// <summary>What clearing the whole of the present set is worth.</summary>
    public QuestReward GetAllClearReward() =>
        QuestDataTable.Instance.GetAllClearReward(QuestIDDic.Keys.Sum(id => FindQuest(id)?.BalanceLevel ?? 0) / (float)QuestIDDic.Count);

    /// <summary>Pays for the whole set once each quest is rewarded. The caller then draws the next set.</summary>
    public bool AllClearRewardQuest()
    {
        if (QuestIDDic.Values.Any(state => state < QuestState.Rewarded))
            return false;
        Pay(GetAllClearReward());
        SaveData();
        return true;
    }

    public void AddQuest(int uniqueID)
    {
        QuestIDDic.TryAdd(uniqueID, QuestState.Open);
        SaveData();
    }

    /// <summary>The id of the quest in that row, or 0.</summary>
    public int GetQuest(int index) => QuestIDDic.Keys.ElementAtOrDefault(index);

    /// <summary>Draws a quest that is not active.</summary>
    public int GetQuest()
    {
        // The draw searches the whole pool, so an active answer means that nothing qualified and asking again would not help.
        var table = QuestDataTable.Instance;
        var drawn = table.GetRandomID(0);
        return QuestIDDic.ContainsKey(drawn) ? table.GetIDs().First(id => !QuestIDDic.ContainsKey(id)) : drawn;
    }

    public void ClearQuest() => QuestIDDic.Clear();

    public void ClearQuestCount()
    {
        foreach (var counts in QuestCountDic.Values)
            counts.Clear();
    }

    /// <summary>Draws a whole new set.</summary>
    public void ResetQuest()
    {
        ClearQuest();
        ClearQuestCount();
        for (var i = 0; i < QuestsInSet; i++)
            QuestIDDic.Add(GetQuest(), QuestState.Open);
        SaveData();
    }

    /// <summary>Swaps the quest in one row for a new draw, and locks further swaps for a while.</summary>
    public void ResetQuest(int index)
    {
        if (index >= 0 && index < QuestIDDic.Count)
        {
            var replacement = GetQuest();
            var old = FindQuest(GetQuest(index));
            QuestIDDic.RemoveAt(index);
            if (old is not null && !IsCounterNeeded(old))
                QuestCountDic.Under(old.QuestType).Remove(old.TargetID);
            QuestIDDic.Add(replacement, QuestState.Open);
        }

        QuestCoolTime = Clock.Now.AddSeconds(RerollLockSeconds);
        SaveData();
    }

    internal static OrderedDictionary<QuestType, OrderedDictionary<int, int>> NoQuestProgress() =>
        new(Enum.GetValues<QuestType>().Select(type => KeyValuePair.Create(type, new OrderedDictionary<int, int>())));

    internal static void SeedFirstQuests(OrderedDictionary<int, int> quests)
    {
        if (quests.Count > 0)
            return;
        for (var i = 0; i < QuestsInSet; i++)
            quests.Add(QuestDataTable.FirstTutorialQuest + i, QuestState.Open);
    }

    private static QuestData? FindQuest(int id) => QuestDataTable.Instance.GetData(id);

    private bool IsReached(QuestData quest) => GetQuestCount(quest.QuestType, quest.TargetID) >= quest.TargetCount;

    /// <summary>Quests of one type and target share a counter, and a complete one is paid only while it still stands.</summary>
    private bool IsCounterNeeded(QuestData dropped) =>
        QuestIDDic.Any(active => active.Value != QuestState.Rewarded && dropped.SharesCounterWith(FindQuest(active.Key)));

    private void Pay(QuestReward reward)
    {
        var count = reward.RewardCount;
        switch (reward.RewardType)
        {
            case MoneyKind.Gold:
                AddGold(count);
                GameSever.instance?.Record_Gold(count, GoldReason.Quest);
                break;
            case MoneyKind.Diamond:
                AddJewel(count);
                GameSever.instance?.Record_Diamond(count, DiamondReason.Quest);
                break;
            case MoneyKind.Mammal:
                AddMam(count);
                break;
            case MoneyKind.Reptile:
                AddRep(count);
                break;
            case MoneyKind.Bug:
                AddBug(count);
                break;
        }
    }
}
