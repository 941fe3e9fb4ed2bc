/*
 * Offers four tabs of slots and remembers a cursor for each. Init has to be called first, as it
 * makes the slots and registers the owner's callback. A click on a tab or a slot ends in
 * OnClickSlot, which redraws the tab and then tells the owner, who reads the selection back
 * through SelectedOn or CurrentEtcIndex.
 */
namespace Thornkeep.Game;

/// <summary>The tabs of the older equipment screens, which list only what is owned. Masks came later: their tab stays empty.</summary>
public sealed class EquipmentUI : View
{
    public const int WeaponTab = 0, ArmorTab = 1, AccessaryTab = 2, EtcTab = 3;

    /// <summary>
    /// Fills five rows of the five columns.
    /// </summary>
    private const int SlotCount = 25;

    private readonly SlotGrid<EquipmentSlot>[] grids;
    /// <summary>
    /// Starts at 0 for each tab, so the first slot is selected from the beginning.
    /// </summary>
    private readonly int[] selectedSlots = new int[EtcTab + 1];
    private readonly TabPages tabs;
    private Action? slotClickEvent;

    public EquipmentUI()
    {
        // The array only supplies the count here: four cursors make four grids.
        grids = [.. selectedSlots.Select(_ => SlotGrid.Of<EquipmentSlot>(columns: 5, OnClickSlot))];
        Content = tabs = new TabPages(pageHeight: 540, OnClickTap)
        {
            { "Weapons", Icons.Weapon, grids[WeaponTab] },
            { "Armours", Icons.Armour, grids[ArmorTab] },
            { "Masks", Icons.Mask, grids[AccessaryTab] },
            { "Items", Icons.Bag, grids[EtcTab] },
        };
    }

    public int CurrentTapIndex { get; private set; }

    public int CurrentEtcIndex => selectedSlots[EtcTab];

    public IReadOnlyList<EquipmentSlot> EtcSlotList => grids[EtcTab].Slots;

    public void Init(Action slotClickEvent)
    {
        this.slotClickEvent = slotClickEvent;
        foreach (var grid in grids)
            grid.Resize(SlotCount);
        // Raises the callback at once, so the owner's update runs during Init and must be ready
        // for it.
        OnClickTap(CurrentTapIndex);
    }

    /// <summary>The owned piece under a tab's cursor, if any.</summary>
    public UpgradeEquipmentData? SelectedOn(int tapIndex) => OwnedAt(tapIndex, selectedSlots[tapIndex]);

    public void OnClickTap(int tapIndex)
    {
        tabs.Select(CurrentTapIndex = tapIndex);
        // Selecting the tab's own cursor again redraws the slots and lets the owner know of the
        // change of tab.
        OnClickSlot(selectedSlots[tapIndex]);
    }

    public void OnClickSlot(int slotIndex)
    {
        selectedSlots[CurrentTapIndex] = slotIndex;
        // Cursor and slots are brought up to date before the callback, which may read the
        // selection.
        UpdateSlot();
        slotClickEvent?.Invoke();
    }

    public void UpdateSlot()
    {
        foreach (var slot in grids[CurrentTapIndex].Slots)
        {
            var piece = OwnedAt(CurrentTapIndex, slot.SlotIndex);
            slot.SetIcon(piece?.IconSprite);
            // The null test comes first because an empty slot has no piece whose kind could be
            // looked up.
            slot.SetEquip(piece is not null && GearKind.Of(piece).Piece.WornID() == piece.UniqueID);
            slot.SetCursor(slot.SlotIndex == selectedSlots[CurrentTapIndex]);
        }
    }

    /// <summary>
    /// Weapon and armour slots map to ids through the profile. The other tabs use 0, which stands
    /// for no piece, so nothing is selected on them.
    /// </summary>
    private static UpgradeEquipmentData? OwnedAt(int tapIndex, int slotIndex) => EquipmentDataTable.Instance.GetData(tapIndex switch
    {
        WeaponTab => Profile.GetWeapon(slotIndex),
        ArmorTab => Profile.GetArmor(slotIndex),
        _ => 0,
    });
}
