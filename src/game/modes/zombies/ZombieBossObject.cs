/*
 * Keeps a list of units and stands the fallen ones up again on a timer. Update counts to
 * reviveTime, BossRevive casts if someone has fallen, and the SKILL state makes SetAnimState
 * schedule OnReviveSkill half a second later. Die sets isDie and does not itself clear IsLife,
 * which is the flag that the revival steps test.
 */
namespace Thornkeep.Game;

/// <summary>The zombie king. He cannot be killed, and every few seconds he raises those of his own that have fallen.</summary>
public sealed class ZombieBossObject : ClipStriker
{
    private const float reviveTime = 2;
    private const float CastSeconds = 0.5f;

    private readonly Footsteps steps = new(Sounds.StepRock, 0.7f);
    private float currentReviveTime;

    public List<OwnerUnitObject> reviveUnitList { get; } = [];

    /// <summary>He has been beaten, and takes no further harm.</summary>
    public bool isDie { get; private set; }

    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        reviveUnitList.Clear();
        (currentReviveTime, isDie) = (0, false);
    }

    public void AddReviveUnit(OwnerUnitObject unit)
    {
        // Keeps each unit in the list once; a second entry would be initialised twice by the same
        // cast.
        if (!reviveUnitList.Contains(unit))
            reviveUnitList.Add(unit);
        (unit as IWaveZombie)?.SetReviveOwner(this);
    }

    public void BossRevive()
    {
        if (IsLife && reviveUnitList.Exists(IsFallen))
            Cast(Sounds.ZombieKingSkill);
    }

    /// <summary>Swings his staff in a ring of green fire.</summary>
    public void Cast(string sound)
    {
        SetAnimState(UnitStateType.SKILL);
        EffectManager.Spawn(Effects.NecroRevive, Position, 1, Owner);
        SoundManager.Instance.Play(sound);
    }

    public void OnReviveSkill()
    {
        if (!IsLife)
            return;
        // FindAll returns a separate list, so the calls in the loop may touch reviveUnitList
        // without breaking the enumeration.
        foreach (var unit in reviveUnitList.FindAll(IsFallen))
        {
            EffectManager.Spawn(Effects.ZombieRevive, unit.Position, 1);
            unit.Init(unit.UnitData.UniqueID);
            unit.SetOwner();
            (unit as IWaveZombie)?.SetReviveOwner(this);
            (unit as IWaveZombie)?.SetRevive();
        }
    }

    /// <summary>Makes him keep away from whoever comes near.</summary>
    public void SetEnermyBack()
    {
        if (unitTargetListener is null)
            return;
        AIUnitObject?.StartEnermyBackAIProc();
        unitTargetListener.Init(this, UnitData.TraceRange);
        unitTargetListener.Owner.SetActive(true);
    }

    public override void SetAnimState(UnitStateType state)
    {
        ChangeType(UnitClips.NumberOf(state));
        // The revival hangs on the state and not on Cast, so whoever sets SKILL sets it off.
        if (state == UnitStateType.SKILL)
            After(CastSeconds, OnReviveSkill);
    }

    public override void OnFootEvent() => steps.Play();

    /// <summary>
    /// A beaten king still passes through base.Damage, only with zero harm.
    /// </summary>
    public override void Damage(int damage, UnitObject? unit) => base.Damage(isDie ? 0 : damage, unit);

    public override void Die(UnitObject? unit)
    {
        if (isDie)
            return;
        isDie = true;
        CallStartDieEvent();
    }

    protected override void Update()
    {
        base.Update();
        // The first test short-circuits, so time adds up only while IsLife holds.
        if (!IsLife || (currentReviveTime += Time.Delta) < reviveTime)
            return;
        // Restarts from zero even when nobody has fallen, so the next check is a full two seconds
        // away.
        currentReviveTime = 0;
        BossRevive();
    }

    private static bool IsFallen(OwnerUnitObject unit) => unit is { IsDestroyed: false, IsLife: false };
}
