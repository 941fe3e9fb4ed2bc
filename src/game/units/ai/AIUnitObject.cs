/*
 * Steers a unit by setting its velocity on each frame from one of three loops. The Start methods
 * and OnEnable go through Begin, which stops the running loop before starting the next, so two
 * loops never compete for the velocity. The hunting and fleeing loops look up Quarry afresh on
 * each frame and fall back to Roam without one, while the home loop ignores targets. Whether the
 * unit has an owner decides much of the rest: a leader gives chase and fires the trace callbacks,
 * and a follower roams near its leader.
 */
namespace Thornkeep.Game;

/// <summary>Moves a unit that nobody steers: it chases, flees, or strolls about the farm. Attacking is the unit's own business.</summary>
public sealed class AIUnitObject(OwnerUnitObject unitObject) : Component
{
    private const float FleeSpeedFactor = 1.5f;
    private const float StrayDistance = 1.5f;

    private Action? traceEvent, traceEndEvent, traceAction, traceEndAction;

    public enum AIState
    {
        None,
        Enermy,
        Home,
        EnermyBack,
    }

    public AIState currentAIState { get; private set; }

    /// <summary>The AI is switched off.</summary>
    public bool IsInvaild { get; set; }

    /// <summary>A script is moving the unit, so it does not wander.</summary>
    public bool IsMove { get; set; }

    /// <summary>
    /// Read anew at each use, so a follower whose owner is cleared acts as a leader from then on,
    /// without a restart of its loop.
    /// </summary>
    private bool IsLeader => unitObject.ownerUnit is null;

    private UnitObject? Quarry => unitObject.unitTargetListener?.IsTarget() == true ? unitObject.TargetUnit : null;

    public void StartEnermyAIProc() => Begin(AIState.Enermy);

    public void StartHomeAIProc() => Begin(AIState.Home);

    public void StartEnermyBackAIProc() => Begin(AIState.EnermyBack);

    /// <summary>
    /// Resetting the state to None keeps a later OnEnable from restarting the old loop. Lifting
    /// IsInvaild matters too, because Begin ignores requests while it is set.
    /// </summary>
    public void Clear()
    {
        StopAllRoutines();
        currentAIState = AIState.None;
        traceEvent = traceEndEvent = null;
        IsInvaild = IsMove = false;
    }

    /// <summary>Runs once, when a leader next gives chase.</summary>
    public void AddTraceEvent(Action callback) => traceEvent += callback;

    /// <summary>Runs once, when a leader next wanders.</summary>
    public void AddTraceEndEvent(Action callback) => traceEndEvent += callback;

    public void ClearTraceEvent() => traceEvent = null;

    /// <summary>Runs on every frame of a leader's chase.</summary>
    public void SetTraceAction(Action? callback) => traceAction = callback;

    /// <summary>Runs on every frame of a leader's wandering.</summary>
    public void SetTraceEndAction(Action? callback) => traceEndAction = callback;

    protected override void OnEnable()
    {
        if (unitObject.IsLife)
            Begin(currentAIState);
    }

    private static void Fire(ref Action? once, Action? always)
    {
        (var handlers, once) = (once, null);
        // The one-time list is emptied before it runs, so a handler that adds itself again is kept
        // for the next firing instead of being wiped.
        handlers?.Invoke();
        always?.Invoke();
    }

    private void Begin(AIState state)
    {
        if (IsInvaild || state == AIState.None)
            return;
        currentAIState = state;
        StopAllRoutines();
        StartRoutine(state switch
        {
            AIState.Home => HomeAIProc(),
            AIState.EnermyBack => EnermyBackAIProc(),
            _ => EnermyAIProc(),
        });
    }

    private IEnumerator<Wait> EnermyAIProc()
    {
        var wander = new Wander();
        // Setting IsInvaild ends this loop for good; clearing the flag does not revive it, and a
        // new Begin is needed.
        while (unitObject.IsLife && !IsInvaild)
        {
            if (Quarry is { } target)
                Chase(target);
            else if (!IsMove)
                Roam(wander);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> EnermyBackAIProc()
    {
        var wander = new Wander();
        while (unitObject.IsLife)
        {
            if (Quarry is { } target)
                Flee(target);
            else
                Roam(wander);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> HomeAIProc()
    {
        // Has no exit of its own and runs until its routine is stopped, as Clear and Begin do.
        // With 0.5 to 1 second of walking per 2 to 3 seconds of rest, the unit walks at most about
        // a third of the time.
        while (true)
        {
            var direction = Rng.OnUnitCircle;
            for (float walk = Rng.Range(0.5f, 1f); walk > 0; walk -= Time.Delta)
            {
                unitObject.Move(direction * unitObject.UnitMoveSpeed);
                yield return Wait.Frame;
            }
            for (float rest = Rng.Range(2f, 3f); rest > 0; rest -= Time.Delta)
            {
                unitObject.Move(Vector2.Zero);
                yield return Wait.Frame;
            }
        }
    }

    private void Chase(UnitObject target)
    {
        // A follower with a quarry gets no velocity from here, and it does not roam either.
        if (!IsLeader)
            return;
        if (unitObject.IsInReach(target))
        {
            // Standing in reach fires no callback, so a one-time trace event waits until the
            // target is out of reach.
            unitObject.MoveSelf(Vector2.Zero);
            return;
        }
        unitObject.MoveSelf(unitObject.DirectionTo(target) * unitObject.UnitMoveSpeed);
        Fire(ref traceEvent, traceAction);
    }

    private void Flee(UnitObject target)
    {
        if (IsLeader && !unitObject.IsInReach(target))
            Fire(ref traceEvent, traceAction);
        // The direction runs from the target to the unit, hence away from it; a speed of 2 becomes
        // 3.
        unitObject.MoveSelf(target.DirectionTo(unitObject) * unitObject.UnitMoveSpeed * FleeSpeedFactor);
    }

    private void Roam(Wander wander)
    {
        wander.Advance(Time.Delta);
        var velocity = wander.Direction * unitObject.UnitMoveSpeed;
        if (unitObject.ownerUnit is { } leader)
        {
            unitObject.MoveSelf(velocity);
            // KeepTurning refills the turn count just before it runs out, so a follower 1.5 or
            // more from its leader keeps its bend instead of drawing a new one.
            if (Vector2.Distance(Position, leader.Position) >= StrayDistance)
                wander.KeepTurning();
        }
        else
        {
            // A leader's Move scales by the speed once more, so slow species amble and quick ones range far.
            unitObject.Move(velocity);
            Fire(ref traceEndEvent, traceEndAction);
        }
    }
}
