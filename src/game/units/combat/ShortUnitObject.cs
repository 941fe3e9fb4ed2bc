namespace Thornkeep.Game;

/// <summary>A unit that fights hand to hand.</summary>
public class ShortUnitObject : OwnerUnitObject
{
    private const float ReadyAtOnce = 10;

    /// <summary>May attack while its leader moves, and strikes as soon as it first reaches a target.</summary>
    public bool isMoveAttack { get; set; } = true;

    /// <summary>A leader uses its skill on every hit whose number this divides; 0 for never.</summary>
    public int skillAttackCount { get; set; } = 3;

    /// <summary>The same for a follower.</summary>
    public int mySkillAttackCount { get; set; } = 3;

    /// <summary>Shown during the wind-up, which it doubles.</summary>
    public SceneObject? attackEffectObject { get; set; }

    /// <summary>Seconds gathered toward the next attack.</summary>
    protected float attackDelay { get; set; }

    /// <summary>Whether the present swing is one that ends in the skill.</summary>
    protected bool IsSkillDue => (ownerUnit is null ? skillAttackCount : mySkillAttackCount) is > 0 and var period
        && attackCount % period == 0;

    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        attackEffectObject?.SetActive(false);
        unitTargetListener?.Init(this, UnitData.TraceRange);
        attackDelay = isMoveAttack ? ReadyAtOnce : attackDelay - UnitData.AttackSpeed / 2;
    }

    public override void Attack()
    {
        if (!IsLife || IsStun || TargetUnit is null || (!isMoveAttack && IsLeaderMoving))
            return;
        attackDelay += Time.Delta;
        if (attackDelay < UnitAttackSpeed)
            return;
        RestartAttack();
        attackDelay = 0;
    }

    public override void Die(UnitObject? unit)
    {
        attackEffectObject?.SetActive(false);
        base.Die(unit);
    }

    /// <summary>One swing: a wind-up, then a hit on whatever is the target by then.</summary>
    public virtual IEnumerator<Wait> AttackCoroutine()
    {
        attackEffectObject?.SetActive(false);
        Halt();
        IsMove = false;
        if (TargetUnit is null)
        {
            isAttack = false;
            SetAnimState(UnitStateType.IDLE);
            yield break;
        }

        LookDir(DirectionTo(TargetUnit));
        ShowSwing();
        attackEffectObject?.SetActive(true);
        yield return Wait.Seconds(UnitData.AttackSpeed * (attackEffectObject is null ? 0.2f : 0.4f));

        attackEffectObject?.SetActive(false);
        TargetUnit?.Damage(UnitAttackDamage, this);
        PlayAttackSound();
        FinishSwing();
    }

    protected void RestartAttack()
    {
        StopRoutine(nameof(AttackCoroutine));
        StartRoutine(AttackCoroutine());
    }

    /// <summary>Ends a swing and counts it, using the skill when its turn has come.</summary>
    protected void FinishSwing()
    {
        if (IsSkillDue)
            Skill();
        Halt();
        isAttack = false;
        attackCount++;
    }
}
