namespace Thornkeep.Game;

/// <summary>Raises one of the druid's flags while worn. What reads the flag takes its strength from <see cref="WornAccessory"/>.</summary>
public abstract class FlagEquipmentObject(Action<PlayerObject, bool> setFlag) : EquipmentObject
{
    public override void OnEquip() => Set(true);

    public override void OnUnEquip() => Set(false);

    private void Set(bool isOn)
    {
        if (PlayerObject.Instance is { } druid)
            setFlag(druid, isOn);
    }
}

/// <summary>Gives each hit of the druid a chance of a follow-up.</summary>
public sealed class DoubleAttackAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsDoubleAttack = isOn);

/// <summary>Gives each hit of the druid a chance to stun.</summary>
public sealed class StunAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsStunAttack = isOn);

/// <summary>Gives each hit of the druid a chance to heal it.</summary>
public sealed class HealAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsHealAttack = isOn);

/// <summary>Lets the druid dodge some hits.</summary>
public sealed class DruidMissAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsMiss = isOn);

/// <summary>Gives a fallen druid a chance to rise again.</summary>
public sealed class NecroAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsNecro = isOn);

/// <summary>Gives a fallen follower a chance to rise again.</summary>
public sealed class ResurrectionAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsResurrection = isOn);

/// <summary>Makes badly hurt followers hit harder.</summary>
public sealed class RageAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsRage = isOn);

/// <summary>Raises the party's damage to bosses.</summary>
public sealed class BossDamageAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsBossDamage = isOn);

/// <summary>Adds a share to the materials gained.</summary>
public sealed class AddMoneyAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsAddMoney = isOn);

/// <summary>Switches the gem radar on.</summary>
public sealed class RadarAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsRadar = isOn);

/// <summary>Shrinks the followers, so that more of them reach a foe.</summary>
public sealed class SizeDownEquipmentObject() : FlagEquipmentObject((druid, isOn) => druid.IsSizeDown = isOn);

/// <summary>Lengthens the followers' reach.</summary>
public sealed class AttackRangeAccessaryObject() : FlagEquipmentObject((druid, isOn) => druid.IsAttackRange = isOn);
