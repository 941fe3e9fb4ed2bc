/*
 * Checks how preferences survive closing, killing, damage, locks and a full disk, and how their
 * folder guards its lock, settings and log. Start serves the temporary folder to a headless host;
 * tests then write through the static Preferences and commit with Save. Disposing the host closes
 * the folder, and that must come before the same folder is started again, since a second game on
 * it is refused. Results are read back by another Start or by Query over its own connection, while
 * Problems empties the store's queue of reported faults.
 */
using Microsoft.Data.Sqlite;

namespace Thornkeep.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a folder, and Dispose
    /// deletes it after the test's own hosts and connections are closed.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("thornkeep-").FullName;

    private string Database => Path.Combine(folder, "preferences.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Committed_values_come_back_in_their_own_types_and_the_rest_is_lost()
    {
        using (Start())
        {
            Preferences.SetInt("int", -7);
            Preferences.SetLong("long", long.MaxValue);
            Preferences.SetBool("bool", true);
            Preferences.SetFloat("float", 0.1f);
            Preferences.SetDouble("whole", 3);
            Preferences.SetString("digits", "007");
            Preferences.SetString("gone", "돈");
            Preferences.Save();
            Preferences.DeleteKey("gone");
            Preferences.Save();
            // No Save follows, and closing does not commit: the next start must read -7, not 8.
            Preferences.SetInt("int", 8);
        }

        using (Start())
        {
            Assert.Equal((-7, long.MaxValue, true), (Preferences.GetInt("int"), Preferences.GetLong("long"), Preferences.GetBool("bool")));
            Assert.Equal((0.1f, 3d), (Preferences.GetFloat("float"), Preferences.GetDouble("whole")));
            Assert.Equal("007", Preferences.GetString("digits"));
            Assert.False(Preferences.HasKey("gone"));
            Assert.Empty(Problems());
        }

        // typeof shows the stored form. In key order (bool, digits, float, int, long, whole) the
        // double 3 must stay real and "007" must stay text, though both could pass for integers.
        var types = Query("SELECT group_concat(typeof(value), ' ' ORDER BY key) FROM preferences");
        Assert.Equal("integer text real integer integer real", types);
    }

    [Fact]
    public void Values_of_other_forms_that_a_file_held_are_written_again_as_they_were()
    {
        using (Start())
            SaveGold(1);
        Query("INSERT INTO preferences VALUES ('picture', x'0102'), ('nothing', NULL)");

        // The file is set aside for the copy, which lacks those keys: the next commit brings them over.
        using (Start(isRead: false))
        {
            // Start left out MarkRead so that the copy is taken first. No Save is called, so the
            // rows must be written by the time the host has closed.
            Preferences.Store.TakeFromCopy(key => key == "gold");
            Preferences.Store.MarkRead();
        }

        // The type is joined in place of the value, since joining a NULL gives NULL and
        // group_concat would leave that row out.
        var forms = Query("SELECT group_concat(key || '=' || typeof(value), ' ' ORDER BY key) FROM preferences WHERE key != 'gold'");
        Assert.Equal("nothing=null picture=blob", forms);
        Assert.Equal(new byte[] { 1, 2 }, Query("SELECT value FROM preferences WHERE key = 'picture'"));
    }

    [Fact]
    public void A_killed_game_leaves_its_last_commit()
    {
        var snapshot = Directory.CreateDirectory(Path.Combine(folder, "killed")).FullName;
        using (Start())
        {
            SaveGold(5);
            // The host is still open, so the log is copied along with the file, as a kill would
            // leave them. SQLite can rebuild the -shm file from the log.
            foreach (var file in Directory.GetFiles(folder, "preferences.db*").Where(file => !file.EndsWith("-shm")))
                File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));
        }

        using var host = Start(snapshot);
        Assert.Equal(5, Preferences.GetInt("gold"));
        Assert.Empty(Problems());
    }

    [Fact]
    public void The_log_is_moved_into_the_file_in_a_pause_between_commits_and_emptied_at_closing()
    {
        using (Start())
        {
            for (var gold = 1; gold <= 300; gold++)
                SaveGold(gold);

            // The file alone, without its log, holds the last commit once the log has been moved into it.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            // The move comes some time after the last commit, so the value is polled. The time
            // limit turns a move that never comes into a failed assertion, not an endless loop.
            while (GoldInTheFileAlone() is not 300L && watch.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(20);
            Assert.Equal(300L, GoldInTheFileAlone());
        }

        Assert.Equal(0, new FileInfo(Database + "-wal") is { Exists: true } log ? log.Length : 0);
    }

    [Fact]
    public void A_long_run_of_commits_without_a_pause_has_its_log_moved_into_the_file_all_the_same()
    {
        using var host = Start();
        for (var gold = 1; gold <= 3000; gold++)
            SaveGold(gold);

        // Straight after the run no pause has come, so only a checkpoint within it can have brought a value into the file.
        Assert.InRange(Assert.IsType<long>(GoldInTheFileAlone()), 100, 3000);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("emptied")]
    [InlineData("torn")]
    public void A_damaged_file_is_set_aside_and_the_good_copy_takes_over(string damage)
    {
        using (Start())
            SaveGold(5);
        var whole = File.ReadAllBytes(Database);
        // The damages show in different ways: "garbage" has no SQLite header, a file of no bytes
        // passes with SQLite for a new, empty database, and "torn" keeps its first 4096 bytes,
        // header included, so that the damage starts further in.
        byte[] damaged = damage switch
        {
            "garbage" => [.. Enumerable.Repeat((byte)'x', 5000)],
            "emptied" => [],
            _ => [.. whole[..4096], .. Enumerable.Repeat((byte)0xff, whole.Length - 4096)],
        };
        File.WriteAllBytes(Database, damaged);

        using (Start())
        {
            Assert.Equal(5, Preferences.GetInt("gold"));
            Assert.Equal([StorageProblem.RestoredFromCopy], Problems());
            SaveGold(6);
        }

        Assert.Equal(damaged, File.ReadAllBytes(Database + ".damaged-1"));
        using var host = Start();
        Assert.Equal(6, Preferences.GetInt("gold"));
        Assert.Empty(Problems());
    }

    [Fact]
    public void Without_a_good_copy_the_game_starts_afresh_and_keeps_every_damaged_file()
    {
        // This name is taken, so the new damaged file must go to ".damaged-2". No game has run in
        // the folder yet, so no good copy exists.
        File.WriteAllText(Database + ".damaged-1", "earlier");
        File.WriteAllText(Database, new string('x', 200));
        using (Start())
        {
            Assert.Equal([StorageProblem.StartedAfresh], Problems());
            SaveGold(1);
        }

        Assert.Equal("earlier", File.ReadAllText(Database + ".damaged-1"));
        Assert.True(File.Exists(Database + ".damaged-2"));
        using var host = Start();
        Assert.Equal(1, Preferences.GetInt("gold"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_told_once_and_the_game_plays_on()
    {
        // A directory under the database's name cannot be opened as a file. Values are then served
        // from memory, and the start and the commit together leave a single problem.
        Directory.CreateDirectory(Database);
        using var host = Start();
        SaveGold(5);
        Assert.Equal(5, Preferences.GetInt("gold"));
        Assert.Equal([StorageProblem.CannotWrite], Problems());
    }

    [Fact]
    public void A_full_disk_is_told_once_and_nothing_is_lost_when_there_is_room_again()
    {
        var storage = new MemoryStorage();
        using var host = new HeadlessHost();
        host.App.Services.Add(new PreferenceStore(storage));
        SaveGold(1);
        storage.Failure = StorageProblem.DiskFull;
        // The value is unchanged, so there is nothing to write and the failing storage goes
        // unnoticed.
        SaveGold(1);
        Assert.Empty(Problems());

        SaveGold(2);
        SaveGold(3);
        Assert.Equal([StorageProblem.DiskFull], Problems());
        // Nothing is set again: the next Save must carry the 3 that the failed commits left
        // waiting.
        storage.Failure = null;
        Preferences.Save();
        Assert.Equal(3L, storage.Committed["gold"]);
    }

    [Fact]
    public void A_commit_that_fails_half_way_writes_nothing_and_goes_whole_with_the_next()
    {
        using var host = Start();
        SaveGold(1);
        // The trigger aborts on sword alone, so the new gold in the same commit shows whether the
        // commit is undone as a whole.
        Query("CREATE TRIGGER refuse BEFORE INSERT ON preferences WHEN new.key = 'sword' BEGIN SELECT RAISE(ABORT, 'no'); END");
        Preferences.SetInt("gold", 0);
        Preferences.SetBool("sword", true);
        Preferences.Save();
        Assert.Equal([StorageProblem.CannotWrite], Problems());
        Assert.Equal("gold=1", Rows());

        Query("DROP TRIGGER refuse");
        Preferences.Save();
        Assert.Equal("gold=0 sword=1", Rows());

        object? Rows() => Query("SELECT group_concat(key || '=' || value, ' ' ORDER BY key) FROM preferences");
    }

    [Fact]
    public void A_commit_that_finds_the_file_locked_by_another_connection_waits_for_it()
    {
        using var host = Start();
        SaveGold(1);
        using var other = new SqliteConnection($"Data Source={Database};Pooling=false");
        other.Open();
        // BEGIN IMMEDIATE takes the write lock at once, before the thread starts, so that
        // SaveGold(2) meets it.
        Run("BEGIN IMMEDIATE");
        var release = new Thread(() =>
        {
            Thread.Sleep(100);
            Run("COMMIT");
        });
        release.Start();
        SaveGold(2);
        release.Join();
        Assert.Empty(Problems());
        Assert.Equal(2L, Query("SELECT value FROM preferences WHERE key = 'gold'"));

        // A transaction belongs to its connection, so both statements run on the shared one; Query
        // would open a new one each time.
        void Run(string sql)
        {
            using var command = new SqliteCommand(sql, other);
            command.ExecuteNonQuery();
        }
    }

    [Fact]
    public void Preferences_opened_ahead_are_served_and_closed_with_a_folder_that_was_never_served()
    {
        using (Start())
        {
            Preferences.SetInt("kept", 5);
            Preferences.Save();
        }

        // A start that failed before its game was built lets its folder go with the preferences still open.
        var unserved = new DataFolder(folder);
        unserved.OpenAhead();
        unserved.Dispose();
        // SQLite removes the log when the last connection closes cleanly, so its absence shows
        // that Dispose closed the preferences.
        Assert.False(File.Exists(Database + "-wal"));

        var ahead = new DataFolder(folder);
        ahead.OpenAhead();
        using var host = new HeadlessHost();
        ahead.Serve(host.App);
        Assert.Equal(5, Preferences.GetInt("kept"));
    }

    [Fact]
    public void A_second_game_on_the_folder_is_refused()
    {
        using (Start())
            Assert.Contains("Another game", Assert.Throws<DataFolderException>(() => new DataFolder(folder)).Message);
        new DataFolder(folder).Dispose();
    }

    [Theory]
    [InlineData("""{ "GrantAllOnLoad": "yes" }""", "GrantAllOnLoad")]
    [InlineData("""{ "GrantAll": true }""", "GrantAll")]
    [InlineData("{", "settings.json")]
    public void A_bad_setting_is_named(string settings, string named)
    {
        // The constructor reads the settings. The cases are a value of the wrong type, an unknown
        // name, and broken JSON, where the message names the file instead.
        File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        Assert.Contains(named, Assert.Throws<DataFolderException>(() => new DataFolder(folder)).Message);
    }

    [Fact]
    public void The_log_stays_within_two_files_and_keeps_the_latest_lines()
    {
        var path = Path.Combine(folder, "game.log");
        var log = new LogFile(path, new ManualClock(), maxBytes: 1000);
        // The 501 texts alone come to 3898 characters, so older lines must be dropped for the
        // total to stay within 2100 bytes.
        for (var line = 0; line <= 500; line++)
            log.Write(LogLevel.Info, $"line {line}");

        var files = Directory.GetFiles(folder);
        Assert.InRange(files.Sum(file => new FileInfo(file).Length), 1000, 2100);
        Assert.Contains(files, file => File.ReadAllText(file).Contains("line 500"));
    }

    private static void SaveGold(int gold)
    {
        Preferences.SetInt("gold", gold);
        Preferences.Save();
    }

    /// <summary>
    /// Takes the problems out of the store, so a later call returns just those reported since;
    /// "told once" rests on this.
    /// </summary>
    private static List<StorageProblem> Problems()
    {
        List<StorageProblem> problems = [];
        while (Preferences.Store.TryTakeProblem(out var problem))
            problems.Add(problem);
        return problems;
    }

    /// <summary>
    /// The gold in a copy of the file without its log. A copy torn by a checkpoint that was writing the file is made
    /// again; a checkpoint on a slow disk can take longer than many copies, so the copies go on for a while.
    /// </summary>
    private object? GoldInTheFileAlone()
    {
        var alone = Path.Combine(folder, "alone.db");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            // Commits that are still in the log are missing from this copy. Overwriting it works
            // because Query has closed its connection by then.
            File.Copy(Database, alone, overwrite: true);
            try
            {
                return Query("SELECT value FROM preferences WHERE key = 'gold'", alone);
            }
            catch (SqliteException error) when (error.SqliteErrorCode == 11 && watch.Elapsed < TimeSpan.FromSeconds(10))
            {
                // Code 11 is SQLite's result for a malformed database. After 10 seconds the filter
                // stops matching and the exception fails the test.
                Thread.Sleep(5);
            }
        }
    }

    /// <summary>
    /// Uses a new connection per call, so it sees what is committed, not what the game holds in
    /// memory. With pooling off the file is released on return, as deleting or replacing it may
    /// require. The result is the first column of the first row, or null without rows.
    /// </summary>
    private object? Query(string sql, string? file = null)
    {
        using var database = new SqliteConnection($"Data Source={file ?? Database};Pooling=false");
        database.Open();
        using var query = new SqliteCommand(sql, database);
        return query.ExecuteScalar();
    }

    /// <param name="isRead">Whether the values are read as the game reads them, so that the copy may be renewed.</param>
    private HeadlessHost Start(string? root = null, bool isRead = true)
    {
        var host = new HeadlessHost();
        // The folder is not kept here, as the host closes it when disposed; callers must therefore
        // dispose the host.
        new DataFolder(root ?? folder).Serve(host.App);
        if (isRead)
            Preferences.Store.MarkRead();
        return host;
    }
}
