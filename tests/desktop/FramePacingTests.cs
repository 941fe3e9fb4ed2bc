using Thornkeep.Desktop;

namespace Thornkeep.Tests;

public sealed class FramePacingTests
{
    private static readonly TimeSpan Beat = TimeSpan.FromSeconds(1.0 / 60);

    private static TimeSpan Ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

    [Theory]
    [InlineData(1.5, 5, false)]
    [InlineData(1.5, 11.5, false)]
    [InlineData(1.5, 12, true)]
    [InlineData(6, 7, false)]
    [InlineData(6, 8, true)]
    public void AFrameWaitsOnlyWhenItAndTheOneBeforeWouldTakeMoreThanTheirShareOfTheBeat(double present, double sinceStep, bool isLate)
    {
        var pacing = new FramePacing(Beat);
        for (var frame = 0; frame < 60; frame++)
        {
            pacing.Presented(Ms(present));
            Assert.False(pacing.IsLate(Ms(1)));
        }

        // A frame late alone is shown at once; the second in a row waits.
        Assert.False(pacing.IsLate(Ms(sinceStep)));
        Assert.Equal(isLate, pacing.IsLate(Ms(sinceStep)));
        Assert.False(pacing.IsLate(Ms(1)));
    }

    [Fact]
    public void SlowPresentsMakeTheNextFramesWaitUntilTheyAreSoonTriedAtOnceAgain()
    {
        var pacing = new FramePacing(Beat);
        pacing.Presented(Ms(1));
        Assert.False(pacing.IsLate(Ms(5)));

        // One slow present is not enough to make a frame wait.
        pacing.Presented(Ms(12));
        Assert.False(pacing.IsLate(Ms(5)));
        Assert.False(pacing.IsLate(Ms(5)));

        // The fill has fallen behind; the frames that follow wait, but not for ever.
        pacing.Presented(Ms(12));
        pacing.Presented(Ms(12));
        Assert.False(pacing.IsLate(Ms(5)));
        Assert.True(pacing.IsLate(Ms(5)));
        var waited = 0;
        while (pacing.IsLate(Ms(5)))
        {
            pacing.Waited();
            Assert.InRange(++waited, 1, 30);
        }

        // Presents that are quick again bring the cost down by degrees.
        pacing.Presented(Ms(12));
        _ = pacing.IsLate(Ms(9));
        var quick = 0;
        while (pacing.IsLate(Ms(9)))
        {
            pacing.Presented(Ms(1));
            Assert.InRange(++quick, 1, 30);
        }

        Assert.InRange(quick, 5, 30);
    }

    [Fact]
    public void AFrameNeverOrAlwaysWaitsWhenAskedTo()
    {
        var pacing = new FramePacing(Beat) { Overlap = FrameOverlap.Never };
        pacing.Presented(Ms(40));
        Assert.False(pacing.IsLate(Ms(30)));

        pacing.Overlap = FrameOverlap.Always;
        Assert.True(pacing.IsLate(TimeSpan.Zero));
    }
}
