using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Thornkeep.Platform;

/// <summary>The service behind <see cref="Preferences"/>: all values in memory, and the changes that the next commit must write.</summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly IPreferenceStorage storage;
    private readonly Dictionary<string, object> values;
    private readonly Dictionary<string, object?> changes = [];
    private readonly Queue<StorageProblem> untold = [];

    // Texts are written into these and compared there, so that a save which changes little makes little garbage.
    private readonly ArrayBufferWriter<byte> json = new(64 * 1024);
    private Utf8JsonWriter? jsonWriter;
    private char[] compared = [];

    private bool isFailing;

    // While damaged values are being mended: what the player will be told once they are.
    private StorageProblem? mending;

    public PreferenceStore(IPreferenceStorage storage)
    {
        this.storage = storage;
        (values, var problem) = storage.Read();
        if (problem is not null)
            untold.Enqueue(problem.Value);
        isFailing = problem is StorageProblem.DiskFull or StorageProblem.CannotWrite;
    }

    /// <summary>The next thing to tell the player. A run of failed commits is told once.</summary>
    public bool TryTakeProblem(out StorageProblem problem) => untold.TryDequeue(out problem);

    public void Dispose() => (storage as IDisposable)?.Dispose();

    /// <summary>
    /// Some values that were read cannot be used. The file is set aside and the last good copy takes its place; the damaged keys take
    /// the copy's values, and every other key keeps its own, so that nothing newer than the copy is lost.
    /// </summary>
    public void TakeFromCopy(Func<string, bool> isDamaged)
    {
        Dictionary<string, object>? copy;
        try
        {
            copy = storage.TakeCopy();
        }
        catch (StorageException error)
        {
            Log.Error($"The damaged preferences cannot be set aside: {error.Message}");
            copy = null;
        }

        foreach (var key in values.Keys.Where(isDamaged).ToList())
            values.Remove(key);
        foreach (var (key, value) in copy ?? [])
        {
            if (isDamaged(key))
                values[key] = value;
        }

        // The file now holds the copy, or nothing: the next commit brings it up to what is held here.
        changes.Clear();
        foreach (var (key, value) in values)
        {
            if (copy?.GetValueOrDefault(key) is not { } old || !old.Equals(value))
                changes[key] = value;
        }

        foreach (var key in (copy ?? []).Keys.Where(key => !values.ContainsKey(key)))
            changes[key] = null;
        mending = copy is null ? StorageProblem.PartlyRestored : StorageProblem.RestoredFromCopy;
    }

    /// <summary>
    /// Every stored value has been read. The keys of values that are lost, if any, are dropped, and what remains is committed and
    /// becomes the last good copy. What is kept of damaged values is written again by rewrite, after lost keys are dropped.
    /// </summary>
    public void MarkRead(Func<string, bool>? isLost = null, Action? rewrite = null)
    {
        if (isLost is not null)
        {
            foreach (var key in values.Keys.Where(isLost).ToList())
                Delete(key);
            if (mending is StorageProblem.RestoredFromCopy)
                storage.SetCopyAside();
            mending = StorageProblem.PartlyRestored;
        }

        rewrite?.Invoke();

        if (mending is { } problem)
            untold.Enqueue(problem);
        mending = null;
        Commit();
        if (!isFailing)
            storage.KeepCopy();
    }

    /// <summary>
    /// The keys that the last good copy holds and the values do not. Since the copy was made, each was either lost or deleted on
    /// purpose; what tells the two apart is the owner's to know.
    /// </summary>
    public List<string> KeysOnlyInCopy() => storage.KeysOfCopy() is { } kept ? [.. kept.Where(key => !values.ContainsKey(key))] : [];

    /// <summary>Whether any key is held that the test picks.</summary>
    public bool Holds(Func<string, bool> isKey) => values.Keys.Any(isKey);

    internal object? Find(string key) => values.GetValueOrDefault(key);

    internal void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (Find(key) is not T old || !old.Equals(value))
            changes[key] = values[key] = value;
    }

    /// <summary>Sets the key to the value's JSON. Nothing is allocated when the key already holds that text.</summary>
    internal void SetJson<T>(string key, T value, JsonSerializerOptions options) where T : IJsonWritable
    {
        json.ResetWrittenCount();
        jsonWriter ??= new Utf8JsonWriter(json, new JsonWriterOptions { Encoder = options.Encoder, Indented = options.WriteIndented });
        jsonWriter.Reset(json);
        value.WriteJson(jsonWriter);
        jsonWriter.Flush();
        var text = json.WrittenSpan;
        if (Find(key) is string old && IsSame(text, old))
            return;
        changes[key] = values[key] = Encoding.UTF8.GetString(text);
    }

    /// <summary>Sets the key to the text. Nothing is allocated when the key already holds it.</summary>
    internal void SetText(string key, ReadOnlySpan<char> text)
    {
        if (Find(key) is string old && text.SequenceEqual(old))
            return;
        changes[key] = values[key] = text.ToString();
    }

    private bool IsSame(ReadOnlySpan<byte> utf8, string text)
    {
        if (compared.Length < utf8.Length)
            compared = new char[Math.Max(utf8.Length, compared.Length * 2)];
        var length = Encoding.UTF8.GetChars(utf8, compared);
        return compared.AsSpan(0, length).SequenceEqual(text);
    }

    internal void Delete(string key)
    {
        if (values.Remove(key))
            changes[key] = null;
    }

    internal void Clear()
    {
        foreach (var key in values.Keys.ToList())
            Delete(key);
    }

    /// <summary>Changes that cannot be written are kept, and go with the next commit that can.</summary>
    internal void Commit()
    {
        if (changes.Count == 0)
            return;
        try
        {
            storage.Write(changes);
            changes.Clear();
            isFailing = false;
        }
        catch (StorageException error)
        {
            if (isFailing)
                return;
            isFailing = true;
            untold.Enqueue(error.Problem);
            Log.Error($"The preferences cannot be saved: {error.Message}");
        }
    }
}
