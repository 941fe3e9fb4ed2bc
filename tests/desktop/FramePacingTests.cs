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

        // Quick frames after that are shown at once again within a few frames.
        Assert.False(pacing.IsLate(Ms(1)) && pacing.IsLate(Ms(1)) && pacing.IsLate(Ms(1)));
    }

    /// <summary>
    /// Runs frames through the pacing as the window does: each frame's step and drawing take <paramref name="work"/>, and
    /// presenting it at once takes <paramref name="present"/>. Gives '.' for a frame shown at once and 'w' for one that waits.
    /// </summary>
    private static string Run(FramePacing pacing, int frames, Func<int, double> work, Func<int, double> present)
    {
        var shown = new System.Text.StringBuilder(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            if (pacing.IsLate(Ms(work(frame))))
            {
                pacing.Waited();
                shown.Append('w');
            }
            else
            {
                pacing.Presented(Ms(present(frame)));
                shown.Append('.');
            }
        }

        return shown.ToString();
    }

    private static int Switches(string shown) => Enumerable.Range(1, shown.Length - 1).Count(i => shown[i] != shown[i - 1]);

    [Fact]
    public void ASteadilyLateCrowdKeepsWaitingInsteadOfSwitchingBackAndForth()
    {
        // 7 ms of work and 8 ms to present: every frame shown at once would be late.
        var shown = Run(new FramePacing(Beat), 600, _ => 7, _ => 8);

        Assert.InRange(shown.IndexOf('w'), 1, 10);
        Assert.InRange(Switches(shown), 1, 8);
        Assert.InRange(shown.Split('.', StringSplitOptions.RemoveEmptyEntries).Max(run => run.Length), 200, 600);
        Assert.DoesNotContain("..", shown[10..]);
    }

    [Fact]
    public void OneSlowPresentMakesNoOnTimeFrameWait()
    {
        // 5 ms of work and 3 ms to present, with one present of 30 ms.
        var shown = Run(new FramePacing(Beat), 120, _ => 5, frame => frame == 30 ? 30 : 3);
        Assert.InRange(shown.Count(c => c == 'w'), 0, 1);

        // Presents that stay slow are a trend, and the frames after them wait.
        shown = Run(new FramePacing(Beat), 120, _ => 5, frame => frame < 30 ? 3 : 12);
        Assert.EndsWith("wwwwwwwwww", shown);
    }

    [Theory]
    [InlineData(3, 8)] // The crowd thins: the known present cost now leaves time.
    [InlineData(7, 3)] // The fill grows lighter, which only a frame shown at once can tell.
    public void WaitingFramesAreShownAtOnceAgainWhenThatWouldBeOnTime(double laterWork, double laterPresent)
    {
        var pacing = new FramePacing(Beat);
        Assert.EndsWith("wwwwwwwwww", Run(pacing, 30, _ => 7, _ => 8));

        var shown = Run(pacing, 200, _ => laterWork, _ => laterPresent);
        Assert.EndsWith(new string('.', 100), shown);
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
