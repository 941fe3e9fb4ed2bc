namespace Thornkeep.Game;

/// <summary>The scene's pools of units, by unit id. A unit returns to its pool by being switched off.</summary>
public class ObjectPoolManager : Component
{
    /// <summary>Where the pool stands: it must be farther than <see cref="ReuseDistance"/> from all play.</summary>
    public static readonly Vector2 Place = new(-1000, -1000);

    private const float ReuseDistance = 20;

    private readonly Dictionary<int, InstancePool> poolPoolDic = [];

    public static ObjectPoolManager? Instance => Statics.Get<ObjectPoolManager>();

    /// <summary>Opens a pool, which keeps the first template it was given, and makes copies ahead of need.</summary>
    public static void Regist(int poolName, Template template, int count = 0)
    {
        if (Instance is not { } manager)
            return;

        if (!manager.poolPoolDic.TryGetValue(poolName, out var pool))
            manager.poolPoolDic[poolName] = pool = new InstancePool($"{poolName}", template, manager.Owner);

        pool.Grow(count);
    }

    /// <summary>Brings out a unit for the caller to initialise. One that was switched off near the point is not reused.</summary>
    public static SceneObject? Spawn(int poolName, Vector2 pos, SceneObject? trans = null)
    {
        var unit = Instance?.poolPoolDic.GetValueOrDefault(poolName)?.Take(pos, trans, ReuseDistance);
        unit?.SetActive(true);
        return unit;
    }

    /// <summary>Destroys the units that are not in use.</summary>
    public static void Clear() => ForEachPool(pool => pool.DestroyFree());

    public static void AllClear() => ForEachPool(pool => pool.ForgetDestroyed());

    protected override void OnCreate() => Statics.Set(this);

    private static void ForEachPool(Action<InstancePool> action)
    {
        if (Instance is not { } manager)
            return;

        foreach (var pool in manager.poolPoolDic.Values)
            action(pool);
    }
}
