namespace Thornkeep.Game;

/// <summary>A melee unit whose blow lands on the hit frame of its attack clip. It counts no attacks.</summary>
public abstract class ClipStriker : ShortUnitObject
{
    public override IEnumerator<Wait> AttackCoroutine()
    {
        yield return Wait.Frame;
        if (TargetUnit is null)
            yield break;
        LookDir(DirectionTo(TargetUnit));
        SetAnimState(UnitStateType.ATTACK);
    }

    public override void OnAttack()
    {
        if (!IsLife || TargetUnit is not { } target || !IsInReach(target))
            return;
        target.Damage(UnitAttackDamage, this);
        PlayAttackSound();
        Skill();
        Halt();
    }

    // A hastened unit swings faster, or its next attack would cut the clip short of its hit frame.
    public override void SetAnimState(UnitStateType state) =>
        this.PlayOwnClip(state, attackSpeed: MathF.Max(1, UnitData.AttackSpeed / UnitAttackSpeed));
}
