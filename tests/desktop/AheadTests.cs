namespace Thornkeep.Tests;

public sealed class AheadTests
{
    /// <summary>
    /// Figures drawn ahead on the frame's workers look exactly as those drawn each in its turn: a crowd in motion, flipped,
    /// tinted and flashing, over several frames, and in one of them figures whose pictures are not made yet, which are drawn
    /// in their turn. The real renderer needs a display, so this runs on a virtual one.
    /// </summary>
    [Fact]
    public void FiguresDrawnAheadAreTheFiguresDrawnInTheirTurn()
    {
        using var display = new VirtualDisplay();
        var frames = display.RunCheck("ahead-check");

        Assert.Equal(["frame0", "frame1", "frame2", "frame3"], frames.Keys);
        Assert.All(frames.Values, figures => Assert.Equal([0, 0], [figures[0], figures[2]]));

        // The first frame finds no picture made, so nothing is drawn ahead; after it most of the crowd is, though never a figure
        // whose pictures are not made yet: the pixels would differ.
        Assert.Equal(0, frames["frame0"][1]);
        Assert.All(["frame1", "frame2", "frame3"], frame => Assert.InRange(frames[frame][1], 90, 160));
    }
}
