/*
 * Sells rebate bags and pays each of them twice, at purchase and after a wait. A bag's state in
 * the profile moves from NotBought through FirstDue and FirstTaken to BothTaken. Buy records the
 * date and opens the reward window; closing that window runs GetBtn, which pays and moves the
 * state on by one. The second claim takes the same way through LingQuBtn once IsClaimable finds
 * that enough days have passed.
 */
namespace Thornkeep.Game;

/// <summary>A rebate bag: diamonds on purchase, and as many again some days later.</summary>
public sealed class FanliBagSlot : Card
{
    /// <summary>
    /// The values have to stay consecutive, because GetBtn reaches the next state by adding 1.
    /// </summary>
    private const int NotBought = 0, FirstDue = 1, FirstTaken = 2;

    /// <summary>The last state of a bag: both its rewards taken.</summary>
    internal const int BothTaken = 3;

    /// <summary>
    /// The position also selects the picture, the entry in fanLiBagList and the goods id, so the
    /// order has to match in all of them.
    /// </summary>
    private static readonly (int zuanshi, int days)[] Bags = [(200, 1), (2260, 3), (3160, 5), (4260, 7), (21_600, 14)];

    private readonly int index;
    private readonly GetTanChuang confirmation;
    private readonly Button buy;
    private readonly ClaimButton claim;
    private readonly Label Record = Label.Literal("", TextStyle.Small), DscText = new(style: TextStyle.Small) { TextAlign = Align.Start };

    public FanliBagSlot(int index, GetTanChuang confirmation)
    {
        (this.index, this.confirmation) = (index, confirmation);
        DscText.SetKey("{0} days later, you can claim it again", Bags[index].days);
        Add(new Row(12)
        {
            new Image($"shop-diamonds-{index + 1}", 160),
            new Column(4) { new Amount(Icons.Diamond) { Text = $"x{Bags[index].zuanshi}" }.Anchored(Anchor.Left), DscText }.Growing(),
            new Column(2)
            {
                (buy = new PriceButton(JudgeGoodID(), BuyBtn).Sized(270)),
                (claim = new ClaimButton(LingQuBtn)),
                Record,
            }.Sized(270),
        });
    }

    public static int Count => Bags.Length;

    /// <summary>
    /// This is the profile's own object, so setting its members changes the profile directly.
    /// </summary>
    private Treasure.FanLiBag Bag => Profile.fanLiBagList[index];

    private RewardBundle Reward => new(Diamonds: Bags[index].zuanshi);

    /// <summary>
    /// The first reward is due whatever the date. For the bag of 2260 the second fails 2 days after
    /// purchase and passes from day 3.
    /// </summary>
    public static bool IsClaimable(int index) => Profile.fanLiBagList[index] switch
    {
        { get: FirstDue } => true,
        { get: FirstTaken, DateTimeNow: { Length: > 0 } bought } => Activity.DaysSince(bought) >= Bags[index].days,
        _ => false,
    };

    public int JudgeGoodID() => GoodsIds.FirstRebateBag + index;

    public void JudgeType()
    {
        var (state, wait) = (Bag.get, Bags[index].days);
        // An unbought bag has no purchase date to count from, so it shows 0.
        var passed = state == NotBought ? 0 : Activity.DaysSince(Bag.DateTimeNow);
        Record.Text = $"{passed}/{wait} {LocalizingDataManager.Instance.GetText("days")}";
        buy.SetActive(state == NotBought);
        claim.SetActive(state != NotBought);
        claim.Show(IsClaimable(index), state == BothTaken);
        // Has to follow claim.Show, which sets the caption itself and would overwrite this one.
        if (state == FirstTaken && !IsClaimable(index))
            claim.Caption.Key = "unclaimed";
    }

    public void BuyBtn() => PayManager.instance.BuyProduct(JudgeGoodID());

    /// <summary>The delivery of the bag.</summary>
    public void Buy()
    {
        // The date goes in first, because SetState saves the profile and redraws from it.
        Bag.DateTimeNow = DateText.Now;
        SetState(FirstDue);
        LingQuBtn();
    }

    public void LingQuBtn() => confirmation.Init(Reward, GetBtn);

    private void GetBtn()
    {
        // Checked again here because this runs when the window closes, not when the button is
        // pressed.
        if (!IsClaimable(index))
            return;

        Reward.Grant();
        SetState(Bag.get + 1);
        ActivityTanchu.instance?.ChangeFanliBag();
    }

    private void SetState(int state)
    {
        Bag.get = state;
        Profile.SaveData();
        JudgeType();
    }
}

/// <summary>The rebate bags in a window of their own.</summary>
public sealed class FanliBagPanel : UIScale
{
    private readonly FanliBagSlot[] fanliBagSlots;

    public FanliBagPanel(GetTanChuang confirmation)
    {
        fanliBagSlots = [.. Enumerable.Range(0, FanliBagSlot.Count).Select(index => new FanliBagSlot(index, confirmation))];
        Content = new Window("Rebate gift bag", Hide) { new ScrollView { fanliBagSlots } };
    }

    public override void Show()
    {
        // Redrawn at each opening, since the days passed may have changed.
        Array.ForEach(fanliBagSlots, slot => slot.JudgeType());
        base.Show();
    }
}
