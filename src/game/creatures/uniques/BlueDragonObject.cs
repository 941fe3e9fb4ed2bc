/*
 * Hits up to three living units from its target listener in the same frame, with a bolt lent to
 * each for 0.55 s. The base class runs the wind-up and then Strike, and begins no attack while the
 * listener sees nobody.
 */
namespace Thornkeep.Game;

/// <summary>Calls lightning down on the first three living foes in its circle.</summary>
public sealed class BlueDragonObject : CelestialObject
{
    private const int Bolts = 3;
    private const float BoltSeconds = 0.55f;

    private readonly SceneObject[] thunderEffectObjects =
        [.. Enumerable.Range(0, Bolts).Select(_ => SkillLooks.Bolt(Color.Hex(0x9fdcff), height: 4.4f, BoltSeconds))];

    protected override bool CanBeginAttack => SeesFoes;

    protected override void OnAttach() => Owner.AddRange(thunderEffectObjects);

    protected override IEnumerator<Wait> Strike(Vector2 direction)
    {
        var victims = unitTargetListener?.TargetUnitList.FindAll(unit => unit.IsLife) ?? [];
        // Zip ends with the shorter list: of five victims the first three are hit, and with none
        // nothing happens.
        foreach (var (victim, bolt) in victims.Zip(thunderEffectObjects))
        {
            Lend(bolt, victim.Position, BoltSeconds, follow: victim);
            victim.Damage(UnitAttackDamage, this);
        }
        SoundManager.Instance.Play(Sounds.DragonThunder);
        yield break;
    }
}
