namespace Thornkeep.Game;

/// <summary>Equipment that adds its value to some of the party's multipliers.</summary>
public abstract class StatEquipmentObject : EquipmentObject
{
    public bool isAttack { get; init; } = true;

    public bool isHP { get; init; } = true;

    protected abstract PartyStat Stats { get; }

    public override void OnEquip()
    {
        var kinds = (isAttack ? PartyStat.AnyAttack : PartyStat.None) | (isHP ? PartyStat.AnyHP : PartyStat.None);
        if (equipmentData is not null)
            PlayerObject.Instance?.Multipliers.Add(this, Stats & kinds, ValueOf(equipmentData));
    }

    public override void OnUnEquip() => PlayerObject.Instance?.Multipliers.Remove(this);
}

/// <summary>Strengthens the first kind of animal that the piece serves.</summary>
public sealed class StatusEquipmentObject : StatEquipmentObject
{
    private static readonly UnitType[] Kinds = [UnitType.Mammalia, UnitType.Reptilia, UnitType.Bug];

    protected override PartyStat Stats => PartyMultipliers.Of(Array.Find(Kinds, kind => (equipmentData?.AnimalLayer & (int)kind) > 0));
}

/// <summary>Strengthens the unique animals.</summary>
public sealed class UniqueStatusEquipmentObject : StatEquipmentObject
{
    protected override PartyStat Stats => PartyStat.Uniques;
}

/// <summary>Strengthens the druid.</summary>
public sealed class DruidEquipmentObject : StatEquipmentObject
{
    protected override PartyStat Stats => PartyStat.Druid;
}

/// <summary>Strengthens the druid and its party, in the tower and the defence only.</summary>
public sealed class ZombieBuffAceessaryObject : StatEquipmentObject
{
    protected override PartyStat Stats => PlayerObject.Instance is { IsStage: false }
        ? PartyStat.Druid | PartyStat.Uniques | PartyStat.MammalHP | PartyStat.ReptileHP | PartyStat.BugHP
        : PartyStat.None;
}
