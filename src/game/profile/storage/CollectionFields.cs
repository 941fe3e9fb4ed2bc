using System.Reflection;
using System.Text.Json;

namespace Thornkeep.Game;

/// <summary>A collection stored as one JSON text. Where the preferences hold none, the field keeps its value.</summary>
internal abstract class JsonField(PropertyInfo property, FieldRules rules) : StoredField(property, rules)
{
    public override object? Parse(BackupText backup) => Line(backup, Key) switch
    {
        null or "" when Rules.HasFlag(FieldRules.MayBeBlank) => null,
        var text => Checked(FromJson(text ?? "")),
    };

    /// <summary>Reads a key's JSON; null when the key is missing.</summary>
    /// <exception cref="FormatException">The key holds no JSON.</exception>
    /// <exception cref="JsonException">The JSON is not of the wrapper's form.</exception>
    public static T? Read<T>(string key, Func<string, T> fromJson)
        where T : class => Preferences.GetStored(key) switch
        {
            null => null,
            string { Length: > 0 } text => fromJson(text),
            var stored => throw Unreadable(key, stored),
        };

    protected abstract object FromJson(string json);

    protected override object? ReadStored(object current) => Read(Key, FromJson);
}

/// <summary>A list in its wrapper.</summary>
internal sealed class ListField<T>(PropertyInfo property, FieldRules rules) : JsonField(property, rules)
{
    protected override void Encode(object value, FieldWriter put) => put.Json(Key, new ListText<T>((List<T>)value));

    protected override object FromJson(string json) => StoredJson.Read<Serialization<T>>(json).ToList();
}

/// <summary>A map in its wrapper.</summary>
internal sealed class MapField<TKey, TValue>(PropertyInfo property, FieldRules rules) : JsonField(property, rules)
    where TKey : notnull
{
    protected override void Encode(object value, FieldWriter put) =>
        put.Json(Key, new MapText<TKey, TValue>((OrderedDictionary<TKey, TValue>)value));

    protected override object FromJson(string json) => StoredJson.Read<Serialization<TKey, TValue>>(json).ToDictionary();
}
