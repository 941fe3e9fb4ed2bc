namespace Thornkeep.Game;

/// <summary>A scrolling grid of like cells, each made for its index when the grid first needs it.</summary>
public class SlotGrid<TSlot>(int columns, Func<int, TSlot> makeSlot) : ScrollGrid(columns) where TSlot : View
{
    private readonly List<TSlot> slots = [];

    public IReadOnlyList<TSlot> Slots => slots;

    public void Resize(int count)
    {
        while (slots.Count < count)
        {
            slots.Add(makeSlot(slots.Count));
            Add(slots[^1]);
        }

        foreach (var spare in slots.Skip(count))
        {
            // Destruction waits for the frame's end, and until then the cell would keep its place.
            spare.Owner.SetActive(false);
            spare.Owner.Destroy();
        }

        slots.RemoveRange(count, slots.Count - count);
    }
}

/// <summary>Makes grids of square cells that report their index when clicked.</summary>
public static class SlotGrid
{
    public static SlotGrid<TSlot> Of<TSlot>(int columns, Action<int> onClick) where TSlot : EquipmentSlot, new() =>
        new(columns, Clickable<TSlot>(onClick));

    public static Func<int, TSlot> Clickable<TSlot>(Action<int> onClick) where TSlot : EquipmentSlot, new() => index =>
    {
        var slot = new TSlot();
        slot.Init(index, onClick);
        return slot;
    };
}
