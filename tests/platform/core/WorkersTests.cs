namespace Thornkeep.Tests;

public sealed class WorkersTests
{
    /// <summary>
    /// Every part of a loop runs once, call after call and from a loop within a part; a fault comes out once all parts have run.
    /// </summary>
    [Fact]
    public void EveryPartRunsOnceAndAFaultComesOutAfterTheRest()
    {
        var runs = new int[Workers.Parts];
        var threads = new int[Workers.Threads];
        for (var call = 0; call < 50; call++)
        {
            Workers.For((part, thread) =>
            {
                Interlocked.Increment(ref runs[part]);
                Interlocked.Increment(ref threads[thread]);
            });
        }

        Assert.All(runs, count => Assert.Equal(50, count));
        Assert.Equal(50 * Workers.Parts, threads.Sum());

        // A loop within a part runs on that part's thread, under its number.
        var inner = new int[Workers.Parts];
        var strays = 0;
        Workers.For((part, thread) => Workers.For((each, innerThread) =>
        {
            Interlocked.Increment(ref inner[each]);
            if (innerThread != thread)
            {
                Interlocked.Increment(ref strays);
            }
        }));
        Assert.All(inner, count => Assert.Equal(Workers.Parts, count));
        Assert.Equal(0, strays);

        var reached = new int[Workers.Parts];
        Assert.Throws<InvalidOperationException>(() => Workers.For((part, _) =>
        {
            Interlocked.Increment(ref reached[part]);
            if (part == 7)
            {
                throw new InvalidOperationException("A part failed.");
            }
        }));
        Assert.All(reached, count => Assert.Equal(1, count));
    }

    /// <summary>
    /// A thread that finds the helpers busy runs its loop alone, and keeps a loop within one of its parts on its own thread,
    /// even once the helpers are free again; a fault there too comes out after the rest.
    /// </summary>
    [Fact]
    public void ALoopRunAloneKeepsItsInnerLoopsAndItsFaultsOnItsOwnThread()
    {
        using var holding = new ManualResetEventSlim(Workers.Threads == 1);
        using var release = new ManualResetEventSlim();

        // Other tests share out loops at the same time, so the other thread's loop may find the helpers busy and run alone.
        // Only a part that a helper runs shows that the loop holds them, and so it tries until one does.
        var other = new Thread(() =>
        {
            while (!holding.IsSet)
            {
                Workers.For((_, thread) =>
                {
                    if (thread > 0)
                    {
                        holding.Set();
                    }

                    if (holding.IsSet)
                    {
                        release.Wait(TimeSpan.FromSeconds(10));
                    }
                });
            }
        });
        other.Start();
        Assert.True(holding.Wait(TimeSpan.FromSeconds(10)));

        var threadsSeen = new HashSet<int>();
        var reached = new int[Workers.Parts];
        var error = Assert.Throws<InvalidOperationException>(() => Workers.For((part, thread) =>
        {
            if (part == 0)
            {
                // The helpers are free from here on.
                release.Set();
                other.Join();
            }

            Workers.For((_, innerThread) =>
            {
                lock (threadsSeen)
                {
                    threadsSeen.Add(innerThread);
                }
            });
            reached[part]++;
            if (part == 3)
            {
                throw new InvalidOperationException("A part failed.");
            }
        }));

        Assert.Equal("A part failed.", error.Message);
        Assert.All(reached, count => Assert.Equal(1, count));
        Assert.Single(threadsSeen);
    }
}
