/*
 * Checks when Singleton and ManagerSingleton find, create or refuse an instance, using small
 * private classes made for the purpose. Each test owns a HeadlessHost, whose scene and log hold
 * the result.
 */
namespace Thornkeep.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void ASingletonIsMadeOnceAgainAfterItsDestructionAndNotWhileQuitting()
    {
        using var host = new HeadlessHost();
        var first = Lonely.Instance!;
        Assert.Same(first, Lonely.Instance);
        Assert.Equal(typeof(Lonely).FullName, first.Owner.Name);

        first.Owner.Destroy();
        // Destroy is followed by a step before Instance is asked again, and FindAll must then see
        // the replacement alone.
        host.Step();
        Assert.NotSame(first, Lonely.Instance);
        Assert.Single(Scene.FindAll<Lonely>());

        host.App.Quit();
        Assert.Null(Lonely.Instance);
    }

    [Fact]
    public void OfTwoInTheSceneTheFirstIsTakenAndTheDoubleIsLogged()
    {
        using var host = new HeadlessHost();
        var first = Scene.Add(new SceneObject { new Lonely() }).Require<Lonely>();
        Scene.Add(new SceneObject { new Lonely() });

        Assert.Same(first, Lonely.Instance);
        // The whole error list is compared, so the double must be reported exactly once.
        Assert.Equal(["There is more than one Lonely in the scene."], host.Log.Errors);
    }

    [Fact]
    public void AManagerIsValidUntilItsSceneIsReplacedAndADerivedOneCountsAsItsBase()
    {
        using var host = new HeadlessHost();
        Scene.Register("Field", () => new SceneObject { new FieldManager() });
        Scene.Register("Elsewhere", () => new SceneObject());

        var load = Scene.Load("Field");
        // Loading may take several frames, so the scene counts as replaced only once IsDone is
        // true.
        host.RunUntil(() => load.IsDone);
        Assert.True(BaseManager.IsValid());
        Assert.IsType<FieldManager>(BaseManager.Instance);

        load = Scene.Load("Elsewhere");
        host.RunUntil(() => load.IsDone);
        Assert.False(BaseManager.IsValid());
    }

    private sealed class Lonely : Singleton<Lonely>;

    private class BaseManager : ManagerSingleton<BaseManager>;

    private sealed class FieldManager : BaseManager;
}
