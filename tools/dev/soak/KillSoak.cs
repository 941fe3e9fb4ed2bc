/*
 * Checks that the game's store survives being killed. Furnish fills the data folder once; each
 * round then reads a copy of the store, starts the game, kills it either during its start or after
 * some clicks, and compares a new copy with the earlier ones. The rounds share one folder, so each
 * begins with what the last kill left behind. A final start shows that the game still comes up
 * after them all.
 */
using System.Diagnostics;

namespace Thornkeep.Dev;

/// <summary>Starts the real program on one data folder again and again, plays it with the mouse, and kills it at a random moment.</summary>
internal sealed class KillSoak : ISoak
{
    private const string Store = "preferences.db";
    private const string Starts = nameof(UserDataManager1.LoginNum);

    /// <summary>What the random clicks cannot change, and so must come through every kill as it was.</summary>
    private static readonly string[] Belongings = ["WeaponList", "ArmorList", "CostumeList", "animalTamingBookList", "IsTutorial"];

    /// <summary>
    /// Real time, not game time, as the game runs in its own process.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public string Name => "kills";

    public int Rounds => 100;

    public int Run(int[] seeds)
    {
        using var display = new VirtualDisplay();
        // The yardstick for every round: it is never renewed, so a loss in an early round keeps
        // showing in later ones.
        var first = Furnish(display.DataFolder);
        var (whileStarting, withLog) = (0, 0);
        // One core, because the rounds share the display, the folder and the counters.
        var failures = this.CountFailures(seeds, cores: 1, round: seed =>
        {
            var dice = new Random(seed);
            var before = ReadCopy(display.DataFolder);
            var game = display.StartGame();
            // The newest state known to be committed. A round killed while starting knows of
            // nothing newer than the state before it.
            var seen = before;
            if (dice.Next(3) == 0)
            {
                // Opening the store, copying it and the first commit all fall in here.
                Thread.Sleep(dice.Next(100, 1200));
                whileStarting++;
            }
            else
            {
                seen = AwaitStart(display, game, before);
                Click(display, dice);
            }

            // This must come before the kill, after which a crash could not be told apart. The
            // error stream is read only from a game that has ended, since on a running one the
            // read would block.
            Soak.Require(!game.HasExited, $"The game ended by itself: {(game.HasExited ? game.StandardError.ReadToEnd() : "")}");
            game.Kill();
            // Kill does not wait for the process to end, and the files must be at rest before they
            // are copied.
            game.WaitForExit();

            withLog += File.Exists(Path.Combine(display.DataFolder, Store + "-wal")) ? 1 : 0;
            var after = ReadCopy(display.DataFolder);
            // If the count was 7 before and 8 was seen, 8 must remain. Killed while starting, the
            // game may leave either 7 or 8.
            Soak.Require((long)after[Starts] >= (long)seen[Starts], "A commit that had been made is gone.");
            // Every first key must still exist, but only the belongings must keep their values.
            var lost = first.Keys.Where(key => !after.ContainsKey(key) || (Belongings.Contains(key) && !after[key].Equals(first[key])));
            Soak.Require(!lost.Any(), $"Lost or changed: {string.Join(", ", lost)}.");
            Soak.Require(Directory.GetFiles(display.DataFolder, "*damaged*").Length == 0, "The game found a damaged file.");
        });

        var last = ReadCopy(display.DataFolder);
        AwaitStart(display, display.StartGame(), last);
        Console.WriteLine($"kills: {seeds.Length}, {whileStarting} while starting, {withLog} with the store open; {failures} failed");
        return failures;
    }

    private static Dictionary<string, object> Furnish(string folder)
    {
        using var game = Outing.Launch(seed: 1, Progress.Full);
        using var storage = new SqliteStorage(Path.Combine(Directory.CreateDirectory(folder).FullName, Store));
        storage.Read();
        storage.Write(game.Device.Storage.Committed.ToDictionary(pair => pair.Key, pair => (object?)pair.Value));
        return new(game.Device.Storage.Committed);
    }

    /// <summary>Every start counts itself in the profile.</summary>
    private static Dictionary<string, object> AwaitStart(VirtualDisplay display, Process game, Dictionary<string, object> before)
    {
        // A copy taken while the game writes may be unreadable. That gives null and is simply
        // tried again at the next turn.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience && !game.HasExited; Thread.Sleep(100))
        {
            if (TryReadCopy(display.DataFolder) is { } now && (long)now[Starts] > (long)before[Starts])
            {
                return now;
            }
        }

        throw new SoakException($"The game did not start again. {(game.HasExited ? game.StandardError.ReadToEnd() : "")}");
    }

    /// <summary>Presses Start and then anywhere; each change of focus makes the game save.</summary>
    private static void Click(VirtualDisplay display, Random dice)
    {
        var window = display.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Thornkeep$");
        // The count runs down to 1, and odd clicks take the focus away. The last one therefore
        // always does, and the kill follows close upon a save.
        for (var clicks = dice.Next(1, 14); clicks > 0; clicks--)
        {
            var (x, y) = dice.Next(2) == 0 ? (198, 594) : (dice.Next(396), dice.Next(704));
            var focus = clicks % 2 == 0 ? window : "0";
            display.Run("xdotool", "mousemove", "--window", window, $"{x}", $"{y}", "click", "1", "windowfocus", focus);
        }
    }

    private static Dictionary<string, object> ReadCopy(string folder) =>
        TryReadCopy(folder) ?? throw new SoakException("The store is damaged.");

    /// <summary>Reads a copy, so that recovering from the kill is left to the game.</summary>
    private static Dictionary<string, object>? TryReadCopy(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("thornkeep-");
        try
        {
            // Commits may still stand in the write-ahead log alone, so without it they would seem
            // lost. After a clean close there may be no log to copy.
            foreach (var file in new[] { Store, Store + "-wal" }.Where(file => File.Exists(Path.Combine(folder, file))))
            {
                File.Copy(Path.Combine(folder, file), Path.Combine(copy.FullName, file));
            }

            using var storage = new SqliteStorage(Path.Combine(copy.FullName, Store));
            // A store read with any problem counts as unreadable, even if it gave values.
            return storage.Read() is (var values, null) ? values : null;
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }
}
