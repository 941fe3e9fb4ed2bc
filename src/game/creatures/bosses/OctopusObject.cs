/*
 * Drains a living target in up to three pulses, hurting it and healing the octopus while a coil
 * squeezes it. Skill starts SkillProc, which checks IsHeld before each pulse and on each frame.
 * The coils list holds what is on show, so that LetGo can clear it when the octopus dies, is
 * disabled or strikes anew.
 */
namespace Thornkeep.Game;

/// <summary>A boss of the sea: it coils an arm round its target and drains it.</summary>
public class OctopusObject : BossObject
{
    private const int Pulses = 3;
    private const float PulseSeconds = 0.5f;
    private const float DrainShare = 0.5f;
    private const float SqueezedWidth = 0.8f;
    private const float CoilRadii = 3;

    private readonly List<SceneObject> coils = [];

    public Template skillEffectObject { get; init; } = SkillLooks.Suction;

    /// <summary>How tight the coil is over one pulse.</summary>
    public Curve animCurve { get; init; } = new((0, 0), (0.2f, 1), (1, 0));

    public override void Skill()
    {
        if (TargetUnit is not { IsLife: true } target)
            return;
        LetGo();
        StartRoutine(SkillProc(target));
    }

    public override void Die(UnitObject? unit)
    {
        LetGo();
        base.Die(unit);
    }

    protected override void OnDisable() => LetGo();

    /// <summary>One suction, which ends early with its victim. Any number may run at once.</summary>
    protected IEnumerator<Wait> SkillProc(UnitObject target)
    {
        var coil = skillEffectObject.PinTo(target, CoilRadii);
        // PinTo has sized the coil to its victim, so each squeeze is worked out from this scale
        // and does not build on the last.
        var scale = coil.LocalScale;
        coils.Add(coil);
        for (int pulse = 0; pulse < Pulses && IsHeld(target); pulse++)
        {
            Drain(target);
            for (float time = 0; time < PulseSeconds && IsHeld(target); time += Time.Delta)
            {
                // The width falls to 0.8 of its own at 0.1 s, a fifth of the pulse, and is back to
                // full at its end.
                coil.LocalScale = scale with { X = scale.X * Maths.Lerp(1, SqueezedWidth, animCurve.Evaluate(time / PulseSeconds)) };
                yield return Wait.Frame;
            }
        }
        coils.Remove(coil);
        coil.Destroy();
    }

    protected override void RecordDefeat(UnitObject? killer)
    {
        if (Profile.IsKillOctopus)
            return;
        Profile.IsKillOctopus = true;
        Profile.SaveData();
    }

    private static bool IsHeld(UnitObject target) => target is { IsLife: true, IsRunning: true };

    private void Drain(UnitObject target)
    {
        // Fractions are dropped: an attack of 25 drains 12 a pulse, 36 over three. The heal asks
        // for the same amount, whatever the target really lost.
        int amount = (int)(UnitAttackDamage * DrainShare);
        SoundManager.Instance.Play(Sounds.OctopusSkill);
        target.Damage(amount, this);
        SetHeal(amount);
    }

    private void LetGo()
    {
        // A stopped routine never reaches its own clean-up, so its coil has to be destroyed here.
        StopRoutine(nameof(SkillProc));
        coils.ForEach(coil => coil.Destroy());
        coils.Clear();
    }
}
