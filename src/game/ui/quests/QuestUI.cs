namespace Thornkeep.Game;

/// <summary>The active quests and their rewards: as the board in the quest window, or as the HUD's brief pop-up.</summary>
public sealed partial class QuestUI : UIAnim
{
    /// <summary>The name of the wait that counts the swap lock down.</summary>
    public const string LockWait = "CoolTime";

    private const string HideWait = "CompleteHide";
    private const float StrikeSeconds = 0.3f;

    private readonly QuestSlot[] questSlots;
    private readonly QuestSlot completeSlot;
    private readonly List<Cover> coolTimeGrayObject = [];
    private readonly List<Label> coolTimeText = [];

    /// <summary>The pop-up. It comes up in the middle of a fight, so it takes neither touches nor the back key.</summary>
    public QuestUI() : this(isBoard: false)
    {
    }

    private QuestUI(bool isBoard)
    {
        (isUI, isActiveBackbutton) = (!isBoard, false);
        var height = isBoard ? 120 : 72;
        questSlots =
        [
            .. Enumerable.Range(0, UserDataManager1.QuestsInSet)
                .Select(row => new QuestSlot(height, () => SetReward(row), isBoard ? ResetButton(row) : null).Named("Quest")),
        ];
        completeSlot = new QuestSlot(height, SetAllClearReward).Named("AllClear");

        // The pop-up stands below the pets, to the left of the map.
        Content = isBoard
            ? new Column(16).Holding([.. questSlots, new Divider(), completeSlot])
            : new Column(6) { PassesPointer = true }.Holding([.. questSlots, completeSlot]).Sized(690).Anchored(Anchor.Top, -70, 296);
    }

    /// <summary>The form that stands in a window, where rewards are collected and quests swapped.</summary>
    public static QuestUI Board() => new(isBoard: true);

    /// <summary>Refreshes everything from the profile.</summary>
    public void Init()
    {
        // 0 is a quest's id as well, so a row beyond the set is hidden rather than taken for that quest.
        foreach (var (row, slot) in questSlots.Index())
            ShowQuest(slot, row < Profile.QuestIDDic.Count ? QuestDataTable.Instance.GetData(Profile.GetQuest(row)) : null);

        completeSlot.SetQuestName(LocalizingDataManager.Instance.GetText("Clear all quests"));
        completeSlot.SetPicture(Sprite.Named(Icons.Trophy));
        completeSlot.SetState(Profile.IsAllClearReward() ? QuestState.Complete : QuestState.Open);
        completeSlot.SetComplete(0);
        ShowReward(completeSlot, Profile.GetAllClearReward());
        ShowLock();
    }

    /// <summary>Collects the reward of one row.</summary>
    public void SetReward(int index)
    {
        var id = Profile.GetQuest(index);
        if (Profile.IsCompleteQuest(id) == QuestState.Complete && QuestDataTable.Instance.GetData(id) is { } quest)
        {
            SoundManager.Instance.Play(Sounds.QuestTick);
            Profile.RewardQuest(id);
            StrikeOut(questSlots[index]);
            TongJi.instance?.Statistics_event(quest.QuestName, TongJi.Task);
        }

        if (Profile.IsAllClearReward())
            completeSlot.SetState(QuestState.Complete);
        UpdateNotice();
    }

    public void SetAllClearReward()
    {
        if (Profile.AllClearRewardQuest())
        {
            StrikeOut(completeSlot);
            StartRoutine(Reset());
        }

        UpdateNotice();
    }

    /// <summary>Swaps the quest of one row, for a video.</summary>
    public void OnResetIndex(int index) => MyHelper.Instance.ShowRewardAds("Reset", () =>
    {
        Profile.ResetQuest(index);
        Init();
    });

    public void OnResetButton()
    {
        Profile.ResetQuest();
        Init();
    }

    /// <summary>Pops up to tick the row whose quest has just been completed.</summary>
    public void SetComplete(int index)
    {
        Init();
        Show();

        // The whole list would hide the fight: only the finished quest is shown.
        completeSlot.SetActive(false);
        foreach (var (row, slot) in questSlots.Index())
        {
            slot.Clear();
            slot.SetActive(row == index);
        }

        SoundManager.Instance.Play(Sounds.QuestTick);
        if (index < questSlots.Length && Profile.IsCompleteQuest(Profile.GetQuest(index)) == QuestState.Complete)
            MyHelper.Instance.WaitCallEvent(0.3f, questSlots[index].SetAnim, delay: 0.2f);
        MyHelper.Instance.WaitCallEvent(Owner, HideWait, 1.5f, Hide);
    }

    /// <summary>Pops up to strike out the whole set, and draws the next.</summary>
    public void SetAllComplete()
    {
        completeSlot.SetActive(true);
        Show();
        Profile.ResetQuest();
        SoundManager.Instance.Play(Sounds.Fanfare);
        SoundManager.Instance.Play(Sounds.QuestTick);
        completeSlot.SetComplete(0);
        MyHelper.Instance.WaitCallEvent(StrikeSeconds, () => completeSlot.SetComplete(1), completeSlot.SetComplete, delay: 1.5f);
        MyHelper.Instance.WaitCallEvent(Owner, HideWait, 2, () =>
        {
            hideEvent = () =>
            {
                Init();
                hideEvent = null;
            };
            Hide();
        });
    }

    private static void ShowQuest(QuestSlot slot, QuestData? quest)
    {
        slot.SetActive(quest is not null);
        if (quest is null)
            return;
        var progress = Maths.Clamp(Profile.GetQuestCount(quest.QuestType, quest.TargetID), 0, quest.TargetCount);
        var state = Profile.IsCompleteQuest(quest.UniqueID);
        slot.SetQuestName(quest.QuestName.Replace("[V]", $"({progress}/{quest.TargetCount})"));
        slot.SetState(state);
        slot.SetComplete(state == QuestState.Rewarded ? 1 : 0);
        ShowReward(slot, quest.QuestReward);
        ShowSubject(slot, quest);
    }

    private static void ShowSubject(QuestSlot slot, QuestData quest)
    {
        slot.ClearIcon();
        if (quest.QuestType == QuestType.MatToGold)
            slot.SetMaterial(quest.TargetID);
        else if (quest.QuestType is >= QuestType.ATKBuff and <= QuestType.ATKAndSPDBuff)
            slot.SetBuff(quest.QuestType - QuestType.ATKBuff);
        else if (Units.GetData(quest.TargetID) is { } animal)
            slot.SetPicture(animal.UnitThumbnail);
        else
            slot.SetPicture(Sprite.Named(quest.QuestType == QuestType.KillNight ? Icons.Moon : Icons.Map));
    }

    private static void ShowReward(QuestSlot slot, QuestReward reward) =>
        slot.SetReward(MoneyKind.IconOf(reward.RewardType), reward.RewardCount);

    private static void UpdateNotice() =>
        PlayerGUIManager.Instance?.SetNoticeQuest(Profile.IsCheckQuestComplete() || Profile.IsAllClearReward());

    private static IEnumerator<Wait> CompleteCoroutine(QuestSlot questSlot)
    {
        for (var fill = 0f; fill <= 1;)
        {
            questSlot.SetComplete(fill += Time.RealDelta / StrikeSeconds);
            yield return Wait.Frame;
        }
    }

    private Widget ResetButton(int row)
    {
        var time = Label.Literal("", TextStyle.SmallNumber);
        var cover = new Cover { time.Anchored(Anchor.Bottom, 0, 12) }.Hidden();
        coolTimeText.Add(time);
        coolTimeGrayObject.Add(cover);
        return new Widget
        {
            Button.WithIcon(Icons.Refresh, () => OnResetIndex(row), Tone.Magic).Named("Reset"),
            new Image(Icons.Video, 52).Floated(Anchor.TopRight, -12, -14),
            cover,
        }.Sized(Theme.ButtonHeight, Theme.ButtonHeight);
    }

    /// <summary>Covers the swap buttons, with the time left, for as long as swapping is locked.</summary>
    private void ShowLock()
    {
        var remaining = (float)(Profile.QuestCoolTime - Clock.Now).TotalSeconds;
        SetLocked(remaining > 0);
        if (remaining <= 0 || coolTimeText.Count == 0)
            return;
        MyHelper.Instance.WaitUnTimeScaleCallEvent(Owner, LockWait, remaining, () => SetLocked(false), _ =>
        {
            var text = MyHelper.GetTimeString((int)MathF.Max(0, remaining), 3);
            coolTimeText.ForEach(label => label.Text = text);
            remaining -= Time.RealDelta;
        });
    }

    private void SetLocked(bool isLocked) => coolTimeGrayObject.ForEach(cover => cover.SetActive(isLocked));

    private void StrikeOut(QuestSlot slot)
    {
        slot.SetState(QuestState.Rewarded);
        StartRoutine(CompleteCoroutine(slot));
    }

    /// <summary>The new set is drawn at once, so the reward cannot be had twice, and shown when the pencil is done.</summary>
    private IEnumerator<Wait> Reset()
    {
        Profile.ResetQuest();
        yield return Wait.RealSeconds(0.5f);
        Init();
    }
}
