/*
 * Gives derived tests a headless host whose preference store writes to storage held by the test,
 * with a clock moved by hand. Restart disposes the host and builds another on the same two
 * objects, so stored values carry over while wall time jumps.
 */
namespace Thornkeep.Tests;

/// <summary>A bare app on storage that outlasts a restart.</summary>
public abstract class ProfileTest : IDisposable
{
    protected ProfileTest() => Host = Start();

    protected static UserDataManager1 Profile => UserDataManager1.Instance;

    protected HeadlessHost Host { get; private set; }

    protected MemoryStorage Storage { get; private set; } = new();

    protected ManualClock WallClock { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Restart(double secondsAway = 0, Settings? settings = null)
    {
        Host.Dispose();
        WallClock.Advance(TimeSpan.FromSeconds(secondsAway));
        Host = Start();
        Host.App.Services.Add(settings ?? new Settings());
    }

    protected void StartOnAnotherDevice()
    {
        // The storage is swapped before Restart, because Start hands the current Storage to the
        // new PreferenceStore.
        Storage = new MemoryStorage();
        Restart();
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(clock: WallClock);
        host.App.Services.Add(new PreferenceStore(Storage));
        return host;
    }
}
