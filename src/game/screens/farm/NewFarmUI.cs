/*
 * Two selections share one card and one pair of buttons: a species in the current stall, or an
 * animal in the owned grid, with isBuySlot telling which counts. Clicks change only the selection
 * and then call Refresh. That runs UpdateSlot before UpdateUI, because the first rebuilds the
 * sorted list from which the second reads the selected animal. Buying, selling and adding a place
 * change the profile and end in the same Refresh.
 */
namespace Thornkeep.Game;

/// <summary>The farm keeper's screen: buys species that have been tamed, sells animals and buys room for more.</summary>
public sealed class NewFarmUI : UIAlpha
{
    private const int AnimalsToFinishLesson = 3;

    /// <summary>The diamonds that each place costs; the first ten come with the farm.</summary>
    private static readonly int[] slotExpendPriceTable =
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 5, 12, 24, 36, 48, 60, 72, 84, 96, 108, 130, 142, 134, 146, 158, 170, 182, 194, 206, 218, 230];

    private readonly Stall[] stalls;
    private readonly TabPages tabs;
    private readonly Label countText = new(style: TextStyle.Number) { Name = "Count" };
    private readonly Button sortButton;
    private readonly Cover buyCover = new(), sellCover = new();

    // A copy: others re-sort the profile's list, which would move another animal under the cursor.
    private List<int> priceAnimalList = [];
    /// <summary>
    /// isBuySlot decides which cursor shows, which button is covered and where currentAnimalID
    /// looks.
    /// </summary>
    private bool isBuySlot = true, isAsc;

    /// <summary>Numbers the tutorial's statistics events.</summary>
    private int num = 8;

    public NewFarmUI()
    {
        // Tabs and stalls are in the same order, as CurrentTapIndex serves as the index of both.
        stalls = [.. AnimalClass.OfLand.Select(kind => new Stall(kind.Type, OnClickSlot))];
        Content = Window = new Window("Farm", Hide)
        {
            Details,
            (tabs = TabPages.ByClass(pageHeight: 400, OnClickTap, stalls)),
            new Row(14)
            {
                new Image(Icons.Paw, 56),
                new Label("My animals") { Wraps = false },
                countText,
                new Spacer(),
                (sortButton = Button.WithIcon(Icons.Sort, OnSortButton, size: 88).Named("Sort")),
            },
            (OwnedGrid = new PenGrid(Icons.Diamond, PriceOfPlace, OnClickPriceSlot, OnUnlockButton).Sized(height: 370)),
            new Row
            {
                (SellButton = new Button("Sell", OnSellButton) { Tone = Tone.Refuse, PriceIcon = Icons.Gold }.Holding(sellCover).Growing()),
                (BuyButton = new Button("Buy", OnBuyButton) { Tone = Tone.Confirm, PriceIcon = Icons.Gold }.Holding(buyCover).Growing()),
            },
        }.Sized(1010).Spaced(14).BelowCurrencies();
    }

    public Window Window { get; }

    public AnimalCard Details { get; } = new();

    public PenGrid OwnedGrid { get; }

    public Button BuyButton { get; }

    public Button SellButton { get; }

    public int CurrentTapIndex { get; private set; }

    public int CurrentPriceIndex { get; private set; }

    /// <summary>The selected species, or 0.</summary>
    public int currentAnimalID => isBuySlot ? Current.animalIDs[Current.Selected] : priceAnimalList.ElementAtOrDefault(CurrentPriceIndex);

    private Stall Current => stalls[CurrentTapIndex];

    /// <summary>
    /// Null when the cursor stands on an empty place, where currentAnimalID is 0.
    /// </summary>
    private UnitData? SelectedUnit => Units.GetData(currentAnimalID);

    /// <summary>The cell in which a species is offered.</summary>
    public EquipmentSlot SlotOf(int speciesID) => stalls.First(stall => stall.animalIDs.Contains(speciesID)).SlotOf(speciesID);

    public override void Show()
    {
        this.StartTutorialOnComplete("dsc_farm");
        base.Show();
        // Returns to the tab last used and redraws, as the profile may have changed while the farm
        // was closed.
        OnClickTap(CurrentTapIndex);
        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    public override void Hide()
    {
        this.StartTutorialOnComplete("inven_first");
        base.Hide();
        TutorialManager.Instance?.EndTutorial("close_farm");
    }

    public void OnClickTap(int tab)
    {
        tabs.Select(CurrentTapIndex = tab);
        Refresh();
    }

    /// <summary>Selects a species to buy.</summary>
    public void OnClickSlot(int index)
    {
        (isBuySlot, Current.Selected) = (true, index);
        Refresh();
    }

    /// <summary>Selects an animal to sell.</summary>
    public void OnClickPriceSlot(int index)
    {
        // Owned animals cannot be selected during a tutorial of the interface, so the lesson's
        // choice of species stays in place.
        if (TutorialManager.Instance is { IsUITutorial: true })
            return;
        (isBuySlot, CurrentPriceIndex) = (false, index);
        Refresh();
    }

    public void OnBuyButton()
    {
        if (!isBuySlot || SelectedUnit is not { } unit)
            return;
        // Room is checked before gold, so a full farm is reported whatever the player can pay.
        if (Profile.AnimalList.Count >= Profile.UserAnimalCountLevel)
            MessageBoxManager.Instance.Show("队伍已满");
        else if (Profile.IsGold(unit.BuyGold))
            Buy(unit);
        Refresh();
        AdvanceTutorial();
    }

    public void OnSellButton()
    {
        if (isBuySlot || SelectedUnit is not { } unit)
        {
            MessageBoxManager.Instance.Show("当前格子没有可出售的动物");
            return;
        }

        // The unit was caught by the pattern above, so its id and price hold although the list
        // changes here. After Refresh the cursor keeps its position: selling the first 5 of 3, 5,
        // 5, 8 leaves it on the other 5.
        Profile.DeleteAnimal(unit.UniqueID, isHome: true);
        Profile.AddGold(unit.PriceGold);
        Profile.SetQuestCount(QuestType.SellAnimal, unit.UniqueID);
        GameSever.instance?.Record_Gold(unit.PriceGold, GoldReason.FarmSale);
        Refresh();
    }

    public void OnSortButton()
    {
        // Only the order changes, not CurrentPriceIndex. With 3, 5, 8 and the cursor on the first
        // place, the selection goes from 3 to 8.
        isAsc = !isAsc;
        sortButton.IconImage.LocalScale = new Vector2(1, isAsc ? -1 : 1);
        Refresh();
    }

    /// <summary>Offers the next place, whichever lock was pressed.</summary>
    public void OnUnlockButton(int index)
    {
        // No offer is made once every place is owned, which also keeps BuyPlace within the price
        // table.
        if (Profile.UserAnimalCountLevel < PenGrid.MostPlaces)
            MessageBoxManager.Instance.Show("Do you want buy?", BuyPlace, null);
    }

    public void UpdateSlot()
    {
        // Sorted by species id, highest first when isAsc is true, so animals of one species stand
        // together.
        priceAnimalList = [.. isAsc ? Profile.AnimalList.OrderDescending() : Profile.AnimalList.Order()];
        Current.Fill(hasCursor: isBuySlot);
        // Only one of the two grids shows a cursor; -1 stands for no place.
        OwnedGrid.Fill(priceAnimalList, isBuySlot ? -1 : CurrentPriceIndex);
    }

    public void UpdateUI()
    {
        var unit = SelectedUnit;
        // An owned animal is shown in full without the taming check, which applies only to species
        // on offer.
        var isKnown = !isBuySlot || Profile.IsTaming(currentAnimalID);
        Details.Show(unit, isKnown);
        (BuyButton.Price, SellButton.Price) = (unit?.BuyGold ?? 0, unit?.PriceGold ?? 0);
        BuyButton.PriceTag.IsShort = BuyButton.Price > Profile.UserGold;
        buyCover.SetActive(!isBuySlot || !isKnown);
        sellCover.SetActive(isBuySlot);
        countText.Text = $"{Profile.AnimalList.Count} / {Profile.UserAnimalCountLevel}";
    }

    /// <summary>
    /// With 10 places owned the next is index 10 and costs 5 diamonds, the one after it 12. An
    /// index beyond the table throws, so PenGrid.MostPlaces must not exceed its length.
    /// </summary>
    private static int PriceOfPlace(int index) => slotExpendPriceTable[index];

    /// <summary>
    /// Checks neither room nor gold; OnBuyButton must have done both.
    /// </summary>
    private static void Buy(UnitData unit)
    {
        Profile.AddAnimal(unit.UniqueID);
        // Without a player in the scene the animal joins the profile only.
        PlayerObject.Instance?.AddChildUnit(unit.UniqueID).AIInitHome();
        Profile.AddGold(-unit.BuyGold, volume: 0.5f);
        GameSever.instance?.Record_Gold(-unit.BuyGold, GoldReason.FarmPurchase);
        unit.PlayCry();
        Profile.SetQuestCount(QuestType.BuyAnimal, unit.UniqueID);
    }

    private void BuyPlace()
    {
        // Priced when the player agrees, from the places owned at that moment. If payment fails,
        // nothing changes.
        var price = PriceOfPlace(Profile.UserAnimalCountLevel);
        if (!Prices.TryPayDiamonds(price, DiamondReason.FarmSlot))
            return;
        Profile.AddAnimalCountLevel();
        Refresh();
    }

    private void AdvanceTutorial()
    {
        // The number rises with each event sent, so the first is guide8 and the next guide9.
        if (Profile.IsTutorialAt("buy_mouse"))
            TongJi.instance?.Statistics_event($"guide{num++}");
        // The lesson goes on to selling only once three animals are owned, however they were come
        // by.
        if (Profile.AnimalList.Count < AnimalsToFinishLesson)
            return;
        TutorialManager.Instance?.EndTutorial("buy_mouse");
        TutorialManager.Instance?.StartTutorial("touch_sell");
    }

    private void Refresh()
    {
        UpdateSlot();
        UpdateUI();
    }

    /// <summary>The species of one class that the first three stages hold. Each cell is named after its species.</summary>
    private sealed class Stall(UnitType type, Action<int> onClick)
        : SlotGrid<EquipmentSlot>(columns: 5, SlotGrid.Clickable<EquipmentSlot>(onClick))
    {
        /// <summary>
        /// Looked up on first use and then kept, so the order of ids stays fixed for the cells and
        /// for Selected.
        /// </summary>
        public int[] animalIDs => field ??= Units.GetIDsByTypeNonFish(type);

        /// <summary>
        /// Held by each stall, so every tab remembers its own choice.
        /// </summary>
        public int Selected { get; set; }

        public EquipmentSlot SlotOf(int speciesID)
        {
            // The cells may not exist yet if the stall was never filled. The species must belong
            // to this stall, which NewFarmUI.SlotOf sees to by searching for it first.
            Resize(animalIDs.Length);
            return Slots[Array.IndexOf(animalIDs, speciesID)];
        }

        public void Fill(bool hasCursor)
        {
            Resize(animalIDs.Length);
            // Pairs cell n with id n, the match by which currentAnimalID turns a clicked cell into
            // a species.
            foreach (var (slot, id) in Slots.Zip(animalIDs))
            {
                var unit = Units[id];
                slot.Cell.Name = unit.name;
                slot.SetIcon(unit.UnitThumbnail);
                slot.SetBlack(!Profile.IsTaming(id));
                slot.SetCursor(hasCursor && slot.SlotIndex == Selected);
            }
        }
    }
}
