namespace Thornkeep.Game;

/// <summary>Sometimes heals a badly hurt druid by a share of its HP when it lands a hit.</summary>
public sealed class CDruidRecoveryArtifact(float value, float ratioValue, float hpRatio) : CArtifact(value, ratioValue)
{
    public override void Proc()
    {
        if (TargetList is [var druid, ..] && IsDruid(druid) && Triggers() && druid.HPRatio <= hpRatio)
            druid.SetHeal((int)(Value * druid.UnitMaxHP));
    }
}

/// <summary>Heals the druid whenever one of its animals dies.</summary>
public sealed class CDruidRecoveryHPByAnimalDieArtifact(float value) : CArtifact(value, 0)
{
    public override void Proc()
    {
        if (TargetList is [{ IsPlayerSide: true }, ..])
            PlayerObject.Instance?.SetHeal((int)Value);
    }
}

/// <summary>Sometimes brings a dying pet or unique animal back. Its value is 1 when it did, and -1 otherwise.</summary>
public sealed class CReviveArtifact(float value, float ratioValue, bool isPermanent, bool isUnique) : CArtifact(value, ratioValue)
{
    public override float GetArtifactValue()
    {
        if (TargetList is not [OwnerUnitObject pet, ..] || !((pet.IsPermanent && isPermanent) || (pet.IsUnique && isUnique)) || !Triggers())
            return -1;
        pet.Revive();
        return 1;
    }
}

/// <summary>Answers with the share by which a revival's wait is cut.</summary>
public sealed class CReviveCooltimeArtifact(float value, float ratioValue) : CArtifact(value, ratioValue)
{
    public override float GetArtifactValue() => Value;
}
