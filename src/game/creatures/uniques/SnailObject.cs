/*
 * Runs a taunt as one switch, isAgro, which Skill turns on and EndTaunt turns off. SetAgro keeps
 * the shield, the mass and the clip in step with that switch, and the overrides of moving,
 * attacking, animating and updating do nothing of their usual work while it is on. A taunt ends
 * when its time runs out, when the leader gets too far off, on death or on a new Init.
 */
namespace Thornkeep.Game;

/// <summary>Draws every foe around it onto itself, then sits the blows out in its shell.</summary>
public sealed class SnailObject : ShortUnitObject
{
    private const string TauntWait = "Taunt";
    private const float TauntSeconds = 5;
    private const float TauntMass = 1000;
    private const int ShellDivisor = 10;

    /// <summary>It gives the taunt up when its leader is this far off.</summary>
    private const float TauntLeash = 2;

    private static readonly Vector2 EffectOffset = new(0, 0.22f);

    private readonly SceneObject shield = new SceneObject("Shield")
    {
        new Flare("fx-dome", 2.1f, 2.25f, 0.8f) { Pulses = true, Offset = new(0.05f, 0.62f), Color = Fx.Gold },
    }.Inactive();

    /// <summary>It is taunting.</summary>
    public bool isAgro { get; private set; }

    public override void Init(int uniqueID)
    {
        EndTaunt();
        base.Init(uniqueID);
        ReviveTimes.SetDefault(uniqueID, ReviveTimes.Long);
    }

    public override void Skill()
    {
        // The switch goes on before the wait starts, because EndTaunt does nothing unless isAgro
        // is set.
        SetAgro(true);

        // Keyed, so that the wait of a taunt given up early cannot end a later one.
        MyHelper.Instance.WaitCallEvent(Owner, TauntWait, TauntSeconds, EndTaunt);
        EffectManager.Spawn(Effects.SnailSkill, Position + EffectOffset, 1);
        SoundManager.Instance.Play(Sounds.SnailSkill);
        CamManager.Instance?.Shake(0.02f, 0.4f);
        foreach (var unit in AreaStrike.UnitsInCircle(this, Position, UnitData.AttackRange + GetColliderDistance()))
            unit.unitTargetListener?.SetAgro(this);
    }

    public void SetAgro(bool isActive)
    {
        isAgro = isActive;
        shield.SetActive(isActive);
        SetMass(isActive ? TauntMass : startMass);
        skeletonAnimation?.Play(isActive ? UnitClips.Skill : UnitClips.Idle);
    }

    public override void Move(Vector2 dir)
    {
        if (!isAgro)
            base.Move(dir);
    }

    public override void MoveSelf(Vector2 dir)
    {
        if (!isAgro)
            base.MoveSelf(dir);
    }

    public override void Attack()
    {
        if (!isAgro)
            base.Attack();
    }

    /// <summary>
    /// Whole-number division drops the remainder: in the shell a blow of 25 takes 2, and one below
    /// 10 takes nothing.
    /// </summary>
    public override void Damage(int damage, UnitObject? unit) => base.Damage(isAgro ? damage / ShellDivisor : damage, unit);

    public override void Die(UnitObject? unit)
    {
        // Ended before the base call, since SetAnimState ignores every state while isAgro is set,
        // and since ending the taunt plays the idle clip, which should not come on top of whatever
        // death plays.
        EndTaunt();
        base.Die(unit);
    }

    public override void SetAnimState(UnitStateType state)
    {
        // Without this check a change of state would replace the skill clip that SetAgro started.
        if (!isAgro)
            this.PlayOwnClip(state, attackSpeed: 2);
    }

    protected override void OnAttach() => Owner.Add(shield);

    protected override void Update()
    {
        // The base update is skipped during a taunt, so the leash is the one thing checked here.
        // It is measured to the leader's MoveTargetObject, not to the leader.
        if (!isAgro)
            base.Update();
        else if (ownerUnit is { } leader && Vector2.Distance(Position, leader.MoveTargetObject.Position) >= TauntLeash)
            EndTaunt();
    }

    private void EndTaunt()
    {
        if (isAgro)
            SetAgro(false);
    }
}
