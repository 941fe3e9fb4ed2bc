/*
 * A tab picks a filter and a cell picks a position in the filtered list; UpdateUI turns the two
 * into selectedUnit and redraws everything from it. Selling and buying a place change the profile
 * and then call UpdateUI again, so the list is never kept between calls.
 */
namespace Thornkeep.Game;

/// <summary>The older farm, which only sells animals and buys room for gold. No keeper opens it.</summary>
public sealed class FarmUI : UIAlpha
{
    private const int GoldPerPlace = 10000;

    /// <summary>
    /// Functions rather than lists, so each redraw reads the profile as it then is. The order here
    /// is the order of the tabs.
    /// </summary>
    private static readonly (string Name, string Icon, Func<UserDataManager1, List<int>> Animals)[] Filters =
    [
        ("All", Icons.Paw, profile => [.. profile.AnimalList]),
        ("Mammals", Icons.Mammal, profile => profile.GetMamAnimalList()),
        ("Reptiles", Icons.Reptile, profile => profile.GetRepAnimalList()),
        ("Bugs", Icons.Bug, profile => profile.GetBugAnimalList()),
    ];

    private readonly AnimalCard details = new();
    private readonly Tab[] tabs;
    private readonly PenGrid grid;
    private readonly Button sellButton;
    private readonly Cover sellCover = new();
    private UnitData? selectedUnit;
    private int currentTab, currentSlot;

    public FarmUI()
    {
        tabs = [.. Filters.Select((filter, index) => new Tab(filter.Icon, () => OnClickTap(index)).Named(filter.Name + "Tab"))];
        Content = new Window("Farm", Hide)
        {
            details,
            new Row(Theme.CellSpacing) { tabs },
            (grid = new PenGrid(Icons.Gold, PriceOfPlace, OnClickSlot, OnUnlockButton).Sized(height: 620)),
            (sellButton = new Button("Sell", OnSellButton) { Tone = Tone.Refuse, PriceIcon = Icons.Gold }.Holding(sellCover)),
        }.Sized(1010);
    }

    /// <summary>
    /// Keeps the last tab but goes back to its first cell, since OnClickTap selects cell 0.
    /// </summary>
    public override void Show()
    {
        base.Show();
        OnClickTap(currentTab);
    }

    public void OnClickTap(int tab)
    {
        tabs[currentTab = tab].Selected = true;
        OnClickSlot(0);
    }

    public void OnClickSlot(int index)
    {
        currentSlot = index;
        UpdateUI();
    }

    public void OnSellButton()
    {
        if (selectedUnit is null)
            return;
        // The cursor keeps its position, so the next animal in the list moves under it. Selling
        // the last one leaves an empty cell and covers the button.
        Profile.DeleteAnimal(selectedUnit.UniqueID, isHome: true);
        Profile.AddGold(selectedUnit.PriceGold);
        UpdateUI();
    }

    public void OnUnlockButton(int index) => MessageBoxManager.Instance.Show("Do you want buy?", BuyPlace, null);

    private static int PriceOfPlace(int index) => (index + 1) * GoldPerPlace;

    private void BuyPlace()
    {
        // The number of places owned is also the index of the next one: with 10 places it costs
        // (10 + 1) * 10000 = 110000 gold. It is worked out on agreement, not when the question is
        // asked.
        var price = PriceOfPlace(Profile.UserAnimalCountLevel);
        if (!Profile.IsGold(price))
            return;
        Profile.AddGold(-price);
        Profile.AddAnimalCountLevel();
        UpdateUI();
    }

    private void UpdateUI()
    {
        var animals = Filters[currentTab].Animals(Profile);
        // Past the end of the list the id is 0, for which no unit is expected; the card, price and
        // cover below all allow for null.
        selectedUnit = Units.GetData(animals.ElementAtOrDefault(currentSlot));
        grid.Fill(animals, currentSlot);
        details.Show(selectedUnit);

        // Here the attack is that of one blow.
        details.Attack.Value = selectedUnit?.AttackDamage ?? 0;
        sellButton.Price = selectedUnit?.PriceGold ?? 0;
        sellCover.SetActive(selectedUnit is null);
    }
}
