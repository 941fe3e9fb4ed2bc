/*
 * Pairs a breath that is only seen with a strike that does the harm. WindUp aims and shows the
 * spray through Breath, and Strike then hurts the units in a strip along the same direction and
 * hands the survivors to Freeze. Freeze puts on the ice and the slower haste together, and a keyed
 * wait on the unit takes both off again.
 */
namespace Thornkeep.Game;

/// <summary>Breathes a strip of frost that hurts whatever it touches, and slows its attacks for a while.</summary>
public sealed class TortoiseObject : CelestialObject
{
    private const float BreathRadius = 0.5f, BreathReach = 2.5f;
    private const float IceSlowness = 1.2f;
    private const float IceSeconds = 3;
    private const float IceRadii = 2.5f;
    private const float SpraySeconds = 0.9f;

    private static readonly Vector2 Mouth = new(-0.85f, 0.55f);

    private readonly SceneObject breathTrans = new SceneObject("Breath")
    {
        Spray("fx-puff", rate: 50, size: 0.42f, Fx.Frost),
        Spray("fx-snowflake", rate: 30, size: 0.2f, Color.White),
    }.Inactive();

    /// <summary>Shows the spray, from the mouth to the far end of the strip.</summary>
    public void Breath(Vector2 dir)
    {
        Lend(breathTrans, Owner.ToWorld(Mouth), SpraySeconds);
        // The end lies 2.5 + 0.5 = 3 units along the direction, which takes in the strip's rounded
        // end, and 0.25 higher.
        var end = Position + dir.Normalized() * (BreathReach + BreathRadius) + new Vector2(0, BreathRadius / 2);
        // TurnTo both aims the spray and gives the length to scale by: a result of 3 makes the
        // scale 3 / 2.5 = 1.2. Lend has to come first, so that the turn is made from the mouth.
        breathTrans.LocalScale = new(breathTrans.TurnTo(end) / BreathReach);
    }

    protected override void OnAttach() => Owner.Add(breathTrans);

    protected override void WindUp(Vector2 direction) => Breath(direction);

    protected override IEnumerator<Wait> Strike(Vector2 direction)
    {
        if (TargetUnit is not null)
        {
            // Only units of type OwnerUnitObject are hurt or slowed; others in the strip are
            // passed over.
            foreach (var unit in AreaStrike.UnitsInSweep(this, Position, BreathRadius, direction, BreathReach).OfType<OwnerUnitObject>())
            {
                unit.Damage(UnitAttackDamage, this);
                // Life is checked after the damage, since the blow may have killed the unit. One
                // already iced is hurt but not frozen anew, so its 3 seconds run from the first
                // touch.
                if (unit.IsLife && !unit.IsEffect(Effects.Ice))
                    Freeze(unit);
            }
        }
        SoundManager.Instance.Play(Sounds.TortoiseAttack);
        yield break;
    }

    private static void Freeze(OwnerUnitObject unit)
    {
        unit.SetEffect(Effects.Ice, true, IceRadii);
        // 1 / 1.2 leaves about 83% of the usual haste.
        unit.Haste.Set(Buff.Ice, 1 / IceSlowness);
        MyHelper.Instance.WaitCallEvent(unit.Owner, "Ice", IceSeconds, () =>
        {
            unit.SetEffect(Effects.Ice, false);
            unit.Haste.Remove(Buff.Ice);
        });
    }

    private static ParticleSystem Spray(string picture, float rate, float size, Color color)
    {
        var spray = SkillLooks.Jet(picture, rate, size, Color.White, color);
        // Half of the 0.9 seconds for which the spray is lent, leaving 0.45 for particles already
        // in the air.
        spray.Duration = SpraySeconds / 2;
        return spray;
    }
}
