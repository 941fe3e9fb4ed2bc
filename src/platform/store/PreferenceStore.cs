namespace Thornkeep.Platform;

/// <summary>The service behind <see cref="Preferences"/>: all values in memory, and the changes that the next commit must write.</summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly IPreferenceStorage storage;
    private readonly Dictionary<string, object> values;
    private readonly Dictionary<string, object?> changes = [];
    private readonly Queue<StorageProblem> untold = [];
    private bool isFailing;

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

    internal object? Find(string key) => values.GetValueOrDefault(key);

    internal void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (Find(key) is not T old || !old.Equals(value))
            changes[key] = values[key] = value;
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
