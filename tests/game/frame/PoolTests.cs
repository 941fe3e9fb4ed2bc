/*
 * Checks how EffectManager and ObjectPoolManager hand out objects again. The constructor puts both
 * managers into a fresh scene and registers one template under Id before each case; the cases then
 * spawn, release and spawn again, and compare references to see whether an object was reused.
 */
namespace Thornkeep.Tests;

public sealed class PoolTests : IDisposable
{
    private const int Id = 7;

    private readonly HeadlessHost host = new();

    public PoolTests()
    {
        Scene.Add(new SceneObject { new EffectManager([Marked("spark")]) });
        Scene.Add(new SceneObject { new ObjectPoolManager() }.At(ObjectPoolManager.Place));
        ObjectPoolManager.Regist(Id, Marked("first"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnEffectLeavesItsBearerAndIsReusedAfterItsTime()
    {
        var bearer = Scene.Add(new SceneObject().At(5, 5));
        var first = EffectManager.Spawn("spark", new Vector2(5, 6), 1, bearer)!;
        Assert.Equal((bearer, new Vector2(5, 6)), (first.Parent, first.Position));
        Assert.NotSame(first, EffectManager.Spawn("spark", Vector2.Zero, 0));

        host.Run(1.1f);
        Assert.Empty(bearer.Children);
        Assert.Same(first, EffectManager.Spawn("spark", Vector2.Zero, 0));
        Assert.Null(EffectManager.Spawn("unknown", Vector2.Zero, 0));
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(20.5f, true)]
    public void AUnitIsReusedOnlyFarFromWhereItWasLeft(float distance, bool isReused)
    {
        var first = ObjectPoolManager.Spawn(Id, Vector2.Zero)!;
        first.SetActive(false);
        // A second template under the same Id must not take over: the expected tag is "first" even
        // for the newly built unit at distance 20, and reuse begins only beyond that.
        ObjectPoolManager.Regist(Id, Marked("second"));

        var next = ObjectPoolManager.Spawn(Id, new Vector2(distance, 0))!;
        Assert.Equal((isReused, "first", true), (next == first, next.Tag, next.IsActiveInHierarchy));
    }

    [Fact]
    public void ClearingKeepsWhatIsInUse()
    {
        var kept = ObjectPoolManager.Spawn(Id, Vector2.Zero)!;
        var spare = ObjectPoolManager.Spawn(Id, Vector2.Zero)!.Inactive();

        ObjectPoolManager.Clear();
        // 50 is far beyond the reuse limit of 20, so distance cannot be what keeps the spare from
        // coming back. Its destruction is checked after a step.
        Assert.NotSame(spare, ObjectPoolManager.Spawn(Id, new Vector2(50, 0)));
        host.Step();
        Assert.Equal((false, true), (kept.IsDestroyed, spare.IsDestroyed));
        Assert.Null(ObjectPoolManager.Spawn(Id, ObjectPoolManager.Place));
    }

    private static Template Marked(string name) => new(name, () => new SceneObject().Tagged(name));
}
