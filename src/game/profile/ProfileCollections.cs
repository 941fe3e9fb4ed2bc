namespace Thornkeep.Game;

/// <summary>The few steps that the profile's lists and counters have in common.</summary>
internal static class ProfileCollections
{
    /// <summary>Appends the id unless it is there already, and tells whether it did.</summary>
    public static bool AddOnce(this List<int> ids, int id)
    {
        if (ids.Contains(id))
            return false;
        ids.Add(id);
        return true;
    }

    public static void Increase(this OrderedDictionary<int, int> counts, int id, int amount = 1) =>
        counts[id] = counts.GetValueOrDefault(id) + amount;

    /// <summary>The counters kept under the key, created when there are none yet.</summary>
    public static OrderedDictionary<int, int> Under<TKey>(this OrderedDictionary<TKey, OrderedDictionary<int, int>> counters, TKey key)
        where TKey : notnull
    {
        if (!counters.TryGetValue(key, out var counts))
            counters[key] = counts = [];
        return counts;
    }

    public static int CountOf<TKey>(this OrderedDictionary<TKey, OrderedDictionary<int, int>> counters, TKey key, int id)
        where TKey : notnull =>
        counters.TryGetValue(key, out var counts) ? counts.GetValueOrDefault(id) : 0;
}
