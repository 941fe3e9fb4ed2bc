/*
 * Chooses the clips of a melee unit and lands its blow. SetAnimState plays idle or walk only when
 * that agrees with IsMove; otherwise the current clip runs on.
 */
namespace Thornkeep.Game;

/// <summary>The hunter that runs the druid down.</summary>
public sealed class ZombieGoatObject : ShortUnitObject
{
    private readonly Footsteps steps = new(Sounds.StepMounted, 0.3f);

    public override void SetAnimState(UnitStateType state)
    {
        switch (state)
        {
            case UnitStateType.IDLE when !IsMove:
                skeletonAnimation?.Play(UnitClips.Idle);
                break;
            case UnitStateType.WALK when IsMove:
                skeletonAnimation?.Play(UnitClips.Move);
                break;
            case UnitStateType.ATTACK:
                skeletonAnimation?.Play(UnitClips.Attack, loop: true, 5);
                break;
            case UnitStateType.DIE:
                skeletonAnimation?.Play(UnitClips.Death, loop: false);
                break;
        }
    }

    public override void OnAttack()
    {
        // Reach is tested again at the moment of the hit, so a target that has slipped away takes
        // no damage and the goat is not halted.
        if (TargetUnit is not { } target || !IsInReach(target))
            return;
        target.Damage(UnitAttackDamage, this);
        Halt();
    }

    public override void OnFootEvent() => steps.Play();

    public override void DieReward()
    {
    }
}
