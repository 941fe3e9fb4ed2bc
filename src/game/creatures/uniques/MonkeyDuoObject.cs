namespace Thornkeep.Game;

/// <summary>Two brawlers, one on the other's back, whose blows now and then stun.</summary>
public sealed class MonkeyDuoObject : ClipStriker
{
    private const float StunSeconds = 1;

    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        ReviveTimes.SetDefault(uniqueID, ReviveTimes.Long);
    }

    public override void Skill()
    {
        if (TargetUnit is not { } target || !Chance.Percent(UnitSkillValue))
            return;
        target.SetStun(StunSeconds);
        EffectManager.Spawn(Effects.StunAttack, target.GetStunTrans().Position, 1);
        SoundManager.Instance.Play(Sounds.StunStrike);
    }
}
