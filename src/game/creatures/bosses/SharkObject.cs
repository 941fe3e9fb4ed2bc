namespace Thornkeep.Game;

/// <summary>A boss of the sea: its skill is a second full bite.</summary>
public class SharkObject : BossObject
{
    private const float BiteRadii = 2;
    private const float BiteSeconds = 0.6f;

    public Template skillEffectObject { get; init; } = SkillLooks.Bite;

    public override void Skill()
    {
        if (TargetUnit is { } target)
            Bite(target, UnitAttackDamage, volume: 1);
    }

    protected void Bite(UnitObject target, int damage, float volume)
    {
        // Sized first: a victim that dies of the bite has no body left to measure.
        skillEffectObject.PinTo(target, BiteRadii).Destroy(BiteSeconds);
        target.Damage(damage, this);
        SoundManager.Instance.Play(Sounds.SharkSkill, volume);
    }

    protected override void RecordDefeat(UnitObject? killer)
    {
        if (Profile.IsKillWhiteShark)
            return;
        Profile.IsKillWhiteShark = true;
        Profile.SaveData();
    }
}
