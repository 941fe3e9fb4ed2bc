/*
 * Draws the farm's places and lays locks over those beyond the player's capacity. Fill does the
 * work: it sizes the grid, creates missing locks, then refreshes icons, cursor and locks. Locks
 * are kept, and their list index equals the place number.
 */
namespace Thornkeep.Game;

/// <summary>The places of the farm: the animals in them, and locks on those still to be bought.</summary>
public sealed class PenGrid : SlotGrid<EquipmentSlot>
{
    public const int MostPlaces = 30;

    private readonly List<LockSlot> lockSlots = [];
    private readonly string currency;
    private readonly Func<int, int> priceOfPlace;
    private readonly Action<int> onUnlock;

    public PenGrid(string currency, Func<int, int> priceOfPlace, Action<int> onClick, Action<int> onUnlock)
        : base(columns: 6, SlotGrid.Clickable<EquipmentSlot>(onClick)) =>
        (Name, this.currency, this.priceOfPlace, this.onUnlock) = ("Owned", currency, priceOfPlace, onUnlock);

    /// <param name="selected">The place under the cursor, or -1.</param>
    public void Fill(IReadOnlyList<int> animals, int selected)
    {
        // Has to precede AddLock, which puts each lock into a slot that must already exist.
        Resize(Math.Max(MostPlaces, animals.Count));
        while (lockSlots.Count < MostPlaces)
            AddLock(lockSlots.Count);

        foreach (var slot in Slots)
        {
            slot.SetIcon(Units.GetData(animals.ElementAtOrDefault(slot.SlotIndex))?.UnitThumbnail);
            slot.SetCursor(slot.SlotIndex == selected);
        }

        // With a capacity of 8, locks 0 to 7 hide, 8 to 29 show, and only 8 gets SetLock(true).
        var capacity = Profile.UserAnimalCountLevel;
        foreach (var slot in lockSlots)
        {
            slot.SetActive(slot.SlotIndex >= capacity);
            slot.SetLock(slot.SlotIndex == capacity);
        }
    }

    private void AddLock(int place)
    {
        var slot = new LockSlot(currency);
        slot.Init(place, onUnlock);
        // Asked once, when the lock is made; later calls of Fill leave the price alone.
        slot.SetPrice(priceOfPlace(place));
        Slots[place].Host.Add(slot);
        lockSlots.Add(slot);
    }
}
