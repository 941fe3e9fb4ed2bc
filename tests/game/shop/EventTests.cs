/*
 * Tests the timed events and offers: login week, week cards, top-up rewards, rebate bags, and the
 * pop-ups that greet the player at home. Time moves by ReturnAfter or Restart, which hand back the
 * game to go on with, so later steps must use that result. OpenEvent reaches an event's tab, Gain
 * measures what an action adds to the purse, and CloseAll turns a row of pop-ups into one string
 * to compare.
 */
namespace Thornkeep.Tests;

public class EventTests
{
    [Fact]
    public void AWeekOfLoginsPaysAsListedAndThenFallsSilent()
    {
        using var first = Shopping.AtHome();
        // Days 2 and 7 are empty bundles because they give equipment and no currency; the weapon
        // and armour checked after the loop stand for them.
        RewardBundle[] listed = [new(3000), new(), new(10_000), new(0, 0, 100, 100), new(0, 100), new(Bug: 300), new()];
        var game = first;
        foreach (var (day, reward) in listed.Index())
        {
            OpenEvent(game, "7 login");
            // The index starts at 0 and the buttons at Day1, so this is tomorrow's reward, which
            // must still be locked.
            Assert.False(game.CanTap($"Day{day + 2}"));
            Assert.Equal(reward, game.Gain(() => game.Press($"Day{day + 1}")));
            Assert.False(game.CanTap($"Day{day + 1}"));
            // The flag is false only after the seventh claim, and the checks below look at that
            // last return, when the event must stay away.
            game = game.ReturnAfter(days: 1, quietly: day < 6);
        }

        Assert.True(game.Profile.IsHasWeapon(10011) && game.Profile.IsHasArmor(10111));
        Assert.False(game.IsShown("ActivityPanel/7 login"));
        Assert.False(game.IsShown("MenuButtons/Events/NoticeDot"));
    }

    /// <summary>
    /// What counts is the date and not 24 hours: 0.1 days later is still the same day, 0.7 is
    /// already the next. Day 7 still adds one, day 8 is past the week, and a clock set back adds
    /// nothing. LoginNum rises in each case.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.7, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 1)]
    [InlineData(-2, 1)]
    public void LoginDaysAreCalendarDaysOfTheFirstWeek(double daysLater, int counted)
    {
        using var game = TestGame.AtTitle();
        var profile = game.Restart(after: TimeSpan.FromDays(daysLater)).Profile;
        Assert.Equal((2, counted), (profile.LoginNum, profile.Continuouslogin));
    }

    [Fact]
    public void ALastLoginThatCannotBeReadIsDamageAndAddsNoDay()
    {
        using var game = TestGame.AtTitle();
        game.Profile.LastLogIn = "the day before yesterday";
        game.Profile.SaveData();
        // The damaged date must lead to the message about the save and leave the day count at 1,
        // not stop the start.
        var next = game.Restart(after: TimeSpan.FromHours(1)).Settle();
        Assert.StartsWith("Your save", next.Message);
        Assert.Equal(1, next.Profile.Continuouslogin);
    }

    [Fact]
    public void AWeekCardPaysEightTimesEvenPastTheEventsAndCanBeBoughtAfresh()
    {
        using var first = Shopping.AtHome();
        // Bought on the sixth day, so most of its eight payments fall after the first week, when
        // the other events have gone.
        var game = OpenEvent(first.ReturnAfter(days: 5), "Weeks card").Buy("WeekCard[0]");
        for (var day = 0; day < 8; day++)
        {
            Assert.Equal(new(30_000, Bug: 350), game.Gain(() => game.Press("WeekCard[0]/Claim")));
            // A return on the same day must not make the card claimable again; only the next day
            // does.
            game = game.ReturnAfter(days: 0);
            Assert.False(WeekCardTerms.Small.IsClaimable);
            game = game.ReturnAfter(days: 1).Press("MenuButtons/Events");
            // After the eighth claim the card is used up and its tab is gone, so there is nothing
            // left to open.
            if (day < 7) game.Press("ActivityShow/Weeks card");
        }

        Assert.False(game.IsShown("ActivityShow/Weeks card") || game.IsShown("ActivityShow/Top-up benefit"));
        // With the tab gone the purchase goes directly through the pay manager, and the card must
        // start anew.
        PayManager.instance.GetGoods(GoodsIds.SmallWeekCard);
        Assert.True(WeekCardTerms.Small.IsClaimable);
    }

    [Fact]
    public void ATopUpEarnsTheRewardOfItsOwnDay()
    {
        using var first = Shopping.AtHome();
        // Two days after the first login is the third day, hence slot 2. The top-up has to be made
        // before that slot's reward can be claimed.
        var game = OpenEvent(first.ReturnAfter(days: 2), "Top-up benefit")
            .Press("ChongZhiSlot[2]/Top up").Buy("Diamonds1").Press("InAppShopUI/Close");
        Assert.Equal(new(60_000), game.Gain(() => game.Press("ChongZhiSlot[2]/Claim")));
        // Only the third day's entry has changed, and it holds 2 once the reward is taken.
        Assert.Equal([0, 0, 2, 0, 0, 0, 0], game.Profile.ChongzhiList);
        Assert.False(game.CanTap("ChongZhiSlot/Claim") || game.CanTap("ChongZhiSlot/Top up"));
    }

    /// <summary>
    /// Each total is just enough for its tier: 960 opens tier 5 but not tier 6.
    /// </summary>
    [Theory]
    [InlineData(5, 960, 3200)]
    [InlineData(7, 3840, 10_000)]
    public void ATierPaysWhatItShowsOnce(int tier, int total, int diamonds)
    {
        using var game = OpenEvent(Shopping.AtHome(profile => profile.LeijizhongzhiNum = total), "Accumulated recharge");
        Assert.Contains($"x{diamonds}", game.VisibleTexts($"LeiJiChongZhiSlot[{tier}]"));
        Assert.False(game.CanTap($"LeiJiChongZhiSlot[{tier + 1}]/Claim"));
        Assert.Equal(new(0, diamonds), game.Gain(() =>
        {
            // OK has already closed the confirmation. Hiding it once more inside the measured
            // action must not pay the diamonds a second time.
            game.Press($"LeiJiChongZhiSlot[{tier}]/Claim", "GetTanChuang/OK");
            UIManager.Instance!.activityPanel.Confirmation.Hide();
        }));
    }

    [Fact]
    public void ARebateBagPaysAgainAfterItsDays()
    {
        using var first = OpenEvent(Shopping.AtHome(), "Rebate gift bag").Buy("FanliBagSlot[1]").Press("GetTanChuang/OK");
        var game = OpenEvent(first.ReturnAfter(days: 2), "Rebate gift bag");
        Assert.False(game.CanTap("FanliBagSlot[1]/Claim"));

        // Two days after the purchase is too early; 2 + 0.7 days is late enough, and the bag pays
        // a single time.
        game = OpenEvent(game.ReturnAfter(days: 0.7), "Rebate gift bag");
        Assert.Equal(new(0, 2260), game.Gain(() => game.Press("FanliBagSlot[1]/Claim", "GetTanChuang/OK")));
        Assert.False(game.CanTap("FanliBagSlot[1]/Claim"));
    }

    /// <summary>
    /// The expected string lists the pop-ups in the order they come. Where both gift bags are
    /// marked as bought, neither gift panel appears.
    /// </summary>
    [Theory]
    [InlineData(1, false, "7 login, GiteBagPanel, Offer123")]
    [InlineData(2, false, "7 login, GiteBagPanel, Offer129")]
    [InlineData(3, true, "7 login, Offer127, Offer132")]
    [InlineData(4, true, "7 login, Offer127, Offer124, Offer134")]
    public void TheFirstArrivalOfARunBringsItsOffers(int run, bool hasGifts, string expected)
    {
        using var game = TestGame.AtHome(profile =>
            (profile.ActivityUnlock, profile.LoginNum, profile.Six_bag, profile.Thirty_bag) =
                (true, run, hasGifts ? 1 : 0, hasGifts ? 1 : 0));
        Assert.Equal(expected, CloseAll(game));
        // Loading home again within the same run must bring no pop-ups.
        Assert.Equal("", CloseAll(game.Load(Scenes.Home)));
    }

    [Fact]
    public void TheThirtyYuanGiftLeavesNoButtonBeforeAFall()
    {
        // Only the smaller gift is marked as bought, so the larger one takes its turn among the
        // pop-ups.
        using var game = TestGame.AtHome(profile => (profile.ActivityUnlock, profile.LoginNum, profile.Six_bag) = (true, 2, 1));
        Assert.Equal("7 login, ThrityBag, Offer129", CloseAll(game));
        Assert.False(game.IsShown("Gift30"));
    }

    /// <summary>
    /// The number of falls decides the offers: the third brings none, while the sixth brings both
    /// 124, seen at the second, and 135, seen at the fourth.
    /// </summary>
    [Theory]
    [InlineData(1, "ThrityBag, Offer127")]
    [InlineData(2, "GiteBagPanel, Offer124")]
    [InlineData(3, "")]
    [InlineData(4, "GiteBagPanel, Offer135")]
    [InlineData(6, "GiteBagPanel, Offer124, Offer135")]
    public void AFallBringsItsOffers(int falls, string expected)
    {
        // Both values are set while the game is prepared, because the pop-ups are chosen on
        // arriving at home.
        using var game = Shopping.AtHome(profile => (profile.GoHome, Activity.instance.recordFailed) = (falls, 1));
        Assert.Equal(expected, CloseAll(game));
    }

    [Fact]
    public void AnOffersButtonCountsItsSaleDownAndGoes()
    {
        using var game = Shopping.AtHome(profile => profile.IsGetBird = true);
        var mounts = UIManager.Instance!.zuoqiBag;
        mounts.Open(mounts.NextOffer());
        Assert.False(game.Settle().IsShown("Bundle"));
        game.Press("Limited offer/Close").Load(Scenes.Home).Run(3);
        // The sale lasts half an hour and only a few seconds have passed. Matching up to the tens
        // of seconds leaves room for the exact moment.
        Assert.Contains(game.VisibleTexts("Sale124"), text => text.StartsWith("00:29:5"));

        // Shortens the sale to two seconds, so that running for three ends it and takes the button
        // away.
        game.Profile.Zuoji_Sell.SetCoolTime(2);
        game.Run(3);
        Assert.False(game.IsShown("Sale124"));
    }

    [Fact]
    public void TheTutorialsStepOpensTheEventsAndTheHint()
    {
        using var game = TestGame.AtHome(profile => profile.SetPermanentAniaml(11003)).Settle(1);
        Assert.False(game.IsShown("MenuButtons/Events") || game.IsShown("ZhuXianRenWu/Hint"));
        // Judging the main quest is what reveals the menu buttons and moves the quest on to 11005;
        // before it they are hidden.
        ActivityTanchu.instance!.JudgeZhuxian();
        Assert.True(game.CanTap("MenuButtons/Mail") && game.CanTap("MenuButtons/Rankings"));
        Assert.Equal(11005, ActivityTanchu.instance.ZhuXianRenWu.current);

        var hint = ActivityTanchu.instance.ZhuXianRenWu.Content;
        game.Press("ZhuXianRenWu/Hint");
        Assert.True(hint.LocalPosition.X < 0);

        // In the stage itself one soul is not enough.
        game.Load(Scenes.Stage(1), () => GameManager.Instance?.Init(0));
        Assert.Equal(["Hunt: Rabbit"], game.VisibleTexts("ZhuXianRenWu"));
    }

    /// <summary>
    /// Needs the home menu to be uncovered; the title is the name of the event's tab.
    /// </summary>
    private static TestGame OpenEvent(TestGame game, string title) => game.Press("MenuButtons/Events", $"ActivityShow/{title}");

    /// <summary>Closes pop-ups until no more come, and names them.</summary>
    private static string CloseAll(TestGame game)
    {
        // Fourteen offers, 123 to 136, and four panels make 18 known names. A pop-up missing from
        // this list would go unnoticed.
        string[] known = ["7 login", "Weeks card", "GiteBagPanel", "ThrityBag", .. Enumerable.Range(123, 14).Select(id => $"Offer{id}")];
        var seen = new List<string>();
        // Settle runs once per round, before the names are tried, so a pop-up that follows the
        // last one has time to open. The count limits the loop if a pop-up refuses to close.
        while (known.FirstOrDefault(game.Settle(1).IsShown) is { } popup && seen.Count < known.Length)
        {
            seen.Add(popup);
            game.Back();
        }

        return string.Join(", ", seen);
    }
}
