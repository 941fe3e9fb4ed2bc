namespace Thornkeep.Game;

/// <summary>A second figure of the druid, as strong as the real one, that neither moves nor strikes. Its fall ends the run too.</summary>
public sealed class NecroPlayerObject : PlayerObject
{
    public override void Init(int uniqueID)
    {
        BaseInit(uniqueID);
        UnitHP = UnitMaxHP = Druid.UnitMaxHP;
        (UnitAttackDamage, UnitAttackSpeed) = (Druid.UnitAttackDamage, Druid.UnitAttackSpeed);
        (UnitAttackRange, UnitMoveSpeed) = (Druid.UnitAttackRange, Druid.UnitMoveSpeed);
        JudgeZuoji();
        SetFish();
        SetTorch();
    }

    public override void Move(Vector2 dir)
    {
    }

    public override void Attack()
    {
    }

    public override void Die(UnitObject? unit)
    {
        base.Die(unit);
        Profile.SaveData();
    }

    // The scene's druid stays the real one.
    protected override void OnCreate()
    {
    }
}
