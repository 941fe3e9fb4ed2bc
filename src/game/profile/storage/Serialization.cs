using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornkeep.Game;

/// <summary>The compact JSON in which collections are stored: enums as numbers, records as their public fields in order.</summary>
public static class StoredJson
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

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

/// <summary>A wrapper on its way to be stored: the store writes it without a text in between, and anything else takes its text.</summary>
internal sealed class JsonText(object wrapper)
{
    public object Wrapper => wrapper;

    public override string ToString() => JsonSerializer.Serialize(wrapper, wrapper.GetType(), StoredJson.Options);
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

    /// <summary>Of a repeated key, the last holds.</summary>
    /// <exception cref="JsonException">The values are missing, or there are not as many as there are keys.</exception>
    public void OnAfterDeserialize()
    {
        StoredJson.RefuseNulls(keys);
        StoredJson.RefuseNulls(values);
        if (!HoldsMaps && values?.Count != keys.Count)
            throw new JsonException($"{keys.Count} keys have {values?.Count ?? 0} values.");
        target = [];
        foreach (var (key, value) in keys.Zip(values ?? []))
        {
            target[key] = value;
        }
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}
