using System.Collections;

namespace Thornkeep.Platform;

/// <summary>A machine of timed states, moved by triggers. It begins in the first state, and again each time it is enabled.</summary>
public sealed class Animator : Component, IEnumerable<AnimatorState>
{
    private readonly List<AnimatorState> states = [];
    private readonly HashSet<string> triggers = [];
    private readonly Playhead playhead;
    private AnimatorState? entered;

    public Animator() => playhead = new Playhead(_ => { }, OnEnd);

    /// <summary>Keeps it moving while the game is paused.</summary>
    public bool UseRealTime { get; set; }

    public string StateName => State?.Name ?? "";

    /// <summary>The present state's length in seconds.</summary>
    public float Length => State?.Length ?? 0;

    /// <summary>Plays of the present state so far; it grows past 1. Setting it jumps.</summary>
    public float NormalisedTime
    {
        get => entered is null ? 0 : playhead.NormalisedTime;
        set => Play(StateName, value);
    }

    private AnimatorState? State => entered ?? (states.Count > 0 ? states[0] : null);

    public void Add(AnimatorState state) => states.Add(state);

    /// <summary>Sets a trigger, which the next frame takes unless it is reset before.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Starts a state at once.</summary>
    public void Play(string name, float normalisedTime = 0)
    {
        foreach (var state in states)
        {
            if (state.Name != name)
            {
                continue;
            }

            Enter(state, normalisedTime);
            return;
        }

        Assets.Missing("animator state", name);
    }

    public IEnumerator<AnimatorState> GetEnumerator() => states.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected internal override void OnDisable() => entered = null;

    protected internal override void Update()
    {
        if (State is not { } state)
        {
            return;
        }

        if (TakeTrigger() is { } next)
        {
            Enter(state = next);
        }
        else if (entered is null)
        {
            Enter(state);
        }

        var wasFinished = playhead.IsFinished;
        var seconds = UseRealTime ? Time.RealDelta : Time.Delta;
        playhead.Advance(state.Length > 0 ? seconds / state.Length : 1);
        if (!wasFinished)
        {
            entered?.Pose?.Invoke(playhead.Fraction);
        }
    }

    private AnimatorState? TakeTrigger()
    {
        foreach (var state in states)
        {
            if (state.Trigger is { } trigger && triggers.Remove(trigger))
            {
                return state;
            }
        }

        return null;
    }

    private void Enter(AnimatorState state, float normalisedTime = 0)
    {
        entered = state;
        playhead.Start([], state.Loop, normalisedTime);
        state.Entered?.Invoke();
        state.Pose?.Invoke(playhead.Fraction);
    }

    private void OnEnd()
    {
        if (entered?.Next is not { } next)
        {
            return;
        }

        entered.Pose?.Invoke(1);
        Play(next);
    }
}
