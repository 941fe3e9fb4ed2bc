/*
 * Lays out the packs and diamond bags that are sold for money and keeps their cards in line with
 * the profile. CashPage builds the cards once and must run before the other methods, which only
 * change them. UpdatePacks then picks the rung of the ladder, marks what is sold out and runs the
 * gold fish countdown, while CheckOnlyNow looks after the limited offer. Buttons pass a slot to
 * OnBuyProduct, which takes the purchase from there.
 */
using System.Diagnostics.CodeAnalysis;

namespace Thornkeep.Game;

// The first tab: the offer after a fall, diamonds, and the packs.
public sealed partial class InAppShopUI
{
    private const string GoldFishTime = "GoldFishTime";

    /// <summary>
    /// The order is the order of sale, as the first rung not yet owned is the one on offer: with
    /// only the newbie pack owned, that is the amateur pack. The price is just the caption; the
    /// slot decides what is bought.
    /// </summary>
    private static readonly LadderRung[] Ladder =
    [
        new(ShopSlots.Newbie, "NEWBIE PACK", "2.99", "shop-pack-newbie", Packs.Newbie, profile => profile.IsNewbiePack),
        new(ShopSlots.Amateur, "AMATEUR PACK", "5.99", "shop-pack-amateur", Packs.Amateur, profile => profile.IsAmateurPack),
        new(ShopSlots.Master, "MASTER PACK", "11.99", "shop-pack-master", Packs.Master, profile => profile.IsMasterPack),
    ];

    private readonly CountdownTag onlyNowTime = new(), goldFishTime = new(droppedDigits: 1);
    private readonly Image ladderPicture = new();
    private ProductCard onlyNowObjects, ladderCard, vipCard, boosterCard, goldFishCard;

    private static LadderRung? NextRung => Array.Find(Ladder, rung => !rung.IsOwned(Profile));

    /// <summary>
    /// The rung is looked up at the press, so one button serves all three packs. With every rung
    /// owned it does nothing.
    /// </summary>
    public void OnBuyGradePack()
    {
        if (NextRung is { } rung)
            OnBuyProduct(rung.Slot);
    }

    /// <summary>Arms the limited offer if the druid has fallen since the last look, and shows it while its time runs.</summary>
    public void CheckOnlyNow()
    {
        var timer = Profile.OnlyNow;
        // Clearing the count makes a fall start the timer once, not at every look; a later fall
        // starts it again. Once IsOnlyNow is set, falls no longer arm the offer and the card stays
        // hidden.
        if (Profile.PlayerDieCount >= 1 && !Profile.IsOnlyNow)
        {
            Profile.PlayerDieCount = 0;
            timer.StartAdsBuff();
        }

        onlyNowObjects.SetActive(timer.GetCooltime() > 0 && !Profile.IsOnlyNow);
        SetOnlyNowTime(timer.GetCooltime());
    }

    public void SetOnlyNowTime(int second) => onlyNowTime.Show(second);

    [MemberNotNull(nameof(onlyNowObjects), nameof(ladderCard), nameof(vipCard), nameof(boosterCard), nameof(goldFishCard))]
    private ScrollView CashPage()
    {
        onlyNowObjects =
            GoodsCard("OnlyNow", ShopSlots.OnlyNow, Backdrops.Volcano, Exhibits.Treasure("shop-hoard"), Packs.OnlyNow).Hidden();
        onlyNowObjects.Diorama.Showing(new InAppRibbon("ONLY NOW").Anchored(Anchor.BottomLeft, 20, 6)).Words.Add(onlyNowTime);
        boosterCard = GoodsCard("Booster", ShopSlots.Booster, Backdrops.Meadow, Exhibits.Druid(Packs.Booster), Packs.Booster);
        boosterCard.Contents.Add(new Slot("hog_get", 104) { Color = Theme.Gold });

        var ladder = new Diorama(Backdrops.Dunes)
            .Presenting(Exhibits.Treasure(ladderPicture), "", "Each pack opens the way to a richer one.");
        ladderCard = new ProductCard("Ladder", ladder, RewardBundle.Nothing, new PriceButton("", OnBuyGradePack));
        // The card was made with an empty title, price and picture, so a rung has to fill them.
        // This must follow the creation of ladderCard, which ShowRung writes to.
        ShowRung(Ladder[^1]);

        var vip = new Diorama(Backdrops.Heavens)
            .Presenting(Exhibits.Treasure("shop-pack-vip"), "VIP PACK", "No more promotion pop-ups, ever.");
        vipCard = new ProductCard("Vip", vip, Packs.Vip, new PriceButton("$ 3.99", () => OnBuyProduct(ShopSlots.Vip)));

        var goldFish = new Diorama(Backdrops.Lagoon).Presenting(
            Exhibits.Square(Exhibits.Halo(), Exhibits.Swimming("goldfish")),
            "Gold Fish", "Your party moves and strikes 30% faster for 30 minutes.");
        // The gold fish gives an effect and no goods, so its bundle is empty and the +30% is added
        // by hand.
        goldFishCard = new ProductCard(
            "GoldFish", goldFish, RewardBundle.Nothing, new PriceButton("$ 0.99", () => OnBuyProduct(ShopSlots.GoldFish)));
        goldFishCard.Contents.Add(new Amount(Icons.Speed) { Text = "+30%" });
        goldFishCard.Footer.Add(goldFishTime);

        // The first three bags fill one row and the rest go in rows of two, so there must be at
        // least three.
        var bags = Enumerable.Range(0, Packs.DiamondBags.Count).Select(DiamondBag).ToArray();
        return new ScrollView
        {
            onlyNowObjects,
            Section(Icons.Diamond, "Diamond"),
            new Grid(columns: 3) { bags[..3] },
            new Grid(columns: 2) { bags[3..] },
            Section(Icons.Gift, "Packs"),
            ladderCard, boosterCard, vipCard, goldFishCard,
            new Button("Restore purchases", OnRestoreButton) { Tone = Tone.Wood },
        };
    }

    private ProductCard GoodsCard(string name, int slot, string backdrop, Widget exhibit, RewardBundle contents)
    {
        // Words and price button share one goods id, so they describe the same product.
        var goodsId = Products[slot].GoodsId;
        return new(name, new Diorama(backdrop).Presenting(exhibit, goodsId), contents, new PriceButton(goodsId, () => OnBuyProduct(slot)));
    }

    /// <summary>
    /// Goods ids and slots of the bags must each run on without gaps in the order of
    /// Packs.DiamondBags: bag 2 is named Diamonds3 and uses the first id plus 2 and the first slot
    /// plus 2.
    /// </summary>
    private GoodsTile DiamondBag(int bag) => new(
        $"Diamonds{bag + 1}",
        $"shop-diamonds-{bag + 1}",
        new Amount(Icons.Diamond, Packs.DiamondBags[bag].Diamonds),
        new PriceButton(GoodsIds.FirstDiamondBag + bag, () => OnBuyProduct(ShopSlots.FirstDiamondBag + bag)));

    private void UpdatePacks()
    {
        // When every rung is owned the last one stays on view, under the sold-out mark.
        ShowRung(NextRung ?? Ladder[^1]);
        ladderCard.SoldOut.SetActive(Profile.IsMasterPack);
        vipCard.SoldOut.SetActive(Profile.IsVIPPack);
        boosterCard.SoldOut.SetActive(Profile.IsBoosterPack);

        ShowGoldFishRunning(Profile.GoldFishTimer > 0);
        if (Profile.GoldFishTimer > 0)
            CountDown(GoldFishTime, Profile.GoldFishTimer, goldFishTime, () => ShowGoldFishRunning(false));
    }

    private void ShowRung(LadderRung rung)
    {
        (ladderCard.Diorama.Title.Key, ladderCard.Buy.Caption.Text, ladderPicture.Picture) = (rung.Name, $"$ {rung.Price}", rung.Picture);
        ladderCard.Contents.Show(rung.Contents);
    }

    /// <summary>
    /// The countdown takes the place of the buy button, so the pack is not on offer while it runs.
    /// </summary>
    private void ShowGoldFishRunning(bool isRunning)
    {
        goldFishTime.SetActive(isRunning);
        goldFishCard.Buy.SetActive(!isRunning);
    }

    /// <summary>One of the three packs that are sold one after another in the same place.</summary>
    private sealed record LadderRung(
        int Slot, string Name, string Price, string Picture, RewardBundle Contents, Func<UserDataManager1, bool> IsOwned);
}
