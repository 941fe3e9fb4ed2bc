namespace Thornkeep.Game;

/// <summary>A cell of the carousel of unique animals. It swells as it nears the middle, and reports when it is there.</summary>
public sealed class UniqueAnimalSlot : View, ILoopCell
{
    public const float Pitch = 172;

    private const float targetX = Screen.Width / 2, Reach = 0.2f * targetX;
    private const float CentredScale = 1.2f, CentredFrom = 0.2f;

    private readonly int[] ids;
    private readonly Slot cell;
    private readonly Image equipMark = new Image(Icons.Check, 56).Floated(Anchor.TopRight, -6, -6).Named("Equipped");
    private readonly Action<UniqueAnimalSlot> scrollEvent;

    public UniqueAnimalSlot(int[] ids, Action<UniqueAnimalSlot> clickEvent, Action<UniqueAnimalSlot> scrollEvent)
    {
        (this.ids, this.scrollEvent) = (ids, scrollEvent);
        Content = cell = new Slot(null, 146, () => clickEvent(this)) { equipMark };
    }

    /// <summary>Its place in the endless row.</summary>
    public int SlotIndex { get; private set; }

    public int UniqueID => IdAt(ids, SlotIndex);

    /// <summary>The row repeats the animals in the same order on both sides of its start.</summary>
    public static int IdAt(int[] ids, int index) => ids[(index % ids.Length + ids.Length) % ids.Length];

    public void ScrollCellIndex(int index)
    {
        SlotIndex = index;
        var (unit, (isObtained, isEquipped)) = (Units[UniqueID], UniqueAnimals.StateOf(UniqueID));
        (cell.Name, cell.Icon.Sprite) = (unit.name, unit.UnitThumbnail);
        SetGray(!isObtained);
        SetEquip(isEquipped);
    }

    public void SetGray(bool isActive) => cell.Icon.Color = isActive ? MyValue.GrayColor : Color.White;

    public void SetEquip(bool isActive) => equipMark.SetActive(isActive);

    public void SetCursor(bool isActive) => cell.Selected = isActive;

    protected override void Update()
    {
        var nearness = 1 - MathF.Abs(targetX - cell.Position.X) / Reach;
        cell.LocalScale = new Vector2(Maths.Lerp(1, CentredScale, nearness));
        SetCursor(nearness > CentredFrom);
        if (nearness > CentredFrom)
            scrollEvent(this);
    }
}

/// <summary>Reports the pointer coming onto its widget or anything in it.</summary>
public sealed class PointerCheck(Action onEnter) : Component
{
    private bool wasInside;

    protected override void Update()
    {
        var isInside = UserInterface.Current.Hovered?.IsWithin(Owner) == true;
        if (isInside && !wasInside)
            onEnter();
        wasInside = isInside;
    }
}
