using System.Diagnostics;

namespace Thornkeep.Dev;

/// <summary>
/// Saves of a full profile with one field changed, into the real store on disk, each timed on its own: enough of them that
/// the write-ahead log is checkpointed again and again, as it is in a long play.
/// </summary>
internal sealed class SaveBench : IBenchmark
{
    private const int Saves = 2000;
    private static readonly TimeSpan WarmingUp = TimeSpan.FromSeconds(1);

    public string Name => "save";

    public IEnumerable<(string Name, double Value)> Run(string? shots)
    {
        var folder = Directory.CreateTempSubdirectory("thornkeep-");
        try
        {
            using var host = new HeadlessHost();
            new DataFolder(folder.FullName).Serve(host.App);
            var profile = FullProfile.Make();

            // The first save writes the whole profile. The runtime puts optimised code in place of what the saves run a while after
            // its first calls, and stops every thread for some milliseconds as it does: a long play's saves have that behind them.
            profile.SaveData();
            for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmingUp;)
            {
                profile.UserGold++;
                profile.SaveData();
            }

            // The first collection of a process moves all that the game has loaded, for 10 ms here: it comes now, not amid the timed
            // saves, and takes the garbage of the warming up with it.
            GC.Collect();
            var times = new List<double>(Saves);
            for (var save = 0; save < Saves; save++)
            {
                profile.UserGold++;
                var started = Stopwatch.GetTimestamp();
                profile.SaveData();
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }

            return [("save_p50_ms", Bench.Percentile(times, 50)), ("save_p99_ms", Bench.Percentile(times, 99)), ("save_worst_ms", times.Max())];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
