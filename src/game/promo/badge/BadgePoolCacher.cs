namespace Quillan.Badge;

/// <summary>One of the games that a badge may show.</summary>
public sealed record BadgeData(int gameId, string iconUrl, string storeUrl);

/// <summary>Keeps the badge pool for runs in which the backend cannot be reached. Each entry's keys end in its index.</summary>
public static class BadgePoolCacher
{
    public const string PREF_POOL_LENGTH = "quillanBadgePoolLength";
    public const string PREF_BADGE_GAME_ID = "quillanBadgeGameId";
    public const string PREF_BADGE_ICON_URL = "quillanBadgeIconUrl";
    public const string PREF_BADGE_STORE_URL = "quillanBadgeStoreUrl";

    public static void save()
    {
        Preferences.SetInt(PREF_POOL_LENGTH, PromotionData.badgePool.Length);
        foreach (var (index, badge) in PromotionData.badgePool.Index())
        {
            Preferences.SetInt(PREF_BADGE_GAME_ID + index, badge.gameId);
            Preferences.SetString(PREF_BADGE_ICON_URL + index, badge.iconUrl);
            Preferences.SetString(PREF_BADGE_STORE_URL + index, badge.storeUrl);
        }

        Preferences.Save();
    }

    /// <summary>Stops at the first entry that is absent, whatever a damaged length says.</summary>
    public static BadgeData[] load() =>
    [
        .. Enumerable.Range(0, Math.Max(0, Preferences.GetInt(PREF_POOL_LENGTH)))
            .TakeWhile(index => Preferences.HasKey(PREF_BADGE_GAME_ID + index))
            .Select(index => new BadgeData(
                Preferences.GetInt(PREF_BADGE_GAME_ID + index),
                Preferences.GetString(PREF_BADGE_ICON_URL + index),
                Preferences.GetString(PREF_BADGE_STORE_URL + index))),
    ];
}
