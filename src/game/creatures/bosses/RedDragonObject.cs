/*
 * Fights with two weapons aimed at TargetUnit. AttackCoroutine breathes at the target, waits, then
 * splashes damage round it; Skill drops a meteor that learns its caster through Init. The breath
 * object is made once in OnAttach and afterwards only resized, shown and hidden, so attaching must
 * come before an attack can show fire.
 */
namespace Thornkeep.Game;

/// <summary>The boss of the third stage: it breathes fire on its target and calls a meteor down on it.</summary>
public class RedDragonObject : BossObject
{
    private const int StageIndex = 2;
    private const float SplashRadius = 0.2f;
    private const float MeteorLife = 3;

    private static readonly Vector2 Mouth = new(-1.5f, 1.85f);

    /// <summary>
    /// Replaceable by a subclass's constructor; whatever is put here must carry a MeteorObject,
    /// which Skill demands.
    /// </summary>
    public Template meteorPrefab { get; init; } = new("Meteor", () => MeteorObject.Create(radius: 1.2f));

    public override IEnumerator<Wait> AttackCoroutine()
    {
        attackEffectObject?.SetActive(false);
        Halt();
        IsMove = false;
        yield return Wait.Seconds(UnitAttackSpeed * 0.05f);
        if (TargetUnit is not { } target)
            yield break;

        LookDir(DirectionTo(target));
        ShowSwing();
        SoundManager.Instance.Play(Sounds.TorchOn, 0.5f);
        BreatheAt(target);
        yield return Wait.Seconds(UnitAttackSpeed * 0.4f);

        // The fire lands where it was breathed, even if the dragon has since turned to another foe.
        attackEffectObject?.SetActive(false);
        // The position is read after the wait, so the splash centres on where the victim now
        // stands; at a UnitAttackSpeed of 2 that is 0.1 + 0.8 = 0.9 seconds in.
        if (TargetUnit is not null && !target.IsDestroyed)
        {
            SkillLooks.FireSplash.Instantiate(target.Position).Destroy(1);
            AreaStrike.Circle(this, target.Position, SplashRadius, UnitAttackDamage);
        }
        FinishSwing();
    }

    public override void Skill()
    {
        if (TargetUnit is null)
            return;
        var meteor = meteorPrefab.Instantiate(TargetUnit.Position);
        meteor.Require<MeteorObject>().Init(this);
        meteor.Destroy(MeteorLife);
    }

    protected override void OnAttach() => Owner.Add(attackEffectObject = SkillLooks.FireBreath().At(Mouth));

    protected override void RecordDefeat(UnitObject? killer)
    {
        if (!Profile.IsFristClearStage(StageIndex))
            Profile.SetFristClearStage(StageIndex);
    }

    private void BreatheAt(UnitObject target)
    {
        if (attackEffectObject is not { } breath)
            return;
        breath.LocalScale = new(breath.TurnTo(target.GetTargetPos()) / SkillLooks.BreathLength);
        breath.SetActive(true);
    }
}
