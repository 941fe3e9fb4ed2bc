namespace Thornkeep.Game;

// What a stored value can hold. The game never writes a value outside these bounds, so one outside them is damage: bringing it into
// range would put a made-up value in place of the good one that the last copy still holds.
public sealed partial class UserDataManager1
{
    private const int HighestPermanentLevel = 30;

    /// <summary>Why the value read for the field cannot be the one the game wrote, or null when it can.</summary>
    internal static string? FlawOf(string field, object value) => (field, value) switch
    {
        (_, int number) when StoredRanges.FlawOf(field, number) is { } outside => outside,
        (_, long number) when StoredRanges.FlawOf(field, number) is { } outside => outside,
        (_, float number) when StoredRanges.FlawOf(field, number) is { } outside => outside,
        (_, double number) when StoredRanges.FlawOf(field, number) is { } outside => outside,
        (nameof(FirstDay) or nameof(LastLogIn), string text) when !DateText.TryParse(text, out _) => "names no date",
        (nameof(GetWeekTime) or nameof(GetBigWeekTime), string text) when !IsDateOrNone(text) => "names no date",
        (nameof(TutorialKey) or nameof(TutorialSaveKey), string step) when !TutorialSteps.IsStep(step) => "names no step of the tutorial",
        (nameof(EquipWeaponID) or nameof(EquipCostumeWeaponID), int id) when !IsGearOrNone(id, EquipmentType.Weapon) => "names no weapon",
        (nameof(EquipArmorID) or nameof(EquipCostumeArmorID), int id) when !IsGearOrNone(id, EquipmentType.Armor) => "names no armour",
        (nameof(EquipAccessaryID) or nameof(EquipCostumeAccessaryID), int id) when !IsGearOrNone(id, EquipmentType.Accessary) =>
            "names no accessory",
        (nameof(WeaponList), List<int> ids) when !ids.Contains(FirstWeapon) || !ids.TrueForAll(id => Gear.GetWeaponData(id) is not null) =>
            "holds what is no weapon, or lacks the first",
        (nameof(ArmorList), List<int> ids) when !ids.Contains(FirstArmor) || !ids.TrueForAll(id => Gear.GetArmorData(id) is not null) =>
            "holds what is no armour, or lacks the first",
        (nameof(CostumeList), List<int> ids) when !ids.TrueForAll(id => Gear.GetData(id) is not null) => "holds what is no gear",
        (nameof(AccessaryDic), OrderedDictionary<int, int> counts) when counts.Keys.Any(id => Gear.GetAccessaryData(id) is null) =>
            "holds what is no accessory",
        (nameof(AccessaryDic), OrderedDictionary<int, int> counts) when counts.Values.Any(copies => copies < 0) =>
            "holds copies below nothing",
        (nameof(AnimalList), List<int> ids) when !ids.TrueForAll(IsUnit) => "holds what is no animal",
        (nameof(animalTamingBookList), List<int> ids) when !ids.TrueForAll(IsUnitOrFormerGrant) => "holds what is no animal",
        (nameof(LastTamingAnimalDic), OrderedDictionary<int, int> tamed) when !tamed.Values.All(IsUnitOrFormerGrant) =>
            "holds what is no animal",
        (nameof(QuestIDDic), OrderedDictionary<int, int> quests) when quests.Keys.Any(id => QuestDataTable.Instance.GetData(id) is null) =>
            "holds what is no quest",
        (nameof(QuestIDDic), OrderedDictionary<int, int> quests)
            when !quests.Values.All(state => StoredRanges.Within(StoredRanges.Quest, state)) => "holds a quest in no state",
        (nameof(stageDic) or nameof(stageClearDic) or nameof(stageNoticeDic), OrderedDictionary<int, bool> stages)
            when !stages.Keys.All(IsStage) => "holds what is no stage",
        (nameof(stageDic), OrderedDictionary<int, bool> open) when !open.GetValueOrDefault(0) => "closes the first stage",
        (nameof(PetList) or nameof(PVPPetList), List<int> party) when !IsParty(party, 5) => "is no party of five",
        (nameof(ZombiePetList), List<int> party) when !IsParty(party, 10) => "is no party of ten",
        (nameof(LoginRewardList) or nameof(ChongzhiList), List<int> days) when days.Count != 7 => "holds no week",
        (nameof(LoginRewardList), List<int> days) when !days.TrueForAll(day => StoredRanges.Within(StoredRanges.LoginDay, day)) =>
            "holds a day neither claimed nor open",
        (nameof(LeiJiChongzhiList), List<int> tiers) when tiers.Count != 11 => "holds other tiers",
        (nameof(Stage1List) or nameof(Stage2List) or nameof(Stage3List) or nameof(Stage4List), List<int> chests) when chests.Count != 3 =>
            "holds other chests",
        (nameof(EquipArtifactGUID), string id) when id.Length > 0 && !IsInstanceId(id) => "names no artifact",
        (nameof(artifactDic), OrderedDictionary<string, PlayerArtifactInfo> artifacts)
            when artifacts.Any(entry => !IsInstanceId(entry.Key) || entry.Value.GUID != entry.Key
                || ArtifactDataTable.Instance.GetData(entry.Value.UniqueID) is null) => "holds an artifact under another id, or none",
        (nameof(PermanentAniamlDic), OrderedDictionary<int, NewPermanentAniaml> pets)
            when pets.Any(entry => entry.Value.UniqueID != entry.Key || !IsUnit(entry.Key) || entry.Value.Level is < 0 or > HighestPermanentLevel
                || entry.Value.CurrentExpCount < 0 || !IsTicks(entry.Value.ReviveTime) || !IsDateOrNone(entry.Value.ReviveDateTime)) =>
            "holds a pet under another id, at no level, with souls below nothing or reviving at no time",
        (nameof(UniqueAniamlDic), OrderedDictionary<int, NewUniqueAnimal> pets)
            when pets.Any(entry => entry.Value.UniqueID != entry.Key || !IsUniqueOrFormerGrant(entry.Key) || entry.Value.Level < 0
                || !IsDateOrNone(entry.Value.ReviveDateTime) || !IsTicks(entry.Value.ReviveTime) || entry.Value.CurrentHP < 0
                || !(entry.Value.CoolTime is >= 0 and <= float.MaxValue)
                || entry.Value.Level > (UniqueDataTable.Instance.GetData(entry.Key)?.MaxLevel ?? int.MaxValue)) =>
            "holds what is no unique animal, an animal under another id, or one at no level, with HP below nothing or reviving at no time",
        (nameof(equipmentUpgradeDic), OrderedDictionary<int, int> levels) when levels.Keys.Any(id => Gear.GetData(id) is null) =>
            "holds what is no gear",
        (nameof(equipmentUpgradeDic), OrderedDictionary<int, int> levels) when levels.Values.Any(level => level is < 0 or > HighestGearLevel) =>
            "holds a level that no gear reaches",
        (nameof(FindGemDic), OrderedDictionary<int, bool> gems) when !gems.Keys.All(Landmarks.IsGem) => "holds what is no gem",
        (nameof(findLandMarkList), List<int> places) when !places.TrueForAll(Landmarks.IsPlace) => "holds what is no place",
        (nameof(EggList), List<Treasure.OpenTime> eggs)
            when eggs.Any(egg => !IsDateOrNone(egg.DateTimeNow) || !IsDateOrNone(egg.DateTimeFuhua)) => "holds an egg laid at no date",
        (nameof(EggList), List<Treasure.OpenTime> eggs)
            when eggs.Any(egg => egg.egg.time < 0 || !egg.egg.pets.TrueForAll(pet => IsUnit(pet.id) && pet.num >= 0 && IsBand(pet))) =>
            "holds an egg that hatches in less than no time, or what is no animal, or an animal in no band of its roll",
        (nameof(TreasureList), List<Treasure.treasureTime> chests) when chests.Any(chest => !IsDateOrNone(chest.DateTimeNow)) =>
            "holds a chest found at no date",
        (nameof(TreasureList), List<Treasure.treasureTime> chests)
            when chests.Any(chest => !chest.treasure.reward.TrueForAll(reward => reward.num >= 0 && IsBand(reward))) =>
            "holds a chest with a reward below nothing or in no band of its roll",
        (nameof(TreasureList), List<Treasure.treasureTime> chests) when !chests.TrueForAll(chest => Treasure.IsOfKnownKinds(chest.treasure)) =>
            "holds a chest or a reward of no known kind",
        (nameof(pataTimes), List<Treasure.PataTime> climbs)
            when climbs.Any(climb => !IsDateOrNone(climb.startTime) || !IsDateOrNone(climb.endTime)) => "holds a climb at no date",
        (nameof(pataTimes), List<Treasure.PataTime> climbs) when climbs.Any(climb => climb.floor < 0) => "holds a climb of no floor",
        (nameof(fanLiBagList), List<Treasure.FanLiBag> bags) when bags.Any(bag => !IsDateOrNone(bag.DateTimeNow)) =>
            "holds a bag bought at no date",
        (nameof(fanLiBagList), List<Treasure.FanLiBag> bags) when bags.Any(bag => bag.get is < 0 or > FanliBagSlot.BothTaken) =>
            "holds a bag in no state",
        _ => null,
    };

    /// <summary>The parties that hold a pet which the profile does not own: the game takes a pet out of every party as it goes.</summary>
    private List<StoredField> PartiesOfStrangers() =>
        [.. new[] { nameof(PetList), nameof(PVPPetList), nameof(ZombiePetList) }
            .Where(party => ((List<int>)StoredFields[party].Value(this)).Exists(id => id != 0 && !PermanentAniamlDic.ContainsKey(id)))
            .Select(party => StoredFields[party])];

    /// <summary>Each slot of gear, with the list of what it may wear.</summary>
    private static readonly (string Slot, string Owned)[] GearSlots =
    [
        (nameof(EquipWeaponID), nameof(WeaponList)), (nameof(EquipArmorID), nameof(ArmorList)),
        (nameof(EquipAccessaryID), nameof(AccessaryDic)), (nameof(EquipCostumeWeaponID), nameof(CostumeList)),
        (nameof(EquipCostumeArmorID), nameof(CostumeList)), (nameof(EquipCostumeAccessaryID), nameof(CostumeList)),
    ];

    /// <summary>
    /// The slots that wear what the profile does not own, each with the field of what it owns. The game wears only what it owns, keeps
    /// the first weapon and armour, keeps a mask's entry when upgrades have used up its copies, and lets no worn artifact be spent on a
    /// combination. The store and a backup both ask this, each giving the value that it would leave in each field.
    /// </summary>
    internal static IEnumerable<(string Slot, string Owned)> WornStrangers(Func<string, object> valueOf)
    {
        foreach (var (slot, owned) in GearSlots)
        {
            if ((int)valueOf(slot) is not 0 and var id && !Owns(valueOf(owned), id))
                yield return (slot, owned);
        }

        if ((string)valueOf(nameof(EquipArtifactGUID)) is { Length: > 0 } artifact
            && !((OrderedDictionary<string, PlayerArtifactInfo>)valueOf(nameof(artifactDic))).ContainsKey(artifact))
            yield return (nameof(EquipArtifactGUID), nameof(artifactDic));
    }

    /// <summary>
    /// The stored slots that wear a stranger; a slot beside a damaged list of what is owned is left to that list's copy. Where the list
    /// is missing from the store, it is the list that was lost.
    /// </summary>
    private List<StoredField> WornStrangers(List<StoredField> damaged) =>
        [.. WornStrangers(name => StoredFields[name].Value(this)).Where(slot => !damaged.Contains(StoredFields[slot.Owned]))
            .Select(slot => StoredFields[Preferences.HasKey(slot.Owned) ? slot.Slot : slot.Owned])];

    private static bool Owns(object owned, int id) => owned switch
    {
        List<int> list => list.Contains(id),
        OrderedDictionary<int, int> counts => counts.ContainsKey(id),
        _ => throw new ArgumentException($"No list of gear: {owned}", nameof(owned)),
    };

    private static bool IsUnitOrFormerGrant(int id) => IsUnit(id) || id == FormerlyGrantedUnique;

    private static bool IsUniqueOrFormerGrant(int id) => Units.IsUniqueUnit(id) || id == FormerlyGrantedUnique;

    /// <summary>Lets go of the id that the testers' grant once wrote past the last unique animal.</summary>
    private void ForgetFormerGrant()
    {
        animalTamingBookList.Remove(FormerlyGrantedUnique);
        UniqueAniamlDic.Remove(FormerlyGrantedUnique);
        KeepOnly(LastTamingAnimalDic, (_, id) => id != FormerlyGrantedUnique);
    }

    /// <summary>Whether the key of a counter map can be the one the game wrote: the target of a kill, or the fish that gives.</summary>
    internal static bool IsCounterKey(string field, int key) => field switch
    {
        nameof(UniquePetUpgradeCountDic) => IsUnit(key),
        nameof(fishGiveDic) => EquipmentDataTable.Instance.GetData(key) is not null || UniqueDataTable.Instance.GetData(key) is not null,
        _ => true,
    };

    private static EquipmentDataTable Gear => EquipmentDataTable.Instance;

    private static bool IsGearOrNone(int id, EquipmentType type) => id == 0 || Gear.GetData(id)?.Type == type;

    /// <summary>Its slots, each empty or holding a pet that no other slot holds.</summary>
    private static bool IsParty(List<int> party, int slots) =>
        party.Count == slots && party.TrueForAll(id => id == 0 || (IsUnit(id) && party.IndexOf(id) == party.LastIndexOf(id)));

    private static bool IsStage(int index) => index >= 0 && index < StageChapter.All.Count;

    /// <summary>A moment as the clock's ticks, or 0 for none: what a revive time holds.</summary>
    private static bool IsTicks(long ticks) => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;

    /// <summary>The rolls of chests and eggs run from 0 to 10000, both ends included.</summary>
    private static bool IsBand(Treasure.IBand band) => band.minglnum is >= 0 and <= MostRoll && band.maxglnum is >= 0 and <= MostRoll;

    private const int MostRoll = 10_000;

    private static bool IsDateOrNone(string text) => text.Length == 0 || DateText.TryParse(text, out _);

    /// <summary>Artifacts are told apart by the text of a fresh GUID.</summary>
    private static bool IsInstanceId(string text) => Guid.TryParseExact(text, "D", out var id) && id.ToString() == text;
}
