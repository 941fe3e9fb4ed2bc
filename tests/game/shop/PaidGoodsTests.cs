/*
 * Checks the goods 101 to 141, from the button of an offer through the HostPayment dialog to the
 * balances and belongings of the profile. The Goods table holds what each good must bring; one
 * theory walks it, with GoTo finding the offer on screen and Owns looking up the animals and gear
 * afterwards. The other tests call PayManager or change the server's answers to cover cancelled,
 * overlapping, postponed, damaged and repeated deliveries. PayManager is reached through a static
 * instance, so a test creates its game first and only then calls it.
 */
namespace Thornkeep.Tests;

public class PaidGoodsTests
{
    /// <summary>
    /// The arguments run gold, diamonds, mammal, reptile, bug, the order in which Purse fills them,
    /// so Guardian means 10,000 gold, 500 diamonds and 100 of each material. Bundles have to
    /// compare by value, because results are checked against fresh instances.
    /// </summary>
    private static readonly RewardBundle None = new(), Guardian = new(10_000, 500, 100, 100, 100);

    /// <summary>For each good: where it is sold, the currency that it brings, and the animals and gear.</summary>
    private static readonly Dictionary<int, (string Place, RewardBundle Gain, int[] Owned)> Goods = new()
    {
        [101] = ("Pets/rocksnail", None, [50007, 10017, 10117, 10221]),
        [102] = ("Pets/bluedragon", Guardian, [50001]),
        [103] = ("Pets/meercat", new(0, 0, 100, 100, 100), [50004]),
        [104] = ("Pets/goat", None, [50002]),
        [105] = ("Pets/betta", None, [50003]),
        [106] = ("Pets/blacktortoise", Guardian, [50014]),
        [107] = ("Pets/whitetiger", Guardian, [50015]),
        [108] = ("Pets/phoenix", Guardian, [50013]),
        [109] = ("Pets/golddragon", Guardian, [50016]),
        [110] = ("Pets/bird", None, [50017]),
        [111] = ("Pets/alpaca", None, [50018]),
        [112] = ("Packs/Booster", None, [20001, 20101, 10202, 11007]),
        [113] = ("Packs/Diamonds1", new(0, 100), []),
        [114] = ("Packs/Diamonds2", new(0, 315), []),
        [115] = ("Packs/Diamonds3", new(0, 550), []),
        [116] = ("Packs/Diamonds4", new(0, 810), []),
        [117] = ("Packs/Diamonds5", new(0, 1200), []),
        [118] = ("Packs/OnlyNow", new(50_000, 300, 200, 200, 200), []),
        [119] = ("Weeks card/WeekCard[0]", new(30_000, Bug: 350), []),
        [120] = ("Weeks card/WeekCard[1]", new(0, 0, 250, 250), []),
        [121] = ("Gift6/GiteBagPanel", new(30_000, 0, 230, 160, 130), [10004, 10104, 10206]),
        [122] = ("Gift30/ThrityBag", new(375_000, 0, 2800, 2000, 1600), [10013, 10106, 10208]),
        [123] = ("", None, [50017]),
        [124] = ("", None, [50018]),
        [125] = ("", None, [50002]),
        [126] = ("", None, [50017, 50018, 50002]),
        [127] = ("", Guardian, [50001]),
        [128] = ("", new(0, 0, 100, 100, 100), [50004]),
        [129] = ("", None, [50003]),
        [130] = ("", Guardian, [50013]),
        [131] = ("", Guardian, [50014]),
        [132] = ("", Guardian, [50015]),
        [133] = ("", None, [50001, 50013, 50014, 50015, 50016]),
        [134] = ("", new(0, 400), []),
        [135] = ("", new(20_999), []),
        [136] = ("", new(0, 0, 880, 800, 800), []),
        [137] = ("Rebate gift bag/FanliBagSlot[0]", new(0, 200), []),
        [138] = ("Rebate gift bag/FanliBagSlot[1]", new(0, 2260), []),
        [139] = ("Rebate gift bag/FanliBagSlot[2]", new(0, 3160), []),
        [140] = ("Rebate gift bag/FanliBagSlot[3]", new(0, 4260), []),
        [141] = ("Rebate gift bag/FanliBagSlot[4]", new(0, 21_600), []),
    };

    /// <summary>
    /// Range takes a start and a count, so this runs from 101 to 141. It must match the keys of
    /// Goods: an id without a row throws at the lookup, and a row beyond the range is not tested.
    /// </summary>
    public static TheoryData<int> AllGoods => [.. Enumerable.Range(101, 41)];

    [Theory]
    [MemberData(nameof(AllGoods))]
    public void AGoodIsChargedAsShownAndGrantedOnce(int id)
    {
        // The profile is given a fall, a return home and a cleared stage before the scene loads,
        // so that one preparation serves the goods in every place.
        using var game = Shopping.AtHome(profile =>
        {
            (profile.PlayerDieCount, profile.GoHome, profile.stageClearDic[0]) = (1, 1, true);
            // Good 109, the gold dragon, stays locked until all four of these packs are owned, so
            // they are set for that id alone. Set for the others, they would mark animals as
            // bought that the test is about to buy.
            profile.IsBlueDragonPack = profile.IsPhoenixPack = profile.IsTortoisePack = profile.IsWhiteTigerPack = id == 109;
        });
        var offer = GoTo(game, id);
        // Single also fails when the button shows no text, or more than one.
        var shownPrice = game.VisibleTexts($"{offer}/Buy").Single();
        // Without this check an animal or weapon that the profile had from the start would pass
        // for a delivered one.
        Assert.DoesNotContain(Goods[id].Owned, thing => Owns(game.Profile, thing));

        var gain = game.Gain(() =>
        {
            game.Buy(offer);
            // Week cards need a further press on Claim, and goods from 137 up an OK in
            // GetTanChuang. Both presses happen inside Gain, so that whatever they pay out is
            // counted.
            if (id is 119 or 120) game.Press($"{offer}/Claim");
            if (id >= 137) game.Press("GetTanChuang/OK");
        });

        Assert.Equal(Goods[id].Gain, gain);
        // The paid total starts at zero, so after one purchase it equals the price of that good:
        // 60 for Diamonds5 gives "￥ 60". A payment counted twice would show here.
        Assert.Equal(shownPrice, $"￥ {(int)game.Profile.LeijizhongzhiNum}");
        var purse = game.Purse;
        // The restart as after a kill shows that the goods had been saved by then, and the equal
        // purse that arriving home does not grant them again.
        var later = game.ReturnAfter(days: 0, killed: true);
        Assert.Equal(purse, later.Purse);
        Assert.All(Goods[id].Owned, thing => Assert.True(Owns(later.Profile, thing), $"{thing}"));
        Assert.Equal(ChongZhiSlot.Claimable, later.Profile.ChongzhiList[0]);
    }

    [Fact]
    public void CancellingChangesNothing()
    {
        using var game = Shopping.AtHome().OpenShop("Packs").Press("Diamonds5/Buy");
        // Proves that the dialog was open with the right price; otherwise the cancel below would
        // have nothing to cancel.
        Assert.Contains(game.VisibleTexts("HostPayment"), text => text.Contains("60"));
        Assert.Equal(None, game.Gain(() => game.Press("HostPayment/Cancel")));
        Assert.Equal(0, game.Profile.LeijizhongzhiNum);
    }

    [Fact]
    public void ASecondPressWhileAnOrderIsOnItsWayCannotChangeItsPrice()
    {
        using var game = Shopping.AtHome().OpenShop("Packs");
        // Ten frames of latency keep the first order unanswered while the second button is tapped.
        game.Server.LatencyFrames = 10;
        game.Tap("Diamonds5/Buy");
        game.Tap("Diamonds1/Buy");
        Assert.Contains("60.00 CNY", game.Settle().VisibleTexts("HostPayment"));
        // The two packs bring 1200 and 100 diamonds, so the gain tells which was delivered:
        // exactly 1200 means the first order alone.
        Assert.Equal(new(0, 1200), game.Gain(() => game.Press("HostPayment/Pay").Settle()));
    }

    [Fact]
    public void AnAnimalReleasedAwayFromAnyShopJoinsOnceAtHome()
    {
        using var game = TestGame.AtTitle();
        // The good is released at the title, before the home scene and its druid are loaded, so
        // the animal has to wait. Single fails both when it never joins and when it joins twice.
        PayManager.instance.GetGoods(GoodsIds.BlueDragon);
        game.Load(Scenes.Home).Settle();
        Assert.Single(game.Druid.unitList, pet => pet.UnitData.UniqueID == UnitIds.BlueDragon);
    }

    [Fact]
    public void AStageDeliversTheShopsGoodsAndLeavesTheRestForHome()
    {
        using var game = TestGame.InStage(1);
        // This order is paid first, yet nothing of it may arrive in the stage. Diamonds4, bought
        // after it from the shop, is delivered at once and must not bring the held bag along.
        PayManager.instance.BuyProduct(GoodsIds.SixBag);
        game.Settle().Press("HostPayment/Pay");
        Assert.Equal(new(0, 810), game.Gain(() => game.OpenShop("Packs").Buy("Diamonds4")));
        Assert.Equal(0, game.Profile.Six_bag);

        game.Load(Scenes.Home).Settle();
        // Both payments are counted once the bag has arrived: 42 + 6 = 48.
        Assert.Equal((1, 42 + 6), (game.Profile.Six_bag, game.Profile.LeijizhongzhiNum));
    }

    [Fact]
    public void GoodsReleasedDuringASceneChangeAreKeptForHome()
    {
        using var game = TestGame.InStage(1);
        PayManager.instance.GetGoods(GoodsIds.SmallWeekCard);
        // The kill comes before home is loaded, so the card can only arrive if it was written to
        // storage when it was released.
        var home = game.ReturnAfter(days: 0, killed: true);
        Assert.Equal((1, 9), (home.Profile.WeekCard, home.Profile.LeijizhongzhiNum));
        // A second return leaves the total at 9; a good still held after its delivery would raise
        // it to 18.
        Assert.Equal(9, home.ReturnAfter(days: 0).Profile.LeijizhongzhiNum);
    }

    [Fact]
    public void AHeldGoodOutlivesADamagedEntryBesideIt()
    {
        using var game = TestGame.InStage(1);
        PayManager.instance.GetGoods(GoodsIds.SmallWeekCard);
        PayManager.instance.GetGoods(GoodsIds.BigWeekCard);
        var held = (string)game.Device.Storage.Committed["HeldGoods"];
        // Puts a broken entry before the last space, so that "a b" becomes "a 2x b". Two goods
        // must be held first: with no space in the text LastIndexOf gives -1 and Insert throws.
        game.Device.Storage.Write(new Dictionary<string, object?> { ["HeldGoods"] = held.Insert(held.LastIndexOf(' '), " 2x") });

        var home = game.ReturnAfter(days: 0, killed: true);
        // The player is told of the damage, and both cards still arrive, whichever side of the
        // broken entry they stand on.
        Assert.StartsWith("Your save", home.Message);
        Assert.Equal((1, 1), (home.Profile.WeekCard, home.Profile.BigWeekCard));
        Assert.Equal("", home.Device.Storage.Committed["HeldGoods"]);
    }

    [Fact]
    public void OrdersPaidBeforeACrashArriveOnceAtTheNextHome()
    {
        using var game = Shopping.AtHome();
        // Payment goes through but the request for the goods fails, so both orders are paid and
        // undelivered. The 17 diamonds below are the balance the profile began with.
        game.Server.Answer("/Api/Order/Goods", "", status: 500);
        game.OpenShop("Packs").Buy("Diamonds1").Buy("Diamonds2");
        Assert.Equal(17, game.Profile.UserJewel);

        // The failing answer has to go before the restart, because the arrival at home is what
        // asks for the outstanding goods.
        game.Server.Intercept = null;
        var next = game.ReturnAfter(days: 0, killed: true);
        Assert.Equal(17 + 100 + 315, next.Profile.UserJewel);
        // One more return must leave 17 + 100 + 315 = 432 as it is; an order not marked as
        // delivered would add its diamonds again.
        Assert.Equal(17 + 100 + 315, next.ReturnAfter(days: 0).Profile.UserJewel);
    }

    [Fact]
    public void ASecondDeliveryNeitherStacksNorDismissesNorReports()
    {
        using var game = Shopping.AtHome();
        int[] goods = [GoodsIds.Goat, GoodsIds.BlueDragon];
        Array.ForEach(goods, PayManager.instance.GetGoods);
        var speed = game.Profile.PlayerSpeedFactor;

        // The second round repeats both goods and adds BlueDragonOffer, a different id, so a check
        // on the id of the good alone would not be enough to pass.
        Assert.Equal(None, game.Gain(() => Array.ForEach([.. goods, GoodsIds.BlueDragonOffer], PayManager.instance.GetGoods)));
        Assert.Equal(speed, game.Profile.PlayerSpeedFactor);
        Assert.NotNull(game.Druid.FindFollower(UnitIds.BlueDragon));
        // One line per currency, from the first delivery of the dragon. A second line would mean
        // that the repeated delivery was reported too.
        Assert.Equal(["10000 38"], game.Reports("Gold"));
        Assert.Equal(["500 6"], game.Reports("Diamonds"));
    }

    [Fact]
    public void AGoodWithoutARowCannotBeOrderedAndCountsAsFree()
    {
        using var game = Shopping.AtHome();
        // Only the catalogue rows are removed. Ordering needs a row and sends nothing without one,
        // whereas the delivery still grants its 100 diamonds and adds zero to the paid total.
        PayManager.instance.goodContents = GoodsCatalogue.Shipped with { Goods = [] };
        PayManager.instance.BuyProduct(113);
        Assert.Equal(new(0, 100), game.Gain(() => PayManager.instance.GetGoods(113)));
        Assert.Empty(game.Server.QueriesTo("/Api/Order/Create"));
        Assert.Equal(0, game.Profile.LeijizhongzhiNum);
    }

    /// <summary>
    /// The lists in Goods mix animals and gear, so an id is tried against each kind of belonging in
    /// turn. A permanent animal counts only if it is alive and at level 1, as a new one is.
    /// </summary>
    private static bool Owns(UserDataManager1 profile, int id) =>
        profile.GetUniqueAnimal(id) is not null || profile.GetPermanentAnimal(id) is { IsLife: true, Level: 1 }
        || profile.IsHasWeapon(id) || profile.IsHasArmor(id) || profile.IsHasAccessary(id);

    /// <summary>Opens the screen that sells a good, and gives the path of its offer.</summary>
    private static string GoTo(TestGame game, int id)
    {
        // Only a Place with exactly one slash matches; any other falls through to the limited
        // offers below.
        if (Goods[id].Place.Split('/') is [var opener, var offer])
        {
            if (id <= 118) game.OpenShop(opener);
            else if (id is 121 or 122) game.Press(opener);
            else game.Press("MenuButtons/Events", $"ActivityShow/{opener}");
            return id <= 118 ? $"InAppShopUI/{offer}" : offer;
        }

        // A limited offer pops up by itself; the player closes it and comes back by its button.
        var home = UIManager.Instance!;
        // Each window covers a run of ids, and first is the id at its index 0. The cast on the
        // first arm gives the three arms a common tuple type.
        var (window, first) = id switch
        {
            <= 126 => ((OfferWindow)home.zuoqiBag, 123),
            <= 133 => (home.animalbagPanel, 127),
            _ => (home.CaiLiaoBagPanel, 134),
        };
        // The bundles 126 and 133 have no sale button of their own and are reached through the
        // first offer of their window. Good 126 opens index 0, returns by Sale123 and presses
        // Bundle, whereas 129 opens index 129 - 127 = 2 and returns by Sale129.
        var single = id is 126 or 133 ? first : id;
        window.Open(single - first);
        game.Settle().Press("Limited offer/Close", $"Sale{single}");
        if (single != id) game.Press("Limited offer/Bundle");
        return $"Offer{id}";
    }
}
