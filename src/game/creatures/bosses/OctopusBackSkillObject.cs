/*
 * Moves to its target at the start of each pass and switches on a few of the traps it was given,
 * at random points clear of walls. Play starts the endless TrapCoroutine, which waits for each
 * SpawnPass to end before it counts towards the next. Traps are taken only while inactive, and
 * nothing here switches them off again.
 */
namespace Thornkeep.Game;

/// <summary>Follows the octopus and sets traps off around it.</summary>
/// <param name="trapTrans">Holds the traps, each inactive until it is placed. It must not hang from this object, which moves.</param>
public sealed class OctopusBackSkillObject(SceneObject trapTrans) : Component
{
    private const int FarthestTrap = 9;
    private const float WallClearance = 0.8f;

    private SceneObject? targetObj;
    private float time;

    public float startSpawnTime { get; init; } = 1;

    /// <summary>Seconds from the end of one pass to the next.</summary>
    public float spawnTime { get; init; } = 2;

    public float trapSpawnMinTime { get; init; } = 1;

    public float trapSpawnMaxTime { get; init; } = 3;

    public int trapSpawnMinCount { get; init; } = 1;

    public int trapSpawnMaxCount { get; init; } = 1;

    public void Play(SceneObject targetObj)
    {
        this.targetObj = targetObj;
        // Stopping first keeps a second Play from leaving two loops running, both counting in the
        // same time field.
        Stop();
        StartRoutine(TrapCoroutine());
    }

    public void Stop() => StopRoutine(nameof(TrapCoroutine));

    private IEnumerator<Wait> TrapCoroutine()
    {
        yield return Wait.Seconds(startSpawnTime);
        // Starting at spawnTime makes the first pass follow the opening delay at once.
        for (time = spawnTime; ; time += Time.Delta)
        {
            if (time >= spawnTime)
            {
                time = 0;
                yield return Wait.For(SpawnPass());
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> SpawnPass()
    {
        Position = targetObj?.Position ?? Position;
        // Drawn once, so all the pauses of a pass are equally long.
        float pause = Rng.Range(trapSpawnMinTime, trapSpawnMaxTime);
        // The + 1 lets the highest count come up.
        int count = Rng.Range(trapSpawnMinCount, trapSpawnMaxCount + 1);
        foreach (var trap in trapTrans.Children)
        {
            if (!trap.IsActive)
            {
                var point = Position + Rng.InsideUnitCircle * Rng.Range(1, FarthestTrap + 1);
                // A point too near a wall costs this trap its turn in the pass, without a pause
                // and without lowering the count.
                if (Physics.OverlapCircleAll(point, WallClearance, Layer.Wall).Any())
                    continue;
                trap.Position = point;
                trap.SetActive(true);
                count--;
            }
            if (count <= 0)
                yield break;
            // A trap that was already active costs a pause as well.
            yield return Wait.Seconds(pause);
        }
    }
}
