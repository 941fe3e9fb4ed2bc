namespace Thornkeep.Desktop;

/// <summary>Where a frame's time went.</summary>
/// <param name="Step">The step, with the input read before it and the sound pumped after.</param>
/// <param name="ShowingTheOneBefore">Giving the display a frame that waited: within <paramref name="Drawing"/>.</param>
/// <param name="Drawing">From the step's end until all was drawn, with the frame before given to the display first.</param>
/// <param name="Finishing">Presenting the frame, or handing it to the rasteriser where it waits.</param>
/// <param name="InTheDriver">The part of <paramref name="Drawing"/> spent in the driver's calls that take the vertices and hand them over.</param>
public readonly record struct FrameParts(TimeSpan Step, TimeSpan ShowingTheOneBefore, TimeSpan Drawing, TimeSpan Finishing, TimeSpan InTheDriver = default);
