namespace Thornkeep.Game;

/// <summary>
/// The least and the most that each stored whole number can hold, from what the game writes to it. A number outside them is damage:
/// the profile checks its fields against them, and the mutation soak judges a damaged number that a start takes as a value by them.
/// A field that the game may write below nothing, as the materials that a purchase spends into debt, has no row.
/// </summary>
public static class StoredRanges
{
    /// <summary>The 0 or 1 of a bought card, a claimed reward or a name once changed.</summary>
    private static readonly (long Least, long Most) Flag = (0, 1);

    /// <summary>A count or a best that only grows from nothing.</summary>
    private static readonly (long Least, long Most) Count = (0, int.MaxValue);

    private static readonly Dictionary<string, (long Least, long Most)> Ranges = new()
    {
        [nameof(UserDataManager1.UserGold)] = Count,
        [nameof(UserDataManager1.UserJewel)] = Count,
        [nameof(UserDataManager1.UserAnimalCountLevel)] = (UserDataManager1.FirstPlaces, PenGrid.MostPlaces),
        [nameof(UserDataManager1.MaxAnimalCount)] = Count,
        [nameof(UserDataManager1.PlayerDieCount)] = Count,
        [nameof(UserDataManager1.Continuouslogin)] = Count,
        [nameof(UserDataManager1.LoginNum)] = Count,
        [nameof(UserDataManager1.WeekCard)] = Flag,
        [nameof(UserDataManager1.BigWeekCard)] = Flag,
        [nameof(UserDataManager1.WeekReward)] = Flag,
        [nameof(UserDataManager1.BigWeekReward)] = Flag,
        [nameof(UserDataManager1.ModifyName)] = Flag,
        [nameof(UserDataManager1.LastBossClearCount)] = Count,
        [nameof(UserDataManager1.ZombieFloor)] = Count,
        [nameof(UserDataManager1.ZombieBestTime)] = Count,
        [nameof(UserDataManager1.InfiniteBestWave)] = Count,
        [nameof(UserDataManager1.ZombieLife)] = (0, UserDataManager1.FullSkulls),
    };

    /// <summary>The range of an entry of a list or map whose entries are states: a day of the login week, a quest.</summary>
    internal static readonly (long Least, long Most) LoginDay = Flag, Quest = (QuestState.Open, QuestState.Rewarded);

    /// <summary>The fields that have a range.</summary>
    public static IEnumerable<string> Fields => Ranges.Keys;

    /// <summary>Whether the field can hold the number; a field without a range can hold any.</summary>
    public static bool Holds(string field, long number) =>
        !Ranges.TryGetValue(field, out var range) || Within(range, number);

    internal static bool Within((long Least, long Most) range, long number) => number >= range.Least && number <= range.Most;

    /// <summary>Why the number cannot be the field's, or null when it can.</summary>
    internal static string? FlawOf(string field, long number) =>
        Ranges.TryGetValue(field, out var range) && !Within(range, number) ? $"is {number}, outside {range.Least} to {range.Most}" : null;
}
