namespace Thornkeep.Desktop;

/// <summary>
/// Judges, for each frame of a world in motion, whether presenting it at once would leave the next step its beat, from the
/// time the frame's own step and drawing have taken and what presenting at once has lately cost: mostly the wait for a
/// rasteriser that fills on the processor. Once frames wait, they keep waiting until presenting at once is shown to be on
/// time again, so that a steadily late crowd does not switch between the two ways, each switch a hitch on the display.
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

    /// <summary>How much of a slower present the cost follows at each frame shown at once.</summary>
    private const double Rising = 0.5;

    /// <summary>How much of a faster present the cost follows.</summary>
    private const double Falling = 0.1;

    /// <summary>
    /// The frames in a row that must find themselves late before one waits. A frame that is late alone, such as one that a
    /// burst of work slows, is still on the display sooner shown at once, and the beat has room to catch up after it.
    /// </summary>
    private const int LateFramesBeforeWaiting = 2;

    /// <summary>The frames in a row that must find themselves on time, while frames wait, before one is shown at once.</summary>
    private const int OnTimeFramesBeforeShowingAtOnce = 3;

    /// <summary>
    /// The frames that wait before one is shown at once to learn again what that costs, since a frame that waits cannot tell.
    /// Each such try that proves late doubles the wait before the next, up to the longest.
    /// </summary>
    private const int FirstTry = 60;

    /// <inheritdoc cref="FirstTry"/>
    private const int LongestTry = 960;

    private int lateInARow;
    private int onTimeInARow;
    private bool isWaiting;
    private bool isTrying;
    private int waitedSinceTry;
    private int framesBeforeTry = FirstTry;

    /// <summary>In seconds. It rises quickly with presents that stay slow, and comes down by degrees.</summary>
    private double presentCost;

    /// <summary>In seconds: what the last frame shown at once cost to present.</summary>
    private double lastPresent;

    public FrameOverlap Overlap { get; set; } = FrameOverlap.WhenLate;

    /// <summary>
    /// Whether a frame whose step and drawing have taken the given time should wait for the next step. Frames start to wait
    /// when two in a row would be too late presented at once, and stop when three in a row would be on time, or when a try
    /// at once is due. Asked once for each frame of a world in motion; the time leaves out presenting the frame before.
    /// </summary>
    public bool IsLate(TimeSpan sinceStep)
    {
        var isLate = sinceStep.TotalSeconds + presentCost > OnTimeShare * beat.TotalSeconds;
        (lateInARow, onTimeInARow) = isLate ? (lateInARow + 1, 0) : (0, onTimeInARow + 1);
        if (isWaiting)
        {
            if (onTimeInARow >= OnTimeFramesBeforeShowingAtOnce)
            {
                (isWaiting, framesBeforeTry) = (false, FirstTry);
            }
            else if (waitedSinceTry >= framesBeforeTry)
            {
                (isWaiting, isTrying) = (false, true);
                framesBeforeTry = Math.Min(framesBeforeTry * 2, LongestTry);
            }
        }
        else if (lateInARow >= (isTrying ? 1 : LateFramesBeforeWaiting))
        {
            // A try that proves late goes back to waiting at once: the frames before it showed the trend.
            (isWaiting, isTrying, waitedSinceTry) = (true, false, 0);
        }
        else if (isTrying && !isLate)
        {
            (isTrying, framesBeforeTry) = (false, FirstTry);
        }

        return Overlap switch
        {
            FrameOverlap.Never => false,
            FrameOverlap.Always => true,
            _ => isWaiting,
        };
    }

    /// <summary>
    /// Notes what presenting a frame at once has just cost. The cost rises only as far as the faster of this present and
    /// the one before, so that one slow present, a trend of none, makes no frame wait; a try after waiting sets it afresh.
    /// </summary>
    public void Presented(TimeSpan cost)
    {
        var seconds = cost.TotalSeconds;
        var trend = Math.Min(seconds, lastPresent);
        lastPresent = seconds;
        if (isTrying)
        {
            // The first measure after a run of waiting frames is all that is known of the cost now.
            presentCost = seconds;
        }
        else if (seconds < presentCost)
        {
            presentCost += (seconds - presentCost) * Falling;
        }
        else if (trend > presentCost)
        {
            presentCost += (trend - presentCost) * Rising;
        }
    }

    /// <summary>Notes that a frame waited for the next step.</summary>
    public void Waited() => waitedSinceTry++;
}
