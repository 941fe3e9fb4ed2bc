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

/// <summary>Where a frame's time went.</summary>
/// <param name="Step">The step, with the input read before it and the sound pumped after.</param>
/// <param name="ShowingTheOneBefore">Giving the display a frame that waited: within <paramref name="Drawing"/>.</param>
/// <param name="Drawing">From the step's end until all was drawn, with the frame before given to the display first.</param>
/// <param name="Finishing">Presenting the frame, or handing it to the rasteriser where it waits.</param>
/// <param name="InTheDriver">The part of <paramref name="Drawing"/> spent in the driver's calls that take the vertices and hand them over.</param>
public readonly record struct FrameParts(TimeSpan Step, TimeSpan ShowingTheOneBefore, TimeSpan Drawing, TimeSpan Finishing, TimeSpan InTheDriver = default);
