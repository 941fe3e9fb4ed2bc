namespace Thornkeep.Game;

/// <summary>The dark shark: its skill is a long run of small bites, wherever the victim goes.</summary>
public class DarkSharkObject : SharkObject
{
    private const int Bites = 10;
    private const float BiteInterval = 0.5f, DamageShare = 0.2f;

    public override void Skill()
    {
        if (TargetUnit is { } target)
            StartRoutine(Gnaw(target));
    }

    protected override void RecordDefeat(UnitObject? killer) => AreaBosses.RecordDeath(this, UnitIds.EvilShark);

    private IEnumerator<Wait> Gnaw(UnitObject target)
    {
        for (int i = 0; i < Bites && target is { IsLife: true, IsRunning: true }; i++)
        {
            Bite(target, (int)(UnitAttackDamage * DamageShare), volume: 0.3f);
            yield return Wait.Seconds(BiteInterval);
        }
    }
}
