namespace Thornkeep.Platform;

/// <summary>Something about the saved data that the player must be told.</summary>
public enum StorageProblem
{
    /// <summary>The file was damaged and set aside; the last good copy took its place.</summary>
    RestoredFromCopy,

    /// <summary>The file was damaged and set aside, and there was no good copy.</summary>
    StartedAfresh,

    /// <summary>Values were damaged in the file and in its copy, which were both set aside. What could be read was kept.</summary>
    PartlyRestored,

    DiskFull,

    /// <summary>The disk is read-only, or fails.</summary>
    CannotWrite,
}

/// <summary>A commit that did not reach the disk.</summary>
public sealed class StorageException(StorageProblem problem, Exception cause) : Exception(cause.Message, cause)
{
    public StorageProblem Problem => problem;
}

/// <summary>Where committed preferences are kept. A value is a <c>long</c>, a <c>double</c> or a <c>string</c>.</summary>
public interface IPreferenceStorage
{
    /// <summary>All that was committed, and what went wrong in getting at it, if anything did.</summary>
    (Dictionary<string, object> Values, StorageProblem? Problem) Read();

    /// <summary>Writes all of the changes or none. Null deletes a key.</summary>
    /// <exception cref="StorageException">None was written.</exception>
    void Write(IReadOnlyDictionary<string, object?> changes);

    /// <summary>Makes what is committed the last good copy, now and from then on at closing.</summary>
    void KeepCopy();

    /// <summary>Sets the file aside and puts the last good copy in its place.</summary>
    /// <returns>The copy's values, or null when there is no copy that reads; the next write then begins a new file.</returns>
    /// <exception cref="StorageException">The files cannot be moved.</exception>
    Dictionary<string, object>? TakeCopy();

    /// <summary>The keys that the last good copy holds, or null when there is no copy that reads. Nothing is changed.</summary>
    IReadOnlyCollection<string>? KeysOfCopy();

    /// <summary>Sets the last good copy aside as well, for it was found damaged too.</summary>
    void SetCopyAside();
}
