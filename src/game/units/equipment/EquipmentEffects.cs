/*
 * Turns a class name held as text into a new equipment effect. The caller still has to attach the
 * result to an object and call Init before OnEquip, as PlayerEquipment does when it fills a slot.
 */
namespace Thornkeep.Game;

/// <summary>Makes the effect that a row of the equipment table names.</summary>
public static class EquipmentEffects
{
    /// <summary>
    /// Names must match exactly, case included, and come from nameof, so renaming a class also
    /// changes the text that the table must hold. Only the two status effects read isAttack and
    /// isHP; the others ignore them. An unknown name throws instead of giving a piece without
    /// effect.
    /// </summary>
    public static EquipmentObject Create(string className, bool isAttack = true, bool isHP = true) => className switch
    {
        nameof(StatusEquipmentObject) => new StatusEquipmentObject { isAttack = isAttack, isHP = isHP },
        nameof(UniqueStatusEquipmentObject) => new UniqueStatusEquipmentObject { isAttack = isAttack, isHP = isHP },
        nameof(DruidEquipmentObject) => new DruidEquipmentObject(),
        nameof(ZombieBuffAceessaryObject) => new ZombieBuffAceessaryObject(),
        nameof(DoubleAttackAccessaryObject) => new DoubleAttackAccessaryObject(),
        nameof(StunAccessaryObject) => new StunAccessaryObject(),
        nameof(HealAccessaryObject) => new HealAccessaryObject(),
        nameof(DruidMissAccessaryObject) => new DruidMissAccessaryObject(),
        nameof(NecroAccessaryObject) => new NecroAccessaryObject(),
        nameof(ResurrectionAccessaryObject) => new ResurrectionAccessaryObject(),
        nameof(RageAccessaryObject) => new RageAccessaryObject(),
        nameof(BossDamageAccessaryObject) => new BossDamageAccessaryObject(),
        nameof(AddMoneyAccessaryObject) => new AddMoneyAccessaryObject(),
        nameof(RadarAccessaryObject) => new RadarAccessaryObject(),
        nameof(SizeDownEquipmentObject) => new SizeDownEquipmentObject(),
        nameof(AttackRangeAccessaryObject) => new AttackRangeAccessaryObject(),
        nameof(DarkSoulAccessaryObject) => new DarkSoulAccessaryObject(),
        _ => throw new ArgumentOutOfRangeException(nameof(className), className, "No equipment effect has this name."),
    };
}
