using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Thornkeep.Platform;

/// <summary>
/// After each physics step, tells the objects that listen what began and ceased to overlap them: all exits, then all enters, each
/// in the order in which the colliders were switched on.
/// </summary>
internal sealed class TriggerWatch
{
    /// <summary>The fewest watchers whose comparisons are worth sharing out among threads.</summary>
    public const int WatchersApart = 64;

    private static readonly Comparison<Contact> ByOverlapId = static (a, b) => a.Overlap.Id.CompareTo(b.Overlap.Id);

    private readonly List<Watcher> watchers = [];
    private readonly List<Found> found = [];
    private readonly List<Contact> exits = [];
    private readonly List<Contact> enters = [];
    private Part[] parts = [];
    private readonly Action<int, int> compareParts;
    private PhysicsWorld? comparing;
    private long mark;

    public TriggerWatch() => compareParts = CompareParts;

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

    /// <summary>Whether the next step shares out the comparisons among threads.</summary>
    public bool SharesOut => watchers.Count >= WatchersApart;

    public void ForgetDestroyed() => watchers.RemoveAll(static watcher => watcher.Collider.IsDestroyed);

    /// <param name="isSerial">Compares in turn on this thread, however many watch.</param>
    public void Step(PhysicsWorld world, bool isSerial)
    {
        exits.Clear();
        enters.Clear();
        var isAnyOff = false;
        if (isSerial || !SharesOut)
        {
            foreach (var watcher in watchers)
            {
                isAnyOff |= !watcher.IsOn;
                Compare(watcher, world);
            }
        }
        else
        {
            foreach (var watcher in watchers)
            {
                isAnyOff |= !watcher.IsOn;
            }

            // Each part of the watchers gathers its own contacts, which are then joined in the watchers' order.
            Debug.Assert(world.IsRefreshed);
            if (parts.Length == 0)
            {
                parts = [.. Enumerable.Range(0, Workers.Parts).Select(_ => new Part())];
            }

            comparing = world;
            Workers.For(compareParts);
            comparing = null;
            foreach (var part in parts)
            {
                foreach (var watcher in part.Compared)
                {
                    watcher.ComparedAt = world.Epoch;
                }

                exits.AddRange(part.Exits);
            }

            foreach (var part in parts)
            {
                enters.AddRange(part.Enters);
                part.Compared.Clear();
                part.Exits.Clear();
                part.Enters.Clear();
            }

            ForgetExits();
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

        // The contacts would keep their objects, and a scene that was left with them, until the next step.
        exits.Clear();
        enters.Clear();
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
        foreach (var each in found)
        {
            var other = each.Collider;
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
        foreach (var each in found)
        {
            var other = each.Collider;
            if (other.OverlapMark == isFound && other.Owner != collider.Owner && !IsSameBody(collider, other))
            {
                enters.Add(new Contact(watcher, new Overlap(other, other.Id)));
            }
        }

        CollectionsMarshal.AsSpan(enters)[firstEnter..].Sort(ByOverlapId);
    }

    private void CompareParts(int index, int thread)
    {
        var part = parts[index];
        part.Compared.Clear();
        part.Exits.Clear();
        part.Enters.Clear();
        var lookout = comparing!.LookoutOf(thread);
        var (from, to) = Workers.Part(watchers.Count, index);
        for (var i = from; i < to; i++)
        {
            CompareShared(watchers[i], comparing, part, lookout);
        }

        // What the last look found would otherwise keep its colliders, and a scene that was left with them.
        lookout.Found.Clear();
    }

    /// <summary>What <see cref="Compare"/> does, writing nothing but the part's own: what is left to write is in the part.</summary>
    private static void CompareShared(Watcher watcher, PhysicsWorld world, Part part, PhysicsWorld.Lookout lookout)
    {
        var collider = watcher.Collider;
        if (watcher.IsOn && !world.HasChangedAroundShared(collider, watcher.ComparedAt))
        {
            return;
        }

        var (found, marks) = (lookout.Found, lookout.Marks);
        found.Clear();
        part.Compared.Add(watcher);
        if (watcher.IsOn)
        {
            world.QueryShared(collider.Shape, collider.Sees, found, marks, triggersOnly: !collider.IsTrigger);
        }

        var isFound = marks.Next();
        var isKnown = marks.Next();
        foreach (var each in found)
        {
            var other = each.Collider;
            marks[other] = isFound;
        }

        foreach (var overlap in CollectionsMarshal.AsSpan(watcher.Overlaps))
        {
            if (overlap.IsOn && marks[overlap.Other] == isFound)
            {
                marks[overlap.Other] = isKnown;
            }
            else
            {
                part.Exits.Add(new Contact(watcher, overlap));
            }
        }

        var firstEnter = part.Enters.Count;
        foreach (var each in found)
        {
            var other = each.Collider;
            if (marks[other] == isFound && other.Owner != collider.Owner && !IsSameBody(collider, other))
            {
                part.Enters.Add(new Contact(watcher, new Overlap(other, other.Id)));
            }
        }

        CollectionsMarshal.AsSpan(part.Enters)[firstEnter..].Sort(ByOverlapId);
    }

    /// <summary>Takes the exits out of their watchers' overlaps, where each watcher's come together and in the overlaps' order.</summary>
    private void ForgetExits()
    {
        var exited = CollectionsMarshal.AsSpan(exits);
        for (var first = 0; first < exited.Length;)
        {
            var watcher = exited[first].Watcher;
            var overlaps = CollectionsMarshal.AsSpan(watcher.Overlaps);
            var (kept, next) = (0, first);
            foreach (var overlap in overlaps)
            {
                if (next < exited.Length && exited[next].Watcher == watcher && exited[next].Overlap == overlap)
                {
                    next++;
                }
                else
                {
                    overlaps[kept++] = overlap;
                }
            }

            watcher.Overlaps.RemoveRange(kept, overlaps.Length - kept);
            first = next;
        }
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

    /// <summary>What a part found, to be joined with the others' in the watchers' order.</summary>
    private sealed class Part
    {
        // Made first and last, these keep what the part writes off the cache lines of its neighbours', which other threads write.
        private readonly byte[] before = Workers.Guard();

        /// <summary>The watchers that looked around, to be told so once the part is done.</summary>
        public List<Watcher> Compared { get; } = [];

        public List<Contact> Exits { get; } = [];

        public List<Contact> Enters { get; } = [];

        private readonly byte[] after = Workers.Guard();
    }
}
