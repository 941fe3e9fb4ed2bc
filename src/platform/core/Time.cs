namespace Thornkeep.Platform;

/// <summary>Game time, which the time scale stretches, and real time, which it does not. Both count frames.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>Real seconds in a frame.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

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
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public double Now { get; private set; }
    public long Frame { get; private set; }
    public double RealNow => (double)Frame / Time.FramesPerSecond;

    public void Advance()
    {
        Frame++;
        Delta = Scale * Time.RealDelta;
        Now += (double)Scale / Time.FramesPerSecond;
    }
}
