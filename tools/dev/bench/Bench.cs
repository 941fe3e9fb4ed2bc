using System.Diagnostics;
using System.Globalization;

namespace Thornkeep.Dev;

/// <summary>One area's measurements. Every class that implements this is run by <c>./dev bench</c>; the filter matches its name.</summary>
internal interface IBenchmark
{
    IEnumerable<(string Name, double Value)> Run();
}

/// <summary>Runs benchmarks and prints a "name value" line for each figure.</summary>
internal static class Bench
{
    public static int Run(string filter)
    {
        var chosen = Discovery.All<IBenchmark>()
            .Where(each => each.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            throw new Desktop.StartException($"No benchmark's name holds \"{filter}\".");
        }

        foreach (var (name, value) in chosen.SelectMany(benchmark => benchmark.Run()))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
        }

        return 0;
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
        return Array.ConvertAll(times, each => each.Skip(rounds).Order().ElementAt(rounds / 2));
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
}
