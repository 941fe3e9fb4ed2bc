namespace Thornkeep.Platform;

/// <summary>Storage without a disk. Hand it to a second app, and that app starts as after a restart.</summary>
public sealed class MemoryStorage : IPreferenceStorage
{
    private Dictionary<string, object> committed = [];

    public IReadOnlyDictionary<string, object> Committed => committed;

    /// <summary>The last good copy, if one was kept.</summary>
    public IReadOnlyDictionary<string, object>? Copy { get; private set; }

    /// <summary>What was set aside, the oldest first.</summary>
    public List<IReadOnlyDictionary<string, object>> SetAside { get; } = [];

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

    public void KeepCopy() => Copy = new Dictionary<string, object>(committed);

    public Dictionary<string, object>? TakeCopy()
    {
        SetAside.Add(committed);
        committed = Copy is null ? [] : new(Copy);
        return Copy is null ? null : new(Copy);
    }

    public IReadOnlyCollection<string>? KeysOfCopy() => Copy is null ? null : [.. Copy.Keys];

    public void SetCopyAside()
    {
        if (Copy is not null)
            SetAside.Add(Copy);
        Copy = null;
    }
}
