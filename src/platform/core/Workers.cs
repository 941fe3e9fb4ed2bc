using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Thornkeep.Platform;

/// <summary>
/// Runs the parts of a loop side by side, on the calling thread and a few helpers that sleep between loops, and returns once all
/// are done: a frame's trigger comparisons, or its figures drawn ahead. Giving them a loop allocates nothing. One loop runs at a
/// time: a thread that finds the helpers busy with another app's runs its own parts alone.
/// </summary>
public static class Workers
{
    /// <summary>
    /// The parts into which a loop is cut: small enough that the threads finish close together, however unevenly the work lies
    /// along the loop, and large enough that each is worth taking. The cut depends on nothing else, so what a part does is the
    /// same however the threads share them.
    /// </summary>
    public const int Parts = 64;

    /// <summary>How many threads may run parts of a loop, each under a number of its own below this: the caller's is 0.</summary>
    public static int Threads => HelperCount + 1;

    /// <summary>A few share a frame's loops well enough; each more is one more to wake.</summary>
    private const int MostHelpers = 5;

    /// <summary>How long a woken helper looks out for a loop before it sleeps again.</summary>
    private static readonly long Watchful = Stopwatch.Frequency / 1000;

    private static readonly int HelperCount = Math.Clamp(Environment.ProcessorCount - 1, 0, MostHelpers);
    private static readonly Lazy<Thread[]> Helpers = new(StartHelpers);
    private static readonly SemaphoreSlim Wake = new(0);
    private static readonly Lock Gate = new();
    private static Action<int, int>? job;
    private static Exception? failure;

    // The loop's number in the high half, and in the low half how many of its parts have been taken.
    private static long state;
    private static int unfinished;

    /// <summary>The helpers that wait to be woken.</summary>
    private static int sleepers;

    /// <summary>
    /// The number of the thread as it runs a part, so that a loop that a part runs alone uses the thread's own number, and with
    /// it whatever the thread keeps.
    /// </summary>
    [ThreadStatic]
    private static int current;

    /// <summary>Whether this thread is running a part, of a shared loop or of one it runs alone.</summary>
    [ThreadStatic]
    private static bool inPart;

    /// <summary>
    /// Something to make before and after the objects that a part writes, and to keep alive with them. A cache line that two
    /// threads write in turn costs each of them more than doing all the work alone.
    /// </summary>
    public static byte[] Guard() => new byte[128];

    /// <summary>The items of a part, from and up to.</summary>
    public static (int From, int To) Part(int count, int part) => (count * part / Parts, count * (part + 1) / Parts);

    /// <summary>
    /// Wakes the helpers ahead of a loop that is soon to come: a sleeper takes longer to wake than most loops take, and the
    /// waker pays for each.
    /// </summary>
    public static void Rouse()
    {
        if (HelperCount > 0)
        {
            _ = Helpers.Value;
            WakeOne();
        }
    }

    /// <param name="part">Given the part and the number of the thread that runs it.</param>
    public static void For(Action<int, int> part)
    {
        // A part that shares out a loop of its own runs it alone, as does a thread that finds the helpers busy.
        if (HelperCount == 0 || inPart || !Gate.TryEnter())
        {
            RunAlone(part);
            return;
        }

        try
        {
            _ = Helpers.Value;
            job = part;
            Volatile.Write(ref unfinished, Parts);
            var loop = (Volatile.Read(ref state) >> 32) + 1;
            Volatile.Write(ref state, loop << 32);
            WakeOne();
            Take(loop, 0);
            var spinner = default(SpinWait);
            while (Volatile.Read(ref unfinished) != 0)
            {
                spinner.SpinOnce(sleep1Threshold: -1);
            }

            job = null;
            if (Interlocked.Exchange(ref failure, null) is { } error)
            {
                ExceptionDispatchInfo.Throw(error);
            }
        }
        finally
        {
            Gate.Exit();
        }
    }

    /// <summary>Runs every part on this thread, under its own number; a fault comes out once all parts have run, as when shared.</summary>
    private static void RunAlone(Action<int, int> part)
    {
        var outer = inPart;
        inPart = true;
        Exception? first = null;
        try
        {
            for (var i = 0; i < Parts; i++)
            {
                try
                {
                    part(i, current);
                }
                catch (Exception error)
                {
                    first ??= error;
                }
            }
        }
        finally
        {
            inPart = outer;
        }

        if (first is not null)
        {
            ExceptionDispatchInfo.Throw(first);
        }
    }

    /// <summary>Runs parts of that loop until none is left to take.</summary>
    private static void Take(long loop, int thread)
    {
        while (true)
        {
            var now = Volatile.Read(ref state);
            var taken = (int)now;
            if (now >> 32 != loop || taken >= Parts)
            {
                return;
            }

            // The loop cannot end, and its job cannot change, until the part that this takes is done.
            if (Interlocked.CompareExchange(ref state, now + 1, now) == now)
            {
                try
                {
                    current = thread;
                    inPart = true;
                    job!(taken, thread);
                }
                catch (Exception error)
                {
                    Interlocked.CompareExchange(ref failure, error, null);
                }
                finally
                {
                    inPart = false;
                    Interlocked.Decrement(ref unfinished);
                }
            }
        }
    }

    /// <summary>Wakes a helper, if one sleeps; each that wakes wakes two more, so that no thread pays for many.</summary>
    private static void WakeOne()
    {
        int asleep;
        do
        {
            asleep = Volatile.Read(ref sleepers);
            if (asleep == 0)
            {
                return;
            }
        }
        while (Interlocked.CompareExchange(ref sleepers, asleep - 1, asleep) != asleep);
        Wake.Release();
    }

    private static Thread[] StartHelpers()
    {
        var started = new Thread[HelperCount];
        for (var i = 0; i < started.Length; i++)
        {
            var thread = i + 1;
            started[i] = new Thread(() => Help(thread)) { IsBackground = true, Name = $"Frame helper {thread}" };
            started[i].Start();
        }

        return started;
    }

    private static void Help(int thread)
    {
        var joined = Volatile.Read(ref state) >> 32;
        while (true)
        {
            Interlocked.Increment(ref sleepers);
            Wake.Wait();
            WakeOne();
            WakeOne();

            // Woken for a loop that has begun, or for one soon to come.
            var since = Stopwatch.GetTimestamp();
            var spinner = default(SpinWait);
            long loop;
            while ((loop = Volatile.Read(ref state) >> 32) == joined && Stopwatch.GetTimestamp() - since < Watchful)
            {
                spinner.SpinOnce(sleep1Threshold: -1);
            }

            if (loop != joined)
            {
                joined = loop;
                Take(loop, thread);
            }
        }
    }
}
