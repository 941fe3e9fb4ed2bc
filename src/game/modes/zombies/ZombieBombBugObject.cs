/*
 * Runs a bomber through a single attack, staged by three flags. With a player to hunt, Update
 * steers towards them or attacks, and its first such pass also locks on, clears isRun and plays
 * the attack clip, so the bug stands still until a clip event named SetRunOn arrives.
 * AttackCoroutine then throws the bomb, sets isAttacked, which ends the steering, and starts a
 * one-second wait for Burrow. Burrow shrinks the bug and hands over to Leave, unless Die cancels
 * the waits first.
 */
namespace Thornkeep.Game;

/// <summary>The hunter that runs up to the druid, throws one bomb and burrows away.</summary>
public sealed class ZombieBombBugObject : LongUnitObject
{
    private const string HideWait = "Hide", DieWait = "Die";
    private const float BlastRadius = 1, BurrowSeconds = 0.5f;

    private readonly Footsteps steps = new(Sounds.StepWasteland, 0.1f);

    /// <summary>It may move; its clips say when.</summary>
    public bool isRun { get; private set; }

    /// <summary>It has locked on to the druid.</summary>
    public bool isTarget { get; private set; }

    /// <summary>It has thrown its bomb.</summary>
    public bool isAttacked { get; private set; }

    public override void Init(int uniqueID)
    {
        // Cleared before base.Init, so whatever that call sets off already meets a bug that has
        // not run, locked on or thrown.
        isAttacked = isRun = isTarget = false;
        base.Init(uniqueID);
    }

    public void SetRunOn() => isRun = true;

    public void SetRunOff() => isRun = false;

    public void SetTargetOn() => isTarget = true;

    public void SetTargetOff() => isTarget = false;

    public override void OnAnimationEvent(string name)
    {
        if (name == nameof(SetRunOn))
            SetRunOn();
        else
            base.OnAnimationEvent(name);
    }

    public override void Move(Vector2 dir)
    {
        // After the lock-on this route is shut and only MoveSelf, which Update uses, can still
        // move the bug.
        if (isRun && !isTarget)
            base.Move(dir);
    }

    public override void MoveSelf(Vector2 dir)
    {
        if (isRun)
            base.MoveSelf(dir);
    }

    public override void SetAnimState(UnitStateType state)
    {
        if (state == UnitStateType.DIE)
            skeletonAnimation?.Play(UnitClips.Death, loop: false);
        else if (state == UnitStateType.ATTACK)
            skeletonAnimation?.Play(UnitClips.Attack, loop: true, 5);
        else if (state == UnitStateType.WALK && IsMove)
            skeletonAnimation?.Play(UnitClips.Move, loop: true, UnitClips.StrollSpeed);
    }

    public override void OnFootEvent() => steps.Play();

    /// <summary>
    /// Holds no yield return, so it runs through in one step; the later stages hang on the landing
    /// callback and the HideWait timer.
    /// </summary>
    public override IEnumerator<Wait> AttackCoroutine()
    {
        if (!isRun || TargetUnit is not { } target)
            yield break;
        Halt();
        // From here Update returns early, so it neither steers nor attacks again.
        isAttacked = true;
        LookDir(DirectionTo(target));
        SetAnimState(UnitStateType.ATTACK);

        var bomb = Launch(DirectionTo(target));
        bomb.Add(new Rotate { speed = 1000 });
        MyHelper.Instance.Shoot(bomb, target.GetTargetTrans(), Rng.Range(startHeight, endHeight), speed, animCurve, () =>
        {
            bomb.Destroy();
            // The position is read when the bomb lands, not at launch, so the blast is centred on
            // wherever the target stands by then.
            Explode(target.Position);
        });
        MyHelper.Instance.WaitCallEvent(this, HideWait, 1, Burrow);
    }

    public override void DieReward()
    {
    }

    public override void Die(UnitObject? unit)
    {
        // Burrowing reports a death too, and this one must count only once.
        MyHelper.Instance.StopCoroutine(this, HideWait);
        // Covers a kill during the half second of shrinking, when HideWait has already run out and
        // Leave is next.
        MyHelper.Instance.StopCoroutine(this, DieWait);
        base.Die(unit);
    }

    protected override void Update()
    {
        // Worked out before the early return, because SetAnimState relies on it for the walk clip
        // even when steering has ended.
        IsMove = Body.Velocity.Length() > 0.01f;
        if (!IsLife || IsSleep || isAttacked)
            return;
        TargetUnit = PlayerObject.Instance;
        if (TargetUnit is null)
        {
            MoveSelf(Vector2.Zero);
            return;
        }

        if (TargetUnit.Owner.Layer == Layer.Gem)
            MoveSelf(Vector2.Zero);
        else if (IsInReach(TargetUnit))
            Attack();
        else
            MoveSelf(DirectionTo(TargetUnit) * UnitMoveSpeed);
        // The block below runs once per Init, or again only after SetTargetOff.
        if (isTarget)
            return;
        SetRunOff();
        SetTargetOn();
        SetAnimState(UnitStateType.ATTACK);
    }

    private void Explode(Vector2 centre)
    {
        EffectManager.Spawn(Effects.ZombieMeteorBomb, centre, 1);
        CamManager.Instance?.Shake(0.2f, 0.2f);
        AreaStrike.Circle(this, centre, BlastRadius, UnitAttackDamage);
        SoundManager.Instance.Play(Sounds.BombBugBlast);
    }

    private void Burrow()
    {
        SetRunOff();
        SetTargetOff();
        // Only the height shrinks: at progress 0.75 a quarter is left, and from 0.95 on it stays
        // at a twentieth, so the scale never reaches zero.
        MyHelper.Instance.WaitCallEvent(this, DieWait, BurrowSeconds, Leave, progress =>
            Owner.LocalScale = Owner.LocalScale with { Y = StartScale.Y * MathF.Max(0.05f, 1 - progress) });
    }

    private void Leave()
    {
        IsLife = false;
        GUIManager.Instance?.HideHP(this);
        CallStartDieEvent();
        Owner.SetActive(false);
    }
}
