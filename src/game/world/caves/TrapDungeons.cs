namespace Thornkeep.Game;

/// <summary>A cave that sets its traps in batches, at random spots of the room.</summary>
public abstract class TrapDungeon : DungeonObject
{
    private const float WallClearance = 0.8f;

    /// <summary>The largest that the pieces and the dust of a burst stone are drawn.</summary>
    private const float RubbleSize = 0.38f, DustSize = 0.9f;

    /// <summary>Its children are the traps. One that is switched off is free.</summary>
    public SceneObject trapTrans { get; } = new("Traps");

    /// <summary>The pause between two batches.</summary>
    public float spawnTime { get; set; } = 2;

    // The seconds between the traps of a batch, and their number.
    public float trapSpawnMinTime { get; set; } = 1;
    public float trapSpawnMaxTime { get; set; } = 3;
    public int trapSpawnMinCount { get; set; } = 1;
    public int trapSpawnMaxCount { get; set; } = 1;

    protected override void OnAttach()
    {
        base.OnAttach();
        Owner.Add(trapTrans);
    }

    /// <summary>Its traps, and the rubble and dust that a falling stone bursts into.</summary>
    protected override void NamePictures(PicturesAhead pictures)
    {
        base.NamePictures(pictures);
        pictures.Add("fx-rock", new Vector2(RubbleSize));
        pictures.Add("fx-puff", new Vector2(DustSize));
    }

    protected IEnumerator<Wait> Batches()
    {
        while (true)
        {
            yield return Wait.Seconds(spawnTime);
            var count = Rng.Range(trapSpawnMinCount, trapSpawnMaxCount + 1);
            var interval = Rng.Range(trapSpawnMinTime, trapSpawnMaxTime);
            for (var i = 0; count > 0 && i < trapTrans.Children.Count; i++)
            {
                var trap = trapTrans.Children[i];
                if (trap.IsActive || (TrySet(trap) && --count > 0))
                {
                    yield return Wait.Seconds(interval);
                }
            }
        }
    }

    /// <summary>Draws one spot, and sets the trap there unless it touches a wall.</summary>
    protected bool TrySet(SceneObject trap)
    {
        var reach = (GetColliderSize() - Vector2.One) / 2;
        var spot = Position + new Vector2(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y));
        if (Physics.OverlapCircle(spot, WallClearance, Layer.Wall) is not null)
        {
            return false;
        }

        trap.Position = spot;
        trap.SetActive(true);
        return true;
    }
}

/// <summary>A cave whose traps end with the first death in the pack, and whose clearing counts for the quests.</summary>
public class MammothDungeonObject : TrapDungeon
{
    public override IEnumerator<Wait> TrapCoroutine()
    {
        InitAnimal();
        return Batches();
    }

    public override void OnClear() => Profile.SetQuestCount(isBoss ? QuestType.ClearBossCave : QuestType.ClearMidBossCave, stageNumber);
}

/// <summary>The dragon's lair, which keeps the rules of the mammoth's.</summary>
public class Stage3BossDungeonObject : MammothDungeonObject;

/// <summary>The king beetle's hollow: slow ground and bursts of spikes, for as long as the druid stays.</summary>
public class Stage2DungeonObject : TrapDungeon
{
    public SceneObject spineTrans { get; } = new("Spines");

    // The seconds between bursts, and the spikes in one.
    public float spineSpawnMinTime { get; set; } = 1;
    public float spineSpawnMaxTime { get; set; } = 3;
    public int spineSpawnMinCount { get; set; } = 1;
    public int spineSpawnMaxCount { get; set; } = 1;

    public override IEnumerator<Wait> TrapCoroutine()
    {
        StartRoutine(SlowGroundTrapCoroutine());
        StartRoutine(SpineCoroutine());
        yield break;
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Owner.Add(spineTrans);
    }

    private IEnumerator<Wait> SlowGroundTrapCoroutine() => Batches();

    private IEnumerator<Wait> SpineCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(spineSpawnMinTime, spineSpawnMaxTime));
            var count = Rng.Range(spineSpawnMinCount, spineSpawnMaxCount + 1);
            for (var i = 0; count > 0 && i < spineTrans.Children.Count; i++)
            {
                if (spineTrans.Children[i] is { IsActive: false } spikes && TrySet(spikes))
                {
                    count--;
                }
            }
        }
    }
}
