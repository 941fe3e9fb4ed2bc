/*
 * Shows one weapon or armour with its strength and the single action open to the player. Show
 * derives everything from the data and the profile, then passes it to the setters, so it must be
 * repeated after a purchase or an upgrade. An owned piece gets the upgrade button; an unowned one
 * gets Shop, Buy or the lock mark. Clicks on the plank, Upgrade and Buy go to Init's callbacks,
 * while Shop opens the in-app shop directly.
 */
namespace Thornkeep.Game;

/// <summary>A weapon or an armour in the inventory: its strength, and its level or its price.</summary>
public sealed class InventorySlot : UpgradableSlot
{
    private const int LastEarnedId = 20000;
    private static readonly int[] PackPieces = [10017, 10024, 10117, 10124];
    /// <summary>
    /// The order must match the mammal, reptile and bug order in SetPrice, which pairs the two by
    /// position.
    /// </summary>
    private static readonly string[] Materials = [Icons.MammalMaterial, Icons.ReptileMaterial, Icons.BugMaterial];

    private readonly Amount status = new Amount(null, style: TextStyle.SmallNumber).Named("Stat");
    private readonly Amount skillText = new Amount(null, style: TextStyle.SmallNumber).Named("Skill");
    private readonly Amount[] prices = [.. Materials.Select(icon => new Amount(icon, 0, TextStyle.SmallNumber))];
    private readonly Row priceRow;
    private readonly Button buyButton, inAppButton;
    private Action<int>? upgradeBuyEvent;

    public InventorySlot()
    {
        Lines.Add(new Row(18) { status, skillText }.Justified(Align.Start));
        Lines.Add(priceRow = new Row(14) { prices }.Justified(Align.Start).Named("Price"));
        buyButton = AddAction("Buy", "Buy", Tone.Confirm, OnClickBuyButton);
        inAppButton = AddAction("Shop", "Shop", Tone.Magic, OnInAppButton);
    }

    public void Init(int slotIndex, Action<int> clickEvent, Action<int> upgradeClickEvent, Action<int> upgradeBuyEvent)
    {
        Init(slotIndex, clickEvent, upgradeClickEvent);
        this.upgradeBuyEvent = upgradeBuyEvent;
    }

    public override void Show(UpgradeEquipmentData data)
    {
        base.Show(data);
        (status.Icon, status.Value) = (data.StatIcon, data.StatAt(data.Level));
        (skillText.Icon, skillText.Text) = (data.ClassIcon, $"{GearFacts.AnimalStat(data.StatKey)} +{data.PercentAt(data.Level)}%");

        var isOwned = GearKind.Of(data).IsOwned(data.UniqueID);
        var isPriced = data.PriceMam + data.PriceRep + data.PriceBug > 0;
        // Takes precedence over a material price: an unowned 10017 shows Shop even if it is
        // priced. Id 20000 itself is not in-app by range, but 20001 is.
        var isInApp = data.UniqueID > LastEarnedId || PackPieces.Contains(data.UniqueID);
        SetLock(!isOwned);
        // Levels count from 0 but are shown from 1: with a MaxLevel of 10, level 0 shows 1, level
        // 8 shows 9 and level 9 shows the top.
        SetUpgradeLevel(!isOwned ? 0 : IsAtTop(data) ? Max : data.Level + 1);
        SetPrice(data.PriceMam, data.PriceRep, data.PriceBug);
        SetInApp(!isOwned && isInApp);
        SetBuy(!isOwned && !isInApp && isPriced);
        // The three conditions split the unowned pieces without overlap, so just one of Shop, Buy
        // and the lock mark appears.
        SetFishLock(!isOwned && !isInApp && !isPriced);
    }

    public override void SetLock(bool isLock)
    {
        // LockMark is left alone here, because an unowned piece may need its place for Buy or
        // Shop.
        base.SetLock(isLock);
        status.Label.Color = skillText.Label.Color = isLock ? LockedText : OpenText;
    }

    public void SetPrice(int mam, int rep, int bug)
    {
        (int Price, int Held)[] materials =
            [(mam, Profile.UserMamMaterial), (rep, Profile.UserRepMaterial), (bug, Profile.UserBugMaterial)];
        // Holding exactly the price is enough: 20 of 20 is not short, 19 is. Materials that cost
        // nothing are hidden.
        foreach (var (amount, (price, held)) in prices.Zip(materials))
        {
            (amount.Value, amount.IsShort) = (price, held < price);
            amount.SetActive(price > 0);
        }
    }

    public void SetBuy(bool active)
    {
        // Buy stays clickable when materials are short; OnBuyButton checks them again before it
        // takes anything.
        buyButton.SetActive(active);
        priceRow.SetActive(active);
    }

    public void SetInApp(bool active) => inAppButton.SetActive(active);

    /// <summary>Marks a piece that materials cannot buy, such as those the fish shop trades.</summary>
    public void SetFishLock(bool active) => LockMark.SetActive(active);

    public void OnClickBuyButton() => upgradeBuyEvent?.Invoke(SlotIndex);

    public void OnInAppButton() => UIManager.Instance?.ShowInAppShop();
}
