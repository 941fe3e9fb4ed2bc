/*
 * Runs actions later, once or repeatedly, as routines on a host component. Each scheduling call
 * wraps the action in an iterator and records its routine in one shared table. The entry is also
 * the permission to run: the iterators look for it after waiting, and cancelling removes it.
 */
namespace Thornkeep.Game;

/// <summary>Schedules actions on a component. An action is its own key: it can be pending only once.</summary>
public static class ActionInvoker
{
    /// <summary>
    /// Delegates are equal when method and target are equal, so naming the same method of the same
    /// object again finds its entry. A lambda must be kept in a variable to be cancelled.
    /// </summary>
    private static Dictionary<Action, Routine?> _invokeMethods => Statics.Shared<Pending>().Routines;

    public static void Invoke(Component host, Action action, float time, bool realtime = false) =>
        Register(host, action, InvokeCoroutine(action, WaitOf(time, realtime)));

    public static void InvokeNextFrame(Component host, Action action) => Register(host, action, InvokeCoroutine(action, Wait.Frame));

    public static void InvokeRepeating(Component host, Action action, float time, float repeatRate, bool realtime = false) =>
        Register(host, action, InvokeRepeatingCoroutine(action, WaitOf(time, realtime), WaitOf(repeatRate, realtime)));

    public static bool IsInvoking(Action action) => _invokeMethods.ContainsKey(action);

    public static void CancelInvoke(Action action)
    {
        // An action that is not pending is ignored.
        if (_invokeMethods.Remove(action, out var routine))
            routine?.Stop();
    }

    private static Wait WaitOf(float seconds, bool realtime) => realtime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);

    private static void Register(Component host, Action action, IEnumerator<Wait> steps)
    {
        if (IsInvoking(action))
            Log.Warning($"[ActionInvoker] Overriding enumerator for action '{action.Method}'.");

        // Both iterators yield before they read the table, so the entry is in place by the time
        // they look for it.
        _invokeMethods[action] = host.StartRoutine(steps);
    }

    private static IEnumerator<Wait> InvokeCoroutine(Action action, Wait wait)
    {
        yield return wait;
        // The entry goes before the action runs, so the action may schedule itself again.
        if (_invokeMethods.Remove(action))
            action();
    }

    private static IEnumerator<Wait> InvokeRepeatingCoroutine(Action action, Wait first, Wait between)
    {
        yield return first;
        // Tested before each run, so an action that cancels itself ends the loop. With a first
        // wait of 2 and a rate of 0.5 it runs at about 2, 2.5 and 3 seconds.
        while (IsInvoking(action))
        {
            action();
            yield return between;
        }
    }

    private sealed class Pending
    {
        public Dictionary<Action, Routine?> Routines { get; } = [];
    }
}
