namespace Thornkeep.Game;

/// <summary>A gift of gear and riches that can be bought once, with its button on the home's HUD.</summary>
public abstract class FirstPurchaseBag : UIScale
{
    private readonly RewardBundle contents;
    private readonly int goodsId, goldReason;

    protected FirstPurchaseBag(int goodsId, RewardBundle contents, int goldReason, string backdrop, string icon)
    {
        (this.goodsId, this.contents, this.goldReason) = (goodsId, contents, goldReason);
        var good = GoodsCatalogue.Shipped.RequireGood(goodsId);
        shouchongBtn = new HudButton($"Gift{good.Price}", icon, Show).Hidden();
        shouchongBtn.Footer.Text = PriceButton.Yuan(good.Price);

        var gear = new RewardBundle { Weapon = contents.Weapon, Armor = contents.Armor, Accessary = contents.Accessary };
        Content = new Window("First purchase", Hide)
        {
            OfferPage.Poster(backdrop, good, Exhibits.Druid(contents)).Showing(
                new Image("shop-gold-3", 220).Anchored(Anchor.BottomLeft, 24, 16),
                new Image("shop-jars", 200).Anchored(Anchor.BottomRight, 30, 20)),
            new Label(good.good_particulars),
            new Panel { new RewardRow(gear, 170), new RewardRow(contents with { Weapon = 0, Armor = 0, Accessary = 0 }, 170) },
            new PriceButton(goodsId, OnBuyBtn).Sized(460, 140),
        };
    }

    public HudButton shouchongBtn { get; }

    /// <summary>Whether its button belongs on the HUD: until it is bought, once the player is ready for it.</summary>
    public bool IsOnSale => Bought == 0 && IsDue;

    /// <summary>The profile's flag: 1 once bought.</summary>
    protected abstract int Bought { get; set; }

    protected virtual bool IsDue => true;

    public override void Show()
    {
        if (Bought == 0 && Activity.instance.isOpenpay)
            base.Show();
    }

    public override void Hide()
    {
        shouchongBtn.SetActive(IsOnSale);
        if (!isShow)
            return;

        base.Hide();
        ActivityTanchu.instance?.AfterFirstOffer();
    }

    public void OnBuyBtn() => PayManager.instance.BuyProduct(goodsId);

    protected void Deliver()
    {
        contents.Grant(goldReason);
        Bought = 1;
        Profile.SaveData();
        Hide();
    }
}

/// <summary>The six-yuan gift.</summary>
public sealed class GiteBagPanel()
    : FirstPurchaseBag(GoodsIds.SixBag, Packs.SixBag, GoldReason.SmallFirstRecharge, Backdrops.Meadow, "shop-pack-newbie")
{
    protected override int Bought
    {
        get => Profile.Six_bag;
        set => Profile.Six_bag = value;
    }

    public void Buy_sixgiftbag() => Deliver();
}

/// <summary>The thirty-yuan gift.</summary>
public sealed class ThrityBag()
    : FirstPurchaseBag(GoodsIds.ThirtyBag, Packs.ThirtyBag, GoldReason.LargeFirstRecharge, Backdrops.Volcano, "shop-pack-master")
{
    protected override int Bought
    {
        get => Profile.Thirty_bag;
        set => Profile.Thirty_bag = value;
    }

    /// <summary>Its button is for those who have fallen once, even after its window has been shown to another.</summary>
    protected override bool IsDue => Profile.GoHome >= 1;

    public void Buy_thritygitebag() => Deliver();
}
