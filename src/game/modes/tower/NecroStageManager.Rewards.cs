namespace Thornkeep.Game;

// The box and the caged animal that wait behind the wall.
public sealed partial class NecroStageManager
{
    private const float DiamondPopupDelay = 0.4f;

    /// <summary>The zone about the box. It is on from the win until the box is opened.</summary>
    public required Collider rewardBoxCollider { get; init; }

    public void OnReward()
    {
        if (!rewardBoxCollider.Enabled)
            return;
        rewardBoxCollider.Enabled = false;

        bool isFirst = Profile.FirstZombieRewardDic.TryAdd(CurrentFloor, true);
        int diamonds = (isFirst ? Rules.firstClearRewardDiaValueArray : Rules.rewardDiaValueArray)[CurrentFloor];
        int gold = (isFirst ? Rules.firstClearRewardGoldValueArray : Rules.rewardGoldValueArray)[CurrentFloor];
        if (diamonds < 1)
            return;

        // Both are credited with the mark; only the diamonds' pop-up waits its turn.
        Profile.AddGold(gold);
        Profile.AddJewel(diamonds);
        Profile.SaveData();
        GameSever.instance?.Record_Gold(gold, GoldReason.Tower);
        GameSever.instance?.Record_Diamond(diamonds, DiamondReason.Tower);

        var box = rewardBoxCollider.Position;
        GUIManager.Instance?.ShowMoney(MoneyKind.Gold, gold, box);
        After(DiamondPopupDelay, () => GUIManager.Instance?.ShowMoney(MoneyKind.Diamond, diamonds, box));
    }

    /// <summary>Presents the animal that was taken from the floor's cage.</summary>
    public void ShowGetUniqueUI()
    {
        if (uniqueTribeObject1.GetAnimal() is { } captive)
            ShowUnique(captive.UnitData.UniqueID);
    }

    private void ShowUnique(int uniqueID)
    {
        getUI.Init(uniqueID);
        getUI.Show();
    }
}
