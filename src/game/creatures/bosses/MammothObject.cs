/*
 * Turns the boss's skill into a stamp that damages and stuns the units in a circle around it, and
 * records a first-stage win when the player's side makes the kill.
 */
namespace Thornkeep.Game;

/// <summary>The boss of the first stage: its stamp hurts and stuns everything around it.</summary>
public class MammothObject : BossObject
{
    private const int StageIndex = 0;
    private const float StunSeconds = 1;

    public override void Skill()
    {
        EffectManager.Spawn(Effects.MammothSkill, Position, 1);
        // Whole-number division: an attack of 100 stamps for 12, and one below 8 for 0.
        Stamp(UnitAttackDamage / 8, shake: 0.2f);
    }

    protected void Stamp(int damage, float shake)
    {
        SoundManager.Instance.Play(Sounds.Stage1BossStamp);
        CamManager.Instance?.Shake(shake, 0.2f);
        // The beast's own size is added, so the attack range counts from its edge.
        foreach (var unit in AreaStrike.UnitsInCircle(this, Position, UnitData.AttackRange + GetColliderDistance()))
        {
            unit.Damage(damage, this);
            unit.SetStun(StunSeconds);
        }
    }

    protected override void RecordDefeat(UnitObject? killer)
    {
        if (killer is { IsPlayerSide: true })
            Profile.SetFristClearStage(StageIndex);
    }
}
