using System.Runtime.CompilerServices;

namespace Thornkeep.Harness;

/// <summary>Runs an app without a window, as fast as it will go, on a clock of its own and with seeded randomness.</summary>
public partial class HeadlessHost : IDisposable
{
    public HeadlessHost(int seed = 1, ManualClock? clock = null)
    {
        WallClock = clock ?? new ManualClock();
        App = new App(WallClock, seed) { ThrowOnError = true, ThrowOnMissingAsset = true };
        App.Services.Add<ILogSink>(Log);
    }

    public App App { get; }

    /// <summary>Moves on with every frame; a test may move it further.</summary>
    public ManualClock WallClock { get; }

    public MemoryLog Log { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            WallClock.Advance(TimeSpan.FromSeconds(Time.RealDelta));
            App.Step();
        }
    }

    /// <summary>Runs for so many real seconds.</summary>
    public void Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>Runs until the condition holds, and fails if it still does not after so many real seconds.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
            {
                throw new TimeoutException($"Still false after {seconds} s: {what}");
            }

            Step();
        }
    }

    /// <summary>Holds the steering keys in a direction; zero lets go.</summary>
    public void Steer(Vector2 direction)
    {
        App.MakeCurrent();
        Input.Feed.SetStick(direction);
    }

    public virtual void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds * Time.FramesPerSecond);
}
