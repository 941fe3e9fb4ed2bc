namespace Thornkeep.Game;

/// <summary>A great beast with a skill, whose fall is written into the profile.</summary>
public abstract class BossObject : ShortUnitObject
{
    public override void Die(UnitObject? unit)
    {
        base.Die(unit);

        // The fall of a pet of the same species is no victory.
        if (!IsPlayerSide)
            RecordDefeat(unit);
    }

    /// <summary>The swing that ends in the skill has a clip of its own, which warns of it.</summary>
    public override void SetAnimState(UnitStateType state)
    {
        if (state == UnitStateType.ATTACK && IsSkillDue && skeletonAnimation is { } skeleton && skeleton.HasClip(UnitClips.Skill))
            skeleton.Restart(UnitClips.Skill, loop: false);
        else
            base.SetAnimState(state);
    }

    protected abstract void RecordDefeat(UnitObject? killer);
}
