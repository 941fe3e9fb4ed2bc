namespace Thornkeep.Tests;

public sealed class PresentTests
{
    /// <summary>
    /// Every frame drawn reaches the display once and in the order drawn, whether each waits for the next step or only a late
    /// one does, across a resize and a restore from minimised: a frame that waits as the window changes size is shown before
    /// the change, at the size it was drawn for. The first frame after the restore is timed from its own step, not from the
    /// steps taken while the window was minimised, which it does not show.
    /// The real window needs a display, so this runs on a virtual one.
    /// </summary>
    [Theory]
    [InlineData("Always")]
    [InlineData("WhenLate")]
    public void EachFrameIsPresentedOnceAndInOrderAcrossAResizeAndARestore(string way)
    {
        using var display = new VirtualDisplay();
        var figures = display.RunCheck("present-check", way)[way];
        var (presented, drawn, outOfTurn, widths, resized, drawnWhileHidden, waited, slowestMs) =
            (figures[0], figures[1], figures[2], figures[3], figures[4], figures[5], figures[6], figures[7]);

        Assert.InRange(drawn, 90, double.MaxValue);
        Assert.Equal(drawn, presented);
        Assert.Equal(0, outOfTurn);
        Assert.Equal(2, widths);
        Assert.Equal(0, resized);
        Assert.Equal(0, drawnWhileHidden);
        Assert.InRange(slowestMs, 0, 500);

        // Where every frame of a world in motion waits, the frames around the resize and the minimising waited too.
        if (way == "Always")
        {
            Assert.InRange(waited, drawn / 2, drawn);
        }
    }
}
