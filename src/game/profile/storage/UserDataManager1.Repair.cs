/*
 * Brings the profile in memory back to ids that the game's tables know and numbers in range;
 * nothing here saves. Where FlawOf only reports a bad value so that a copy can replace it, Repair
 * changes the lists and maps in place. Within each part, what the player owns is cleaned before
 * the parties and worn slots that are checked against it, so that order must stay. The speed
 * factor is rebuilt last, after the values have settled.
 */
namespace Thornkeep.Game;

// A damaged store or backup can be well formed and still name what does not exist.
public sealed partial class UserDataManager1
{
    /// <summary>
    /// Inclusive, and shared with FlawOf: 1000 passes in both, while 1001 is damage there and a
    /// dropped entry here.
    /// </summary>
    private const int HighestGearLevel = 1000;

    /// <summary>Drops unknown ids and brings numbers back into their ranges. A sound profile stays as it is.</summary>
    public void Repair()
    {
        RepairAnimals();
        RepairGear();
        RepairProgress();
        RebuildSpeedFactor();
    }

    private static bool IsUnit(int id) => Units.GetData(id) is not null;

    private static void KeepOnly<TKey, TValue>(OrderedDictionary<TKey, TValue> map, Func<TKey, TValue, bool> isSound) where TKey : notnull
    {
        // The list is taken first because the map must not be changed while the query still walks
        // it.
        foreach (var (key, _) in map.Where(entry => !isSound(entry.Key, entry.Value)).ToList())
            map.Remove(key);
    }

    /// <summary>Gives a list of slots its length back.</summary>
    private static void Refit<T>(List<T> slots, List<T> blank)
    {
        // Only the length is mended, not the values: against a blank of 5, a list of 3 gains the
        // last two blanks, and one of 7 loses its last two.
        slots.AddRange(blank.Skip(slots.Count));
        slots.RemoveRange(blank.Count, slots.Count - blank.Count);
    }

    private void RepairAnimals()
    {
        UserAnimalCountLevel = Maths.Clamp(UserAnimalCountLevel, FirstPlaces, PenGrid.MostPlaces);
        AnimalList.RemoveAll(id => !IsUnit(id));
        KeepOnly(LastTamingAnimalDic, (_, id) => IsUnit(id));

        KeepOnly(PermanentAniamlDic, (id, _) => IsUnit(id));
        // The key wins over the id inside the pet, so a mismatch is corrected rather than dropped.
        foreach (var (id, pet) in PermanentAniamlDic)
            (pet.UniqueID, pet.Level) = (id, Maths.Clamp(pet.Level, 0, LevelSoulTable.Length));

        animalTamingBookList.RemoveAll(id => !IsUnit(id));
        KeepOnly(UniqueAniamlDic, (id, _) => Units.IsUniqueUnit(id));
        // Without a row in the table the highest level counts as 0, so the pet falls to level 0.
        foreach (var (id, pet) in UniqueAniamlDic)
            (pet.UniqueID, pet.Level) = (id, Maths.Clamp(pet.Level, 0, UniqueDataTable.Instance.GetData(id)?.MaxLevel ?? 0));

        foreach (var (party, size) in new[] { (PetList, 5), (PVPPetList, 5), (ZombiePetList, 10) })
        {
            Refit(party, Zeros(size));
            for (var place = 0; place < size; place++)
            {
                // The first place keeps a pet listed twice: with 12 owned, 12, 12, 0 becomes 12,
                // 0, 0.
                if (!PermanentAniamlDic.ContainsKey(party[place]) || party.IndexOf(party[place]) < place)
                    party[place] = 0;
            }
        }
    }

    private void RepairGear()
    {
        var gear = EquipmentDataTable.Instance;
        WeaponList.RemoveAll(id => gear.GetWeaponData(id) is null);
        ArmorList.RemoveAll(id => gear.GetArmorData(id) is null);
        // Put back after the purge, which may have emptied the list: SaveData writes nothing while
        // no weapon is owned.
        WeaponList.AddOnce(FirstWeapon);
        ArmorList.AddOnce(FirstArmor);
        CostumeList.RemoveAll(id => gear.GetData(id) is null);
        KeepOnly(AccessaryDic, (id, _) => gear.GetAccessaryData(id) is not null);
        KeepOnly(equipmentUpgradeDic, (id, level) => gear.GetData(id) is not null && level is >= 0 and <= HighestGearLevel);
        // Unlike a pet, an artifact whose own GUID differs from its key is dropped.
        KeepOnly(artifactDic, (guid, copy) => copy.GUID == guid && ArtifactDataTable.Instance.GetData(copy.UniqueID) is not null);

        // The type is checked apart from ownership because CostumeList mixes all kinds of gear:
        // owning a costume armour must not let it sit in the weapon slot.
        EquipWeaponID = Known(EquipWeaponID, EquipmentType.Weapon);
        EquipCostumeWeaponID = Known(EquipCostumeWeaponID, EquipmentType.Weapon);
        EquipArmorID = Known(EquipArmorID, EquipmentType.Armor);
        EquipCostumeArmorID = Known(EquipCostumeArmorID, EquipmentType.Armor);
        EquipAccessaryID = Known(EquipAccessaryID, EquipmentType.Accessary);
        EquipCostumeAccessaryID = Known(EquipCostumeAccessaryID, EquipmentType.Accessary);

        // What is worn and no longer owned, as when the list of what is owned was lost in the file and its copy, is taken off.
        EquipWeaponID = WeaponList.Contains(EquipWeaponID) ? EquipWeaponID : 0;
        EquipArmorID = ArmorList.Contains(EquipArmorID) ? EquipArmorID : 0;
        EquipAccessaryID = AccessaryDic.ContainsKey(EquipAccessaryID) ? EquipAccessaryID : 0;
        EquipCostumeWeaponID = CostumeList.Contains(EquipCostumeWeaponID) ? EquipCostumeWeaponID : 0;
        EquipCostumeArmorID = CostumeList.Contains(EquipCostumeArmorID) ? EquipCostumeArmorID : 0;
        EquipCostumeAccessaryID = CostumeList.Contains(EquipCostumeAccessaryID) ? EquipCostumeAccessaryID : 0;
        EquipArtifactGUID = artifactDic.ContainsKey(EquipArtifactGUID) ? EquipArtifactGUID : "";

        // An id without a row gives a null type, which equals no slot's type, so it also becomes
        // 0.
        int Known(int id, EquipmentType type) => gear.GetData(id)?.Type == type ? id : 0;
    }

    private void RepairProgress()
    {
        (UserGold, UserJewel) = (Math.Max(0, UserGold), Math.Max(0, UserJewel));
        // An enum can hold a number that has no name, so a stored one may match no language.
        if (!Enum.IsDefined(CurrentLanguage))
            CurrentLanguage = LocalizingDataManager.DefaultLanguage;

        stageDic[0] = true;
        findLandMarkList.RemoveAll(id => !Landmarks.IsPlace(id));
        KeepOnly(FindGemDic, (number, _) => Landmarks.IsGem(number));
        KeepOnly(QuestIDDic, (id, _) => QuestDataTable.Instance.GetData(id) is not null);
        SeedFirstQuests(QuestIDDic);

        foreach (var (slots, size) in new[] { (LoginRewardList, 7), (ChongzhiList, 7), (LeiJiChongzhiList, 11) })
            Refit(slots, Zeros(size));
        foreach (var chests in new[] { Stage1List, Stage2List, Stage3List, Stage4List })
            Refit(chests, Zeros(3));
        Refit(fanLiBagList, [new(), new(), new(), new(), new()]);
    }
}
