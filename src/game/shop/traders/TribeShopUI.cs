/*
 * Shows a trader's single offer, takes the payment and hands over the goods. Init must come first:
 * it opens one of three panels by the trader's TribeShopType, works out the price and stores both
 * trader and price for the buy button. OnBuyButton then charges through TryPay, delivers units or
 * diamonds, marks the trader as done and closes. Show takes a hold on the game's pause, which Hide
 * gives back.
 */
namespace Thornkeep.Game;

/// <summary>The wandering trader's one offer: an animal or two fighters for hire, or diamonds for gold or materials.</summary>
public sealed class TribeShopUI : UIScale, IPauseHolder
{
    private const int MaterialsPerDiamond = 10, FighterPriceFactor = 5;

    // A diamond costs a twentieth of the shop's smallest lot of gold, which sells for twenty of them.
    private const int SmallGoldLot = 500, DiamondsPerLot = 20;

    private readonly Portrait animalImage = new(size: 340);
    private readonly Label animalName = new("", TextStyle.Heading);
    private readonly Stats animalStats = new(), shortStats = new(), longStats = new();
    private readonly Amount jewelText = new(Icons.Diamond, style: TextStyle.Huge);
    private readonly Widget animalPanel, tribePanel, exchangePanel;
    private readonly Button buyButton;
    private ShortNativeObject? tribeObject;
    private int price;

    public TribeShopUI() => Content = new Window("Wandering trader", Hide)
    {
        (animalPanel = new Column { Stall(animalImage), animalName, animalStats }),
        (tribePanel = new Column
        {
            Stall(
                new Portrait("shortnative", 320) { FacesRight = true }.Anchored(Anchor.Center, -200),
                new Portrait("longnative", 320).Anchored(Anchor.Center, 200)),
            new Label("Two fighters will follow you through this stage."),
            new Grid(columns: 2) { shortStats, longStats },
        }),
        (exchangePanel = new Column { Stall(new Image("shop-diamonds-2", 280)), jewelText }),
        (buyButton = new Button("雇佣", OnBuyButton) { Name = "Buy", Tone = Tone.Confirm }),
    };

    public void Init(ShortNativeObject tribeObject)
    {
        this.tribeObject = tribeObject;
        // What the value means depends on the kind: a unit's ID, a base from which two units are
        // counted, or a number of diamonds.
        var (kind, value) = (tribeObject.TribeShopType, tribeObject.TribeShopValue);
        animalPanel.SetActive(kind == TribeShopType.Animal);
        tribePanel.SetActive(kind == TribeShopType.Tribe);
        exchangePanel.SetActive(kind is TribeShopType.GoldToJewel or TribeShopType.MatToJewel);
        jewelText.Value = value;
        // ShowAnimal and ShowFighters also fill their panels, so choosing the price completes the
        // display. In the gold case the division comes first and drops any remainder: a scaled lot
        // of 510 gives 25 gold a diamond, so four diamonds cost 100. The last arm is diamonds for
        // materials, at ten each.
        price = kind switch
        {
            TribeShopType.Animal => ShowAnimal(Units[value]),
            TribeShopType.Tribe => ShowFighters(Units[value + 1], Units[value + 2]),
            TribeShopType.GoldToJewel => value * (InAppShopUI.ScaledGold(SmallGoldLot) / DiamondsPerLot),
            _ => value * MaterialsPerDiamond,
        };
        // Reads the panel switched above, so it must stay after those SetActive calls.
        buyButton.Caption.Key = exchangePanel.IsActive ? "交换" : "雇佣";
        // TribePriceType counts from the mammal material, and TryPay numbers its three materials
        // in the same way.
        buyButton.PriceIcon =
            kind == TribeShopType.GoldToJewel ? Icons.Gold : MoneyKind.IconOf(MoneyKind.Mammal + tribeObject.TribePriceType);
        buyButton.Price = price;
    }

    public bool HoldsPause => isShow;

    public override void Show()
    {
        base.Show();
        GamePause.Hold();
        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    public override void Hide()
    {
        // A repeated Hide must not release a pause that this screen no longer holds.
        if (!isShow)
            return;

        base.Hide();
        GamePause.Release(this);
    }

    public void OnBuyButton()
    {
        // Without a trader nothing is charged, and a failed payment leaves the offer open with
        // nothing delivered.
        if (tribeObject is not { } trader || !TryPay(trader))
            return;

        var value = trader.TribeShopValue;
        switch (trader.TribeShopType)
        {
            case TribeShopType.Animal:
                PlayerObject.Instance?.AddChildUnit(value);
                break;
            case TribeShopType.Tribe:
                Hire(UnitIds.ShortNative, Units[value + 1]);
                Hire(UnitIds.LongNative, Units[value + 2]);
                break;
            default:
                new RewardBundle(Diamonds: value).Grant(diamondReason: DiamondReason.TribeShop);
                break;
        }

        trader.SetBuyComplete();
        Hide();
    }

    private static Diorama Stall(params Widget[] wares) => new Diorama(Backdrops.Dunes, 380).Showing([Exhibits.Halo(640), .. wares]);

    /// <summary>A fighter is as strong as some animal of the area.</summary>
    private static void Hire(int fighterId, UnitData strength)
    {
        // Does nothing if there is no player or no unit was added. Maximum and current health are
        // both BaseHP, so the fighter starts unhurt.
        if (PlayerObject.Instance?.AddChildUnit(fighterId) is { } fighter)
            (fighter.UnitAttackDamage, fighter.UnitMaxHP, fighter.UnitHP) = (strength.AttackDamage, strength.BaseHP, strength.BaseHP);
    }

    private bool TryPay(ShortNativeObject trader)
    {
        return trader.TribeShopType == TribeShopType.GoldToJewel
            ? Prices.TryPayGold(price, GoldReason.TribeShop)
            : Prices.TryPayMaterials(PriceIn(0), PriceIn(1), PriceIn(2));

        // Puts the whole price on one material: type 1 at a price of 40 pays (0, 40, 0).
        int PriceIn(int material) => material == trader.TribePriceType ? price : 0;
    }

    /// <summary>Returns the price.</summary>
    private int ShowAnimal(UnitData animal)
    {
        animalImage.Show(animal.FigureName);
        animalName.Key = animal.name;
        // Attack is damage divided by AttackSpeed, so 30 and 2 show as 15. Fighters show plain
        // damage, the figure that Hire copies.
        animalStats.Show(Maths.RoundToInt(animal.AttackDamage / animal.AttackSpeed), animal.BaseHP);
        // PriceGold is charged in materials here, since TryPay takes gold only for GoldToJewel.
        return animal.PriceGold;
    }

    /// <summary>Returns the price.</summary>
    private int ShowFighters(UnitData shortFighter, UnitData longFighter)
    {
        shortStats.Show(shortFighter.AttackDamage, shortFighter.BaseHP);
        longStats.Show(longFighter.AttackDamage, longFighter.BaseHP);
        // The long fighter alone sets the price for both: a count of 4 and an index of 3 give 4 *
        // 3 * 5 = 60.
        return longFighter.EndMaterialCount * Profile.GetAnimalIndex(longFighter.UniqueID) * FighterPriceFactor;
    }

    private sealed class Stats : Panel
    {
        private readonly Amount attack = new(Icons.Attack), health = new(Icons.Heart);

        public Stats() => Add(new Row(30) { attack, health });

        public void Show(int damage, int hitPoints) => (attack.Value, health.Value) = (damage, hitPoints);
    }
}
