using System.Globalization;
using System.Reflection;
using Counts = System.Collections.Generic.OrderedDictionary<int, int>;

namespace Thornkeep.Game;

/// <summary>A map of counter maps. The wrappers cannot nest, so each entry has a pair of keys of its own.</summary>
internal sealed class CountersField<TKey>(PropertyInfo property, FieldRules rules) : StoredField(property, rules)
    where TKey : struct
{
    private const int MostEntries = 10_000;

    private static bool IsByQuestType => typeof(TKey).IsEnum;

    private string CountKey => $"{Key}.Count";

    public override object? Parse(BackupText backup)
    {
        if (Line(backup, CountKey) is not { } count)
            return null;
        // A backup replaces all progress, as it replaces the quests it counts for: a type it lacks starts at nothing.
        var counters = IsByQuestType ? (OrderedDictionary<TKey, Counts>)(object)UserDataManager1.NoQuestProgress() : [];
        for (var i = 0; i < BackupText.ParseInt(count); i++)
        {
            var key = ParseKey(backup[EntryKey(i)]) ?? throw new FormatException($"{EntryKey(i)} names nothing.");
            if (backup[EntryValue(i)] is var json && (json.Length > 0 || !Rules.HasFlag(FieldRules.MayBeBlank)))
                counters[key] = FromJson(json);
        }

        return counters;
    }

    protected override void Encode(object value, Action<string, object> put)
    {
        var counters = (OrderedDictionary<TKey, Counts>)value;
        var keysOnly = StoredJson.Write(new Serialization<TKey, Counts>(counters));
        if (!Rules.HasFlag(FieldRules.KeysLast))
            put(Key, keysOnly);
        put(CountKey, counters.Count);
        foreach (var (i, (key, counts)) in counters.Index())
        {
            put(EntryKey(i), key is QuestType type ? type.ToString() : key);
            put(EntryValue(i), StoredJson.Write(new Serialization<int, int>(counts)));
        }

        if (Rules.HasFlag(FieldRules.KeysLast))
            put(Key, keysOnly);
    }

    protected override object ReadStored(object current)
    {
        var counters = (OrderedDictionary<TKey, Counts>)current;

        // A damaged count may be in the billions, and there cannot be more entries than there are units.
        var count = Math.Min(Preferences.GetInt(CountKey), MostEntries);
        for (var i = 0; i < count; i++)
        {
            if (StoredKey(i) is not { } key || JsonField.ReadOrNull(EntryValue(i), FromJson) is not { } counts)
                continue;

            // Every quest type starts with an empty entry to be replaced; any other entry in memory is the newer one.
            if (IsByQuestType || !counters.ContainsKey(key))
                counters[key] = counts;
        }

        return counters;
    }

    private static Counts FromJson(string json) => StoredJson.Read<Serialization<int, int>>(json).ToDictionary();

    private static TKey? ParseKey(string text)
    {
        if (IsByQuestType)
            return Enum.IsDefined(typeof(TKey), text) ? Enum.Parse<TKey>(text) : null;
        return (TKey)Convert.ChangeType(text, typeof(TKey), CultureInfo.InvariantCulture);
    }

    private TKey? StoredKey(int i) =>
        IsByQuestType ? ParseKey(Preferences.GetString(EntryKey(i))) : (TKey)(object)Preferences.GetInt(EntryKey(i));

    private string EntryKey(int i) => $"{Key}[{i}].Key";

    private string EntryValue(int i) => $"{Key}[{i}].Value";
}
