/*
 * Owned weapons, armour and costumes are lists of ids, masks a count of copies by id, and each
 * slot holds one worn id, with 0 for an empty slot. New weapons, armour and masks go through
 * GainedGear, and slots change through Wear and TakeOff; every change here ends in SaveData. The
 * stat getters work on the id they are given rather than the worn one, so gear can be compared
 * without putting it on.
 */
namespace Thornkeep.Game;

// Weapons, armour, masks and costumes, and the druid's strength that follows from them.
public sealed partial class UserDataManager1
{
    private static UnitData DruidData => Units[UnitIds.Druid];

    public void AddWeapon(int uniqueID) => GainedGear(WeaponList.AddOnce(uniqueID), $"get_weapon_{uniqueID}");

    public void AddArmor(int uniqueID) => GainedGear(ArmorList.AddOnce(uniqueID), $"get_armor_{uniqueID}");

    public void AddAccessary(int uniqueID)
    {
        // Ownership is read from the key, so this has to be asked before the count below is
        // raised.
        var isNew = !IsHasAccessary(uniqueID);
        AccessaryDic.Increase(uniqueID);
        GainedGear(isNew, $"get_mask_{uniqueID}");
    }

    public void DeleteAccessary(int uniqueID, int count)
    {
        if (!IsHasAccessary(uniqueID))
            return;
        // The entry stays even at 0, which keeps the mask owned and wearable: 2 copies less 2
        // leaves a count of 0, not a missing key.
        AccessaryDic[uniqueID] -= count;
        SaveData();
    }

    public void AddCostume(int uniqueID)
    {
        CostumeList.AddOnce(uniqueID);
        SaveData();
    }

    public void UpgradeEquipemnt(int uniqueID)
    {
        // Weapons and armour share this one dictionary of levels, so their ids must not overlap.
        // Price and ownership are left to the caller.
        equipmentUpgradeDic.Increase(uniqueID);
        SoundManager.Instance.Play(Sounds.Upgrade);
        SaveData();
    }

    public bool IsHasWeapon(int uniqueID) => WeaponList.Contains(uniqueID);

    public bool IsHasArmor(int uniqueID) => ArmorList.Contains(uniqueID);

    public bool IsHasCostume(int uniqueID) => CostumeList.Contains(uniqueID);

    /// <summary>A mask stays owned after upgrades have used up its copies.</summary>
    public bool IsHasAccessary(int uniqueID) => AccessaryDic.ContainsKey(uniqueID);

    /// <summary>
    /// An index outside the list gives 0, the same value that stands for nothing worn.
    /// </summary>
    public int GetWeapon(int index) => WeaponList.ElementAtOrDefault(index);

    public int GetArmor(int index) => ArmorList.ElementAtOrDefault(index);

    /// <summary>
    /// Unlike the two getters above, this takes an id and returns a number of copies.
    /// </summary>
    public int GetAccessary(int uniqueID) => GetAccessaryCount(uniqueID);

    public int GetAccessaryCount(int uniqueID) => AccessaryDic.GetValueOrDefault(uniqueID);

    public int GetEquipmentUpgradeValue(int unique) => equipmentUpgradeDic.GetValueOrDefault(unique);

    public void EquipWeapon(int uniqueID) => Wear(IsHasWeapon(uniqueID), () => EquipWeaponID = uniqueID);

    public void EquipArmor(int uniqueID) => Wear(IsHasArmor(uniqueID), () => EquipArmorID = uniqueID);

    public void EquipAccessary(int uniqueID) => Wear(IsHasAccessary(uniqueID), () => EquipAccessaryID = uniqueID);

    public void EquipWeaponCostume(int uniqueID) => Wear(IsHasCostume(uniqueID), () => EquipCostumeWeaponID = uniqueID);

    public void EquipArmorCostume(int uniqueID) => Wear(IsHasCostume(uniqueID), () => EquipCostumeArmorID = uniqueID);

    public void EquipAccessaryCostume(int uniqueID) => Wear(IsHasCostume(uniqueID), () => EquipCostumeAccessaryID = uniqueID);

    public void EquipOffWeapon() => TakeOff(() => EquipWeaponID = 0);

    public void EquipOffArmor() => TakeOff(() => EquipArmorID = 0);

    public void EquipOffAccessary() => TakeOff(() => EquipAccessaryID = 0);

    public void EquipOffWeaponCostume() => TakeOff(() => EquipCostumeWeaponID = 0);

    public void EquipOffArmorCostume() => TakeOff(() => EquipCostumeArmorID = 0);

    public void EquipOffAccessaryCostume() => TakeOff(() => EquipCostumeAccessaryID = 0);

    /// <summary>The druid's attack with the given weapon, or bare-handed with 0.</summary>
    public int GetAttackDamage(int uniqueID)
    {
        // An id without weapon data, such as 0, adds nothing. The sum is multiplied before the
        // fraction is cut off: a base of 10 with a weapon of 5 and a factor of 1.5 gives 22.
        // Without a player object the factor is 1.
        var weapon = EquipmentDataTable.Instance.GetWeaponData(uniqueID)?.AttackAt(GetEquipmentUpgradeValue(uniqueID)) ?? 0;
        return (int)((DruidData.AttackDamage + weapon) * (PlayerObject.Instance?.DruidIncreaseAttackDamage ?? 1));
    }

    /// <summary>The druid's full HP in the given armour, or in none with 0.</summary>
    public int GetHP(int uniqueID)
    {
        var armor = EquipmentDataTable.Instance.GetArmorData(uniqueID)?.HPAt(GetEquipmentUpgradeValue(uniqueID)) ?? 0;
        return (int)((DruidData.BaseHP + armor) * (PlayerObject.Instance?.DruidIncreaseMaxHP ?? 1));
    }

    /// <summary>
    /// The weapon's speed replaces the druid's own instead of adding to it, and upgrades do not
    /// change it.
    /// </summary>
    public float GetAttackSpeed(int uniqueID) => EquipmentDataTable.Instance.GetWeaponData(uniqueID)?.AttackSpeed ?? DruidData.AttackSpeed;

    public float GetAttackRange(int uniqueID) => EquipmentDataTable.Instance.GetWeaponData(uniqueID)?.AttackRange ?? DruidData.AttackRange;

    public float GetMoveSpeed() => DruidData.MoveSpeed * PlayerSpeedFactor * PlayerArtifactSpeedFactor * PlayerGoldfishSpeedFactor;

    private void GainedGear(bool isNew, string eventId)
    {
        // Only a first copy is reported, while a duplicate still saves and opens the notice.
        if (isNew)
            ReportGain(eventId);
        SaveData();
        EquipNotice.OpenNotice();
    }

    private void Wear(bool isOwned, Action putOn)
    {
        // The assignment is passed as an action so that it runs only for owned gear; otherwise the
        // slot keeps what it had.
        if (isOwned)
            putOn();
        SaveData();
    }

    private void TakeOff(Action takeOff)
    {
        takeOff();
        SaveData();
    }
}
