namespace Thornkeep.Game;

/// <summary>A square cell of a list: a picture, a cursor and a mark for what is worn.</summary>
public class EquipmentSlot : View
{
    protected static readonly Color EmptyGround = Color.Hex(0xd9c49a);

    private readonly Image equipCheckObject = new Image(Icons.Check, 56).Floated(Anchor.TopRight, -6, -6).Named("Equipped").Hidden();
    private Action<int>? clickEvent;

    public EquipmentSlot() => Content = Cell = new Slot { equipCheckObject };

    public Slot Cell { get; }

    public int SlotIndex { get; private set; }

    /// <summary>Makes the cell answer clicks; until then it only shows something.</summary>
    public void Init(int slotIndex, Action<int> clickEvent)
    {
        if (this.clickEvent is null)
            Cell.Clicked += OnClickButton;
        (SlotIndex, this.clickEvent) = (slotIndex, clickEvent);
    }

    public virtual void SetIcon(Sprite? sprite) => Cell.Icon.Sprite = sprite;

    public void SetEquip(bool active) => equipCheckObject.SetActive(active);

    public void SetCursor(bool active) => Cell.Selected = active;

    /// <summary>Shows the picture as a silhouette.</summary>
    public void SetBlack(bool active) => Cell.Icon.Color = active ? MyValue.GrayColor : Color.White;

    /// <summary>Puts a small cross on the corner, which empties the cell.</summary>
    public Button AddTakeOffButton(string name, Action onClick)
    {
        var button = Button.Bare(name, onClick).Holding(new Image(Frames.Close, 52)).Floated(Anchor.TopRight, -16, -12);
        Cell.Add(button);
        return button;
    }

    public void OnClickButton() => clickEvent?.Invoke(SlotIndex);
}

/// <summary>A place for something that is worn; while it is empty, a pale picture tells what belongs there.</summary>
public sealed class EquipSlot : EquipmentSlot
{
    private readonly Image noSelect;

    public EquipSlot(string placeholder, float size)
    {
        noSelect = new Image(placeholder) { Color = Theme.Ink.WithAlpha(0.2f) }.Floated(Anchor.Fill, size / 5, size / 5);
        Cell.Sized(size, size).Add(noSelect);
        SetBack(false);
    }

    public void SetBack(bool active)
    {
        noSelect.SetActive(!active);
        Cell.Color = active ? Theme.Parchment : EmptyGround;
    }

    /// <summary>Shows a piece of equipment, or the empty place.</summary>
    public void Show(EquipmentData? piece)
    {
        SetIcon(piece?.IconSprite);
        SetBack(piece is not null);
    }
}
