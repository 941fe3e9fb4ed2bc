namespace Thornkeep.Game;

/// <summary>Shocks its target from a distance, with an arc that crackles for a moment before it hurts.</summary>
public sealed class JellyfishObject : ShortUnitObject
{
    private readonly SceneObject arc = new("Arc") { new SpriteRenderer("skill-arc") { SortingLayer = SortingLayer.Effects } };

    public override IEnumerator<Wait> AttackCoroutine()
    {
        attackEffectObject?.SetActive(false);
        Halt();
        IsMove = false;
        yield return Wait.Seconds(UnitData.AttackSpeed * 0.05f);
        if (TargetUnit is not { } victim)
            yield break;

        LookDir(DirectionTo(victim));
        ShowSwing();
        attackEffectObject?.SetActive(true);
        for (float time = 0; time < UnitData.AttackSpeed * 0.4f; time += Time.Delta)
        {
            Crackle(victim, time);
            yield return Wait.Frame;
        }

        attackEffectObject?.SetActive(false);
        // The shock goes down the arc that was drawn, to the foe it was aimed at.
        if (TargetUnit is not null)
            victim.Damage(UnitAttackDamage, this);
        PlayAttackSound();
        FinishSwing();
    }

    protected override void OnAttach() =>
        Owner.Add(attackEffectObject = new SceneObject("Shock") { SkillLooks.Zap(Fx.Gold, 0.9f), arc }.Inactive());

    private void Crackle(UnitObject victim, float time)
    {
        attackEffectObject?.Position = victim.GetTargetPos();
        arc.LocalScale = new(arc.TurnTo(GetTargetPos()), MathF.Sin(time * 50) < 0 ? -1.8f : 1.8f);
    }
}
