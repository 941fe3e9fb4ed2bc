using System.Collections.Concurrent;
using System.Globalization;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>One kind of ill-treatment. It prints what it did, and gives the number of failures.</summary>
internal interface ISoak
{
    /// <summary>What the command line calls it.</summary>
    string Name { get; }

    /// <summary>The rounds of a full run; their seeds count from 1.</summary>
    int Rounds { get; }

    int Run(int[] seeds);
}

/// <summary>Runs the ill-treatments of <c>./dev soak</c>. Each is made of rounds that follow from their seeds.</summary>
internal static class Soak
{
    private const int Cores = 3;

    /// <param name="name">One ill-treatment, or null for all.</param>
    /// <param name="seeds">One seed, such as "17", or a range, such as "100-199".</param>
    public static int Run(string? name, string? seeds)
    {
        var all = Discovery.All<ISoak>().ToList();
        var chosen = all.FindAll(soak => name is null || soak.Name == name);
        if (chosen.Count == 0)
        {
            throw new StartException($"There is no soak \"{name}\". There are: {string.Join(", ", all.Select(soak => soak.Name))}.");
        }

        var failures = chosen.Sum(soak => soak.Run(ParseSeeds(seeds ?? $"1-{soak.Rounds}")));
        Console.WriteLine($"{failures} failed");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Runs a round for each seed, says how to replay those that throw, and counts them.</summary>
    public static int CountFailures(this ISoak soak, int[] seeds, Action<int> round, int cores = Cores)
    {
        var failures = 0;
        var oneByOne = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = cores }, seed =>
        {
            try
            {
                round(seed);
            }
            catch (Exception error)
            {
                Interlocked.Increment(ref failures);
                var fault = error is SoakException ? error.Message : error.ToString();
                Console.WriteLine($"FAILED; replay with ./dev soak {soak.Name} {seed}\n{fault}\n");
            }
        });
        return failures;
    }

    public static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new SoakException(fault);
        }
    }

    public static string Listed(IEnumerable<KeyValuePair<string, long>> counts) =>
        string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));

    private static int[] ParseSeeds(string text) =>
        Array.ConvertAll(text.Split('-'), part => int.TryParse(part, CultureInfo.InvariantCulture, out var seed) ? seed : -1) switch
        {
            [>= 0 and var seed] => [seed],
            [>= 0 and var first, var last] when last >= first => [.. Enumerable.Range(first, last - first + 1)],
            _ => throw new StartException($"\"{text}\" is neither a seed nor a range such as 100-199."),
        };
}
