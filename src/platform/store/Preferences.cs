using System.Text.Json;

namespace Thornkeep.Platform;

/// <summary>The running app's key-value store. What is set is seen at once, and is on disk after <see cref="Save"/>.</summary>
public static class Preferences
{
    /// <summary>An app whose host gave it no store keeps its preferences in memory.</summary>
    public static PreferenceStore Store =>
        App.Current.Services.Find<PreferenceStore>() ?? App.Current.Services.Add(new PreferenceStore(new MemoryStorage()));

    public static int GetInt(string key, int fallback = 0) => int.CreateSaturating(GetLong(key, fallback));

    public static long GetLong(string key, long fallback = 0) => Store.Find(key) as long? ?? fallback;

    public static bool GetBool(string key, bool fallback = false) => Store.Find(key) is long number ? number != 0 : fallback;

    public static float GetFloat(string key, float fallback = 0) => (float)GetDouble(key, fallback);

    public static double GetDouble(string key, double fallback = 0) => Store.Find(key) as double? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Find(key) as string ?? fallback;

    public static void SetInt(string key, int value) => SetLong(key, value);

    public static void SetLong(string key, long value) => Store.Set(key, value);

    public static void SetBool(string key, bool value) => SetLong(key, value ? 1 : 0);

    public static void SetFloat(string key, float value) => SetDouble(key, value);

    // SQLite has no NaN, and one value it refuses would fail every later commit.
    public static void SetDouble(string key, double value) => Store.Set(key, double.IsNaN(value) ? 0 : value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    /// <summary>Stores the value's JSON as text. A value that has not changed costs its writing, and no garbage.</summary>
    public static void SetJson<T>(string key, T value, JsonSerializerOptions options) where T : IJsonWritable =>
        Store.SetJson(key, value, options);

    /// <summary>As <see cref="SetString"/>, from characters that may be on the stack: a text that has not changed makes no garbage.</summary>
    public static void SetText(string key, ReadOnlySpan<char> value) => Store.SetText(key, value);

    /// <summary>The value under a key as the file holds it: a long, a double, a string, or whatever else a damaged file gave.</summary>
    public static object? GetStored(string key) => Store.Find(key);

    public static bool HasKey(string key) => Store.Find(key) is not null;

    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.Clear();

    public static void Save() => Store.Commit();
}
