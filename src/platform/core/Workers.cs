namespace Thornkeep.Platform;

/// <summary>Work that a frame splits into numbered parts, for <see cref="Workers"/> to share out.</summary>
public interface IWorkParts
{
    /// <param name="part">From 0 to the count given, each exactly once.</param>
    /// <param name="worker">Which of the helping threads runs it, from 0 to <see cref="Workers.Count"/>: 0 is the caller's.</param>
    void Run(int part, int worker);
}

/// <summary>
/// A few threads kept for work that one frame splits among them, with the caller's own thread taking parts too. Giving them
/// work allocates nothing, so a frame may do it every time; it returns when every part has run.
/// </summary>
public sealed class Workers : IDisposable
{
    /// <summary>Enough to share a frame's work out finely; more would wait for each other more than they help.</summary>
    private const int MostHelpers = 5;

    private static readonly Lazy<Workers> Frame = new(() => new Workers(Math.Clamp(Environment.ProcessorCount - 1, 0, MostHelpers)));

    private readonly Thread[] threads;
    private readonly SemaphoreSlim start = new(0);
    private readonly ManualResetEventSlim done = new(false);
    private readonly object running = new();
    private IWorkParts? work;
    private int parts;
    private int next;
    private int busy;
    private int helping;
    private Exception? fault;
    private volatile bool isDisposed;

    /// <param name="helpers">The threads besides the caller's.</param>
    public Workers(int helpers)
    {
        threads = new Thread[Math.Max(0, helpers)];
        for (var i = 0; i < threads.Length; i++)
        {
            var worker = i + 1;
            threads[i] = new Thread(() => Serve(worker)) { IsBackground = true, Name = $"Frame worker {worker}" };
            threads[i].Start();
        }
    }

    /// <summary>The threads that the main thread shares a frame's work with, made when first asked for.</summary>
    public static Workers Shared => Frame.Value;

    /// <summary>The threads that run parts, the caller's among them.</summary>
    public int Count => threads.Length + 1;

    /// <summary>
    /// Runs every part, on the caller's thread and the helpers', and returns when all are done. The first fault that a part
    /// throws is thrown here once the rest have run. One call at a time: the caller's parts must not call it again.
    /// </summary>
    public void Run(IWorkParts parts, int count)
    {
        Begin(parts, count);
        End();
    }

    /// <summary>
    /// Starts the helpers on the parts and returns at once, so that the caller can do something else meanwhile; it must call
    /// <see cref="End"/>, which takes what parts are left and returns when all are done.
    /// </summary>
    public void Begin(IWorkParts parts, int count)
    {
        Monitor.Enter(running);
        (work, this.parts, next, fault, helping) = (parts, count, 0, null, 0);
        if (count > 0 && !isDisposed)
        {
            helping = Math.Min(threads.Length, count);
            done.Reset();
            busy = helping;
            start.Release(helping);
        }
    }

    /// <inheritdoc cref="Begin"/>
    public void End()
    {
        try
        {
            Take(0);
            if (helping > 0)
            {
                done.Wait();
            }

            work = null;
            if (fault is { } error)
            {
                throw new AggregateException(error);
            }
        }
        finally
        {
            Monitor.Exit(running);
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        start.Release(threads.Length);
    }

    private void Serve(int worker)
    {
        while (true)
        {
            start.Wait();
            if (isDisposed)
            {
                return;
            }

            Take(worker);
            if (Interlocked.Decrement(ref busy) == 0)
            {
                done.Set();
            }
        }
    }

    private void Take(int worker)
    {
        var (given, count) = (work!, parts);
        for (var part = Interlocked.Increment(ref next) - 1; part < count; part = Interlocked.Increment(ref next) - 1)
        {
            try
            {
                given.Run(part, worker);
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref fault, error, null);
            }
        }
    }
}
