/*
 * Shows the animals of one kind at a time in a grid, with the chosen one enlarged beneath it and a
 * button to buy it. Opening the window, picking a slot and buying all end in OnClickTap, which
 * refreshes the grid through UpdateSlot and the details through UpdateUI. The current tab and the
 * slot chosen on it together decide which animal Chosen returns.
 */
namespace Thornkeep.Game;

/// <summary>Sells for gold the kinds of animal that the player has tamed before.</summary>
public sealed class AnimalShopUI : UIAlpha
{
    /// <summary>
    /// The position in this list is the tab index, and its length sets the size of chosenSlots.
    /// </summary>
    private static readonly (UnitType Type, string Icon)[] Kinds =
        [(UnitType.Mammalia, Icons.Mammal), (UnitType.Reptilia, Icons.Reptile), (UnitType.Bug, Icons.Bug)];

    private readonly Tab[] tabs;
    private readonly ScrollGrid grid = new ScrollGrid(columns: 4).Sized(height: 620);
    private readonly List<Slot> slots = [];
    /// <summary>
    /// Holds one choice per tab, so going back to a tab finds the same slot selected. All start at
    /// the first slot.
    /// </summary>
    private readonly int[] chosenSlots = new int[Kinds.Length];
    private readonly Image preview = new(null, 240);
    private readonly Label nameText = new("None", TextStyle.Heading), gradeText = new("None", TextStyle.Small);
    private readonly Amount attackText = new(Icons.Attack), healthText = new(Icons.Heart), countText = new(Icons.Paw);
    private readonly Cover buyCover = new();
    private readonly Button buyButton;

    public AnimalShopUI()
    {
        tabs = [.. Kinds.Select((kind, index) => new Tab(kind.Icon, () => OnClickTap(index)))];
        buyButton = new Button("BUY", OnBuyButton) { Name = "Buy", Tone = Tone.Confirm, PriceIcon = Icons.Gold }.Holding(buyCover);
        Content = new Window("Animal shop", Hide)
        {
            new Row { tabs },
            grid,
            new Panel { new Row { preview, new Column(10) { nameText, gradeText, new Row(40) { attackText, healthText } }.Growing() } },
            new Row { countText, new Spacer(), buyButton },
        };
    }

    public int CurrentTapIndex { get; private set; }

    /// <summary>
    /// Null means that no animal stands behind the slot; the details then read None and 0, and
    /// OnBuyButton buys nothing.
    /// </summary>
    private UnitData? Chosen => Units.GetData(Units.GetIDByIndex(Kinds[CurrentTapIndex].Type, chosenSlots[CurrentTapIndex]));

    public override void Show()
    {
        base.Show();
        OnClickTap(CurrentTapIndex);
    }

    public void OnClickTap(int tapIndex)
    {
        (CurrentTapIndex, tabs[tapIndex].Selected) = (tapIndex, true);
        UpdateSlot();
        UpdateUI();
    }

    public void OnClickSlot(int slotIndex)
    {
        // Stored before the refresh, because both the highlight and the details are worked out
        // from it.
        chosenSlots[CurrentTapIndex] = slotIndex;
        OnClickTap(CurrentTapIndex);
    }

    public void UpdateSlot()
    {
        var ids = Units.GetIDsByType(Kinds[CurrentTapIndex].Type);
        // Slots are added but never removed. With 8 slots and 12 ids, 4 are added; a kind with 5
        // ids then leaves the last 7 without an animal.
        while (slots.Count < ids.Length)
        {
            // A local copy for each slot, so that its click keeps reporting its own position while
            // the list grows.
            var index = slots.Count;
            grid.Add(new Slot(() => OnClickSlot(index)).With(slots.Add));
        }

        foreach (var (index, slot) in slots.Index())
        {
            var animal = Units.GetData(ids.ElementAtOrDefault(index));
            (slot.Icon.Sprite, slot.Selected) = (animal?.UnitThumbnail, index == chosenSlots[CurrentTapIndex]);
            // An animal that was never tamed appears as a black silhouette.
            slot.Icon.Color = animal is not null && Profile.IsTaming(animal.UniqueID) ? Color.White : Color.Black;
        }
    }

    public void UpdateUI()
    {
        var animal = Chosen;
        var isTamed = animal is not null && Profile.IsTaming(animal.UniqueID);
        (nameText.Key, gradeText.Key) = (animal?.name ?? "None", animal?.UnitGrade.ToString().ToUpperInvariant() ?? "None");
        (attackText.Value, healthText.Value, buyButton.Price) = (animal?.AttackDamage ?? 0, animal?.BaseHP ?? 0, animal?.BuyGold ?? 0);
        (preview.Sprite, preview.Color) = (animal?.UnitSprite, isTamed ? Color.White : MyValue.GrayColor);
        countText.Text = $"{Profile.GetAllAnimalList().Count} / {Profile.GetMaxAnimalCount()}";
        // The cover lies on the buy button for as long as the chosen kind is untamed.
        buyCover.SetActive(!isTamed);
    }

    public void OnBuyButton()
    {
        // All the tests come before the first change, so a full home or too little gold leaves the
        // profile as it was.
        if (Chosen is { } animal && Profile.GetAllAnimalList().Count < Profile.GetMaxAnimalCount() && Profile.IsGold(animal.BuyGold))
        {
            Profile.AddAnimal(animal.UniqueID);
            // Without a player object the animal is only recorded in the profile.
            PlayerObject.Instance?.AddChildUnit(animal.UniqueID).AIInitHome();
            Profile.AddGold(-animal.BuyGold);
        }

        // Runs after a refusal as well; after a purchase it brings the animal count up to date.
        OnClickTap(CurrentTapIndex);
    }
}
