/*
 * Shows a login day as a card and pays its reward when the card is pressed. The profile holds the
 * state: Continuouslogin tells how far the player has come, and LoginRewardList which days are
 * taken. IsClaimable combines the two and serves both the display in Judge and the check in
 * GetBtn. Judge has to be called for the card to reflect the profile.
 */
namespace Thornkeep.Game;

/// <summary>One of the seven days of login rewards. The whole card is its button.</summary>
public sealed class EveryDay : Button
{
    /// <summary>
    /// Position 0 is day 1, as in LoginRewardList, hence the index - 1 throughout. The length also
    /// sets Count.
    /// </summary>
    private static readonly (RewardBundle Reward, string Picture)[] Days =
    [
        (new(Gold: 3000), "shop-gold-1"),
        (new() { Weapon = GearIds.SpiderMace }, "equip-10011"),
        (new(Gold: 10_000), "shop-gold-2"),
        (new(Mammal: 100, Reptile: 100), "shop-jars"),
        (new(Diamonds: 100), "shop-diamonds-2"),
        (new(Bug: 300), "shop-bug-jar"),
        (new() { Armor = GearIds.SpiderBark }, "equip-10111"),
    ];

    private readonly int index;
    private readonly Label miaoshu = new() { FontSize = 28 };
    private readonly Image canReceive = Exhibits.Halo(290, Theme.Gold);
    private readonly NoticeDot notice = new();
    private readonly Cover alreadyget = new() { Icon = Icons.Check };

    /// <param name="index">The day, from 1.</param>
    public EveryDay(int index)
    {
        (this.index, Name, Tone) = (index, $"Day{index}", Tone.Bare);
        (Frame, Padding, Anchor) = (Frames.Card, new Insets(12, 14, 12, 22), Anchor.Fill);
        Clicked += GetBtn;
        // The last day's frame is tinted to set the final prize apart.
        FrameColor = index == Count ? Color.Hex(0xffe28a) : Color.White;
        Add(new Column(0)
        {
            new Label(style: TextStyle.Number).With(day => day.SetKey("Day {0}", index)),
            new Widget { canReceive, new Image(Days[index - 1].Picture, 160) }.Sized(height: 170),
            miaoshu.Sized(height: 76),
        });
        Add(alreadyget);
        Add(notice);
    }

    public static int Count => Days.Length;

    public override bool IsBound => IsClaimable(index);

    /// <summary>
    /// Earlier days stay claimable until taken. With Continuouslogin at 3, an untaken day 2 passes,
    /// while day 4 fails before its list entry is read.
    /// </summary>
    public static bool IsClaimable(int day) => Profile.Continuouslogin >= day && Profile.LoginRewardList[day - 1] == 0;

    public void Judge()
    {
        canReceive.SetActive(IsClaimable(index));
        notice.SetActive(IsClaimable(index));
        alreadyget.SetActive(Profile.LoginRewardList[index - 1] != 0);
        ChangeText();
    }

    public void GetBtn()
    {
        // The card can be pressed at any time, so this is what stops an early or second claim.
        if (!IsClaimable(index))
            return;

        Days[index - 1].Reward.Grant(GoldReason.DailyLogin, DiamondReason.DailyLogin);
        // Marked before SaveData so that the save includes it, and before Judge so that the card
        // redraws as taken.
        Profile.LoginRewardList[index - 1] = 1;
        Profile.SaveData();
        Judge();
    }

    private void ChangeText() => miaoshu.Text = Describe(Days[index - 1].Reward);

    private static string Describe(RewardBundle reward)
    {
        // No day gives both a weapon and armor, so the larger id is the one that is set. Without
        // gear the lookup yields nothing and the amounts are listed instead.
        if (EquipmentDataTable.Instance.GetData(Math.Max(reward.Weapon, reward.Armor)) is { } gear)
            return gear.Name;

        (int Amount, string Name)[] parts =
        [
            (reward.Gold, "Gold coins"), (reward.Diamonds, "Diamond"), (reward.Reptile, "Green spirit stone"),
            (reward.Mammal, "Purple spirit stone"), (reward.Bug, "Huang Lingshi"),
        ];
        // Day 4 gives two lines, 100 green stones and then 100 purple ones, as zero amounts are
        // dropped.
        return string.Join('\n', parts.Where(part => part.Amount > 0)
            .Select(part => $"{part.Amount} {LocalizingDataManager.Instance.GetText(part.Name)}"));
    }
}
