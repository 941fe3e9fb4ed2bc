using System.Diagnostics;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Thornkeep.Platform;

/// <summary>An app's physics. The library solves the solid contacts; overlaps, casts and triggers are answered from grids.</summary>
internal sealed class PhysicsWorld
{
    /// <summary>The steps between two times that the contacts are made afresh: a crowd scatters them again only slowly.</summary>
    public const int RenewalSteps = 240;

    /// <summary>So few contacts stay in the cache however they lie.</summary>
    private const int FewContacts = 256;

    private readonly Aether.World solver = new(default(nkast.Aether.Physics2D.Common.Vector2));
    private readonly Aether.Body ground;
    private readonly List<Body> bodies = [];
    private readonly ColliderGrid obstacles = new();
    private readonly ColliderGrid movers = new();
    private readonly ColliderGrid triggers = new();
    private readonly Queue<Collider> changed = new();
    private readonly List<Collider> nearby = [];
    private readonly TriggerWatch watch = new();
    private readonly Lookout[] lookouts = [.. Enumerable.Range(0, Workers.Threads).Select(_ => new Lookout())];
    private readonly Stack<int> freeSlots = new();
    private readonly ContactRenewal renewal;
    private long lastId;
    private int stepsSinceRenewal;

    /// <summary>Counts the trigger passes; a change to the grids is noted with the epoch in which it was made.</summary>
    public long Epoch { get; private set; }

    /// <summary>Does all in turn on the main thread, however large the crowd, as a check on the work shared out.</summary>
    public bool IsSerial { get; set; }

    /// <summary>How many slots the colliders that are on take, and those in between that are free.</summary>
    public int SlotCount { get; private set; }

    /// <summary>Whether every change is in the grids: only then may threads share them.</summary>
    public bool IsRefreshed => changed.Count == 0;

    public PhysicsWorld()
    {
        // Sweeping each body against the obstacles costs a crowd much of its step and gains nothing: a hull is kept out of them after it.
        ground = solver.CreateBody();
        ground.IgnoreCCD = true;
        renewal = new ContactRenewal(solver);
    }

    public void Add(Body body)
    {
        bodies.Add(body);
        solver.Add(body.Rigid);
    }

    public void Remove(Body body)
    {
        bodies.Remove(body);
        solver.Remove(body.Rigid);
    }

    public void Add(Collider collider)
    {
        // A new id for each time that it is switched on makes off-and-on a fresh enter.
        collider.Id = ++lastId;
        collider.Slot = freeSlots.TryPop(out var slot) ? slot : SlotCount++;
        MarkChanged(collider);
        watch.Add(collider);
    }

    public void AddListener(Component listener) => watch.AddListener(listener);

    public void Remove(Collider collider)
    {
        if (collider.Id != 0)
        {
            freeSlots.Push(collider.Slot);
        }

        collider.Id = 0;
        collider.Grid?.NoteChange(collider.Cells, collider.Layer, Epoch);
        collider.Grid?.Remove(collider);
        SetSolid(collider, null);
    }

    public void MarkChanged(Collider collider)
    {
        if (!collider.IsChanged)
        {
            collider.IsChanged = true;
            changed.Enqueue(collider);
        }
    }

    /// <summary>A scene that is replaced raises no exits.</summary>
    public void ForgetDestroyed() => watch.ForgetDestroyed();

    public void Step(float delta)
    {
        Refresh();
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].BeforeStep(delta, i);
        }

        if (++stepsSinceRenewal >= RenewalSteps)
        {
            stepsSinceRenewal = 0;
            if (solver.ContactCount >= FewContacts)
            {
                renewal.Renew();
            }
        }

        var iterations = Physics.SolverIterations;
        solver.Step(delta, ref iterations);
        if (!IsSerial && watch.SharesOut)
        {
            // A sleeping helper takes longer to wake than the comparisons take: they wake while the bodies move.
            Workers.Rouse();
        }

        foreach (var body in bodies)
        {
            body.AfterStep(delta, this);
        }

        Refresh();
        Epoch++;
        watch.Step(this, IsSerial);
    }

    /// <summary>Appends the colliders on the given layers that overlap the shape.</summary>
    public void Query(in Shape shape, Layer layers, List<Collider> found, bool triggersOnly = false)
    {
        Refresh();
        triggers.Query(shape, layers, found);
        if (!triggersOnly)
        {
            movers.Query(shape, layers, found);
            obstacles.Query(shape, layers, found);
        }
    }

    /// <summary>What <see cref="Query(in Shape, Layer, List{Collider}, bool)"/> finds, in the same order, held as found.</summary>
    public void Query(in Shape shape, Layer layers, List<Found> found, bool triggersOnly)
    {
        Refresh();
        var into = new IntoFound(found);
        triggers.Query(shape, layers, into);
        if (!triggersOnly)
        {
            movers.Query(shape, layers, into);
            obstacles.Query(shape, layers, into);
        }
    }

    /// <summary>
    /// What <see cref="Query(in Shape, Layer, List{Collider}, bool)"/> finds, writing nothing, so that several threads may ask
    /// at once: the world must be refreshed and stay unchanged meanwhile.
    /// </summary>
    public void QueryShared(in Shape shape, Layer layers, List<Found> found, Marks marks, bool triggersOnly)
    {
        Debug.Assert(IsRefreshed);
        triggers.QueryShared(shape, layers, found, marks);
        if (!triggersOnly)
        {
            movers.QueryShared(shape, layers, found, marks);
            obstacles.QueryShared(shape, layers, found, marks);
        }
    }

    /// <summary>
    /// Whether anything that a watcher sees may have begun or ceased to overlap it since the epoch began: the watcher itself
    /// changed, or colliders on the layers that it sees changed in its cells.
    /// </summary>
    public bool HasChangedAround(Collider watcher, long epoch)
    {
        Refresh();
        return HasChangedAroundShared(watcher, epoch);
    }

    /// <summary>What <see cref="HasChangedAround"/> tells of a refreshed world; several threads may ask at once.</summary>
    public bool HasChangedAroundShared(Collider watcher, long epoch)
    {
        Debug.Assert(IsRefreshed);
        return watcher.ChangedAt >= epoch || triggers.HasChanged(watcher.Cells, watcher.Sees, epoch)
            || (watcher.IsTrigger && (movers.HasChanged(watcher.Cells, watcher.Sees, epoch)
                || obstacles.HasChanged(watcher.Cells, watcher.Sees, epoch)));
    }

    /// <summary>The part of a move that keeps the hull's core out of obstacles, however hard a heavier crowd presses.</summary>
    public Vector2 StopAtObstacles(Collider hull, Vector2 move)
    {
        var start = hull.Shape.Center;
        var core = MathF.Max(hull.Shape.Radius / 2, 0.05f);
        nearby.Clear();
        obstacles.Query(Shape.Circle(start, core + move.Length()), Solid.Blocks(hull.Layer), nearby);
        foreach (var obstacle in nearby)
        {
            // A convex obstacle lies wholly behind the tangent at its nearest point.
            var room = MathF.Max(obstacle.Shape.DistanceTo(start, out var normal) - core, 0);
            var approach = -Vector2.Dot(move, normal);
            if (approach > room)
            {
                move *= room / approach;
            }
        }

        return move;
    }

    /// <summary>A thread's own room to look around in, while threads share out a loop; it fits the world as it is.</summary>
    public Lookout LookoutOf(int thread)
    {
        var lookout = lookouts[thread];
        lookout.Marks.Fit(SlotCount);
        return lookout;
    }

    private void Refresh()
    {
        while (changed.TryDequeue(out var collider))
        {
            collider.IsChanged = false;
            if (collider.Id != 0)
            {
                Refresh(collider);
            }
        }
    }

    private void Refresh(Collider collider)
    {
        var (lastGrid, lastCells, lastLayer) = (collider.Grid, collider.Cells, collider.Layer);
        collider.Shape = collider.Measure();
        collider.Box = collider.Shape.Bounds;
        collider.Layer = collider.Owner.Layer;
        var body = !collider.IsTrigger && collider.Owner.GetInParent<Body>() is { IsRunning: true } carrier ? carrier : null;
        var grid = collider.IsTrigger ? triggers : body is null ? obstacles : movers;
        if (collider.Grid == grid)
        {
            grid.Move(collider);
        }
        else
        {
            collider.Grid?.Remove(collider);
            grid.Add(collider);
        }

        // Watchers of either layer must look again, where it was and where it is: within the same cells, one note covers both.
        var layers = lastLayer | collider.Layer;
        if (lastGrid != grid || lastCells != collider.Cells)
        {
            lastGrid?.NoteChange(lastCells, layers, Epoch);
        }

        grid.NoteChange(collider.Cells, layers, Epoch);
        collider.ChangedAt = Epoch;

        if (collider.IsTrigger)
        {
            SetSolid(collider, null);
            return;
        }

        var rigid = body?.Rigid ?? ground;
        var local = collider.Shape with { Center = collider.Shape.Center - (body?.Position ?? Vector2.Zero) };
        if (collider.Solid?.Matches(rigid, local, collider.Layer) != true)
        {
            SetSolid(collider, new Solid(rigid, local, collider.Layer));
        }

        if (body is { Hull.Solid: null } or { Hull: null })
        {
            body.Hull = collider;
        }
    }

    private static void SetSolid(Collider collider, Solid? solid)
    {
        collider.Solid?.Remove();
        collider.Solid = solid;
    }

    /// <summary>Where a thread keeps what it finds and its marks on the colliders.</summary>
    internal sealed class Lookout
    {
        // Made first and last, these keep what the thread writes off the cache lines of the others'.
        private readonly byte[] before = Workers.Guard();

        public List<Found> Found { get; } = [];

        public Marks Marks { get; } = new();

        private readonly byte[] after = Workers.Guard();
    }
}
