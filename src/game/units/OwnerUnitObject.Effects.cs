namespace Thornkeep.Game;

// The named effects that a unit can wear, and the two that change how it takes hits: the barrier and the rage.
public partial class OwnerUnitObject
{
    /// <summary>The size of a buff's aura, in radii of the unit.</summary>
    public const float AuraSize = 3;

    private const float BarrierSize = 1.3f;
    private const float RageThreshold = 0.2f;

    // An effect whose look could not be spawned is still worn, with no object.
    private readonly Dictionary<string, SceneObject?> effectDic = [];

    public bool IsEffect(string effectName) => effectDic.ContainsKey(effectName);

    /// <summary>Attaches or removes an effect. It is drawn <paramref name="factor"/> times the unit's radius.</summary>
    public void SetEffect(string effectName, bool isActive, float factor = 1)
    {
        if (!isActive)
        {
            if (effectDic.Remove(effectName, out var worn))
                Release(worn);
            return;
        }
        if (!effectDic.TryGetValue(effectName, out var effect))
            effectDic[effectName] = effect = EffectManager.Spawn(effectName, Position, 0, Owner);
        effect?.LocalScale = new(GetColliderDistance() * factor / MathF.Abs(Owner.LocalScale.X));
        effect?.LocalPosition = Vector2.Zero;
    }

    public void EffectClear()
    {
        foreach (var effect in effectDic.Values)
            Release(effect);
        effectDic.Clear();
    }

    public override void Damage(int damage, UnitObject? unit)
    {
        base.Damage(AbsorbsHitFrom(unit) ? 0 : damage, unit);
        if (IsLife && !IsRage && ownerUnit is PlayerObject { IsRage: true } && HPRatio <= RageThreshold)
        {
            IsRage = true;
            Might.Set(Buff.Rage, 1 + WornAccessory.Value);
            SetEffect(Effects.Rage, true, AuraSize);
        }
    }

    public override void SetHeal(int hpValue)
    {
        base.SetHeal(hpValue);
        if (HPRatio > RageThreshold)
            EndRage();
    }

    /// <summary>Calms a raging pet. It will not rage again in this life.</summary>
    public void EndRage()
    {
        if (!Might.Has(Buff.Rage))
            return;
        Might.Remove(Buff.Rage);
        SetEffect(Effects.Rage, false);
    }

    /// <summary>Whether a barrier takes the hit. It sparks on the rim toward the attacker, or at its centre when there is none.</summary>
    protected bool AbsorbsHitFrom(UnitObject? attacker)
    {
        if (!IsEffect(Effects.Barrier))
            return false;
        float radius = GetColliderDistance() * BarrierSize;
        var centre = Position + new Vector2(0, radius);
        var toward = attacker is null ? Vector2.Zero : (attacker.Position - centre).Normalized();
        EffectManager.Spawn(Effects.BarrierDamage, centre + toward * radius, 0.5f);
        return true;
    }

    private static void Release(SceneObject? effect)
    {
        if (effect is not null)
            EffectManager.Instance?.Return(effect);
    }
}
