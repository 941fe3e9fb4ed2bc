namespace Thornkeep.Game;

/// <summary>Sometimes shields the druid, or animals of one kind, for <see cref="CArtifact.Value"/> seconds.</summary>
public sealed class CBarrierArtifact(float value, float ratioValue, UnitType unitType) : CArtifact(value, ratioValue)
{
    public override void Proc()
    {
        if (!Triggers())
            return;
        foreach (var unit in TargetsOf(unitType).Where(unit => !unit.IsEffect(Effects.Barrier)))
        {
            unit.SetEffect(Effects.Barrier, true, 1);
            MyHelper.Instance.WaitCallEvent(unit.Owner, "Barrier", Value, () => unit.SetEffect(Effects.Barrier, false));
        }
    }
}

/// <summary>Sometimes multiplies the attack of the druid, or of animals of one kind, for a while.</summary>
public sealed class CAttackBuffTimeArtifact(float value, float ratioValue, UnitType unitType, float buffTime) : CArtifact(value, ratioValue)
{
    public override void Proc()
    {
        if (!Triggers())
            return;
        foreach (var unit in TargetsOf(unitType))
        {
            unit.Might.Set(Buff.Artifact, Value);
            unit.SetEffect(Effects.AttackSpeedBuff, true, OwnerUnitObject.AuraSize);
            MyHelper.Instance.WaitCallEvent(unit.Owner, "AttackBuff", buffTime, () =>
            {
                unit.Might.Remove(Buff.Artifact);
                unit.SetEffect(Effects.AttackSpeedBuff, false);
            });
        }
    }
}

/// <summary>Multiplies attacks while the druid's share of HP is at or below <see cref="CArtifact.RatioValue"/>.</summary>
public sealed class CDruidHPAttackBuffArtifact(float value, float ratioValue, UnitType unitType) : CArtifact(value, ratioValue)
{
    public override void Proc()
    {
        bool isLow = PlayerObject.Instance?.HPRatio <= RatioValue;
        foreach (var unit in TargetsOf(unitType))
            SetBuff(unit, isLow);
    }

    public override void OnUnEquip()
    {
        if (PlayerObject.Instance is not { } druid)
            return;
        foreach (var unit in druid.unitList.Append(druid))
            SetBuff(unit, false);
    }

    private void SetBuff(OwnerUnitObject unit, bool isOn)
    {
        if (unit.IsAttackBuff == isOn)
            return;
        if (isOn)
            unit.Might.Set(Buff.LowHP, Value);
        else
            unit.Might.Remove(Buff.LowHP);
        unit.SetEffect(Effects.Rage, isOn, OwnerUnitObject.AuraSize);
    }
}

/// <summary>Shortens the druid's attack interval while worn.</summary>
public sealed class CDruidAttackSpeedArtifact(float value) : CArtifact(value, 0)
{
    public override void OnEquip() => PlayerObject.Instance?.Haste.Set(Buff.Artifact, Value);

    public override void OnUnEquip() => PlayerObject.Instance?.Haste.Remove(Buff.Artifact);
}

/// <summary>Speeds the druid's walk while worn.</summary>
public sealed class CDruidMoveSpeedArtifact(float value) : CArtifact(value, 0)
{
    public override void OnEquip() => SetFactor(1 + Value);

    public override void OnUnEquip() => SetFactor(1);

    private static void SetFactor(float factor)
    {
        Profile.PlayerArtifactSpeedFactor = factor;
        PlayerObject.Instance?.RefreshMoveSpeed();
    }
}

/// <summary>Raises the attack and HP of the pets, the unique animals or one kind of animal while worn.</summary>
public sealed class CAnimalStatArtifact(float value, bool isPermanent, bool isUnique, UnitType unitType) : CArtifact(value, 0)
{
    public override void OnEquip()
    {
        var stats = isUnique ? PartyStat.Uniques : PartyMultipliers.Of(unitType);
        PlayerObject.Instance?.Multipliers.Add(this, isPermanent ? stats | PartyStat.Permanents : stats, Value);
    }

    public override void OnUnEquip() => PlayerObject.Instance?.Multipliers.Remove(this);
}
