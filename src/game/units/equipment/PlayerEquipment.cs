namespace Thornkeep.Game;

/// <summary>Holds the effects of what the druid wears, and shows the pieces on its figure.</summary>
public sealed class PlayerEquipment : Component
{
    private PlayerObject? playerObject;
    private EquipmentObject? weaponObject, armorObject, accessaryObject, accessaryCostumeObject;
    private CArtifact? playerArtifact;

    /// <summary>Loose pictures that show the armour or its costume, on a druid that is not all skeleton.</summary>
    public SpriteRenderer[] armorRenderers { get; set; } = [];

    public SpriteRenderer[] accessaryRenderers { get; set; } = [];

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
        Replace(ref accessaryCostumeObject, UserDataManager1.Instance.EquipCostumeAccessaryID);
    }

    public void SetArtifact()
    {
        playerArtifact?.OnUnEquip();
        playerArtifact = ArtifactDataTable.Instance.GetData(UserDataManager1.Instance.GetArtifactID())?.Artifact;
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

    /// <summary>Shows what the profile says is worn. Each piece goes on over the bare look.</summary>
    public void Dress()
    {
        if (playerObject is null)
            return;
        var (profile, table, figure) = (UserDataManager1.Instance, EquipmentDataTable.Instance, playerObject.playerSke);
        foreach (int id in (int[])[0, profile.EquipArmorID])
            SpineControl.Instance.ChangeArmorSkin(figure, id);
        foreach (int id in (int[])[0, profile.EquipAccessaryID])
            SpineControl.Instance.ChangeAccessarySkin(figure, id);
        SpineControl.Instance.ChangeWeaponSkin(figure, playerObject.texiao, Math.Max(0, profile.EquipWeaponID));

        foreach (var part in armorRenderers)
            part.Sprite = PictureOf(profile.EquipCostumeArmorID) ?? PictureOf(profile.EquipArmorID) ?? table.DefaultArmorSprite;
        foreach (var part in accessaryRenderers)
            part.Sprite = PictureOf(profile.EquipCostumeAccessaryID) ?? PictureOf(profile.EquipAccessaryID) ?? table.DefaultAccessarySprite;
    }

    private static Sprite? PictureOf(int uniqueID) => EquipmentDataTable.Instance.GetData(uniqueID)?.EquipSprite;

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
