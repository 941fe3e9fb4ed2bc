namespace Thornkeep.Game;

/// <summary>Sometimes adds <see cref="CArtifact.Value"/> times the damage to a hit of the druid.</summary>
public sealed class CDruidCriticalArtifact(float value, float ratioValue) : CArtifact(value, ratioValue)
{
    public override float GetArtifactValue() => TargetList is [var attacker, ..] && IsDruid(attacker) && Triggers() ? Value : 0;
}

/// <summary>A seal: adds damage to every hit on the wild animals of one species.</summary>
public sealed class CAnimalAttackArtifact(float value, float ratioValue) : CArtifact(value, ratioValue)
{
    public override float GetArtifactValue()
    {
        int? species = ArtifactDataTable.Instance.GetData(UniqueID)?.TargetID;
        foreach (var victim in TargetList)
        {
            if (!victim.IsPlayerSide && victim.UnitData.UniqueID == species)
                return Value;
        }
        return 0;
    }
}

/// <summary>Sometimes sets the ground under the druid's target alight, for three strikes.</summary>
public sealed class CDruidFireArtifact(float value, float ratioValue, bool isBig) : CArtifact(value, ratioValue)
{
    private const float Radius = 1.5f;
    private const int Strikes = 3;
    private const float StrikeInterval = 0.2f;

    public override void Proc()
    {
        if (!Triggers() || TargetsOf(UnitType.None).FirstOrDefault() is not { IsLife: true, TargetUnit: { } target } druid)
            return;
        var spot = target.Position;
        var fire = EffectManager.Spawn(isBig ? Effects.FireBigArtifact : Effects.FireArtifact, spot, 2);
        float radius = Radius * (fire?.LocalScale.X ?? 1);
        int damage = druid.UnitAttackDamage;
        for (int strike = 1; strike <= Strikes; strike++)
            MyHelper.Instance.WaitCallEvent(strike * StrikeInterval, () => AreaStrike.Circle(druid, spot, radius, damage));
    }
}

/// <summary>Sometimes calls a meteor down on the druid's target.</summary>
public sealed class CDruidMeteorArtifact(float value, float ratioValue) : CArtifact(value, ratioValue)
{
    public override void Proc()
    {
        if (!Triggers() || TargetsOf(UnitType.None).FirstOrDefault() is not { IsLife: true, TargetUnit: { } target } druid)
            return;

        // No lifetime is given: the meteor goes back to its pool by itself when it has landed.
        if (EffectManager.Spawn(Effects.Meteor, target.Position, 0)?.Get<MeteorObject>() is not { } meteor)
            return;
        meteor.Init(druid);
        meteor.SetDamage((int)(Value * druid.UnitAttackDamage));
    }
}

/// <summary>Sometimes sends a wave from the druid through its target.</summary>
public sealed class CDruidWhaleWaveArtifact(float value, float ratioValue) : CArtifact(value, ratioValue)
{
    private const float Radius = 1;
    private const float Reach = 2;
    private const float StartOffset = 0.3f;
    private const float Seconds = 1;

    public override void Proc()
    {
        if (!Triggers() || TargetsOf(UnitType.None).FirstOrDefault() is not { TargetUnit: { } target } druid)
            return;
        var origin = druid.GetTargetPos();
        var direction = (target.GetTargetPos() - origin).Normalized();
        if (EffectManager.Spawn(Effects.WhaleWave, origin + direction * StartOffset, Seconds) is { } wave)
        {
            wave.GetInChildren<Renderer>()?.FlipX = direction.X > 0;
            MyHelper.Instance.WaitCallEvent(Seconds, null, _ => wave.Position += direction * Time.Delta);
        }
        AreaStrike.Sweep(druid, origin, Radius, direction, Reach, druid.UnitAttackDamage);
        SoundManager.Instance.Play(Sounds.WhaleSkill);
    }
}
