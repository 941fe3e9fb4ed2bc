namespace Thornkeep.Game;

/// <summary>Lies over a place of the farm that has not been bought yet. The next one for sale shows its price.</summary>
public sealed class LockSlot : View
{
    private readonly Image unlockIcon = new(Icons.Lock, 64);
    private readonly Amount price;
    private readonly Column pricePanel;
    private Action<int>? unlockClickEvent;

    /// <param name="currency">The picture of what a place is paid with.</param>
    public LockSlot(string currency)
    {
        price = new Amount(currency, style: TextStyle.SmallNumber with { Size = 28 }).Spaced(2).Named("Price");
        pricePanel = new Column(0) { new Image(Icons.Plus, 52), price }.Margins(6);
        Content = new Slot(OnUnLockButton) { unlockIcon, pricePanel }.Named("Lock");
    }

    public int SlotIndex { get; private set; }

    public void Init(int slotIndex, Action<int> unlockClickEvent) => (SlotIndex, this.unlockClickEvent) = (slotIndex, unlockClickEvent);

    /// <summary>Shows the price in place of the padlock.</summary>
    public void SetLock(bool isLock)
    {
        pricePanel.SetActive(isLock);
        unlockIcon.SetActive(!isLock);
        Content.FrameColor = isLock ? Theme.Wood : Color.Hex(0x8d8284);
    }

    public void SetActive(bool isLock) => Content.SetActive(isLock);

    public void SetPrice(int value) => price.Text = $"{value}";

    public void OnUnLockButton() => unlockClickEvent?.Invoke(SlotIndex);
}
