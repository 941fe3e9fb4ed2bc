namespace Thornkeep.Game;

/// <summary>
/// The least and the most that each stored number can hold, from what the game writes to it. A number outside them is damage: the
/// profile and its timers check their keys against them, and the mutation soak judges a damaged number that a start takes as a value by
/// them. A number without a range is in <see cref="Unranged"/>, with the reason.
/// </summary>
public static class StoredRanges
{
    /// <summary>The 0 or 1 of a bought card, pack or offer, a claimed reward, a name once changed or a notice agreed to.</summary>
    private static readonly (long Least, long Most) Flag = (0, 1);

    /// <summary>A count or a best that only grows from nothing.</summary>
    private static readonly (long Least, long Most) Count = (0, int.MaxValue);

    // The offers that take turns in the mount, animal and material windows; the bundles do not.
    private const int MountOffers = 3, AnimalOffers = 6, MaterialOffers = 3;

    private static readonly Dictionary<string, (long Least, long Most)> Ranges = new()
    {
        [nameof(UserDataManager1.UserGold)] = Count,
        [nameof(UserDataManager1.UserJewel)] = Count,
        [nameof(UserDataManager1.UserAnimalCountLevel)] = (UserDataManager1.FirstPlaces, PenGrid.MostPlaces),
        [nameof(UserDataManager1.MaxAnimalCount)] = Count,
        [nameof(UserDataManager1.PlayerDieCount)] = Count,
        [nameof(UserDataManager1.GoHome)] = Count,
        [nameof(UserDataManager1.Continuouslogin)] = Count,
        [nameof(UserDataManager1.LoginNum)] = Count,
        [nameof(UserDataManager1.WeekCard)] = Flag,
        [nameof(UserDataManager1.BigWeekCard)] = Flag,
        [nameof(UserDataManager1.WeekReward)] = Flag,
        [nameof(UserDataManager1.BigWeekReward)] = Flag,
        [nameof(UserDataManager1.ModifyName)] = Flag,
        [nameof(UserDataManager1.Infoemation)] = Flag,
        [nameof(UserDataManager1.ChongzhiNum)] = Count,
        [nameof(UserDataManager1.Six_bag)] = Flag,
        [nameof(UserDataManager1.Thirty_bag)] = Flag,
        [nameof(UserDataManager1.BuffAds_num)] = Count,
        [nameof(UserDataManager1.MyZhanli)] = Count,
        [nameof(UserDataManager1.Buy_Jumpbird)] = Flag,
        [nameof(UserDataManager1.Buy_Sheep)] = Flag,
        [nameof(UserDataManager1.Buy_Dragon)] = Flag,
        [nameof(UserDataManager1.Buy_Zuoqi)] = Flag,
        [nameof(UserDataManager1.Buy_Leiyuzhe)] = Flag,
        [nameof(UserDataManager1.Buy_Shoucangjia)] = Flag,
        [nameof(UserDataManager1.Buy_Lingyuzhe)] = Flag,
        [nameof(UserDataManager1.Buy_Shixianggui)] = Flag,
        [nameof(UserDataManager1.Buy_Jingushi)] = Flag,
        [nameof(UserDataManager1.Buy_Kuangfenglingzhu)] = Flag,
        [nameof(UserDataManager1.Buy_Shengguanghuiyao)] = Flag,
        [nameof(UserDataManager1.Buy_Diamond)] = Flag,
        [nameof(UserDataManager1.Buy_Gold)] = Flag,
        [nameof(UserDataManager1.Buy_Mam)] = Flag,
        [nameof(UserDataManager1.ShowzuoqiCount)] = Count,
        [nameof(UserDataManager1.ShowAnimalCount)] = Count,
        [nameof(UserDataManager1.ShowCailiaoCount)] = Count,

        // The offer opened last, or none; the material window lowers its target by one at each delivery, so it has no floor.
        [nameof(UserDataManager1.Showzuoqi_target)] = (OfferRotation.NoTarget, MountOffers - 1),
        [nameof(UserDataManager1.ShowAnimal_target)] = (OfferRotation.NoTarget, AnimalOffers - 1),
        [nameof(UserDataManager1.ShowCailiao_target)] = (int.MinValue, MaterialOffers - 1),
        [nameof(UserDataManager1.LastBossClearCount)] = Count,
        [nameof(UserDataManager1.ZombieFloor)] = Count,
        [nameof(UserDataManager1.ZombieBestTime)] = Count,
        [nameof(UserDataManager1.InfiniteBestWave)] = Count,
        [nameof(UserDataManager1.ZombieLife)] = (0, UserDataManager1.FullSkulls),

        // The game never sets these milliseconds; an older layout kept moments in them, and a moment is never below nothing.
        [nameof(UserDataManager1.AdsMsCoolTime)] = (0, long.MaxValue),
        [nameof(UserDataManager1.TrophyAdsMsCoolTime)] = (0, long.MaxValue),
        [nameof(UserDataManager1.HealMsCoolTime)] = (0, long.MaxValue),
        [nameof(UserDataManager1.ReviveMsCoolTime)] = (0, long.MaxValue),
        [nameof(UserDataManager1.QuestMsCoolTime)] = (0, long.MaxValue),
    };

    /// <summary>The ranges of the stored real numbers. NaN and the infinities lie in none.</summary>
    private static readonly Dictionary<string, (double Least, double Most)> RealRanges = new()
    {
        [nameof(UserDataManager1.GoldFishTimer)] = (0, Packs.GoldFishSeconds),
        [nameof(UserDataManager1.LeijizhongzhiNum)] = (0, double.MaxValue),
    };

    /// <summary>The stored numbers of the profile that have no range here, and why.</summary>
    public static readonly IReadOnlyDictionary<string, string> Unranged = new Dictionary<string, string>
    {
        [nameof(UserDataManager1.UserMamMaterial)] = "a purchase may spend it below nothing",
        [nameof(UserDataManager1.UserRepMaterial)] = "a purchase may spend it below nothing",
        [nameof(UserDataManager1.UserBugMaterial)] = "a purchase may spend it below nothing",
        [nameof(UserDataManager1.EquipWeaponID)] = "an id, which must name a weapon or none",
        [nameof(UserDataManager1.EquipArmorID)] = "an id, which must name an armour or none",
        [nameof(UserDataManager1.EquipAccessaryID)] = "an id, which must name an accessory or none",
        [nameof(UserDataManager1.EquipCostumeWeaponID)] = "an id, which must name a weapon or none",
        [nameof(UserDataManager1.EquipCostumeArmorID)] = "an id, which must name an armour or none",
        [nameof(UserDataManager1.EquipCostumeAccessaryID)] = "an id, which must name an accessory or none",
        [nameof(UserDataManager1.CurrentLanguage)] = "a language, which must be one of the list or -1",
        [nameof(UserDataManager1.PlayerSpeedFactor)] = "written, but worked out anew at every start",
    };

    /// <summary>The range of an entry of a list or map whose entries are states: a day of the login week, a quest.</summary>
    internal static readonly (long Least, long Most) LoginDay = Flag, Quest = (QuestState.Open, QuestState.Rewarded);

    /// <summary>The fields that have a range of whole numbers.</summary>
    public static IEnumerable<string> Fields => Ranges.Keys;

    /// <summary>The fields that have a range of real numbers.</summary>
    public static IEnumerable<string> RealFields => RealRanges.Keys;

    /// <summary>Whether the field can hold the number; a field without a range can hold any.</summary>
    public static bool Holds(string field, long number) => FlawOf(field, number) is null;

    /// <summary>
    /// Whether the number can be the one that the game wrote under a key of the store: a field's, one whose name outgrew 32 bits, or a
    /// timer's seconds. A key without a range can hold any number.
    /// </summary>
    public static bool KeyHolds(string key, object number) => number switch
    {
        long whole when UserDataManager1.TimerSecondsRange(key) is { } seconds => Within(seconds, whole),
        long whole => Holds(FieldOf(key), whole),
        double real => FlawOf(FieldOf(key), real) is null,
        _ => true,
    };

    internal static bool Within((long Least, long Most) range, long number) => number >= range.Least && number <= range.Most;

    /// <summary>Why the number cannot be the field's, or null when it can.</summary>
    internal static string? FlawOf(string field, long number) =>
        Ranges.TryGetValue(field, out var range) && !Within(range, number) ? $"is {number}, outside {range.Least} to {range.Most}" : null;

    /// <inheritdoc cref="FlawOf(string, long)"/>
    internal static string? FlawOf(string field, double number) =>
        RealRanges.TryGetValue(field, out var range) && !(number >= range.Least && number <= range.Most)
            ? $"is {number}, outside {range.Least} to {range.Most}"
            : null;

    private static string FieldOf(string key) => key.EndsWith(LongSuffix, StringComparison.Ordinal) ? key[..^LongSuffix.Length] : key;

    /// <summary>The end of the keys of the fields that outgrew 32 bits.</summary>
    internal const string LongSuffix = "_long";
}
