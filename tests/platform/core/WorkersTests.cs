namespace Thornkeep.Tests;

public sealed class WorkersTests
{
    /// <summary>Every part runs once, on the caller's thread and the helpers', call after call; a fault comes out once all have run.</summary>
    [Fact]
    public void EveryPartRunsOnceAndAFaultComesOutAfterTheRest()
    {
        using var workers = new Workers(3);
        var parts = new Counting(1000);
        for (var call = 0; call < 50; call++)
        {
            workers.Run(parts, parts.Runs.Length);
        }

        Assert.All(parts.Runs, runs => Assert.Equal(50, runs));
        Assert.Equal(4, workers.Count);

        var faulty = new Counting(100) { Faulty = 7 };
        var fault = Assert.Throws<AggregateException>(() => workers.Run(faulty, faulty.Runs.Length));
        Assert.IsType<InvalidOperationException>(fault.InnerException);
        Assert.All(faulty.Runs, runs => Assert.Equal(1, runs));
    }

    private sealed class Counting(int count) : IWorkParts
    {
        public int[] Runs { get; } = new int[count];

        public int Faulty { get; init; } = -1;

        public void Run(int part, int worker)
        {
            Interlocked.Increment(ref Runs[part]);
            if (part == Faulty)
            {
                throw new InvalidOperationException("A part failed.");
            }
        }
    }
}
