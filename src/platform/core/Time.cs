namespace Thornkeep.Platform;

/// <summary>
/// Game time, which the time scale stretches, and real time, which it does not. Both count frames; only
/// <see cref="ClockDelta"/> follows the wall clock.
/// </summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>Real seconds in a frame.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    /// <summary>The most that <see cref="ClockDelta"/> gives for one frame, however long the frame before it stalled.</summary>
    public const float MostClockDelta = 5 * RealDelta;

    /// <summary>
    /// Wall-clock seconds since the last frame, from none to <see cref="MostClockDelta"/>: what a fade moves on by, so that
    /// slow frames do not stretch it and a long stall does not skip it. At sixty frames a second it is <see cref="RealDelta"/>.
    /// </summary>
    public static float ClockDelta => App.Current.FrameTime.ClockDelta;

    /// <summary>Game seconds in this frame and in its physics step.</summary>
    public static float Delta => App.Current.FrameTime.Delta;

    /// <summary>Takes effect with the next frame.</summary>
    public static float Scale
    {
        get => App.Current.FrameTime.Scale;
        set => App.Current.FrameTime.Scale = value;
    }

    public static float Now => (float)App.Current.FrameTime.Now;

    public static float RealNow => (float)App.Current.FrameTime.RealNow;

    public static long Frame => App.Current.FrameTime.Frame;
}

/// <summary>The device's wall clock.</summary>
public static class Clock
{
    public static DateTime Now => DateTime.SpecifyKind(App.Current.WallClock.GetLocalNow().DateTime, DateTimeKind.Local);
}

internal sealed class FrameTime
{
    private const double OneFrameTolerance = 1e-6;

    private DateTimeOffset? lastClock;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float ClockDelta { get; private set; }
    public double Now { get; private set; }
    public long Frame { get; private set; }
    public double RealNow => (double)Frame / Time.FramesPerSecond;

    /// <param name="clock">The wall clock as the frame begins. One set back gives no time, rather than time to undo.</param>
    public void Advance(DateTimeOffset clock)
    {
        Frame++;
        Delta = Scale * Time.RealDelta;
        Now += (double)Scale / Time.FramesPerSecond;
        var seconds = lastClock is { } last ? Math.Clamp((clock - last).TotalSeconds, 0, Time.MostClockDelta) : Time.RealDelta;
        lastClock = clock;

        // A clock that counts in ticks cannot say a sixtieth of a second exactly: within a microsecond of one is one.
        ClockDelta = Math.Abs(seconds - Time.RealDelta) < OneFrameTolerance ? Time.RealDelta : (float)seconds;
    }
}
