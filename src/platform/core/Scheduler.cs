/*
 * Keeps a list of components for each per-frame step, so that only those that override a step are
 * visited for it. Add finds a type's overrides by reflection, queues a Start still to be made and
 * fills the lists; Run empties the start queue, then walks one list. A component's Scheduled flags
 * mirror the lists it is on, and it leaves a list only during that step's pass.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Thornkeep.Platform;

[Flags]
internal enum Callback
{
    None = 0,
    Create = 1,
    Start = 2,
    Enable = 4,
    Disable = 8,
    Update = 16,
    FixedUpdate = 32,
    LateUpdate = 64,
    Destroy = 128,
    TriggerEnter = 256,
    TriggerExit = 512,
}

/// <summary>Calls the per-frame steps of the running components, in the order in which they were enabled.</summary>
internal sealed class Scheduler
{
    private static readonly ConcurrentDictionary<Type, Callback> OverridesByType = new();

    private static readonly (Callback Callback, string Method)[] Optional =
    [
        (Callback.Start, nameof(Component.Start)),
        (Callback.Update, nameof(Component.Update)),
        (Callback.FixedUpdate, nameof(Component.FixedUpdate)),
        (Callback.LateUpdate, nameof(Component.LateUpdate)),
        (Callback.TriggerEnter, nameof(Component.OnTriggerEnter)),
        (Callback.TriggerExit, nameof(Component.OnTriggerExit)),
    ];

    private readonly Queue<Component> starting = new();

    private readonly Dictionary<Callback, List<Component>> steps = new()
    {
        [Callback.Update] = [],
        [Callback.FixedUpdate] = [],
        [Callback.LateUpdate] = [],
    };

    /// <summary>
    /// Counts a method only if it overrides one that Component declares. An override with no entry
    /// in Optional, such as Create, finds the default tuple and so adds None.
    /// </summary>
    public static Callback OverridesOf(Component component) => OverridesByType.GetOrAdd(component.GetType(), static type =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method => method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component))
            .Aggregate(Callback.None, (all, method) => all | Array.Find(Optional, entry => entry.Method == method.Name).Callback));

    public void Add(Component component)
    {
        var overrides = OverridesOf(component);
        // With no Start to wait for, the component counts as started at once.
        component.IsStarted |= (overrides & Callback.Start) == 0;
        if (!component.IsStarted)
        {
            starting.Enqueue(component);
        }

        foreach (var (callback, list) in steps)
        {
            // A component disabled and enabled again between passes is still listed: its flag
            // keeps it from being added, and called, twice.
            if ((overrides & ~component.Scheduled & callback) != 0)
            {
                component.Scheduled |= callback;
                list.Add(component);
            }
        }
    }

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            // Drops those stopped while they waited, and second entries of those enabled twice.
            if (component is { IsRunning: true, IsStarted: false })
            {
                component.IsStarted = true;
                component.Call(Callback.Start);
            }
        }
    }

    /// <summary>Calls the step of each running component, and drops the stopped ones from the list on the way.</summary>
    public void Run(Callback callback)
    {
        RunStarts();
        var list = steps[callback];

        // What is enabled during the pass waits for the next one.
        var (count, kept) = (list.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.Scheduled &= ~callback;
                continue;
            }

            if (kept != i)
            {
                list[kept] = component;
            }

            kept++;
            // One enabled again during this pass can still be listed with its Start pending; it
            // keeps its place but is not called yet.
            if (component.IsStarted)
            {
                component.Call(callback);
            }
        }

        // With A, B and C listed, B stopped and D enabled by C, the list is A, C, C, D; removing
        // one at 2 leaves A, C, D.
        if (kept < count)
        {
            // Those enabled during the pass close up behind the kept.
            list.RemoveRange(kept, count - kept);
        }
    }
}
