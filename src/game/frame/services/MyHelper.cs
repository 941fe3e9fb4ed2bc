namespace Thornkeep.Game;

/// <summary>Runs the scene's timed calls. They outlive whoever asked for them, but end silently with the scene.</summary>
public partial class MyHelper : Component
{
    private readonly Dictionary<Key, Ticket> coroutineDic = [];

    public static MyHelper Instance => Statics.Get<MyHelper>() ?? Create();

    /// <summary>
    /// Reports progress every frame for <paramref name="time"/> seconds of game time, then calls back.
    /// The first report comes inside the call; the last one lies a little above 1.
    /// </summary>
    public Routine WaitCallEvent(float time, Action? callEvent, Action<float>? updateTimeEvent = null, float delay = 0) =>
        StartRoutine(Progress(time, callEvent, updateTimeEvent, delay, isTimeScale: true));

    /// <summary>The same, replacing a running wait of that owner and name.</summary>
    public Routine WaitCallEvent(
        object obj, string coroutineName, float time, Action? callEvent, Action<float>? updateTimeEvent = null, float delay = 0) =>
        StartKeyed(new(obj, coroutineName), Progress(time, callEvent, updateTimeEvent, delay, isTimeScale: true));

    public Routine WaitUnTimeScaleCallEvent(float time, Action? callEvent, Action<float>? updateTimeEvent = null, float delay = 0) =>
        StartRoutine(Progress(time, callEvent, updateTimeEvent, delay, isTimeScale: false));

    public Routine WaitUnTimeScaleCallEvent(
        object obj, string coroutineName, float time, Action? callEvent, Action<float>? updateTimeEvent = null, float delay = 0) =>
        StartKeyed(new(obj, coroutineName), Progress(time, callEvent, updateTimeEvent, delay, isTimeScale: false));

    /// <summary>Counts whole seconds down, replacing a running countdown of the same two names.</summary>
    public Routine SecondCallEvent(
        string callName, string coroutineName, int time, Action? callEvent, Action? secondEvent = null, bool isTimeScale = true) =>
        StartKeyed(new(callName, coroutineName), Countdown(time, callEvent, secondEvent, isTimeScale));

    public bool IsStarted(object obj, string coroutineName) => coroutineDic.ContainsKey(new(obj, coroutineName));

    public void StopCoroutine(object obj, string coroutineName) => Stop(new(obj, coroutineName));

    /// <summary>Stops everything. Keys count as started until they are used again.</summary>
    public void AllCancel() => StopAllRoutines();

    /// <summary>Flies an object along an arc to a moving target, or to where the target was if it vanishes.</summary>
    public Routine Shoot(SceneObject dst, SceneObject target, float height, float time, Curve animCurve, Action? callEvent = null) =>
        StartRoutine(Flight(dst, target, target.Position, height, time, animCurve, callEvent));

    public Routine Shoot(SceneObject dst, Vector2 target, float height, float time, Curve animCurve, Action? callEvent = null) =>
        StartRoutine(Flight(dst, null, target, height, time, animCurve, callEvent));

    private static MyHelper Create()
    {
        var helper = new MyHelper();
        Statics.Set(helper);
        Scene.Add(new SceneObject("MyHeler") { helper });
        return helper;
    }

    private Routine StartKeyed(Key key, IEnumerator<Wait> steps)
    {
        Stop(key);
        var ticket = coroutineDic[key] = new Ticket();
        return ticket.Routine = StartRoutine(WhileHolding(key, ticket, steps));
    }

    private void Stop(Key key)
    {
        if (!coroutineDic.Remove(key, out var ticket))
            return;

        ticket.IsCancelled = true;
        ticket.Routine?.Stop();
    }

    private IEnumerator<Wait> WhileHolding(Key key, Ticket ticket, IEnumerator<Wait> steps)
    {
        while (!ticket.IsCancelled && steps.MoveNext())
            yield return steps.Current;

        // A callback may have started a successor, which now holds the key.
        if (!ticket.IsCancelled)
            coroutineDic.Remove(key);
    }

    private static IEnumerator<Wait> Progress(float time, Action? callEvent, Action<float>? updateTimeEvent, float delay, bool isTimeScale)
    {
        if (delay > 0)
            yield return isTimeScale ? Wait.Seconds(delay) : Wait.RealSeconds(delay);

        for (var progress = 0f; progress <= 1;)
        {
            progress += ShareOfFrame(time, isTimeScale);
            updateTimeEvent?.Invoke(progress);
            yield return Wait.Frame;
        }

        callEvent?.Invoke();
    }

    private static IEnumerator<Wait> Countdown(int seconds, Action? callEvent, Action? secondEvent, bool isTimeScale)
    {
        for (var elapsed = 0f; seconds > 0;)
        {
            elapsed += isTimeScale ? Time.Delta : Time.RealDelta;
            if (elapsed >= 1)
            {
                elapsed = 0;
                seconds--;
                secondEvent?.Invoke();
            }

            yield return Wait.Frame;
        }

        callEvent?.Invoke();
    }

    private static IEnumerator<Wait> Flight(
        SceneObject flyer, SceneObject? target, Vector2 aim, float height, float time, Curve curve, Action? callEvent)
    {
        const float arrivalDistance = 0.01f;
        var start = flyer.Position;
        var bulge = ArcBulge(start, aim, height);

        for (var progress = 0f; progress <= 1;)
        {
            progress += ShareOfFrame(time, isTimeScale: true);
            var goal = target is { IsDestroyed: false } ? target.Position : aim;
            flyer.Position = Vector2.Lerp(start, goal, Maths.Clamp01(progress)) + bulge * Maths.Clamp01(curve.Evaluate(progress));
            if (Vector2.Distance(flyer.Position, goal) <= arrivalDistance)
                break;

            yield return Wait.Frame;
        }

        callEvent?.Invoke();
    }

    // A wait of no length ends at once, even while the game is paused.
    private static float ShareOfFrame(float time, bool isTimeScale) =>
        time > 0 ? (isTimeScale ? Time.Delta : Time.ClockDelta) / time : float.PositiveInfinity;

    private readonly record struct Key(object Owner, string Name);

    /// <summary>One routine's claim on a key; it exists before the routine takes its first step.</summary>
    private sealed class Ticket
    {
        public Routine? Routine { get; set; }

        public bool IsCancelled { get; set; }
    }
}
