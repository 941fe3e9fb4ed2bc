using System.Reflection;
using System.Text.Json;

namespace Thornkeep.Game;

/// <summary>A collection stored as one JSON text. Where the preferences hold none that can be read, the field keeps its value.</summary>
internal abstract class JsonField(PropertyInfo property, FieldRules rules) : StoredField(property, rules)
{
    public override object? Parse(BackupText backup) => Line(backup, Key) switch
    {
        null or "" when Rules.HasFlag(FieldRules.MayBeBlank) => null,
        var text => FromJson(text ?? ""),
    };

    /// <summary>Reads a key's JSON; null when there is none, or none that makes sense.</summary>
    public static T? ReadOrNull<T>(string key, Func<string, T> fromJson)
        where T : class
    {
        try
        {
            return Preferences.GetString(key) is { Length: > 0 } text ? fromJson(text) : null;
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored {key} cannot be read and is skipped: {error.Message}");
            return null;
        }
    }

    protected abstract object FromJson(string json);

    protected override object? ReadStored(object current) => ReadOrNull(Key, FromJson);
}

/// <summary>A list in its wrapper.</summary>
internal sealed class ListField<T>(PropertyInfo property, FieldRules rules) : JsonField(property, rules)
{
    protected override void Encode(object value, Action<string, object> put) =>
        put(Key, StoredJson.Write(new Serialization<T>((List<T>)value)));

    protected override object FromJson(string json) => StoredJson.Read<Serialization<T>>(json).ToList();
}

/// <summary>A map in its wrapper.</summary>
internal sealed class MapField<TKey, TValue>(PropertyInfo property, FieldRules rules) : JsonField(property, rules)
    where TKey : notnull
{
    protected override void Encode(object value, Action<string, object> put) =>
        put(Key, StoredJson.Write(new Serialization<TKey, TValue>((OrderedDictionary<TKey, TValue>)value)));

    protected override object FromJson(string json) => StoredJson.Read<Serialization<TKey, TValue>>(json).ToDictionary();
}
