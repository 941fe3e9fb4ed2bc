namespace Thornkeep.Game;

/// <summary>A plank in one of the inventory's lists: a piece's picture, some lines about it, and the one thing to do with it.</summary>
public abstract class GearSlot : View
{
    protected static readonly Color OpenText = Color.FromBytes(235, 227, 211), LockedText = Color.FromBytes(183, 180, 173);
    protected static readonly TextStyle LineStyle = new(30, OpenText, Outlined: true);

    private const float ActionWidth = 216, ActionHeight = 104;

    private readonly Slot picture = new(null, 132);
    private readonly Image equipCheckObject = new Image(Icons.Check, 60).Floated(Anchor.TopRight, -10, -10).Named("Equipped");
    private readonly Label nameText = new(style: TextStyle.Number) { Name = "Name", FontSize = 36, TextAlign = Align.Start };
    private readonly Widget actions = new Widget("Actions").Sized(ActionWidth, ActionHeight).Anchored(Anchor.Center);
    private Action<int>? clickEvent;

    protected GearSlot()
    {
        Lines = new Column(2) { nameText }.Growing();
        Content = Button.Bare("Piece", OnClickButton).Anchored(Anchor.Fill).Padded(20, 18)
            .Holding(new Row(18) { picture.Holding(equipCheckObject), Lines, actions.Holding(LockMark) });
        Content.Frame = "gear-plank";
    }

    public int SlotIndex { get; private set; }

    protected Column Lines { get; }

    /// <summary>Stands in place of a button while the piece cannot be had here.</summary>
    protected Image LockMark { get; } = new Image(Icons.Lock, 76).Named("Lock");

    /// <summary>Shows a piece as the profile has it now.</summary>
    public virtual void Show(UpgradeEquipmentData data)
    {
        (Content.Name, nameText.Key, picture.Icon.Sprite) = (data.GetName, data.GetName, data.IconSprite);
        var place = data.IsCostume ? GearKind.OfCostume(data.UniqueID).Costume : GearKind.Of(data).Piece;
        SetEquip(place.WornID() == data.UniqueID);
    }

    public void SetEquip(bool active) => equipCheckObject.SetActive(active);

    public void SetCursor(bool active)
    {
        picture.Selected = active;

        // Only a wash of the palette's colours: at full strength they swallow the pictures' ink outlines.
        picture.Color = Color.Lerp(Theme.Parchment, active ? MyValue.CursorOnColor : MyValue.CursorOffColor, 0.15f);
    }

    public void SetBlack(bool active) => picture.Icon.Color = active ? MyValue.GrayColor : Color.White;

    public virtual void SetLock(bool isLock)
    {
        Content.FrameColor = isLock ? new Color(0.62f, 0.62f, 0.66f) : Color.White;
        SetBlack(isLock);
    }

    public void OnClickButton() => clickEvent?.Invoke(SlotIndex);

    protected void Init(int slotIndex, Action<int> clickEvent) => (SlotIndex, this.clickEvent) = (slotIndex, clickEvent);

    protected Button AddAction(string name, string caption, Tone tone, Action onClick)
    {
        var button = new Button(caption, onClick) { Name = name, Tone = tone, Size = new Vector2(ActionWidth, ActionHeight) };
        (button.Padding, button.Caption.FontSize) = (new Insets(18, 10, 18, 22), 36);
        actions.Add(button);
        return button;
    }
}

/// <summary>A plank whose piece has levels, and a button that opens the upgrade panel.</summary>
public abstract class UpgradableSlot : GearSlot
{
    /// <summary>Stands for the top level.</summary>
    public const int Max = -1;

    private Action<int>? upgradeClickEvent;

    protected UpgradableSlot() => UpgradeButton = AddAction("Upgrade", "", Tone.Neutral, OnClickUpgradeButton);

    public Button UpgradeButton { get; }

    /// <param name="level">0 hides the button.</param>
    public void SetUpgradeLevel(int level)
    {
        UpgradeButton.SetActive(level != 0);
        UpgradeButton.Interactable = level != Max;
        UpgradeButton.Caption.ShowLevel(level, level == Max);
        UpgradeButton.Icon = level == Max ? null : Icons.ArrowUp;
        UpgradeButton.IconImage.Size = new Vector2(42);
    }

    public void OnClickUpgradeButton() => upgradeClickEvent?.Invoke(SlotIndex);

    protected static bool IsAtTop(UpgradeEquipmentData data) => data.Level + 1 >= data.MaxLevel;

    protected void Init(int slotIndex, Action<int> clickEvent, Action<int> upgradeClickEvent)
    {
        Init(slotIndex, clickEvent);
        this.upgradeClickEvent = upgradeClickEvent;
    }
}
