/*
 * Strikes in two parts that run side by side: Kindle lights flames one by one outward from the
 * phoenix, while Strike waits briefly and then hurts the whole line in one sweep. The flames are
 * only for show, and AreaStrike does the harm. They are made once, added to the owner in OnAttach
 * and lent out again for each strike.
 */
namespace Thornkeep.Game;

/// <summary>Lays a line of fire toward its target, and burns everything along it.</summary>
public sealed class PhoenixObject : CelestialObject
{
    private const int Flames = 11;
    private const float FlameSpacing = 0.3f;
    private const float FlameDelay = 0.05f, FlameSeconds = 0.3f;
    private const float LineRadius = 0.5f;

    private readonly SceneObject[] fireEffectObjects =
        [.. Enumerable.Range(0, Flames).Select(index => SkillLooks.Flame(0.8f + index * 0.06f, FlameSeconds * 1.2f))];

    protected override bool CanBeginAttack => SeesFoes;

    protected override void OnAttach() => Owner.AddRange(fireEffectObjects);

    protected override IEnumerator<Wait> Strike(Vector2 direction)
    {
        StartRoutine(Kindle(direction));
        yield return Wait.Seconds(0.2f);
        // The target may be gone after the wait. The sweep covers 11 * 0.3 = 3.3 units, which is
        // where the last flame lands, though only about four are lit by now.
        if (TargetUnit is not null)
            AreaStrike.Sweep(this, Position, LineRadius, direction, Flames * FlameSpacing, UnitAttackDamage);
        SoundManager.Instance.Play(Sounds.PhoenixFire);
    }

    private IEnumerator<Wait> Kindle(Vector2 direction)
    {
        for (int i = 0; i < Flames; i++)
        {
            Lend(fireEffectObjects[i], Position + direction * FlameSpacing * (i + 1), FlameSeconds);
            yield return Wait.Seconds(FlameDelay);
        }
    }
}
