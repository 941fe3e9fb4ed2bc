namespace Thornkeep.Game;

/// <summary>The bat's circle: whoever of the player's side stands in it hits harder, by the bat's skill value in per cent.</summary>
public sealed class BatSkillObject(OwnerUnitObject ownerUnit) : TrapObject
{
    private const float Radius = 2.5f;

    /// <summary>Builds the circle's object, closed.</summary>
    public SceneObject Build() => new SceneObject("BatSkill")
    {
        new Flare("skill-bat-circle", 2 * Radius, 2.08f * Radius, 1.6f) { Pulses = true, Spin = 14, OnGround = true, Foreshortening = 1 },
        Fx.Shockwave(Fx.Dark, 2.4f * Radius),
        Zones.Circle(Radius),
        this,
    }.Inactive();

    public override void OnEnterEvent(UnitObject unitObject)
    {
        unitObject.IsBatBuff = true;
        unitObject.Might.Set(Buff.Bat, 1 + ownerUnit.UnitSkillValue * 0.01f);
        (unitObject as OwnerUnitObject)?.SetEffect(Effects.AttackSpeedBuff, true, OwnerUnitObject.AuraSize);
    }

    public override void OnExitEvent(UnitObject unitObject)
    {
        unitObject.IsBatBuff = false;
        unitObject.Might.Remove(Buff.Bat);
        (unitObject as OwnerUnitObject)?.SetEffect(Effects.AttackSpeedBuff, false);
    }

    public void Clear()
    {
        unitList.ForEach(OnExitEvent);
        unitList.Clear();
    }

    protected override void OnDisable() => Clear();
}
