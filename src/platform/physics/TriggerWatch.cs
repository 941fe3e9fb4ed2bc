using System.Runtime.InteropServices;

namespace Thornkeep.Platform;

/// <summary>
/// After each physics step, tells the objects that listen what began and ceased to overlap them: all exits, then all enters, each
/// in the order in which the colliders were switched on.
/// </summary>
internal sealed class TriggerWatch
{
    private readonly List<Watcher> watchers = [];
    private readonly List<Collider> found = [];
    private readonly List<Contact> exits = [];
    private readonly List<Contact> enters = [];
    private long mark;

    public void Add(Collider collider)
    {
        var components = collider.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if ((Scheduler.OverridesOf(components[i]) & (Callback.TriggerEnter | Callback.TriggerExit)) != 0)
            {
                watchers.Add(new Watcher(collider, collider.Id));
                return;
            }
        }
    }

    /// <summary>A listener was added to an object whose colliders are already on.</summary>
    public void AddListener(Component listener)
    {
        if ((Scheduler.OverridesOf(listener) & (Callback.TriggerEnter | Callback.TriggerExit)) == 0)
        {
            return;
        }

        foreach (var component in listener.Owner.Components)
        {
            if (component is Collider { Id: not 0 } collider && !watchers.Exists(watcher => watcher.Collider == collider && watcher.IsOn))
            {
                watchers.Add(new Watcher(collider, collider.Id));
            }
        }
    }

    public void ForgetDestroyed() => watchers.RemoveAll(static watcher => watcher.Collider.IsDestroyed);

    public void Step(PhysicsWorld world)
    {
        exits.Clear();
        enters.Clear();
        var isAnyOff = false;
        foreach (var watcher in watchers)
        {
            isAnyOff |= !watcher.IsOn;
            Compare(watcher, world);
        }

        if (isAnyOff)
        {
            watchers.RemoveAll(static watcher => !watcher.IsOn);
        }

        foreach (var exit in exits)
        {
            Raise(Callback.TriggerExit, exit);
        }

        foreach (var enter in enters)
        {
            // An earlier handler may have switched either side off.
            if (enter.Watcher.IsOn && enter.Overlap.IsOn)
            {
                enter.Watcher.Overlaps.Add(enter.Overlap);
                Raise(Callback.TriggerEnter, enter);
            }
        }
    }

    private static void Raise(Callback callback, Contact contact)
    {
        var components = contact.Watcher.Collider.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Call(callback, contact.Overlap.Other);
        }
    }

    private void Compare(Watcher watcher, PhysicsWorld world)
    {
        var collider = watcher.Collider;
        if (watcher.IsOn && !world.HasChangedAround(collider, watcher.ComparedAt))
        {
            return;
        }

        found.Clear();
        watcher.ComparedAt = world.Epoch;
        if (watcher.IsOn)
        {
            world.Query(collider.Shape, collider.Sees, found, triggersOnly: !collider.IsTrigger);
        }

        var isFound = ++mark;
        var isKnown = ++mark;
        foreach (var other in found)
        {
            other.OverlapMark = isFound;
        }

        var kept = 0;
        var overlaps = CollectionsMarshal.AsSpan(watcher.Overlaps);
        foreach (var overlap in overlaps)
        {
            if (overlap.IsOn && overlap.Other.OverlapMark == isFound)
            {
                overlap.Other.OverlapMark = isKnown;
                overlaps[kept++] = overlap;
            }
            else
            {
                exits.Add(new Contact(watcher, overlap));
            }
        }

        watcher.Overlaps.RemoveRange(kept, overlaps.Length - kept);
        var firstEnter = enters.Count;
        foreach (var other in found)
        {
            if (other.OverlapMark == isFound && other.Owner != collider.Owner && !IsSameBody(collider, other))
            {
                enters.Add(new Contact(watcher, new Overlap(other, other.Id)));
            }
        }

        CollectionsMarshal.AsSpan(enters)[firstEnter..].Sort(static (a, b) => a.Overlap.Id.CompareTo(b.Overlap.Id));
    }

    private static bool IsSameBody(Collider a, Collider b) => a.Owner.GetInParent<Body>() is { } body && body == b.Owner.GetInParent<Body>();

    private sealed class Watcher(Collider collider, long id)
    {
        public Collider Collider { get; } = collider;

        public List<Overlap> Overlaps { get; } = [];

        /// <summary>The epoch of the last look around; none is older than the first.</summary>
        public long ComparedAt { get; set; }

        public bool IsOn => Collider.Id == id;
    }

    private readonly record struct Overlap(Collider Other, long Id)
    {
        public bool IsOn => Other.Id == Id;
    }

    private readonly record struct Contact(Watcher Watcher, Overlap Overlap);
}
