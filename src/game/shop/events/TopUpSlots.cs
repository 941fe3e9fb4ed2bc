/*
 * Holds the list rows for two top-up events: one reward per event day, and one per tier of the
 * total spent. Both keep their state in a profile list at the row's own index, and JudgeType turns
 * that state into buttons. A day's reward is paid at the press, whereas a tier's goes through the
 * confirmation window and is paid when that closes.
 */
namespace Thornkeep.Game;

/// <summary>The reward for any purchase on one of the first seven days.</summary>
public sealed class ChongZhiSlot : RewardLine
{
    public const int NoTopUp = 0, Claimable = 1, Claimed = 2;

    private static readonly RewardBundle[] Rewards =
    [
        RewardBundle.OfMaterials(150), RewardBundle.OfMaterials(200), new(Gold: 60_000), RewardBundle.OfMaterials(250),
        RewardBundle.OfMaterials(300), new(Gold: 100_000), RewardBundle.OfMaterials(350) with { Gold = 100_000 },
    ];

    private readonly int index;
    private readonly Button topUp;
    private readonly ClaimButton getBtn;
    private readonly Label missed = new Label("Missed", TextStyle.Small).Sized(270);

    /// <param name="index">The event day, from 0.</param>
    public ChongZhiSlot(int index) : base(Rewards[index])
    {
        this.index = index;
        Heading.SetKey("Day {0}", index + 1);
        topUp = new Button("Top up", OnChongzhiBtn) { Tone = Tone.Confirm }.Sized(270);
        getBtn = new ClaimButton(OnGetBtn);
        Line.AddRange([topUp, getBtn, missed]);
    }

    public static int Count => Rewards.Length;

    public static void OnChongzhiBtn()
    {
        // Without a shop on the scene the press does nothing.
        if (InAppShopUI.Instance is not { } shop)
            return;

        shop.Show();
        shop.OnClickTap(InAppShopUI.CashTab);
        shop.SetCashScroll(1);
    }

    public void JudgeType()
    {
        // At most one of the three widgets shows. For index 2 without a top-up, day 1 shows none,
        // day 2 the top-up button and day 4 the missed label.
        var (today, state) = (Activity.instance.JudgeDay(), Profile.ChongzhiList[index]);
        topUp.SetActive(state == NoTopUp && today == index);
        missed.SetActive(state == NoTopUp && today > index);
        getBtn.SetActive(state != NoTopUp && today >= index);
        getBtn.Show(state == Claimable, state == Claimed);
    }

    /// <summary>
    /// Expects the Claimable state, the only one in which JudgeType makes the button pressable.
    /// </summary>
    public void OnGetBtn()
    {
        Rewards[index].Grant(GoldReason.TopUpReward);
        Profile.ChongzhiList[index] = Claimed;
        Profile.SaveData();
        JudgeType();
    }
}

/// <summary>The reward for having spent so much in all.</summary>
public sealed class LeiJiChongZhiSlot : RewardLine
{
    public const string TotalText = "Accumulated recharge:${0}";

    private const int FirstThreshold = 30;

    /// <summary>
    /// The position is the tier, shared with Threshold and LeiJiChongzhiList. The thresholds run
    /// from 30 at tier 0 to 30 &lt;&lt; 10 = 30720 at tier 10.
    /// </summary>
    private static readonly RewardBundle[] Rewards =
    [
        Riches(30_000, 100), new(Diamonds: 300), Riches(50_000, 150), new(Diamonds: 900), Riches(100_000, 800), new(Diamonds: 3200),
        Riches(300_000, 2800), new(Diamonds: 10_000), Riches(550_000, 10_000), new(Diamonds: 30_500), Riches(1_200_000, 30_000),
    ];

    private readonly int index;
    private readonly ClaimButton GetButton;

    public LeiJiChongZhiSlot(int index, GetTanChuang confirmation) : base(Rewards[index])
    {
        this.index = index;
        Heading.SetKey(TotalText, Threshold(index));
        Line.Add(GetButton = new ClaimButton(() => confirmation.Init(Rewards[index], OnGetBtn)));
    }

    public static int Count => Rewards.Length;

    /// <summary>
    /// A total of 100 reaches tiers 0 and 1, at 30 and 60, but not tier 2 at 120. Several tiers can
    /// wait at once.
    /// </summary>
    public static bool IsClaimable(int tier) => Profile.LeijizhongzhiNum >= Threshold(tier) && Profile.LeiJiChongzhiList[tier] == 0;

    public void JudgeType() => GetButton.Show(IsClaimable(index), Profile.LeiJiChongzhiList[index] != 0);

    /// <summary>In yuan; each tier asks twice as much as the one before.</summary>
    private static int Threshold(int tier) => FirstThreshold << tier;

    private static RewardBundle Riches(int gold, int eachMaterial) => RewardBundle.OfMaterials(eachMaterial) with { Gold = gold };

    private void OnGetBtn()
    {
        Rewards[index].Grant();
        // Any value but 0 counts as taken, and it is set before the save and the redraw that
        // depend on it.
        Profile.LeiJiChongzhiList[index] = 1;
        Profile.SaveData();
        JudgeType();
    }
}
