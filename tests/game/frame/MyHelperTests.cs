/*
 * Checks the timing helpers of MyHelper by playing frames on a HeadlessHost and comparing what the
 * callbacks wrote to `heard`, in the order they ran. xUnit makes a new instance of the class for
 * each case, so each starts with its own host and an empty list, and Dispose ends the host.
 */
namespace Thornkeep.Tests;

public sealed class MyHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    private static MyHelper Helper => MyHelper.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ProgressBeginsInsideTheCallPassesOneAndIsFollowedByTheCallback()
    {
        Time.Scale = 15;
        host.Step();
        Helper.WaitCallEvent(0.99f, () => heard.Add("done"), progress => heard.Add($"{(int)(progress * 100)}"));
        // Each step is worth 0.25 s of game time here, and the first is counted within the call:
        // 0.25 / 0.99 gives 25. The fourth gives 1 / 0.99, so the last progress is 101 and not
        // clamped to 100.
        Assert.Equal(["25"], heard);

        host.Step(3);
        Assert.Equal(["25", "50", "75", "101"], heard);
        host.Step();
        Assert.Equal("done", heard[^1]);
    }

    [Fact]
    public void OnlyRealTimeAndZeroLengthWaitsEndWhilePaused()
    {
        Time.Scale = 0;
        host.Step();
        Helper.WaitCallEvent(0.1f, () => heard.Add("game"));
        Helper.SecondCallEvent("Timer", "Game", 1, () => heard.Add("countdown"));
        Helper.WaitCallEvent(0, () => heard.Add("zero"));
        Helper.WaitUnTimeScaleCallEvent(0.1f, () => heard.Add("real"), delay: 0.2f);
        host.Run(2);

        Assert.Equal(["zero", "real"], heard);
    }

    [Fact]
    public void ACallbackThatRestartsItsKeyKeepsIt()
    {
        Helper.WaitCallEvent(this, "Fade", 0.1f, () => heard.Add("replaced"));
        Helper.WaitCallEvent(this, "Fade", 0.1f, () => Helper.WaitCallEvent(this, "Fade", 1, () => heard.Add("stopped")));
        host.Run(0.5f);
        // The finished wait must not clear the key that its own callback has just taken again; the
        // 1 s wait is still pending at 0.5 s.
        Assert.True(Helper.IsStarted(this, "Fade"));

        Helper.StopCoroutine(this, "Fade");
        host.Run(2);
        Assert.Empty(heard);
        Assert.False(Helper.IsStarted(this, "Fade"));
    }

    [Fact]
    public void ACountdownTicksEachSecondAndEndsWithTheScene()
    {
        Helper.SecondCallEvent("Timer", "Short", 2, () => heard.Add("end"), () => heard.Add("tick"));
        Helper.SecondCallEvent("Timer", "Long", 4, () => heard.Add("outlived its scene"));
        host.Run(2.2f);
        Scene.Register("Next", () => new SceneObject());
        Scene.Load("Next");
        host.Run(5);

        Assert.Equal(["tick", "tick", "end"], heard);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-4)]
    public void AFlightArcsUpwardsAndArrivesOnce(float targetX)
    {
        var coin = Scene.Add(new SceneObject());
        var target = Scene.Add(new SceneObject().At(targetX, 0));
        Helper.Shoot(coin, target, 0.5f, 1, Curve.Arc, () => heard.Add("arrived"));
        host.Run(0.5f);
        Assert.Equal(2, coin.Position.Y, 0.05f);

        // Moved in mid-flight, so the coin has to follow the target and not the spot it was aimed
        // at.
        target.Position = new Vector2(targetX, 3);
        host.Run(1);
        Assert.True(Vector2.Distance(coin.Position, target.Position) < 0.02f);
        Assert.Equal(["arrived"], heard);
    }

    [Fact]
    public void AWeightedPickFollowsItsWeightsAndRange()
    {
        // Index 3 lies outside the inclusive range 0 to 2, and index 0 has no weight. Index 2
        // expects 3/4 of 2000 picks, 1500, and the bounds allow about four standard deviations of
        // 19 either way.
        int[] weights = [0, 1, 3, 50];
        var counts = Enumerable.Range(0, 2000).CountBy(_ => MyHelper.GetRatioIndex(weights, 0, 2)).ToDictionary();

        Assert.Equal([1, 2], counts.Keys.Order());
        Assert.InRange(counts[2], 1420, 1580);
        Assert.Equal(0, MyHelper.GetRatioIndex(weights, 2, 1));
    }
}
