namespace Thornkeep.Game;

/// <summary>A trap of the older tower, which works while the druid is on its ground. The plain one does nothing.</summary>
public class ZombieTrapObject : Component
{
    /// <summary>The area of its ground.</summary>
    public BoxCollider? mCollider { get; set; }

    public void Play() => StartRoutine(TrapCoroutine());

    protected virtual IEnumerator<Wait> TrapCoroutine()
    {
        yield return Wait.Frame;
    }
}

/// <summary>Drops its pieces on the ground, a few at a time. A piece switches itself off when it is done.</summary>
public class ZombieFallObject(SceneObject trapTrans) : ZombieTrapObject
{
    public float startSpawnTime { get; init; } = 1;

    /// <summary>Seconds between one volley and the next.</summary>
    public float spawnTime { get; init; } = 2;

    public float trapSpawnMinTime { get; init; } = 1;

    public float trapSpawnMaxTime { get; init; } = 3;

    public int trapSpawnMinCount { get; init; } = 1;

    public int trapSpawnMaxCount { get; init; } = 1;

    protected override IEnumerator<Wait> TrapCoroutine()
    {
        yield return Wait.Seconds(startSpawnTime);
        while (mCollider is { } area)
        {
            float pause = Rng.Range(trapSpawnMinTime, trapSpawnMaxTime);
            int left = Rng.Range(trapSpawnMinCount, trapSpawnMaxCount + 1);
            foreach (var piece in trapTrans.Children)
            {
                if (!piece.IsActive && ZombieGroundObject.FreePoint(area, 0.8f) is { } place)
                {
                    piece.Position = place;
                    piece.SetActive(true);
                    left--;
                }
                if (left <= 0)
                    break;
                yield return Wait.Seconds(pause);
            }
            yield return Wait.Seconds(spawnTime);
        }
    }
}

/// <summary>A fall trap whose pieces are heavy stalactites.</summary>
public sealed class ZombieStalactiteObject(SceneObject trapTrans, IReadOnlyList<StalactiteObject> stalactiteObject)
    : ZombieFallObject(trapTrans)
{
    private const int Damage = 1000;

    protected override void OnCreate()
    {
        foreach (var stalactite in stalactiteObject)
            stalactite.SetDamage(Damage);
    }
}
