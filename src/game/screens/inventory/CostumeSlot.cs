/*
 * Shows one costume as owned, free to claim or locked, a state that Show works out from the
 * profile and FreeSet on each call, so it has to run again after a claim.
 */
namespace Thornkeep.Game;

/// <summary>A costume in the inventory. The first set is free to claim; the second is won from the last boss.</summary>
public sealed class CostumeSlot : GearSlot
{
    private static readonly int[] FreeSet = [GearIds.Pitchfork, GearIds.FarmerOveralls, GearIds.StrawHat];

    private readonly Label dscText = new(style: LineStyle) { FontSize = 27, TextAlign = Align.Start };
    private readonly Button getButton;
    private Action<int>? getClickEvent;

    public CostumeSlot()
    {
        Lines.Add(dscText);
        getButton = AddAction("Get", "GET", Tone.Confirm, OnClickGetButton);
    }

    public void Init(int slotIndex, Action<int> clickEvent, Action<int> getClickEvent)
    {
        Init(slotIndex, clickEvent);
        this.getClickEvent = getClickEvent;
    }

    public override void Show(UpgradeEquipmentData data)
    {
        base.Show(data);
        var (isOwned, isFree) = (Profile.IsHasCostume(data.UniqueID), FreeSet.Contains(data.UniqueID));
        SetDsc(data.Description.Replace("{0}", data.PercentAt(data.Level)));
        // An unowned straw hat gets GET and no lock; an unowned costume outside FreeSet gets the
        // lock and no GET; an owned one gets neither. The two conditions exclude each other, which
        // matters because mark and button share one box.
        SetLock(!isOwned && !isFree);
        SetGet(!isOwned && isFree);
    }

    public override void SetLock(bool isLock)
    {
        base.SetLock(isLock);
        LockMark.SetActive(isLock);
    }

    public void SetDsc(string text) => dscText.Text = text;

    public void SetGet(bool active) => getButton.SetActive(active);

    public void OnClickGetButton() => getClickEvent?.Invoke(SlotIndex);
}
