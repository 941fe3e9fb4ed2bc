using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Thornkeep.Game;

/// <summary>The compact JSON in which collections are stored: enums as numbers, records as their public fields in order.</summary>
public static class StoredJson
{
    /// <summary>
    /// The members that the game has written to each record that it stores since it first stored one of them: a text that lacks one is
    /// damaged. A member added to a record later, as a row of the chest data file may gain one, is left out, so that the records stored
    /// before it read with that member at its default.
    /// </summary>
    internal static readonly IReadOnlyDictionary<Type, string[]> AlwaysWritten = new Dictionary<Type, string[]>
    {
        [typeof(Treasure.OpenTime)] = ["egg", "DateTimeNow", "flag", "DateTimeFuhua", "finish"],
        [typeof(Treasure.Egg)] = ["id", "time", "pets"],
        [typeof(Treasure.pets)] = ["id", "num", "minglnum", "maxglnum"],
        [typeof(Treasure.treasureTime)] = ["treasure", "DateTimeNow"],
        [typeof(Treasure.treasure)] = ["mainid", "maintype", "reward"],
        [typeof(Treasure.reward)] = ["type", "id", "tag", "num", "minglnum", "maxglnum"],
        [typeof(Treasure.PataTime)] = ["floor", "startTime", "endTime"],
        [typeof(Treasure.FanLiBag)] = ["DateTimeNow", "get"],
        [typeof(UserDataManager1.PlayerArtifactInfo)] = ["UniqueID", "GUID"],

        // The animals of the earlier layout had no revive date, and the unique ones no level or delay either.
        [typeof(NewPermanentAniaml)] = ["UniqueID", "Level", "CurrentExpCount", "IsLife", "ReviveTime", "IsWatchAds"],
        [typeof(NewUniqueAnimal)] = ["UniqueID", "isEquip", "IsLife", "CurrentHP", "ReviveTime"],
    };

    internal static readonly JsonSerializerOptions Options = OptionsWith(AlwaysWritten);

    /// <summary>The stored form, with the members that each stored record must hold.</summary>
    internal static JsonSerializerOptions OptionsWith(IReadOnlyDictionary<Type, string[]> alwaysWritten) => new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,

        // The game writes each member once and no other: a text with another, or with one twice, is damaged.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { type => RequireWritten(type, alwaysWritten) } },
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <exception cref="InvalidOperationException">A stored record has no list of its members, or its list names one it lacks.</exception>
    private static void RequireWritten(JsonTypeInfo type, IReadOnlyDictionary<Type, string[]> alwaysWritten)
    {
        if (type.Kind != JsonTypeInfoKind.Object || !IsStoredRecord(type.Type))
            return;
        if (!alwaysWritten.TryGetValue(type.Type, out var written))
            throw new InvalidOperationException($"The members that {type.Type.Name} has always been stored with are not listed.");
        if (written.Except(type.Properties.Select(member => member.Name)).FirstOrDefault() is { } missing)
            throw new InvalidOperationException($"{type.Type.Name} has no member {missing}.");
        foreach (var member in type.Properties.Where(member => member.Set is not null))
            member.IsRequired = written.Contains(member.Name);
    }

    /// <summary>The records that the profile stores inside its collections.</summary>
    private static bool IsStoredRecord(Type type) =>
        (type.DeclaringType == typeof(Treasure) && type != typeof(Treasure.treasurePosition))
        || type == typeof(UserDataManager1.PlayerArtifactInfo) || type == typeof(NewPermanentAniaml) || type == typeof(NewUniqueAnimal);

    public static string Write<T>(T wrapper) => JsonSerializer.Serialize(wrapper, Options);

    /// <exception cref="JsonException">The text is not of that form.</exception>
    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text is null.");

    internal static void RefuseNulls<T>(IEnumerable<T>? items)
    {
        if (items?.Any(item => item is null) == true)
        {
            throw new JsonException("An element is null.");
        }
    }
}

/// <summary>
/// A collection on its way to be stored, in the form of its wrapper: the store has it write straight into a reused buffer, with no
/// wrapper, copy or text in between, and a backup takes its text. The forms are structures, so that a save makes none of them.
/// </summary>
internal static class JsonText
{
    public static string Of<T>(T json) where T : IJsonWritable
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = StoredJson.Options.Encoder }))
            json.WriteJson(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static JsonTypeInfo<T> InfoOf<T>()
    {
        // The options take their resolver once they are fixed, which the first text written or read would otherwise do.
        StoredJson.Options.MakeReadOnly(populateMissingResolver: true);
        return (JsonTypeInfo<T>)StoredJson.Options.GetTypeInfo(typeof(T));
    }
}

/// <summary>A list written as its <see cref="Serialization{T}"/> would be.</summary>
internal readonly struct ListText<T>(List<T> items) : IJsonWritable
{
    // Written whole: each call of the serializer on a nested record would make a stack of its own.
    private static readonly JsonTypeInfo<List<T>> Items = JsonText.InfoOf<List<T>>();

    public void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("target");
        JsonSerializer.Serialize(writer, items, Items);
        writer.WriteEndObject();
    }

    public override string ToString() => JsonText.Of(this);
}

/// <summary>A map written as its <see cref="Serialization{TKey, TValue}"/> would be: a map of maps by its keys alone.</summary>
internal readonly struct MapText<TKey, TValue>(OrderedDictionary<TKey, TValue> map) : IJsonWritable
    where TKey : notnull
{
    private static readonly bool HoldsMaps = typeof(TValue).IsAssignableTo(typeof(System.Collections.IDictionary));
    private static readonly JsonTypeInfo<TKey> Key = JsonText.InfoOf<TKey>();
    private static readonly JsonTypeInfo<TValue>? Value = HoldsMaps ? null : JsonText.InfoOf<TValue>();

    public void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("keys");
        for (var i = 0; i < map.Count; i++)
            JsonSerializer.Serialize(writer, map.GetAt(i).Key, Key);
        writer.WriteEndArray();
        if (Value is not null)
        {
            writer.WriteStartArray("values");
            for (var i = 0; i < map.Count; i++)
                JsonSerializer.Serialize(writer, map.GetAt(i).Value, Value);
            writer.WriteEndArray();
        }

        writer.WriteEndObject();
    }

    public override string ToString() => JsonText.Of(this);
}

/// <summary>A list as <c>{"target":[…]}</c>.</summary>
public sealed class Serialization<T> : IJsonOnDeserialized
{
    [JsonRequired]
    public List<T> target = [];

    public Serialization() { }

    public Serialization(List<T> target) => this.target = target;

    public List<T> ToList() => target;

    void IJsonOnDeserialized.OnDeserialized() => StoredJson.RefuseNulls(target);
}

/// <summary>An array as <c>{"target":[…]}</c>.</summary>
public sealed class SerializationArray<T> : IJsonOnDeserialized
{
    [JsonRequired]
    public T[] target = [];

    public SerializationArray() { }

    public SerializationArray(T[] target) => this.target = target;

    public T[] ToArray() => target;

    void IJsonOnDeserialized.OnDeserialized() => StoredJson.RefuseNulls(target);
}

/// <summary>A map as <c>{"keys":[…],"values":[…]}</c>. Maps cannot be elements, so a map of maps stores only its keys.</summary>
public sealed class Serialization<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized where TKey : notnull
{
    private static readonly bool HoldsMaps = typeof(TValue).IsAssignableTo(typeof(System.Collections.IDictionary));

    [JsonRequired]
    public List<TKey> keys = [];

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<TValue>? values;

    private OrderedDictionary<TKey, TValue> target = [];

    public Serialization() { }

    public Serialization(OrderedDictionary<TKey, TValue> target) => this.target = target;

    public OrderedDictionary<TKey, TValue> ToDictionary() => target;

    public void OnBeforeSerialize()
    {
        keys = [.. target.Keys];
        values = HoldsMaps ? null : [.. target.Values];
    }

    /// <exception cref="JsonException">The values are missing, there are not as many as there are keys, or a key occurs twice.</exception>
    public void OnAfterDeserialize()
    {
        StoredJson.RefuseNulls(keys);
        StoredJson.RefuseNulls(values);
        if (!HoldsMaps && values?.Count != keys.Count)
            throw new JsonException($"{keys.Count} keys have {values?.Count ?? 0} values.");
        target = [];
        foreach (var (key, value) in keys.Zip(values ?? []))
        {
            if (!target.TryAdd(key, value))
                throw new JsonException($"The key {key} occurs twice.");
        }
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}
