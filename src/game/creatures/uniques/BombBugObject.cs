/*
 * Runs a cycle from Update: attackTime counts up while the bug is alive and awake, past three
 * seconds Hunt takes a target from the leader's listener and walks or attacks, and AttackCoroutine
 * throws and sets the time back to 0. A second after the throw StandDown clears both flags, and a
 * bug with a living record goes away through Leave half a second later. One without such a record
 * gets isRun back and starts over. The leader's Move needs isRun on and isTarget off, while
 * MoveSelf needs isRun and CanMove.
 */
namespace Thornkeep.Game;

/// <summary>Cannot be hurt. It bides its time, throws one bomb at its leader's foes, and goes off to make another.</summary>
public sealed class BombBugObject : LongUnitObject
{
    private const string ThrownWait = "Hide", LeaveWait = "Die";
    private const float CoolTime = 30;
    private const float FuseSeconds = 3;
    private const float BlastRadius = 1;
    private const float BombSpin = 1000;
    private const float LeaveSeconds = 0.5f;

    private NewUniqueAnimal? uniqueAnimal;

    /// <summary>May move.</summary>
    public bool isRun { get; private set; }

    /// <summary>Locked on a target, and deaf to its leader's orders.</summary>
    public bool isTarget { get; private set; }

    /// <summary>Seconds since it came, or since its last throw.</summary>
    public float attackTime { get; private set; }

    /// <summary>Its bomb spins in flight.</summary>
    public bool isRotate { get; init; } = true;

    /// <summary>Unlike other throwers it does not wait for its leader to stand still.</summary>
    protected override bool HoldsFire => false;

    public override void Init(int uniqueID)
    {
        // A throw or departure still pending from before would otherwise stand down or hide the
        // body that is being set up here.
        MyHelper.Instance.StopCoroutine(Owner, ThrownWait);
        MyHelper.Instance.StopCoroutine(Owner, LeaveWait);
        (isRun, isTarget, attackTime) = (true, false, 0);
        base.Init(uniqueID);
        uniqueAnimal = ReviveTimes.SetDefault(uniqueID, CoolTime);
    }

    public void SetRunOn() => isRun = true;

    public void SetRunOff() => isRun = false;

    public void SetTargetOn() => isTarget = true;

    public void SetTargetOff() => isTarget = false;

    public override void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case nameof(SetRunOn): SetRunOn(); break;
            case nameof(SetRunOff): SetRunOff(); break;
            case nameof(SetTargetOn): SetTargetOn(); break;
            case nameof(SetTargetOff): SetTargetOff(); break;
        }
    }

    public override void Move(Vector2 dir)
    {
        if (isRun && !isTarget)
            base.Move(dir);
    }

    public override void MoveSelf(Vector2 dir)
    {
        if (!isRun || !CanMove)
            return;
        LookDir(dir);
        SetVelocity(dir);
    }

    public override IEnumerator<Wait> AttackCoroutine()
    {
        // Set back before the target is tested, so an attempt that finds no target also costs a
        // new three-second wait.
        attackTime = 0;
        Halt();
        if (TargetUnit is not { } target)
            yield break;
        LookDir(DirectionTo(target));
        SetAnimState(UnitStateType.ATTACK);
        // The callback reads the target's position when it runs, not at the throw, so the blast is
        // centred on where the target has gone by then.
        ThrowSpinning(target, Rng.Range(startHeight, endHeight), speed, isRotate ? BombSpin : 0, () => Explode(target.Position));
        MyHelper.Instance.WaitCallEvent(Owner, ThrownWait, 1, () =>
        {
            StandDown();
            After(LeaveSeconds, SetRunOn);
        });
    }

    public override void Damage(int damage, UnitObject? unit)
    {
    }

    public override void SetAnimState(UnitStateType state) => this.PlayOwnClip(state, attackSpeed: 2);

    protected override void Update()
    {
        IsMove = IsBodyMoving;
        if (ownerUnit?.MoveTargetObject.Position is { } rally && Vector2.Distance(Position, rally) >= Leash)
            GatherAt(rally);
        // The time is added last in the condition, so it does not advance while the bug is dead or
        // asleep.
        if (!IsLife || IsSleep || (attackTime += Time.Delta) <= FuseSeconds)
            return;
        if (ownerUnit is { } leader)
            Hunt(leader);

        // The time is tested again because an attack begun in Hunt may already have set it back to
        // 0. Turning both flags here makes Move and MoveSelf return early, so the bug takes no
        // further steps towards the target.
        if (TargetUnit is not null && attackTime > FuseSeconds && !isTarget)
        {
            (isRun, isTarget) = (false, true);
        }
        else if (TargetUnit is null && isTarget && isRun)
        {
            // The lock above turns isRun off, so this branch is reached once SetRunOn has turned
            // it on again and the target is gone.
            attackTime = 0;
            StandDown();
        }
    }

    private void Hunt(OwnerUnitObject leader)
    {
        TargetUnit = leader.unitTargetListener?.GetCurrentTargetUnit(Position);
        if (TargetUnit is not { } target || target.Owner.Layer == Layer.Gem)
        {
            // Stopping under a walking leader would undo that leader's order in the same frame.
            if (!IsLeaderMoving)
                MoveSelf(Vector2.Zero);
        }
        else if (IsInReach(target))
        {
            Attack();
        }
        else
        {
            MoveSelf(DirectionTo(target) * UnitMoveSpeed);
        }
    }

    private void Explode(Vector2 centre)
    {
        EffectManager.Spawn(Effects.MeteorBomb, centre, 1);
        CamManager.Instance?.Shake(0.2f, 0.2f);
        AreaStrike.Circle(this, centre, BlastRadius, UnitAttackDamage);
        SoundManager.Instance.Play(Sounds.BombBugBlast);
    }

    private void StandDown()
    {
        isRun = isTarget = false;
        // Without a living record the bug stays on the field, and the throw's own callback lets it
        // walk again.
        if (uniqueAnimal is { IsLife: true })
            MyHelper.Instance.WaitCallEvent(Owner, LeaveWait, LeaveSeconds, Leave);
    }

    private void Leave()
    {
        ownerUnit?.RemoveChildUnit(this);
        // Die is not called on this way out, so the event is raised here for whatever waits on the
        // bug's end.
        CallStartDieEvent();
        EffectManager.Spawn(Effects.HerculesSpawn, Position, 1);
        Owner.SetActive(false);
    }
}
