/*
 * Shows one mask as a plank that is locked, claimable or upgradable. Show reads ownership, copies
 * and level from the profile and hands them to the setters, so it must run again after the profile
 * changes. Clicks leave as SlotIndex through the callbacks given to Init.
 */
namespace Thornkeep.Game;

/// <summary>A mask in the inventory: its effect, and the copies gathered towards its next level.</summary>
public sealed class AccessarySlot : UpgradableSlot
{
    private static readonly Color EffectColor = Color.FromBytes(253, 188, 44);

    private readonly ClassMarks marks = new();
    private readonly Label animalTypeText = new(style: LineStyle) { Name = "Effect", FontSize = 27, TextAlign = Align.Start };
    private readonly Label countText = new(style: TextStyle.SmallNumber) { Name = "Count", TextAlign = Align.Start };
    private Action<int>? getClickEvent;

    public AccessarySlot()
    {
        Lines.AddRange([new Row(6) { marks, animalTypeText.Growing() }, countText]);
        GetButton = AddAction("Get", "GET", Tone.Confirm, OnClickGetButton);
    }

    /// <summary>Spends the first copy to make the mask wearable.</summary>
    public Button GetButton { get; }

    public void Init(int slotIndex, Action<int> clickEvent, Action<int> upgradeClickEvent, Action<int> getClickEvent)
    {
        Init(slotIndex, clickEvent, upgradeClickEvent);
        this.getClickEvent = getClickEvent;
    }

    public override void Show(UpgradeEquipmentData data)
    {
        base.Show(data);
        var isOwned = Profile.IsHasAccessary(data.UniqueID);
        SetAnimalType(data.AnimalLayer, data.EffectText);
        // At the top level there is no next target, so Max makes SetCount print "(5/-)" rather
        // than, say, "(5/8)".
        SetCount(Profile.GetAccessaryCount(data.UniqueID), data is AccessaryData mask && !IsAtTop(data) ? mask.CopiesAt(data.Level) : Max);
        SetLock(!isOwned);
        // Level 0 hides the upgrade button and leaves its place to GET. With a MaxLevel of 10,
        // level 3 shows 3, while level 9 already counts as the top.
        SetUpgradeLevel(!isOwned ? 0 : IsAtTop(data) ? Max : data.Level);
        GetButton.SetActive(isOwned && data.Level == 0);
    }

    public override void SetLock(bool isLock)
    {
        base.SetLock(isLock);
        // The base only tints the plank and the picture, so the mark that fills the empty button
        // place is switched here.
        LockMark.SetActive(isLock);
        (animalTypeText.Color, countText.Color, marks.Grey) = isLock ? (LockedText, LockedText, true) : (EffectColor, OpenText, false);
    }

    public void SetAnimalType(int animalLayer, string text)
    {
        marks.Show(animalLayer);
        animalTypeText.Text = text;
    }

    public void SetCount(int count, int max) => countText.Text = max == Max ? $"({count}/-)" : $"({count}/{max})";

    public void OnClickGetButton() => getClickEvent?.Invoke(SlotIndex);
}
