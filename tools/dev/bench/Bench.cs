using System.Diagnostics;
using System.Globalization;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>One area's measurements. Every class that implements this is run by <c>./dev bench</c>; the filter matches its name.</summary>
internal interface IBenchmark
{
    IEnumerable<(string Name, double Value)> Run();
}

/// <summary>Prints a "name value" line for each figure: the median of several runs, each a process of its own.</summary>
internal static class Bench
{
    public const int Runs = 5;
    public const string OnceOption = "--once";

    public static int Run(string filter, int runs)
    {
        var chosen = Discovery.All<IBenchmark>().Select(each => each.GetType().Name)
            .Where(name => name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            throw new StartException($"No benchmark's name holds \"{filter}\".");
        }

        foreach (var benchmark in chosen)
        {
            var figures = Enumerable.Range(0, runs).SelectMany(_ => LinesOfChild("bench", OnceOption, benchmark))
                .Select(line => line.Split(' '))
                .GroupBy(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture));
            foreach (var figure in figures)
            {
                Print(figure.Key, Percentile(figure, 50));
            }
        }

        return 0;
    }

    /// <summary>One run, in this process.</summary>
    public static int RunOnce(string benchmark)
    {
        foreach (var (name, value) in Discovery.All<IBenchmark>().Single(each => each.GetType().Name == benchmark).Run())
        {
            Print(name, value);
        }

        return 0;
    }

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

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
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

    /// <summary>The bytes that one call allocates, on average.</summary>
    public static double Bytes(int rounds, Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < rounds; round++)
        {
            action();
        }

        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / rounds;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
}
