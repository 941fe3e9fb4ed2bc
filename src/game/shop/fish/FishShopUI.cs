/*
 * Runs a window where animals from the party are paid in against an item's price list, and a fully
 * paid item can then be claimed. The rows are built on the first Show; after that each opening,
 * tab change and button press goes through UpdateSlot, which redraws the selected tab from
 * Profile. Paying has two steps: OnGiveButton records deliveries and removes the animals, and
 * OnGetButton grants the item once IsPaid holds. CurrentTapIndex picks the matching entry of
 * Shelves, stock and slots, so those three must keep one order.
 */
namespace Thornkeep.Game;

/// <summary>The animals that the fish trader asks for an item.</summary>
public sealed record FishEquipmentInfo(int Id, AnimalSpawnInfo[] FishGiveInfoList)
{
    /// <summary>The shop's stock: weapons, armours, masks and artifacts.</summary>
    public static FishEquipmentInfo[][] ReadStock() => Assets.ReadJson<FishEquipmentInfo[][]>("tables/fish-shop.json");
}

/// <summary>The sea's trader, who takes tamed animals, a few at a time, for gear and for the keys to the sea bosses.</summary>
public class FishShopUI : UIAlpha, IPauseHolder
{
    private const string Bought = @"구매에 성공했습니다.\n장비창을 확인해주세요.";
    private const string BoughtAndDrawable = Bought + @"\n이제부터 뽑기에서 획득이 가능합니다.";

    /// <summary>
    /// Matched by position with the outer array of the stock file. Init zips the two, so a shelf
    /// without a stock row, or the reverse, gets no tab and raises no error.
    /// </summary>
    private static readonly Shelf[] Shelves =
    [
        new("Weapons", Icons.Weapon, id => Profile.IsHasWeapon(id), id => Profile.AddWeapon(id), Bought),
        new("Armours", Icons.Armour, id => Profile.IsHasArmor(id), id => Profile.AddArmor(id), Bought),
        new("Masks", Icons.Mask, id => Profile.IsHasAccessary(id), id => Profile.AddAccessary(id), BoughtAndDrawable),
        new("Artifacts", Icons.Artifact, id => Profile.IsHasArtifactByID(id), id => Profile.AddArtifact(id), BoughtAndDrawable),
    ];

    private readonly FishEquipmentInfo[][] stock = FishEquipmentInfo.ReadStock();
    private readonly List<FishEquipmentSlot[]> slots = [];
    private readonly TabPages tabs;

    public FishShopUI() => Content = new Window("Fish Shop", onClose: Hide)
    {
        new Label("FISH_SHOP_HINT", TextStyle.Small),
        (tabs = new TabPages(1180, OnClickTap)),
    }.Sized(1020);

    public int CurrentTapIndex { get; private set; }

    private bool isInit => slots.Count > 0;

    public static int GetCurrentAnimalCount(int animalID) => Profile.AnimalList.Count(id => id == animalID);

    public bool HoldsPause => isShow;

    public override void Show()
    {
        GamePause.Hold();
        if (!isInit)
            Init();

        UpdateSlot();
        base.Show();
        SoundManager.Instance.Play(Sounds.ScreenOpen);
    }

    public override void Hide()
    {
        if (!isShow)
            return;

        base.Hide();
        GamePause.Release(this);
    }

    public void OnClickTap(int tapIndex)
    {
        tabs.Select(CurrentTapIndex = tapIndex);
        UpdateSlot();
    }

    public void UpdateSlot()
    {
        // Only the selected tab is redrawn; the others catch up when OnClickTap selects them.
        foreach (var (slot, item) in slots[CurrentTapIndex].Zip(stock[CurrentTapIndex]))
        {
            slot.Describe(item.Id);
            foreach (var (index, (animal, count)) in item.FishGiveInfoList.Index())
                slot.SetGive(index, animal, Profile.GetFishGive(item.Id, animal), count);

            var isOwned = Shelves[CurrentTapIndex].IsOwned(item.Id);
            var hasAny = item.FishGiveInfoList.Any(wanted => GetCurrentAnimalCount(wanted.AnimalIndex) > 0);
            slot.SetSoldOut(isOwned);
            // Ownership is tested beside payment because OnGetButton clears an item's deliveries
            // as it grants it, after which IsPaid alone could not tell that the row is finished.
            slot.SetGrayGet(isOwned || !IsPaid(item));
            slot.SetGrayGive(isOwned || IsPaid(item) || !hasAny);
        }
    }

    public int GetEquipmentID(int index) => stock[CurrentTapIndex][index].Id;

    /// <summary>Hands over every animal of the party that the item still needs.</summary>
    public void OnGiveButton(int index)
    {
        var id = GetEquipmentID(index);
        foreach (var (animal, count) in stock[CurrentTapIndex][index].FishGiveInfoList)
        {
            // Takes no more than the party has or the item still lacks: with 5 wanted, 2 recorded
            // and 4 in the party, min(4, 5 - 2) = 3 leave and 1 stays.
            var given = Math.Min(GetCurrentAnimalCount(animal), count - Profile.GetFishGive(id, animal));
            Profile.SetFishGive(id, animal, given);
            for (var i = 0; i < given; i++)
                Profile.DeleteAnimal(animal, true);
        }

        GUIManager.Instance?.SetAnimalCount();
        UpdateSlot();
    }

    public void OnGetButton(int index)
    {
        var item = stock[CurrentTapIndex][index];
        if (IsPaid(item))
        {
            Profile.ClearFishGive(item.Id);
            Shelves[CurrentTapIndex].Grant(item.Id);
            OnSoldOutMessage();
        }

        UpdateSlot();
    }

    /// <summary>
    /// Every wanted kind must have reached its own count; a surplus of one does not make up for
    /// another. An empty list counts as paid.
    /// </summary>
    private static bool IsPaid(FishEquipmentInfo item) =>
        item.FishGiveInfoList.All(wanted => Profile.GetFishGive(item.Id, wanted.AnimalIndex) >= wanted.Count);

    private void OnSoldOutMessage() => MessageBoxManager.Instance.Show(Shelves[CurrentTapIndex].Receipt);

    private void Init()
    {
        foreach (var (shelf, items) in Shelves.Zip(stock))
        {
            var page = new ScrollView();
            // Each slot knows just its position in the page; the handlers add CurrentTapIndex to
            // find the item, which relies on the press coming from the selected tab.
            slots.Add([.. items.Select((_, index) => new FishEquipmentSlot(index, OnGetButton, OnGiveButton))]);
            foreach (var slot in slots[^1])
                page.Add(slot);

            tabs.Add(shelf.Name, shelf.Icon, page);
        }

        // Has to come last, since it selects a page and UpdateSlot reads slots[0].
        OnClickTap(0);
    }

    /// <summary>One tab: how its kind of item is owned, granted and announced.</summary>
    private sealed record Shelf(string Name, string Icon, Func<int, bool> IsOwned, Action<int> Grant, string Receipt);
}
