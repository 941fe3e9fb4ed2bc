namespace Thornkeep.Game;

/// <summary>Holds the effects of what the druid wears, and shows the pieces on its figure.</summary>
public sealed class PlayerEquipment : Component
{
    private PlayerObject? playerObject;
    private EquipmentObject? weaponObject, armorObject, accessaryObject, accessaryCostumeObject;
    private CArtifact? playerArtifact;

    public void Init(PlayerObject unitObject) => playerObject = unitObject;

    public EquipmentObject? GetWeapon() => weaponObject;

    public EquipmentObject? GetArmor() => armorObject;

    public EquipmentObject? GetAccessry() => accessaryObject;

    public CArtifact? GetArtifact() => playerArtifact;

    /// <summary>A weapon raises the attack of the animals it serves.</summary>
    public void SetWeapon(int uniqueID) => Replace(ref weaponObject, uniqueID, new StatusEquipmentObject { isHP = false });

    /// <summary>An armour raises the HP of the animals it serves.</summary>
    public void SetArmor(int uniqueID) => Replace(ref armorObject, uniqueID, new StatusEquipmentObject { isAttack = false });

    /// <summary>Both the accessory and the costume worn over it may carry an effect.</summary>
    public void SetAccessary(int uniqueID)
    {
        Replace(ref accessaryCostumeObject, 0);
        Replace(ref accessaryObject, uniqueID);
        Replace(ref accessaryCostumeObject, Profile.EquipCostumeAccessaryID);
    }

    public void SetArtifact()
    {
        playerArtifact?.OnUnEquip();
        playerArtifact = ArtifactDataTable.Instance.GetData(Profile.GetArtifactID())?.Artifact;
        playerArtifact?.OnEquip();
    }

    /// <summary>Undoes every effect.</summary>
    public void TakeOff()
    {
        playerArtifact?.OnUnEquip();
        playerArtifact = null;
        Replace(ref weaponObject, 0);
        Replace(ref armorObject, 0);
        Replace(ref accessaryObject, 0);
        Replace(ref accessaryCostumeObject, 0);
    }

    /// <summary>Shows what the profile says is worn: each piece over the bare look, and a costume over the piece.</summary>
    public void Dress()
    {
        if (playerObject is null)
            return;
        var (wardrobe, figure) = (SpineControl.Instance, playerObject.playerSke);
        foreach (int id in Layers(Profile.EquipArmorID, Profile.EquipCostumeArmorID))
            wardrobe.ChangeArmorSkin(figure, id);
        foreach (int id in Layers(Profile.EquipAccessaryID, Profile.EquipCostumeAccessaryID))
            wardrobe.ChangeAccessarySkin(figure, id);
        foreach (int id in Layers(Profile.EquipWeaponID, Profile.EquipCostumeWeaponID))
            wardrobe.ChangeWeaponSkin(figure, playerObject.texiao, id);
    }

    private static IEnumerable<int> Layers(params int[] worn) => worn.Where(id => id > 0).Prepend(0);

    /// <summary>Takes off what a slot holds and puts a piece on, with its own effect unless the slot gives it one.</summary>
    private void Replace(ref EquipmentObject? slot, int uniqueID, EquipmentObject? effect = null)
    {
        slot?.OnUnEquip();
        slot?.Owner.Destroy();
        slot = null;
        if (playerObject is null || EquipmentDataTable.Instance.GetData(uniqueID) is not { } data)
            return;
        if ((effect is null ? data.TemplateObject?.Build() : new SceneObject("Effect") { effect }) is not { } worn)
            return;
        Owner.Add(worn);
        slot = worn.Require<EquipmentObject>();
        slot.Init(uniqueID, playerObject);
        slot.OnEquip();
    }
}
