/*
 * Turns stick input into movement, and movement and combat state into clips, sounds and taming
 * pop-ups. The stick callbacks reach Move, which sets the body's velocity or, in ghost mode,
 * shifts MoveTargetObject directly. Update then derives IsMove and runs the timers, while the
 * MoveAnimProc loop reads IsMove and requests a clip through SetAnimState. BindStick has to run
 * before the stick has any effect, and Update does nothing until IsInitialised is set.
 */
namespace Thornkeep.Game;

// Steering the druid, and the clips and sounds that go with it.
public partial class PlayerObject
{
    private const float Radius = 0.5f;
    private const float WalkingSpeed = 0.1f;
    private const float FirstPoseDelay = 10;
    private const float PoseInterval = 3.7f;
    private const float StepInterval = 0.3f;
    private const float StepVolume = 0.3f;
    private const float SwingClipSpeed = 2;
    private const float TrailClipSpeed = 1.2f;

    /// <summary>
    /// Seconds until another footstep may sound; OnFootEvent sets it and Update counts it down to
    /// zero.
    /// </summary>
    private float walk_time;
    private float untilNextPose = FirstPoseDelay;

    /// <summary>The draws that choose the idle pose and the riding gait.</summary>
    private int num, num1;

    public Skeleton playerSke { get; } = new(DruidTemplate.Figure);

    /// <summary>The trail that the weapon leaves in a swing.</summary>
    public Skeleton texiao { get; } =
        new(DruidTemplate.TrailFigure) { HasShadow = false, SortingLayer = SortingLayer.Effects, Enabled = false };

    private static bool IsRiding => WornMount != Mount.None;

    /// <summary>
    /// Both the riding clip and the step sound read this, so they stay matched until Changeflag
    /// draws again. A num1 of 0 to 2 means a canter, and so does the time before the first draw.
    /// </summary>
    private bool IsTrotting => num1 > 2;

    public override float GetColliderDistance() => Radius;

    /// <summary>Walks along the stick's deflection and takes the party along.</summary>
    public override void Move(Vector2 dir)
    {
        if (!IsLife || IsStun)
            return;
        // Only the push that starts from rest can make the mount call, so this must read
        // currentDir before it is overwritten below.
        if (currentDir == Vector2.Zero && dir != Vector2.Zero)
            SpurMount();
        LookDir(dir);
        var velocity = dir * UnitMoveSpeed;
        if (isGhost)
        {
            // Update leaves IsMove alone in ghost mode because the body stands still, so the stick
            // sets it here.
            IsMove = dir != Vector2.Zero;
            MoveTargetObject.Position += velocity * Time.Delta;
        }
        else
        {
            Body.Velocity = velocity;
        }
        currentDir = dir;
        if (!IsHome)
            MoveFollowers(velocity);
    }

    public override void LookDir(Vector2 dir)
    {
        if (!isGhost)
            base.LookDir(dir);
    }

    /// <summary>Gives the stick back to the druid's own body.</summary>
    public void CancelGhost()
    {
        isGhost = false;
        senderObject?.SetActive(false);
        unitTargetListener?.Owner.At(Vector2.Zero).SetParent(Owner, keepWorldTransform: false);
        // Without a separate target, the lines below would deactivate the druid's own object and
        // parent it to itself.
        if (MoveTargetObject == Owner)
            return;
        MoveTargetObject.At(Vector2.Zero).Inactive().SetParent(Owner, keepWorldTransform: false);
        MoveTargetObject = Owner;
    }

    public override IEnumerator<Wait> MoveAnimProc()
    {
        while (true)
        {
            // A ghost's movement sets IsMove too, but the druid's figure must stay idle meanwhile.
            if (IsMove && !IsStop && !isGhost)
            {
                SetAnimState(UnitStateType.WALK);
                yield return Wait.Seconds(0.1f);
            }
            else
            {
                SetAnimState(UnitStateType.IDLE);
            }
            yield return Wait.Frame;
        }
    }

    public override void SetAnimState(UnitStateType state)
    {
        switch (state)
        {
            case UnitStateType.DIE:
                playerSke.Play((IsRiding ? DruidClip.RidingDeath : DruidClip.Death).Name, loop: false);
                break;
            case UnitStateType.WALK when IsLife && IsMove:
                // Walking cancels a swing; the idle case below would otherwise stay blocked by
                // isAttack.
                isAttack = false;
                playerSke.Play((!IsRiding ? DruidClip.Walk : IsTrotting ? DruidClip.Trot : DruidClip.Canter).Name);
                OnFootEvent();
                break;
            case UnitStateType.ATTACK when IsLife && isAttack:
                playerSke.Play((IsRiding ? DruidClip.RidingAttack : DruidClip.Attack).Name, loop: true, SwingClipSpeed);
                OnAttack();
                break;
            // The guard covers both states. An idle request during a swing changes nothing, so the
            // loop's repeated requests don't cut the attack short, and an attack request with
            // isAttack false falls back to the idle pose.
            case UnitStateType.IDLE or UnitStateType.ATTACK when IsLife && !isAttack && (!IsMove || IsStop || isGhost):
                playerSke.Play(IdleClip().Name);
                break;
        }
        // Judged by the clip now playing, not the state requested, since a request whose guard
        // fails leaves the old clip running.
        ShowTrail(DruidClip.IsAttack(playerSke.ClipName));
    }

    public override void OnFootEvent()
    {
        // The walk loop calls about every 0.1 seconds, so this limits steps to one per
        // StepInterval.
        if (walk_time > 0)
            return;
        walk_time = StepInterval;
        if (IsRiding)
            SoundManager.Instance.Play(Sounds.StepMounted[IsTrotting ? 2 : 1], StepVolume);
        else if (IsHome || GameManager.IsValid())
            SoundManager.Instance.Play(Sounds.StepWasteland[1], StepVolume);
        else if (NecroStageManager.IsValid())
            SoundManager.Instance.Play(Sounds.StepRock[1], StepVolume);
    }

    protected override void Update()
    {
        if (!IsInitialised)
            return;
        base.Update();
        OfferTaming();
        if (!isGhost)
            IsMove = Body.Velocity.Length() > WalkingSpeed;
        damageSound_Time1 = MathF.Max(0, damageSound_Time1 - Time.Delta);
        walk_time = MathF.Max(0, walk_time - Time.Delta);
        // Changeflag only redraws the numbers; the new pose or gait appears at the next
        // SetAnimState call.
        if ((untilNextPose -= Time.Delta) <= 0)
            Changeflag();
        CountDownGoldFish();
    }

    private static void SpurMount()
    {
        if (!IsRiding || !Chance.OneIn(3))
            return;
        var (sound, volume) = WornMount switch
        {
            Mount.Goat => (Sounds.MountVehicle, 0.5f),
            Mount.Bird => (Sounds.MountBird, 1f),
            _ => (Sounds.MountSheep, 1f),
        };
        SoundManager.Instance.Play(sound, volume);
    }

    private void BindStick() => Joystick.SetJoystickEvent(() => Steer(Joystick.stickDir), () => Steer(Vector2.Zero));

    // The stick's callbacks outlive the scene, and this druid with it.
    private void Steer(Vector2 dir)
    {
        if (!IsDestroyed)
            Move(dir);
    }

    private DruidClip IdleClip() => IsRiding ? DruidClip.RidingIdle : num switch
    {
        1 => DruidClip.FirstPose,
        2 => DruidClip.SecondPose,
        _ => DruidClip.Idle,
    };

    /// <summary>Draws the idle pose and the riding gait for the next few seconds.</summary>
    private void Changeflag()
    {
        untilNextPose = PoseInterval;
        num = Rng.Range(0, 15);
        num1 = Rng.Range(0, 10);
    }

    private void ShowTrail(bool isShown)
    {
        // Restarts only when the trail was hidden, as repeated calls during one swing would keep
        // throwing it back to its start.
        if (isShown && !texiao.Enabled)
            texiao.Restart(UnitClips.Attack, loop: true, TrailClipSpeed);
        texiao.Enabled = isShown;
    }

    /// <summary>Opens a pop-up over every downed animal within reach, and closes the others.</summary>
    private void OfferTaming()
    {
        if (unitTargetListener is null || GUIManager.Instance?.TamingUI is not { } popups)
            return;
        // Together with the animal's collider distance this measures from edge to edge: a range of
        // 1 and an animal of 0.4 give 0.5 + 1 + 0.4 = 1.9 between centres.
        float reach = Radius + (MeercatObject.IsAutoKilling ? UnitData.TraceRange : UnitData.AttackRange);
        foreach (var unit in unitTargetListener.TargetUnitList)
        {
            if (!unit.IsCatch || unit.IsLife || unit.IsTaming)
                continue;
            // Once the druid has fallen this fails at any distance, so open pop-ups close.
            if (!HasFallen && Vector2.Distance(Position, unit.Position) < reach + unit.GetColliderDistance())
            {
                popups.ShowTaming(unit);
                popups.CheckTaming();
            }
            else
            {
                popups.HideTaming(unit);
            }
        }
    }
}
