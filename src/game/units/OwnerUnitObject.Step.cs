namespace Thornkeep.Game;

// What a group does each frame: who fights what, and how the followers keep up.
public partial class OwnerUnitObject
{
    /// <summary>How far a follower may fall behind.</summary>
    protected const float Leash = 8;

    private const float MovingSpeed = 0.01f;
    private const float AttackSoundVolume = 0.2f;
    private const float AttackSoundInterval = 1;

    /// <summary>The sound of an attack; none when null.</summary>
    public string? attackSoundName { get; set; }

    /// <summary>Seconds until the attack sound may play again.</summary>
    protected float damageSound_Time { get; set; }

    protected bool IsLeaderMoving => ownerUnit is { IsMove: true };

    protected bool IsBodyMoving => Body.Velocity.LengthSquared() > MovingSpeed * MovingSpeed;

    protected bool CanMove => IsLife && !IsStun && !IsSleep && !IsStop;

    /// <summary>Moves a leader, with its followers, along a direction; a follower is handed its leader's velocity.</summary>
    public override void Move(Vector2 dir)
    {
        if (!CanMove)
            return;
        LookDir(dir);
        if (ownerUnit is null)
        {
            SetVelocity(dir * UnitMoveSpeed);
            MoveFollowers(dir * UnitMoveSpeed);
        }
        else if (ownerUnit.IsLife)
        {
            Follow(ownerUnit, dir);
        }
    }

    /// <summary>The unit's own movement. Pets never walk on their own while the druid walks.</summary>
    public virtual void MoveSelf(Vector2 dir)
    {
        if (!CanMove || ownerUnit is PlayerObject { IsMove: true })
            return;
        LookDir(dir);
        SetVelocity(dir);
    }

    /// <summary>Movement for scripts, which only death and a stun can refuse.</summary>
    public void CompusionMove(Vector2 dir)
    {
        LookDir(dir);
        SetVelocity(dir * UnitMoveSpeed);
    }

    protected override void Update()
    {
        if (!isGhost)
            IsMove = IsBodyMoving;
        if (!IsLife || IsSleep)
            return;
        if (ownerUnit is { } leader)
            FollowerStep(leader);
        else
            LeaderStep();

        // Leaders count down too, so that a pack leader is heard once a second rather than once a life.
        if (damageSound_Time > 0)
            damageSound_Time -= Time.Delta;
        if (TargetUnit is null)
            selectgameobject?.SetActive(false);
    }

    protected void MoveFollowers(Vector2 velocity)
    {
        for (int i = 0; i < unitList.Count; i++)
            unitList[i].Move(velocity);
    }

    /// <summary>Plays the attack sound, at most once a second.</summary>
    protected void PlayAttackSound()
    {
        if (attackSoundName is null || damageSound_Time > 0)
            return;
        SoundManager.Instance.Play(attackSoundName, AttackSoundVolume);
        damageSound_Time = AttackSoundInterval;
    }

    /// <summary>Brings a follower that has fallen far behind back to its leader.</summary>
    protected void KeepUpWith(OwnerUnitObject leader)
    {
        bool isGathered = leader is PlayerObject && PetFormation.IsGathered;
        float limit = isGathered ? PetFormation.range : Leash;
        if (!leader.isGhost && Vector2.DistanceSquared(Position, leader.Position) >= limit * limit)
            GatherAt(leader.Position);
        if (isGathered)
            MoveSelf(Vector2.Zero);
    }

    private void LeaderStep()
    {
        if (unitTargetListener?.IsTarget() != true)
        {
            TargetUnit = null;
            return;
        }
        TargetUnit = isGhost ? unitTargetListener.GetCurrentTargetUnit(Position) : unitTargetListener.GetCurrentTargetUnit();
        if (TargetUnit is not null && IsInReach(TargetUnit))
            Attack();
    }

    /// <summary>
    /// In the stages, the foe that last struck this unit, while it stands within reach. A leader's circle does not reach a foe that
    /// bites at the group's edge, and a group that left it unanswered would be picked off one by one. The tower and the defence
    /// keep their foes out of the party's reach by their own rules.
    /// </summary>
    private UnitObject? Biter =>
        LastDamageUnit is { IsLife: true, Owner: { IsActive: true, Layer: var side } } foe && side != Owner.Layer && side != Layer.Gem
        && GameManager.IsValid() && IsInReach(foe)
            ? foe
            : null;

    private void FollowerStep(OwnerUnitObject leader)
    {
        TargetUnit = leader.unitTargetListener?.GetCurrentTargetUnit(Position);
        if ((TargetUnit is null || !IsInReach(TargetUnit)) && Biter is { } biter)
            TargetUnit = biter;
        if (TargetUnit is { } target && target.Owner.Layer != Layer.Gem)
        {
            if (IsInReach(target))
                Attack();
            else
                MoveSelf(DirectionTo(target) * UnitMoveSpeed);
        }
        KeepUpWith(leader);
    }

    private void Follow(OwnerUnitObject leader, Vector2 velocity)
    {
        var toTarget = leader.MoveTargetObject.Position - Position;
        float speed = velocity.Length();
        if (speed == 0)
        {
            SetVelocity(Vector2.Zero);
        }
        else if (leader.isGhost)
        {
            SetVelocity(velocity);
            PushVel(toTarget * (1.1f - 0.05f * speed / leader.UnitData.MoveSpeed));
        }
        else
        {
            // The slight swerve keeps a follower that meets its leader head-on from sticking to it.
            var heading = toTarget.Normalized();
            float angle = float.RadiansToDegrees(MathF.Acos(Maths.Clamp(Vector2.Dot(velocity / speed, heading), -1, 1)));
            SetVelocity(heading.Turned(angle / Rng.Range(100, 300)) * speed);
        }
    }
}
