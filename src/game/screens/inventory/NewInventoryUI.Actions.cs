namespace Thornkeep.Game;

// What the inventory does to the profile: buying, claiming, putting on and taking off.
public sealed partial class NewInventoryUI
{
    private const int GiftStage = 0, GiftSetLevel = 2;
    private static readonly int[] StageGift =
    [
        GearIds.MammothBoneHammer, GearIds.BeeStingSpear, GearIds.BeetleHornLance,
        GearIds.MammothFurCoat, GearIds.HoneycombMail, GearIds.BeetleShellPlate,
    ];

    /// <summary>Buys a weapon or an armour with materials.</summary>
    public void OnBuyButton(int slotIndex)
    {
        if (CurrentTapIndex is not (WeaponTab or ArmorTab))
            return;
        var data = gearLists[CurrentTapIndex].DataAt(slotIndex);
        var kind = GearKind.Of(data);
        if (kind.IsOwned(data.UniqueID) || !Profile.IsMaterial(data.PriceMam, data.PriceRep, data.PriceBug))
            return;

        kind.Add(data.UniqueID);
        Profile.AddMam(-data.PriceMam);
        Profile.AddRep(-data.PriceRep);
        Profile.AddBug(-data.PriceBug);
        SoundManager.Instance.Play(data is WeaponData ? Sounds.WeaponGet : Sounds.ArmorGet);
        EquipNotice.CloseNotice();
        Refresh();
    }

    /// <summary>Makes a newly drawn mask wearable.</summary>
    public void OnGetButton(int index)
    {
        upgradeUI.SetUpgrade(gearLists[AccessaryTab].DataAt(index));
        upgradeUI.OnUpgradeButton();
        Refresh();
    }

    public void OnGetCostumeButton(int index)
    {
        if (!Profile.IsHasCostume(costumeIDs[index]))
        {
            SoundManager.Instance.Play(Sounds.Upgrade);
            Profile.AddCostume(costumeIDs[index]);
        }

        Refresh();
    }

    /// <param name="index">0 weapon, 1 armour, 2 mask or 3 artifact. On the costume tab the first three mean the costumes.</param>
    public void OnUnequipButton(int index)
    {
        if (index == ArtifactTab)
            Profile.EquipOffArtfact();
        else
            (CurrentTapIndex == CostumeTab ? GearKind.All[index].Costume : GearKind.All[index].Piece).TakeOff();
        SoundManager.Instance.Play(Sounds.ArmorUnequip);
        PlayerObject.Instance?.SetEquipment();
        Refresh();
    }

    /// <summary>Hands over the second set of equipment once the first stage has been cleared.</summary>
    public void UnlockCheck()
    {
        // One of the pieces is also sold in a pack, whose buyer must not lose the other five.
        if (!Profile.IsFristClearStage(GiftStage) || Array.TrueForAll(StageGift, id => Profile.IsHasWeapon(id) || Profile.IsHasArmor(id)))
            return;
        EquipmentData[] pieces = [.. StageGift.Select(EquipmentDataTable.Instance.GetData).OfType<EquipmentData>()];
        foreach (var piece in pieces)
            GearKind.Of(piece).Add(piece.UniqueID);
        unlockUI.Init(GiftSetLevel, pieces);
        unlockUI.Show();
        Refresh();
    }

    private void OnEquipButton()
    {
        var selected = selectedSlots[CurrentTapIndex];
        if (CurrentTapIndex == ArtifactTab)
            Profile.EquipArtifact(artifactGUIDList[selected]);
        else if (CurrentTapIndex == CostumeTab)
            WearCostume(costumeIDs[selected]);
        else
            AskToWear(gearLists[CurrentTapIndex].DataAt(selected));
        PlayerObject.Instance?.SetEquipment();
    }

    private static void WearCostume(int id)
    {
        var place = GearKind.OfCostume(id).Costume;
        if (!Profile.IsHasCostume(id) || place.WornID() == id)
            return;
        place.PutOn(id);
        SoundManager.Instance.Play(place.Sound);
    }

    /// <summary>The piece goes on only when the game server has recorded it.</summary>
    private void AskToWear(UpgradeEquipmentData data)
    {
        var (kind, id) = (GearKind.Of(data), data.UniqueID);
        if (!kind.IsOwned(id) || kind.Piece.WornID() == id || (data is AccessaryData && data.Level == 0))
            return;

        kind.Record(id, code =>
        {
            if (code == ReplyCode.Failure)
                Log.Error(kind.RecordError);
            if (code != ReplyCode.Success)
                return;
            kind.Piece.PutOn(id);
            SoundManager.Instance.Play(kind.Piece.Sound);
            PlayerObject.Instance?.SetEquipment();
            if (!IsDestroyed)
                Refresh();
        });
    }
}
