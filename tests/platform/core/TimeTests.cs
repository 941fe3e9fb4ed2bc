/*
 * Steps a host around a jump of the wall clock and checks that ClockDelta is held between 0 and
 * MostClockDelta, while RealNow counts two plain frames whatever the clock did.
 */
namespace Thornkeep.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1 / 60.0, 1 / 60.0)]
    [InlineData(1 / 24.0, 1 / 24.0)]
    [InlineData(0, 0)]
    [InlineData(10, Time.MostClockDelta)]
    [InlineData(-3600, 0)]
    public void TheClockDeltaFollowsTheWallClockWithinItsBounds(double clockSeconds, double expected)
    {
        host.Step();
        // The next step itself moves the clock on by RealDelta, so that much is taken off here.
        host.WallClock.Advance(TimeSpan.FromSeconds(clockSeconds - Time.RealDelta));
        host.Step();

        Assert.Equal(expected, Time.ClockDelta, 4);
        Assert.Equal(2 * Time.RealDelta, Time.RealNow, 4);
    }
}
