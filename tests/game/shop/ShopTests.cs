/*
 * Plays the shop and its neighbours as a player would: packs, pets, the market, videos, the
 * material exchange, the stage trader and the animal shop. A test prepares a profile, presses
 * widgets by path and compares the balances before and after through Gain. Time.Scale is shared
 * static state: the shop holds it at 0 while open and gives back 1 on closing, which several tests
 * check. Where a draw must be predictable, App.Random is replaced with HighestRolls just before
 * it.
 */
namespace Thornkeep.Tests;

public class ShopTests
{
    [Fact]
    public void TheShopIsClosedToANewcomerButForTheTutorialsDraw()
    {
        using var game = TestGame.AtHome(profile => profile.ShopUnlock = false).Press("MenuButtons/Shop");
        Assert.Equal("You can enter shop after tutorial end.", game.Message);

        (game.Profile.TutorialKey, Activity.instance.isOpenpay) = ("click_gacha_shop", false);
        // ShopUnlock is still false here; the tutorial step alone lets the player in. The message
        // has to be dismissed first, as it lies over the menu.
        game.Press("MessageBoxUI/OK").OpenShop("Market");
        Assert.Equal(0, Time.Scale);
        Assert.Equal(new(0, -12), game.Gain(() => game.Press("OneMask/Buy")));
        // Compares the whole key list, so the draw must give this one mask and nothing else.
        Assert.Equal([10201], game.Profile.AccessaryDic.Keys);
    }

    [Fact]
    public void TheLadderSellsItsThreePacksInTurn()
    {
        using var game = Shopping.AtHome().OpenShop("Packs");
        foreach (var pack in new RewardBundle[] { new(3000, 100, Mammal: 100), new(7000, 200, Bug: 700), new(15_000, 500, Reptile: 3000) })
        {
            // The three packs share one button. Checking the gold shown before each press proves
            // that the next pack takes its place only after the one before was bought.
            Assert.Contains($"x{pack.Gold}", game.VisibleTexts("Ladder"));
            Assert.Equal(pack, game.Gain(() => game.Press("Ladder/Buy")));
        }

        Assert.False(game.CanTap("Ladder/Buy"));
        game.Press("Vip/Buy", "InAppShopUI/Close");
        Assert.True(game.Profile.IsNoAds);
        // Closing the shop must set the game going again, even after purchases made inside it.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void LockedAnimalsCannotBeOrdered()
    {
        // Three of the four packs are owned and IsWhiteTigerPack is missing, which is just short
        // of what unlocks the gold dragon.
        using var game = Shopping.AtHome(profile => profile.IsBlueDragonPack = profile.IsPhoenixPack = profile.IsTortoisePack = true)
            .OpenShop("Pets");
        Assert.False(game.CanTap("InAppShopUI/golddragon/Buy"));
        Assert.False(game.CanTap("InAppShopUI/rocksnail/Buy"));
    }

    [Fact]
    public void OnlyTheMountRiddenAddsItsSpeed()
    {
        // A purchase mounts the new animal at once, so the bird replaces the goat. The factor is
        // 1.05 for the bird alone; rounding hides the float residue of adding and removing
        // bonuses.
        using var game = Shopping.AtHome().OpenShop("Pets").Buy("InAppShopUI/goat").Buy("InAppShopUI/bird");
        Assert.Equal((Mount.Bird, 1.05f), (PlayerObject.WornMount, MathF.Round(game.Profile.PlayerSpeedFactor, 3)));
        // EQUIP on the goat first takes the place of the bird, then UNEQUIP leaves no mount. A
        // bonus left behind by either would keep the factor above 1.
        game.Press("goat/EQUIP", "goat/UNEQUIP");
        Assert.Equal((Mount.None, 1f), (PlayerObject.WornMount, MathF.Round(game.Profile.PlayerSpeedFactor, 3)));
    }

    [Fact]
    public void TheLimitedOfferRunsForTwoHoursAfterAFall()
    {
        using var game = Shopping.AtHome().OpenShop("Packs");
        Assert.False(game.IsShown("OnlyNow"));

        game.Profile.PlayerDieCount = 1;
        // The shop is closed and opened again so that it takes in the fall. Two seconds later the
        // countdown from two hours reads 01:59:5x, whichever digit comes last.
        game.Press("InAppShopUI/Close").OpenShop("Packs").Run(2);
        Assert.Contains(game.VisibleTexts("OnlyNow"), text => text.StartsWith("01:59:5"));
        // A tenth of a day is 2.4 hours, past the end of the offer.
        Assert.False(game.ReturnAfter(days: 0.1).OpenShop("Packs").IsShown("OnlyNow"));
    }

    [Theory]
    [InlineData("Gold2", -100, 3000, 0)]
    [InlineData("Material2", -20, 0, 20)]
    public void DiamondsBuyGoldAndMaterials(string lot, int diamonds, int gold, int reptile)
    {
        // The balance is set to exactly one price, for example 100 for Gold2. The first purchase
        // succeeds at the limit and leaves zero, so the second one must be refused.
        using var game = Shopping.AtHome(profile => profile.UserJewel = -diamonds).OpenShop("Market");
        Assert.Equal(new(gold, diamonds, Reptile: reptile), game.Gain(() => game.Press($"{lot}/Buy", "MessageBoxUI/Yes")));
        Assert.Equal(new(), game.Gain(() => game.Press($"{lot}/Buy", "MessageBoxUI/Yes")));
        Assert.Equal("Not enough Diamond. Move to store.", game.Message);
    }

    [Fact]
    public void AVideoPaysOnlyWhenWatchedAndItsRestOutlivesARestart()
    {
        using var game = Shopping.AtHome();
        // A video closed early pays nothing and starts no rest, or the next line could not watch
        // the same one.
        Assert.Equal(new(), game.Gain(() => game.Press("GoldVideo", "HostVideo/Close")));
        Assert.Equal(new(500), game.Gain(() => game.WatchVideo("GoldVideo")));
        Assert.Equal(new(0, 0, 12, 10, 10), game.Gain(() => game.WatchVideo("MaterialVideo")));
        Assert.False(game.IsShown("GoldVideo"));

        // 0.05 days are 72 minutes, which is still within the rest. The second step of 0.05 brings
        // the total to 144 minutes, and the video is back.
        var soon = game.ReturnAfter(days: 0.05);
        Assert.False(soon.IsShown("GoldVideo"));
        Assert.False(soon.OpenShop("Market").IsShown("GoldVideo/Watch"));
        Assert.True(soon.ReturnAfter(days: 0.05).CanTap("GoldVideo"));
    }

    [Fact]
    public void TheGoldFishRunningOutLeavesTheVideoResting()
    {
        // Fish and video run on separate clocks: the fish has 4 seconds left, the video an hour.
        // Five seconds end the first, and its end must not clear the second.
        using var game = Shopping.AtHome(profile => (profile.GoldFishTimer, profile.AdsCoolTime) = (4, Clock.Now.AddHours(1)))
            .OpenShop("Packs");
        Assert.False(game.IsShown("GoldFish/Buy"));
        game.Run(5);
        Assert.True(game.IsShown("GoldFish/Buy"));
        Assert.False(game.Press("InAppShopUI/Market").IsShown("GoldVideo/Watch"));
    }

    [Fact]
    public void TheBuffVideoStartsTheBuff()
    {
        using var game = Shopping.AtHome().WatchVideo("BuffVideo");
        Assert.Equal((true, 1), (game.Profile.ATKAndSPDBuff.IsCooltime(), game.Profile.BuffAds_num));
        Assert.False(game.IsShown("BuffVideo"));
    }

    [Fact]
    public void TheBuffStonesFirstVideoBringsAMountOfferAndGreysItsBubble()
    {
        using var game = Shopping.AtHome();
        // The druid is moved to within reach of the stone, which brings up its bubble.
        game.Druid.Owner.Position = Scene.Find("buff-stone")!.Position - new Vector2(0, 0.8f);
        game.Settle().WatchVideo("BuffStoneUI/Bubble");
        Assert.True(game.IsShown("Offer124"));
        Assert.False(game.Press("Limited offer/Close").CanTap("BuffStoneUI/Bubble"));
    }

    [Fact]
    public void TenMasksAreDrawnFromThoseNotGated()
    {
        // 110 diamonds are exactly the price of ten masks, so the balance must end at 0.
        using var game = Shopping.AtHome(profile => profile.UserJewel = 110).OpenShop("Market").Press("TenMasks/Buy", "MessageBoxUI/Yes");
        // The counts are summed because the same mask may be drawn more than once, which leaves
        // fewer than ten keys.
        Assert.Equal((0, 10), (game.Profile.UserJewel, game.Profile.AccessaryDic.Values.Sum()));
        Assert.DoesNotContain(game.Profile.AccessaryDic.Keys, id => EquipmentDataTable.Instance.GetAccessaryData(id)!.IsHasGacha);
        Assert.True(game.IsShown("HighGachyaUI"));
    }

    [Theory]
    [InlineData(0, 50_000, 0, 1)]
    [InlineData(1, 170_000, 0, 2)]
    [InlineData(2, 0, 210, 3)]
    public void AnArtifactBoxsBestRollGivesItsTopGrade(int box, int gold, int diamonds, int topGrade)
    {
        // The profile holds just the price of the box, so an empty purse afterwards proves the
        // exact charge. The box index counts from 0, the button from 1.
        using var game = Shopping.AtHome(profile => (profile.UserGold, profile.UserJewel) = (gold, diamonds));
        game.OpenShop("Market").Press($"ArtifactBox{box + 1}/Buy");
        // Replaced after the shop is open and before the confirming tap, so the roll made on Yes
        // is the highest one.
        game.App.Random = new HighestRolls();
        game.Tap("MessageBoxUI/Yes");

        Assert.Equal(new(), game.Purse);
        Assert.Equal(3, game.Profile.GetArtifactGUIDs(topGrade).Count);
    }

    [Fact]
    public void ADrawAtTheVeryTopGivesTheLastWeightedMask()
    {
        using var game = TestGame.AtTitle();
        game.App.Random = new HighestRolls();
        // 20001 stands last in the list but is not drawn, so the highest roll must stop at 10203
        // and not run off the end. An empty list gives 0 instead of throwing.
        Assert.Equal(10203, InAppShopUI.GetGachyaID([10201, 10203, 20001]));
        Assert.Equal(0, InAppShopUI.GetGachyaID([]));
    }

    [Fact]
    public void MaterialsSellForGoldAndCountTowardsQuests()
    {
        using var game = Shopping.AtHome(profile => (profile.UserMamMaterial, profile.UserBugMaterial) = (250, 30)).Press("Exchange");
        // Mammal goes 100, 200, then 250 because no more is held, and back to 150. Without the cap
        // it would end at 200. Reptile stays at 0 since none is held, and MAX takes all 30 bug.
        game.Press("mam/+100", "mam/+100", "mam/+100", "mam/-100", "rep/+10", "bug/MAX");
        // 150 + 30 = 180 materials bring 1800 gold, yet the quest below counts only the 150
        // mammal.
        Assert.Equal(new(1800, 0, -150, 0, -30), game.Gain(() => game.Press("EtcStoreUI/Sell")));
        Assert.Equal(150, game.Profile.GetQuestCount(QuestType.MatToGold, 0));
    }

    [Theory]
    [InlineData(TribeShopType.MatToJewel, 5, 0, -50, 5, 0)]
    [InlineData(TribeShopType.GoldToJewel, 5, -125, 0, 5, 0)]
    [InlineData(TribeShopType.Tribe, UnitIds.Hog, 0, -160, 0, 2)]
    public void TheTraderChargesWhatItShows(TribeShopType kind, int value, int gold, int reptile, int diamonds, int followers)
    {
        using var game = TestGame.InStage(1, profile => profile.UserRepMaterial = 500);
        var trader = UnitSpawner.Spawn<ShortNativeObject>(UnitIds.ShortNative, game.Druid.Position + new Vector2(3, 0), Layer.Player);
        // SetShopObject comes first, and the goods and price type are then overwritten, so that
        // the row decides what is sold.
        trader.SetShopObject(kind);
        (trader.TribeShopValue, trader.TribePriceType) = (value, 1);
        trader.OnOpenShop();

        // One of the two prices is zero in each row, so the sum is the price shown: 125 for gold,
        // 50 or 160 for reptile material.
        Assert.Contains($"{-gold - reptile}", game.Settle().VisibleTexts("TribeShopUI/Buy"));
        Assert.Equal(new(gold, diamonds, Reptile: reptile), game.Gain(() => game.Press("TribeShopUI/Buy")));
        // The Hog deal brings two followers for one payment. The scale of 1 shows that the
        // purchase also ended the pause.
        Assert.Equal((followers, 1f), (game.Druid.unitList.Count, Time.Scale));
    }

    [Fact]
    public void TheAnimalShopSellsOnlyWhatHasBeenTamed()
    {
        using var game = Shopping.AtHome();
        var shop = new AnimalShopUI();
        UIManager.Instance!.Screens.Add(shop);
        shop.Show();
        // The slot selected on opening can be bought and gives the mouse. Slot 1 holds an animal
        // that was never tamed, so Buy is dead there.
        game.Settle().Press("AnimalShopUI/Buy", "AnimalShopUI/Slot[1]");
        Assert.Equal([UnitIds.Mouse], game.Profile.AnimalList);
        Assert.False(game.CanTap("AnimalShopUI/Buy"));
    }

    [Fact]
    public void ABoughtOrTamedEliteKeepsTheStrengthThatOnlyTheWildOnesAreCutFrom()
    {
        var row = UnitCatalogue.Shipped.Units.Single(row => row.Id == UnitIds.Rhino);
        // With Wild and WildOnly removed, the same tuning gives the strength before the cuts for
        // wild animals. The expected numbers thus follow the catalogue when it is rebalanced.
        var uncut = Balance.Shipped.Tune(row with { Wild = null, WildOnly = null });
        var strength = (uncut.BaseHP, uncut.AttackDamage);
        using var game = Shopping.AtHome(profile => (profile.UserGold, profile.UserAnimalCountLevel) = (10_000, 10));
        // The shop sells only tamed animals, so one rhino is given first. It is also the first of
        // the three counted at the end.
        game.Profile.AddAnimal(UnitIds.Rhino);

        var shop = new AnimalShopUI();
        UIManager.Instance!.Screens.Add(shop);
        shop.Show();
        var slot = Array.IndexOf(UnitDataTable.Instance.GetIDsByType(UnitType.Mammalia), UnitIds.Rhino);
        game.Settle().Press($"AnimalShopUI/Slot[{slot}]");
        Assert.Contains($"{uncut.AttackDamage}", game.VisibleTexts("AnimalShopUI"));
        Assert.Contains($"{uncut.BaseHP}", game.VisibleTexts("AnimalShopUI"));
        game.Press("AnimalShopUI/Buy");
        // Single reduces the followers to their distinct strengths, so it fails when two differ
        // and also when there are none.
        Assert.Equal(strength, Single(game.Druid.unitList));

        var stage = game.Restart().Load(Scenes.Stage(1), () => GameManager.Instance?.Init(0));
        Statics.Require<GameManager>().SetStop(true);
        var wild = stage.SpawnWild(UnitIds.Rhino);
        // A wild rhino must have less than a third of both values. Without a clear gap, the checks
        // on tamed ones would prove little.
        Assert.True(wild.UnitMaxHP * 3 < uncut.BaseHP && wild.UnitAttackDamage * 3 < uncut.AttackDamage, $"{wild.UnitMaxHP} {wild.UnitAttackDamage}");
        wild.Owner.SetActive(false);
        stage.SpawnDowned(UnitIds.Rhino);
        stage.Tap("TamingPopup/Yes");
        stage.Run(0.5f);
        Assert.Equal(strength, Single(stage.Druid.unitList));

        var again = stage.Restart().Load(Scenes.Stage(1), () => GameManager.Instance?.Init(0));
        // One given, one bought and one tamed make three; after the restart they are rebuilt from
        // the profile and must keep the same strength.
        Assert.Equal(3, again.Profile.AnimalList.Count(id => id == UnitIds.Rhino));
        Assert.Equal(strength, Single(again.Druid.unitList));

        // Every follower the druid has at that moment; a fresh profile's party adds no bonus.
        static (int, int) Single(IEnumerable<OwnerUnitObject> followers) =>
            Assert.Single(followers.Select(unit => (unit.UnitMaxHP, unit.UnitAttackDamage)).Distinct());
    }

    [Fact]
    public void TheShowcasesMoveWhileTheGameIsPaused()
    {
        using var game = Shopping.AtHome().OpenShop("Pets");
        foreach (var effect in new[] { "bluedragon/shop-bolt", "golddragon/shop-bolt", "whitetiger/shop-tornado" })
        {
            game.RunUntil(() => game.IsShown(effect), seconds: 5);
            // The widget is fetched while the effect is visible and then watched itself, so that
            // the wait is for this very image to go out.
            var shown = game.FindWidget<Image>(effect);
            game.RunUntil(() => !shown.IsActive, seconds: 5);
        }

        // The scale is still 0 at the end, so the effects came and went without game time running.
        Assert.Equal(0, Time.Scale);
    }

    /// <summary>
    /// Gives the highest value that the two bounded Next methods allow. The other methods of Random
    /// are not overridden and stay random.
    /// </summary>
    private sealed class HighestRolls : Random
    {
        public override int Next(int maxValue) => maxValue - 1;

        /// <summary>
        /// The upper bound is exclusive, so (1, 4) gives 3. With equal bounds such as (5, 5) the
        /// Max returns 5, as Random does, and not 4.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Max(minValue, maxValue - 1);
    }
}
