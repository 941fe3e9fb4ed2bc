using System.Diagnostics;
using System.Globalization;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>One scene's measurements. Every class that implements this is run by <c>./dev bench</c>; the filter matches its name.</summary>
internal interface IBenchmark
{
    /// <summary>What a filter matches; its figures' names begin with it.</summary>
    string Name { get; }

    /// <summary>The processes whose median is printed, unless the command line gives another count.</summary>
    int Runs => Bench.Runs;

    /// <param name="shots">Where to put pictures of the scene as it is measured, if anywhere.</param>
    IEnumerable<(string Name, double Value)> Run(string? shots);
}

/// <summary>What <c>./dev bench</c> is asked for.</summary>
/// <param name="Overlap">Which frames the game's window lets wait for the next step; by default, as in play.</param>
internal sealed record BenchOptions(string Filter = "", int? Runs = null, string? Shots = null, FrameOverlap? Overlap = null)
{
    public const string Usage = "Usage: ./dev bench [FILTER] [--runs COUNT] [--shots DIR] [--overlap never|whenlate|always]";

    /// <summary>The options that a run of one scene in a process of its own is given.</summary>
    public IEnumerable<string> ForOneRun() =>
        [.. Shots is { } shots ? ["--shots", shots] : Array.Empty<string>(), .. Overlap is { } overlap ? ["--overlap", overlap.ToString()] : Array.Empty<string>()];

    public static BenchOptions Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new BenchOptions(),
        ["--runs", var count, .. var rest] when int.TryParse(count, out var runs) && runs > 0 => Parse(rest) with { Runs = runs },
        ["--shots", [not '-', ..] folder, .. var rest] => Parse(rest) with { Shots = Path.GetFullPath(folder) },
        ["--overlap", var overlap, .. var rest] when Enum.TryParse<FrameOverlap>(overlap, ignoreCase: true, out var chosen)
            && Enum.IsDefined(chosen) && !int.TryParse(overlap, out _) => Parse(rest) with { Overlap = chosen },
        [[not '-', ..] filter, .. var rest] => Parse(rest) with { Filter = filter },
        _ => throw new StartException(Usage),
    };
}

/// <summary>
/// Prints a line for each figure: the median of several runs, each a process of its own, with its bound where it has one,
/// and after each scene the load average while it ran. A breached bound is marked, but fails nothing.
/// </summary>
internal static class Bench
{
    public const int Runs = 3;
    public const string OnceOption = "--once";

    private const string Load = "load";
    private const string LoadFile = "/proc/loadavg";

    public static int Run(BenchOptions options)
    {
        var chosen = Discovery.All<IBenchmark>().Where(each => each.Name.Contains(options.Filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(each => each.Name, StringComparer.Ordinal).ToList();
        if (chosen.Count == 0)
        {
            throw new StartException($"No benchmark's name holds \"{options.Filter}\".");
        }

        foreach (var benchmark in chosen)
        {
            string[] child = ["bench", OnceOption, benchmark.Name, .. options.ForOneRun()];
            var figures = Enumerable.Range(0, options.Runs ?? benchmark.Runs).SelectMany(_ => LinesOfChild(child))
                .Select(line => line.Split(' '))
                .GroupBy(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture)).ToList();
            foreach (var figure in figures.Where(figure => figure.Key != Load))
            {
                Console.WriteLine(Line(figure.Key, Percentile(figure, 50)));
            }

            var loads = figures.Single(figure => figure.Key == Load);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  load average {Percentile(loads, 50):0.00} ({loads.Min():0.00} to {loads.Max():0.00}) over {loads.Count()} runs of {benchmark.Name}"));
        }

        return 0;
    }

    /// <summary>One run, in this process, with the load average while it ran.</summary>
    public static int RunOnce(string benchmark, BenchOptions options)
    {
        var shots = options.Shots;
        WindowPlay.Overlap = options.Overlap ?? FrameOverlap.WhenLate;
        var before = LoadAverage();
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
        }

        foreach (var (name, value) in Discovery.All<IBenchmark>().Single(each => each.Name == benchmark).Run(shots))
        {
            Print(name, value);
        }

        Print(Load, (before + LoadAverage()) / 2);
        return 0;
    }

    /// <summary>What a figure should not exceed on a quiet machine.</summary>
    public static double? BoundOf(string figure) => figure switch
    {
        "crowd_ratio_200" or "crowd_ratio_400" => 1.5,
        "crowd_200_p99_ms" or "defence_p99_ms" => 16.7,
        "latency_200_p99_ms" or "defence_latency_p99_ms" => 12,
        "defence_worst_ms" => 40,
        "start_ratio" => 4,
        "stage_wait_ms" => 1500,
        "save_p99_ms" => 1,
        "save_worst_ms" => 4,
        "peak_mb" => 400,
        "physics_ratio" => 3,
        "draw_ratio" => 2,
        "fight_bytes" => 8000,
        _ => null,
    };

    /// <summary>What a figure should reach on a quiet machine.</summary>
    public static double? FloorOf(string figure) => figure switch
    {
        "shown_fps_200" or "shown_fps_400" => 59,
        _ => null,
    };

    /// <summary>A figure, its value, and its bound beside it.</summary>
    public static string Line(string name, double value) => (BoundOf(name), FloorOf(name)) switch
    {
        ({ } bound, _) => string.Create(CultureInfo.InvariantCulture, $"{name,-34} {value,10:0.###}   bound {bound:0.###}{(value > bound ? "  OVER" : "")}"),
        (_, { } floor) => string.Create(CultureInfo.InvariantCulture, $"{name,-34} {value,10:0.###}   least {floor:0.###}{(value < floor ? "  UNDER" : "")}"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{name,-34} {value,10:0.###}"),
    };

    /// <summary>Starts this program again, and gives its output line by line as it comes.</summary>
    public static IEnumerable<string> LinesOfChild(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Bench).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };

        // Sound is mixed as in play, but goes nowhere; drawing is in software, which the bounds are set for.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "true";
        using var child = Process.Start(start)!;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            yield return line;
        }

        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            throw new StartException($"\"{string.Join(' ', arguments)}\" failed.");
        }
    }

    /// <summary>The least value that at least the given share of the values do not exceed.</summary>
    public static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[Math.Max(0, ((sorted.Length * percent) + 99) / 100 - 1)];
    }

    /// <summary>The median milliseconds of each action. They take turns, so that a busy machine slows all of them alike.</summary>
    public static double[] Milliseconds(int rounds, params Action[] actions)
    {
        var times = Array.ConvertAll(actions, _ => new List<double>());
        for (var round = -rounds; round < rounds; round++)
        {
            foreach (var (index, action) in actions.Index())
            {
                var started = Stopwatch.GetTimestamp();
                action();
                times[index].Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }

        // The first half of the rounds only warms the code up.
        return Array.ConvertAll(times, each => Percentile(each.Skip(rounds), 50));
    }

    /// <summary>
    /// The bytes that one call allocates, on average, on every thread of the process: a frame shares its triggers and its drawing
    /// out to helper threads, whose garbage is the frame's as much as the main thread's. Nothing else may run meanwhile.
    /// </summary>
    public static double Bytes(int rounds, Action action)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var round = 0; round < rounds; round++)
        {
            action();
        }

        return (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / rounds;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));

    /// <summary>The system's load over the last minute.</summary>
    private static double LoadAverage() => File.Exists(LoadFile)
        ? double.Parse(File.ReadAllText(LoadFile).Split(' ')[0], CultureInfo.InvariantCulture)
        : double.NaN;
}
