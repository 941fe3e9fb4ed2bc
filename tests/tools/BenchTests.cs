/*
 * Tests the benchmark's arithmetic, its printed lines and its options, without running a
 * benchmark.
 */
using Thornkeep.Desktop;
using Thornkeep.Dev;

namespace Thornkeep.Tests;

public sealed class BenchTests
{
    /// <summary>
    /// The rank is the share of the count, rounded up: half of 3 is 1.5, which gives the second
    /// value. For 600 at 99 the share is exactly 594 and must not slip to 595.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 50)]
    [InlineData(100, 99, 99)]
    [InlineData(600, 99, 594)]
    [InlineData(3, 50, 2)]
    [InlineData(1, 99, 1)]
    public void APercentileIsTheLeastValueThatItsShareDoesNotExceed(int count, int percent, double expected)
    {
        // Handed over in descending order, so Percentile has to sort for itself.
        var shuffled = Enumerable.Range(1, count).Select(value => (double)value).Reverse();
        Assert.Equal(expected, Bench.Percentile(shuffled, percent));
    }

    [Fact]
    public void AFigureIsPrintedWithItsBoundAndMarkedOnlyWhenOverIt()
    {
        Assert.Matches(@"^crowd_200_p99_ms +20\.5 +bound 16\.7  OVER$", Bench.Line("crowd_200_p99_ms", 20.5));
        Assert.Matches(@"^save_p99_ms +0\.8 +bound 1$", Bench.Line("save_p99_ms", 0.8));
        Assert.Matches(@"^crowd_200_p50_ms +12\.25$", Bench.Line("crowd_200_p50_ms", 12.25));
        // A frame rate has a least value instead of a bound, so falling below it is what gets
        // marked.
        Assert.Matches(@"^shown_fps_200 +58\.5 +least 59  UNDER$", Bench.Line("shown_fps_200", 58.5));
        Assert.Matches(@"^shown_fps_400 +60 +least 59$", Bench.Line("shown_fps_400", 60));
    }

    [Fact]
    public void TheOptionsComeInAnyOrderAndAWrongOneIsRefused()
    {
        Assert.Equal(new BenchOptions("crowd", 2, Path.GetFullPath("shots")), BenchOptions.Parse(["--runs", "2", "crowd", "--shots", "shots"]));
        Assert.Equal(new BenchOptions(), BenchOptions.Parse([]));
        Assert.Throws<StartException>(() => BenchOptions.Parse(["--runs", "0"]));
        Assert.Throws<StartException>(() => BenchOptions.Parse(["--shots"]));
        Assert.Equal(["--overlap", "Never"], BenchOptions.Parse(["crowd", "--overlap", "never"]).ForOneRun());
        Assert.Throws<StartException>(() => BenchOptions.Parse(["--overlap", "sometimes"]));
        // .NET's enum parsing accepts any number, so an undefined one needs a refusal of its own.
        Assert.Throws<StartException>(() => BenchOptions.Parse(["--overlap", "7"]));
    }
}
