namespace Thornkeep.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void ASingletonIsMadeOnceAgainAfterItsDestructionAndNotWhileQuitting()
    {
        using var host = new HeadlessHost();
        var first = Lonely.Instance!;
        Assert.Same(first, Lonely.Instance);

        first.Owner.Destroy();
        host.Step();
        Assert.NotSame(first, Lonely.Instance);
        Assert.Single(Scene.FindAll<Lonely>());

        host.App.Quit();
        Assert.Null(Lonely.Instance);
    }

    private sealed class Lonely : Singleton<Lonely>;
}
