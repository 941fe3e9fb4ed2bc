using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Thornkeep.Platform;

/// <summary>
/// Preferences in an SQLite file, with a last good copy beside it that is renewed once every value has been read, and at closing.
/// </summary>
public sealed class SqliteStorage(string path) : IPreferenceStorage, IDisposable
{
    // SQLite's result codes.
    private const int GeneralError = 1, Corrupt = 11, Full = 13, NotADatabase = 26;

    private SqliteConnection? connection;
    private Checkpointer? checkpointer;

    private CommitStatements? statements;

    // False while the file could not be read: writing a new player's values then would destroy the real ones.
    private bool isRead;

    // Set once the values have been read whole; until then the copy must not take what the file holds.
    private bool isVouched;

    public string CopyPath => path + ".good";

    public (Dictionary<string, object> Values, StorageProblem? Problem) Read()
    {
        try
        {
            var (values, problem) = ReadOrRecover();
            isRead = true;
            return (values, problem);
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            Close();
            var values = ReadUntouched(path);
            isRead = values is not null || !(File.Exists(path) || File.Exists(CopyPath));
            return (values ?? ReadUntouched(CopyPath) ?? [], ProblemOf(error));
        }
    }

    public void Write(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            if (!isRead)
                throw new IOException($"{path} could not be read, so it is left as it is.");
            (statements ??= new CommitStatements(connection ?? Open(create: true))).Write(changes);
            checkpointer?.Nudge();
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            throw new StorageException(ProblemOf(error), error);
        }
    }

    /// <summary>The copy is made under another name and moved into place, so a kill half-way leaves the earlier one whole.</summary>
    public void KeepCopy()
    {
        isVouched = true;
        var unfinished = CopyPath + ".new";
        try
        {
            if (connection is null || !IsSound(connection))
                return;
            File.Delete(unfinished);
            Execute(connection, $"VACUUM INTO '{unfinished.Replace("'", "''")}'");
            File.Move(unfinished, CopyPath, overwrite: true);
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            // The earlier copy stays. A disk in this state fails the next commit too, and that is told to the player.
        }
    }

    public Dictionary<string, object>? TakeCopy()
    {
        try
        {
            Close();
            SetAside(path);
            if (ReadUntouched(CopyPath) is not { } copied)
            {
                // A copy that does not open is kept aside as the file is, not written over by the next copy.
                if (File.Exists(CopyPath))
                    SetAside(CopyPath);
                return null;
            }

            File.Copy(CopyPath, path);
            return copied;
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            throw new StorageException(ProblemOf(error), error);
        }
    }

    public IReadOnlyCollection<string>? KeysOfCopy() => ReadUntouched(CopyPath)?.Keys;

    public void SetCopyAside()
    {
        try
        {
            SetAside(CopyPath);
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            // Left where it is, it is renewed from the mended file at the next chance.
        }
    }

    public void Dispose()
    {
        if (isVouched)
            KeepCopy();
        Close(checkpoint: isRead);
    }

    private static bool IsDiskFault(Exception error) => error is SqliteException or IOException or UnauthorizedAccessException;

    private static StorageProblem ProblemOf(Exception error) =>
        error is SqliteException { SqliteErrorCode: Full } ? StorageProblem.DiskFull : StorageProblem.CannotWrite;

    private static SqliteConnection Connect(string source) =>
        new(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false, DefaultTimeout = 1 }.ToString());

    private static object? Execute(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static bool IsSound(SqliteConnection database) => Execute(database, "PRAGMA integrity_check(1)") is "ok";

    /// <summary>Every row, or null when the file is damaged.</summary>
    private static Dictionary<string, object>? ReadRows(Func<SqliteConnection> open)
    {
        try
        {
            var database = open();
            if (!IsSound(database))
                return null;
            using var command = database.CreateCommand();
            command.CommandText = "SELECT key, value FROM preferences WHERE key IS NOT NULL";
            using var rows = command.ExecuteReader();
            Dictionary<string, object> values = [];
            while (rows.Read())
                values[rows.GetString(0)] = rows.GetValue(1);
            return values;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is GeneralError or Corrupt or NotADatabase)
        {
            return null;
        }
    }

    /// <summary>Reads without writing a byte, as a full or read-only disk requires. Null when that fails too.</summary>
    private static Dictionary<string, object>? ReadUntouched(string file)
    {
        // A log left by a killed run holds the latest commits, and "immutable" would ignore it.
        var options = new FileInfo(file + "-wal") is { Exists: true, Length: > 0 } ? "mode=ro" : "mode=ro&immutable=1";
        using var database = Connect($"{new Uri(Path.GetFullPath(file)).AbsoluteUri}?{options}");
        try
        {
            database.Open();
            return ReadRows(() => database);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private (Dictionary<string, object> Values, StorageProblem? Problem) ReadOrRecover()
    {
        // Once there is a copy, a file without the table has been emptied or lost; before that, it is simply new.
        if (ReadRows(() => Open(create: !File.Exists(CopyPath))) is { } values)
            return (values, null);

        Close();
        SetAside(path);
        if (ReadUntouched(CopyPath) is { } copied)
        {
            File.Copy(CopyPath, path);
            return (copied, StorageProblem.RestoredFromCopy);
        }

        SetAside(CopyPath);
        return ([], StorageProblem.StartedAfresh);
    }

    private SqliteConnection Open(bool create)
    {
        var database = Connect(path);
        try
        {
            database.Open();
            if (create)
                Execute(database, "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value)");

            // This fails for a file that is not ours before the next line can change it.
            Execute(database, "SELECT count(*) FROM preferences");

            // The log is moved into the file on a thread of its own: doing so within a commit stalls the frame that saves.
            Execute(database, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0");
            checkpointer = new Checkpointer(Connect(path));
            return connection = database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <param name="checkpoint">Moves the log into the file first; never so for a file that is being set aside.</param>
    private void Close(bool checkpoint = false)
    {
        checkpointer?.Dispose();
        checkpointer = null;
        statements?.Dispose();
        statements = null;
        if (connection is not null && checkpoint)
        {
            try
            {
                // A short log makes the next opening quick.
                Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException)
            {
                // What the log holds is as safe there, and the next opening moves it.
            }
        }

        connection?.Dispose();
        connection = null;
    }

    private static void SetAside(string file)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{file}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var suffix in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(file + suffix))
                File.Move(file + suffix, aside + suffix, overwrite: true);
        }
    }

    /// <summary>
    /// Moves the log into the file on a connection and a thread of its own: in the first pause between commits, or as soon as a run of
    /// commits without a pause has made the log long, for a commit that meets a checkpoint waits the longer the longer the log is.
    /// </summary>
    private sealed class Checkpointer : IDisposable
    {
        private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

        // A checkpoint first syncs what the log gained since the one before, and a commit that meets it waits on the disk meanwhile. A
        // commit of one changed field adds a page or two: one that met a checkpoint after 100 such commits waited 0.3 ms at most, and
        // after 500, 3 ms.
        private const int LongLog = 100;

        private readonly SqliteConnection database;
        private readonly SemaphoreSlim due = new(0);
        private readonly Thread thread;
        private long lastCommit;

        // Commits since the last checkpoint began.
        private int commits;
        private volatile bool isEnding;

        public Checkpointer(SqliteConnection database)
        {
            this.database = database;
            thread = new Thread(Run) { IsBackground = true, Name = "Store checkpoint", Priority = ThreadPriority.BelowNormal };
            thread.Start();
        }

        public void Nudge()
        {
            Volatile.Write(ref lastCommit, Stopwatch.GetTimestamp());
            if (Interlocked.Increment(ref commits) is 1 or LongLog)
                due.Release();
        }

        public void Dispose()
        {
            isEnding = true;
            due.Release();
            thread.Join();
            database.Dispose();
            due.Dispose();
        }

        private void Run()
        {
            while (true)
            {
                due.Wait();
                while (!isEnding && Volatile.Read(ref commits) is > 0 and < LongLog && PauseLeft() is var left && left > TimeSpan.Zero)
                    due.Wait(left);
                if (isEnding)
                    return;
                if (Interlocked.Exchange(ref commits, 0) == 0)
                    continue;
                try
                {
                    if (database.State != System.Data.ConnectionState.Open)
                        database.Open();

                    // A passive checkpoint never waits for the commits of the game, nor takes a lock that they wait for.
                    Execute(database, "PRAGMA wal_checkpoint(PASSIVE)");
                }
                catch (SqliteException)
                {
                    // The log grows a little longer, and the next commit or the closing tries again.
                }
            }
        }

        private TimeSpan PauseLeft() => Pause - Stopwatch.GetElapsedTime(Volatile.Read(ref lastCommit));
    }
}
