/*
 * Sends three waves at once, one straight at the target and one to each side, with renderers that
 * are made once, attached in OnAttach and reused by each Skill.
 */
namespace Thornkeep.Game;

/// <summary>The dark whale: it sends a fan of three waves.</summary>
public class DarkBluewhaleObject : BluewhaleObject
{
    private const float Fan = 45;

    private readonly SpriteRenderer skillEffectRenderer2 = SkillLooks.Wave(), skillEffectRenderer3 = SkillLooks.Wave();

    public override void Skill()
    {
        if (TargetUnit is not { } target)
            return;
        var way = target.GetTargetPos() - GetTargetPos();
        SendWave(skillEffectRenderer, way);
        // The side waves leave at -45 and +45 degrees, so the fan spans 90.
        SendWave(skillEffectRenderer2, way.Turned(-Fan));
        SendWave(skillEffectRenderer3, way.Turned(Fan));
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Owner.AddRange([skillEffectRenderer2.Owner, skillEffectRenderer3.Owner]);
    }

    protected override void RecordDefeat(UnitObject? killer) => AreaBosses.RecordDeath(this, UnitIds.EvilBluewhale);
}
