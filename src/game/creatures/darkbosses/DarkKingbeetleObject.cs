/*
 * Runs three coroutines side by side, each planting five spikes 0.2 seconds apart, on rays that
 * start at 0, -75 and 75 degrees from straight up.
 */
namespace Thornkeep.Game;

/// <summary>The dark king beetle: it drives three wandering lines of spikes through the ground.</summary>
public class DarkKingbeetleObject : BossObject
{
    private const int SpikesALine = 5, Wander = 20;
    private const float Fan = 75, FirstDistance = 1, Step = 0.5f, StepSeconds = 0.2f;
    private const float DamageShare = 0.4f;

    public override void Skill()
    {
        foreach (var degrees in (ReadOnlySpan<float>)[0, -Fan, Fan])
            StartRoutine(SpikeProc(Vector2.UnitY.Turned(degrees)));
    }

    protected override void RecordDefeat(UnitObject? killer) => AreaBosses.RecordDeath(this, UnitIds.EvilHercules);

    private IEnumerator<Wait> SpikeProc(Vector2 dir)
    {
        for (int i = 0; i < SpikesALine; i++)
        {
            var spike = new SpikeObject(this, (int)(UnitAttackDamage * DamageShare));
            // The distances are 1, 1.5, 2, 2.5 and 3, measured from where the beetle stands now,
            // so each turn of dir swings the ray about the beetle, not about the last spike.
            Scene.Add(new SceneObject("Spike") { spike }.At(Position + dir * (FirstDistance + Step * i)));
            yield return Wait.Seconds(StepSeconds);
            dir = dir.Turned(Rng.Range(-Wander, Wander));
        }
    }
}
