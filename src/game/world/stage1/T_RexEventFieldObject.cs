/*
 * Waits as a trigger for the druid, then stops the stage and runs a chase across the screen once.
 * OnTriggerEnter checks and sets the profile's flag and starts Play, which creates both actors,
 * freezes everybody else, moves the pair frame by frame and finally removes them and the trigger.
 * The hunter is a T_RexEventObject: Play asks it to move on every frame, but its own MoveAnimProc
 * decides through isWalk when such a request has effect.
 */
namespace Thornkeep.Game;

/// <summary>Plays, once in a player's life, the scene in which a T-Rex chases a bull across the screen.</summary>
public class T_RexEventFieldObject(Vector2 startPos, Vector2 endPos) : Component
{
    private const float ActorMass = 1000;
    private const float ExitViewportX = 1.5f;

    /// <summary>
    /// Viewport positions, in which the visible width runs from 0 to 1. Both actors start beyond
    /// the left edge, with the prey half a screen width ahead of the hunter.
    /// </summary>
    private static readonly Vector2 HunterEntry = new(-0.8f, 0.3f), PreyEntry = new(-0.3f, 0.24f);

    public Template t_rextPrefab { get; init; } = T_RexEventObject.Template;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<PlayerObject>() is { } druid && !Profile.IsTRexEvent && Camera.Main is { } camera)
        {
            // Set before the routine starts, so that entering again during the scene cannot start
            // a second chase.
            Profile.IsTRexEvent = true;
            StartRoutine(Play(druid, camera));
        }
    }

    private static void Freeze(PlayerObject druid, bool isFrozen)
    {
        druid.SetFrozen(isFrozen);
        if (GameManager.Instance is not { } stage)
        {
            return;
        }

        // Stunned as well as stopped, or those in reach would maul a druid who cannot answer.
        stage.SetStop(isFrozen);
        // On release a unit that is asleep stays stunned, while the rest wake to normal.
        stage.unitList.ForEach(unit => unit.IsStun = isFrozen || unit.IsSleep);
    }

    private static OwnerUnitObject Cast(OwnerUnitObject actor, int uniqueID)
    {
        actor.Init(uniqueID);
        actor.SetMass(ActorMass);
        actor.unitTargetListener?.SetRange(0);

        // Nothing may hold the chase up, as the scene ends only when it has passed.
        actor.SetCollider(false);
        return actor;
    }

    private IEnumerator<Wait> Play(PlayerObject druid, Camera camera)
    {
        var bubble = InteractionUI.Instance;
        bubble?.Init(InteractionType.T_Rex, druid.GetStunTrans(), null, isSound: false);
        bubble?.OnceOnComplete(bubble.SetBounds);
        bubble?.Show();

        var hunter = Cast(t_rextPrefab.Instantiate(camera.ViewportToWorld(HunterEntry)).Require<OwnerUnitObject>(), UnitIds.Mouse);
        var bull = Cast(UnitSpawner.Create<OwnerUnitObject>(UnitIds.BlackBull, camera.ViewportToWorld(PreyEntry)), UnitIds.BlackBull);
        (hunter.UnitMoveSpeed, hunter.IsStop) = (3, true);
        bull.UnitMoveSpeed *= 1.5f;
        // The two actors were never added to the manager's unitList, so this does not stop them.
        Freeze(druid, true);
        bull.Cry();
        yield return Wait.Seconds(2);

        // The two points give only a direction, as the actors start from the viewport positions.
        // It must lead to the right, or the hunter never reaches 1.5 and the loop below does not
        // end.
        var heading = (endPos - startPos).Normalized();
        for (hunter.IsStop = false; camera.WorldToViewport(hunter.Position).X < ExitViewportX;)
        {
            hunter.Move(heading);
            bull.CompusionMove(heading);
            yield return Wait.Frame;
        }

        hunter.IsStop = true;
        bull.Cry();
        yield return Wait.Seconds(1.5f);
        bubble?.SetBounds();
        SoundManager.Instance.Play(Sounds.TRexBite);
        yield return Wait.Seconds(3);
        SoundManager.Instance.Play(Sounds.TRexRoar);
        yield return Wait.Seconds(2);

        bubble?.Hide();
        Freeze(druid, false);
        hunter.Owner.Destroy();
        bull.Owner.Destroy();
        // The routine was started on this component, so its own object goes last.
        Owner.Destroy();
    }
}

/// <summary>The T-Rex of that scene. It covers ground in lurches that shake the screen, and nothing can hurt it.</summary>
public class T_RexEventObject : ShortUnitObject
{
    private const float Beat = 0.3f;

    public static Template Template { get; } = new(
        "T-Rex", () => UnitTemplates.Build(Units[UnitIds.TRex], new(new T_RexEventObject())).Scaled(1.4f));

    public bool isWalk { get; private set; }

    public override void Damage(int damage, UnitObject? unit)
    {
    }

    public override void Move(Vector2 dir)
    {
        if (isWalk)
        {
            base.Move(dir);
        }
    }

    public override IEnumerator<Wait> MoveAnimProc()
    {
        while (true)
        {
            // Waiting comes first so that the continue below still passes a frame. Without it, a
            // stopped hunter would keep this loop spinning for ever.
            yield return Wait.Frame;
            if (IsStop)
            {
                continue;
            }

            SetAnimState(UnitStateType.WALK);
            CamManager.Instance?.Shake(0.2f, 0.1f);
            SoundManager.Instance.Play(Sounds.Stage1BossStamp);
            isWalk = true;
            yield return Wait.Seconds(Beat);
            isWalk = false;
            Halt();
            SetAnimState(UnitStateType.IDLE);
            yield return Wait.Seconds(Beat);
        }
    }
}
