namespace Thornkeep.Game;

// The carousel. While it is dragged the selection follows its middle; after a click it is the carousel that follows.
public sealed partial class UniqueAnimalUI
{
    private const int FirstCell = 9;
    private const float GlideSpeed = 1000, SettleBelowSpeed = 1000;
    private const float CatchBelowSpeed = 1500, CaughtSpeed = 150;

    private readonly int[] ids = Units.GetUniqueAnimalIDs();
    private readonly LoopList carousel;
    private int currentSlot = FirstCell;
    private bool isScroll = true, isClick;

    /// <summary>It has been let go, and has yet to be brought to rest on a cell.</summary>
    private bool isCoasting;

    /// <summary>The animal on show.</summary>
    public int CurrentID => UniqueAnimalSlot.IdAt(ids, currentSlot);

    public void OnPrev() => Select(currentSlot - 1);

    public void OnNext() => Select(currentSlot + 1);

    public void SetScroll(bool isActive) => isScroll = isActive;

    public void SetClick(bool isActive) => isClick = isActive;

    public void UpdateUI(UniqueAnimalSlot slot) => Select(slot.SlotIndex);

    /// <summary>Called every frame by the cell in the middle.</summary>
    public void OnScrollEvent(UniqueAnimalSlot slot)
    {
        if (slot.SlotIndex == currentSlot)
        {
            // The carousel has arrived, so whatever moves it next, the wheel for one, chooses again.
            SetScroll(true);
        }
        else if (isScroll)
        {
            currentSlot = slot.SlotIndex;
            UpdateStatusUI();
            if (isCoasting && carousel.Velocity.Length() <= CatchBelowSpeed)
            {
                isCoasting = false;
                carousel.ScrollToCell(currentSlot, CaughtSpeed);
            }
        }
    }

    protected override void Update()
    {
        isCoasting = !carousel.IsHeld && (isCoasting || isClick);
        SetClick(carousel.IsHeld);
        if (isClick)
            SetScroll(true);
        if (isCoasting && carousel.Velocity.Length() <= SettleBelowSpeed)
            Select(currentSlot);
    }

    private LoopList MakeCarousel() =>
        new LoopList(new Vector2(UniqueAnimalSlot.Pitch, 160), () => new UniqueAnimalSlot(ids, UpdateUI, OnScrollEvent))
        {
            new PointerCheck(() => SetScroll(true)),
        }.Named("Carousel").Growing();

    private void Init()
    {
        carousel.JumpToCell(currentSlot);
        SetScroll(false);
    }

    private void Select(int cell)
    {
        (currentSlot, isScroll, isCoasting) = (cell, false, false);
        UpdateStatusUI();
        carousel.ScrollToCell(cell, GlideSpeed);
    }
}
