namespace Thornkeep.Desktop;

/// <summary>
/// Which frames of a world in motion the window hands to a rasteriser that fills on the processor, and shows only after the
/// next step, so that the fill and that step share the time they would take one after the other.
/// </summary>
public enum FrameOverlap
{
    /// <summary>Every frame is shown as soon as it is drawn.</summary>
    Never,

    /// <summary>Only a frame that would otherwise be shown too late for the next step to keep its beat.</summary>
    WhenLate,

    /// <summary>Every frame of a world in motion waits for the next step.</summary>
    Always,
}
