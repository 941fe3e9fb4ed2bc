namespace Thornkeep.Desktop;

/// <summary>
/// Judges, for each frame of a world in motion, whether presenting it at once would leave the next step its beat, from the
/// time the frame has taken so far and what presenting at once has lately cost: mostly the wait for a rasteriser that fills
/// on the processor.
/// </summary>
/// <param name="beat">The time from one frame's step to the next's.</param>
public sealed class FramePacing(TimeSpan beat)
{
    /// <summary>
    /// The share of a beat that a frame may take, from the start of its step until it is on the display, and still be shown
    /// at once; the rest is left for the beat's own lateness and the next step's start. A frame a little later than that is
    /// still on the display sooner than one that waits a beat, but the frames after it would fall behind their beat.
    /// </summary>
    public const double OnTimeShare = 0.8;

    /// <summary>How much of a slower present the cost follows at each frame shown at once: one slow present is not a trend.</summary>
    private const double Rising = 0.5;

    /// <summary>How much of a faster present the cost follows.</summary>
    private const double Falling = 0.1;

    /// <summary>What is left of the cost at each frame that waits, so that a frame is soon tried at once again.</summary>
    private const double Fading = 0.97;

    /// <summary>
    /// The frames in a row that must find themselves late before one waits. A frame that is late alone, such as one that a
    /// burst of work slows, is still on the display sooner shown at once, and the beat has room to catch up after it.
    /// </summary>
    private const int LateFramesBeforeWaiting = 2;

    /// <summary>The frames in a row, up to this one, that would be late if presented at once.</summary>
    private int lateInARow;

    /// <summary>In seconds. It rises quickly with slow presents, and comes down by degrees.</summary>
    private double presentCost;

    public FrameOverlap Overlap { get; set; } = FrameOverlap.WhenLate;

    /// <summary>
    /// Whether a frame that has taken the given time since its step began should wait for the next step: it would be too late
    /// if presented now, and so would the frame before it have been. Asked once for each frame of a world in motion.
    /// </summary>
    public bool IsLate(TimeSpan sinceStep)
    {
        lateInARow = sinceStep.TotalSeconds + presentCost > OnTimeShare * beat.TotalSeconds ? lateInARow + 1 : 0;
        return Overlap switch
        {
            FrameOverlap.Never => false,
            FrameOverlap.Always => true,
            _ => lateInARow >= LateFramesBeforeWaiting,
        };
    }

    /// <summary>Notes what presenting a frame at once has just cost.</summary>
    public void Presented(TimeSpan cost)
    {
        var seconds = cost.TotalSeconds;
        presentCost += (seconds - presentCost) * (seconds > presentCost ? Rising : Falling);
    }

    /// <summary>Notes that a frame waited for the next step.</summary>
    public void Waited() => presentCost *= Fading;
}
