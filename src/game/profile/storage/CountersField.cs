using System.Collections.Frozen;
using System.Reflection;
using System.Text.Json;
using Counts = System.Collections.Generic.OrderedDictionary<int, int>;

namespace Thornkeep.Game;

/// <summary>A map of counter maps. The wrappers cannot nest, so each entry has a pair of keys of its own.</summary>
internal sealed class CountersField<TKey>(PropertyInfo property, FieldRules rules) : StoredField(property, rules)
    where TKey : struct
{
    private const int MostEntries = 10_000;

    private static bool IsByQuestType => typeof(TKey).IsEnum;

    // Named once: naming a type anew each save would make a text of it each time.
    private static readonly FrozenDictionary<QuestType, string> QuestNames =
        Enum.GetValues<QuestType>().ToFrozenDictionary(type => type, type => type.ToString());

    // The keys of the entries, by number, made once each: a save must not build the same names again. An array, once handed out, never
    // changes, so that a save on any thread reads a whole one.
    private (string Key, string Value)[] entryKeys = [];

    private string CountKey => field ??= $"{Key}.Count";

    public override object? Parse(BackupText backup)
    {
        if (Line(backup, CountKey) is not { } count)
            return null;
        // A backup replaces all progress, as it replaces the quests it counts for: a type it lacks starts at nothing.
        OrderedDictionary<TKey, Counts?> counters = [];
        foreach (var (type, counts) in IsByQuestType ? UserDataManager1.NoQuestProgress() : [])
            counters[(TKey)(object)type] = counts;
        var entries = BackupText.ParseInt(count);
        var listed = backup.Find(Key) is { Length: > 0 } whole ? ListedKeys(whole) : null;
        if (entries < 0 || (listed is not null && listed.Count != entries) || backup.Find(EntryKey(entries)) is not null)
            throw new FormatException($"{CountKey} gives {entries} entries, which the lines do not.");
        for (var i = 0; i < entries; i++)
        {
            var key = ParseKey(backup[EntryKey(i)]) ?? throw new FormatException($"{EntryKey(i)} names nothing.");
            if (listed is not null && !listed[i].Equals(key))
                throw new FormatException($"{EntryKey(i)} is not the key that {Key} lists.");
            var json = backup[EntryValue(i)];
            counters[key] = json.Length == 0 && Rules.HasFlag(FieldRules.MayBeBlank) ? null : FromJson(json);
        }

        return new Restored(counters);
    }

    /// <summary>An entry that the backup leaves blank keeps its place, and the counters that the profile holds for it, if any.</summary>
    public override void Assign(object owner, object? value)
    {
        if (value is not Restored(var entries))
        {
            base.Assign(owner, value);
            return;
        }

        var current = (OrderedDictionary<TKey, Counts>)Current(owner);
        OrderedDictionary<TKey, Counts> counters = [];
        foreach (var (key, counts) in entries)
        {
            if ((counts ?? current.GetValueOrDefault(key)) is { } kept)
                counters[key] = kept;
        }

        base.Assign(owner, counters);
    }

    protected override void Encode(object value, FieldWriter put)
    {
        var counters = (OrderedDictionary<TKey, Counts>)value;
        var keysOnly = new MapText<TKey, Counts>(counters);
        if (!Rules.HasFlag(FieldRules.KeysLast))
            put.Json(Key, keysOnly);
        put.Number(CountKey, counters.Count);
        var names = EntryKeys(counters.Count);
        for (var i = 0; i < counters.Count; i++)
        {
            var (key, counts) = counters.GetAt(i);
            if (key is QuestType type)
                put.Text(names[i].Key, QuestNames.GetValueOrDefault(type) ?? type.ToString());
            else
                put.Number(names[i].Key, (int)(object)key);
            put.Json(names[i].Value, new MapText<int, int>(counts));
        }

        if (Rules.HasFlag(FieldRules.KeysLast))
            put.Json(Key, keysOnly);
    }

    /// <summary>
    /// Each entry that reads is taken; where any cannot, the field is damaged and those that read are handed on, as the entries of a
    /// copy are numbered by an order of their own and cannot be matched with these one by one.
    /// </summary>
    protected override object ReadStored(object current)
    {
        var counters = new OrderedDictionary<TKey, Counts>((OrderedDictionary<TKey, Counts>)current);
        // The whole map lists the keys of the entries, so that a count or a key that does not fit it is damage.
        var listed = JsonField.Read(Key, ListedKeys);
        var count = Preferences.GetStored(CountKey) switch
        {
            null when listed is not { Count: > 0 } => 0,

            // There cannot be more entries than there are units.
            long number and >= 0 and <= MostEntries when listed is null || listed.Count == number => (int)number,
            var stored => throw Unreadable(CountKey, stored ?? "nothing"),
        };
        OrderedDictionary<TKey, Counts> readWell = [];
        List<string> unreadable = [.. ((string[])[Key, CountKey]).Where(UserDataManager1.IsLost).Select(key => $"{key} was lost.")];
        for (var i = 0; i < count; i++)
        {
            TKey? key;
            Counts? counts;
            try
            {
                (key, counts) = (StoredKey(i), JsonField.Read(EntryValue(i), FromJson));
            }
            catch (Exception error) when (error is FormatException or JsonException or OverflowException)
            {
                unreadable.Add(error.Message);
                continue;
            }

            if (listed is not null && !listed[i].Equals(key))
            {
                unreadable.Add($"{EntryKey(i)} is not the key that {Key} lists.");
                continue;
            }

            if (key is not { } found || counts is null)
            {
                // An entry that an older store lacks is passed over; one that the last good copy holds was lost.
                if (((string[])[EntryKey(i), EntryValue(i)]).FirstOrDefault(UserDataManager1.IsLost) is { } lost)
                    unreadable.Add($"{lost} was lost.");
                continue;
            }
            readWell[found] = counts;

            // Every quest type starts with an empty entry to be replaced; any other entry in memory is the newer one.
            if (IsByQuestType || !counters.ContainsKey(found))
                counters[found] = counts;
        }

        return unreadable.Count == 0 ? counters : throw new PartlyUnreadable(string.Join(" ", unreadable), counters, readWell);
    }

    public override void Overlay(object owner, object readWell)
    {
        var counters = new OrderedDictionary<TKey, Counts>((OrderedDictionary<TKey, Counts>)Current(owner));
        foreach (var (key, counts) in (OrderedDictionary<TKey, Counts>)readWell)
            counters[key] = counts;
        base.Assign(owner, counters);
    }

    public override bool IsIn(BackupText backup) => backup.Find(CountKey) is not null;

    public override bool Owns(string key) =>
        key == Key || (key.StartsWith(Key, StringComparison.Ordinal) && key.Length > Key.Length && key[Key.Length] is '.' or '[');

    private sealed record Restored(OrderedDictionary<TKey, Counts?> Entries);

    private static Counts FromJson(string json) => StoredJson.Read<Serialization<int, int>>(json).ToDictionary();

    /// <summary>The keys that the whole map lists, in order.</summary>
    private static List<TKey> ListedKeys(string json) => StoredJson.Read<Serialization<TKey, Counts>>(json).keys;

    /// <summary>A quest type by its name, or an id that the map can be keyed by.</summary>
    private TKey? ParseKey(string text)
    {
        if (IsByQuestType)
            return Enum.IsDefined(typeof(TKey), text) ? Enum.Parse<TKey>(text) : null;
        return IsId(BackupText.ParseInt(text)) is { } id ? id : null;
    }

    private TKey? IsId(long number) =>
        number is >= int.MinValue and <= int.MaxValue && UserDataManager1.IsCounterKey(Name, (int)number) ? (TKey)(object)(int)number : null;

    /// <summary>Null when the entry has no key.</summary>
    private TKey? StoredKey(int i) => (Preferences.GetStored(EntryKey(i)), IsByQuestType) switch
    {
        (null, _) => null,
        (string name, true) when ParseKey(name) is { } type => type,
        (long number, false) when IsId(number) is { } id => id,
        (var stored, _) => throw Unreadable(EntryKey(i), stored),
    };

    private string EntryKey(int i) => i < entryKeys.Length ? entryKeys[i].Key : $"{Key}[{i}].Key";

    private string EntryValue(int i) => i < entryKeys.Length ? entryKeys[i].Value : $"{Key}[{i}].Value";

    private (string Key, string Value)[] EntryKeys(int count)
    {
        var known = entryKeys;
        if (known.Length >= count)
            return known;
        var grown = new (string Key, string Value)[Math.Max(count, known.Length * 2)];
        known.CopyTo(grown);
        for (var i = known.Length; i < grown.Length; i++)
            grown[i] = ($"{Key}[{i}].Key", $"{Key}[{i}].Value");
        return entryKeys = grown;
    }
}
