namespace Thornkeep.Platform;

/// <summary>Storage without a disk. Hand it to a second app, and that app starts as after a restart.</summary>
public sealed class MemoryStorage : IPreferenceStorage
{
    private readonly Dictionary<string, object> committed = [];

    public IReadOnlyDictionary<string, object> Committed => committed;

    /// <summary>While set, every write fails in this way.</summary>
    public StorageProblem? Failure { get; set; }

    public (Dictionary<string, object> Values, StorageProblem? Problem) Read() => (new(committed), null);

    public void Write(IReadOnlyDictionary<string, object?> changes)
    {
        if (Failure is { } problem)
            throw new StorageException(problem, new IOException($"{problem}"));
        foreach (var (key, value) in changes)
        {
            if (value is null)
                committed.Remove(key);
            else
                committed[key] = value;
        }
    }
}
