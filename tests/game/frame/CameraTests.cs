/*
 * Checks the limits of the two following cameras without a game around them. Mount puts a camera
 * and its control on one object with the target beside it, and Chase moves the target and gives
 * the control a second to catch up.
 */
namespace Thornkeep.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject target = new();
    private readonly Camera camera = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(50, 50, 10.5f, 12)]
    [InlineData(-50, -50, -10.5f, -9)]
    public void TheViewsEdgeStopsAtTheLimits(float x, float y, float edgeX, float edgeY)
    {
        var follow = Mount(new CamManager { followTargetTrans = target });
        follow.Position = new Vector2(3, 2);
        follow.SetScreenX(10.5f, -10.5f);
        follow.SetScreenY(12, -9);

        Chase(x, y);
        // The limits bind the edges of the view and not its centre, so the corner on the target's
        // side is the one to compare.
        var corner = x > 0 ? camera.View.Max : camera.View.Min;
        Assert.True(Vector2.Distance(new Vector2(edgeX, edgeY), corner) < 0.001f, $"{corner}");
    }

    [Fact]
    public void ZeroLimitsHoldTheCentre()
    {
        var follow = Mount(new CamManager { followTargetTrans = target });
        // With both limits at zero no view could fit between them, so x rests at 0. The limits for
        // y are wide enough to let the camera reach 45.
        follow.SetScreenX(0, 0);
        follow.SetScreenY(100, -100);

        Chase(45, 45);
        Assert.Equal(new Vector2(0, 45), camera.Position);
    }

    [Fact]
    public void TheHomeCameraKeepsToTheFarm()
    {
        Mount(new HomeCamera(target, new Vector2(8, 10)));

        Chase(-30, -30);
        // The first number of the farm's size is the distance from its centre to its side, so the
        // left edge stops at -8.
        Assert.Equal(-8, camera.View.Left, 0.001f);
        Assert.Equal(-3.37f, camera.Position.Y);
    }

    private T Mount<T>(T control) where T : Component
    {
        Scene.Add(new SceneObject { target, new SceneObject { camera, control } });
        return control;
    }

    private void Chase(float x, float y)
    {
        target.Position = new Vector2(x, y);
        host.Run(1);
    }
}
