namespace Thornkeep.Platform;

/// <summary>Where a cast met a collider.</summary>
public readonly record struct Hit(Collider Collider, float Distance, Vector2 Point)
{
    public SceneObject Owner => Collider.Owner;
}

/// <summary>Casts and probes. They hit triggers too, count what overlaps at the start, and give snapshots in a stable order.</summary>
public static class Physics
{
    private const float Farthest = 1000;

    /// <summary>How hard the rigid-body library works at each step to part the crowd; whatever measures the game uses these too.</summary>
    public static nkast.Aether.Physics2D.Dynamics.SolverIterations SolverIterations => new()
    {
        VelocityIterations = 6,
        PositionIterations = 3,
        TOIVelocityIterations = 4,
        TOIPositionIterations = 8,
    };

    /// <summary>
    /// Whether the current app's physics may share out a crowd's work among the idle cores. Either way its outcome is the same:
    /// off, all is done in turn on this thread.
    /// </summary>
    public static bool SharesWork
    {
        get => !App.Current.Physics.IsSerial;
        set => App.Current.Physics.IsSerial = !value;
    }

    [ThreadStatic]
    private static List<Collider>? scratch;

    /// <summary>The first collider that touches the circle.</summary>
    public static Collider? OverlapCircle(Vector2 center, float radius, Layer layers = Layer.All)
    {
        var touched = Query(Shape.Circle(center, radius), layers);
        var first = touched.Count > 0 ? touched[0] : null;
        touched.Clear();
        return first;
    }

    public static Collider[] OverlapCircleAll(Vector2 center, float radius, Layer layers = Layer.All)
    {
        var touched = Query(Shape.Circle(center, radius), layers);
        Collider[] all = [.. touched];
        touched.Clear();
        return all;
    }

    /// <summary>Fills the list with what touches the circle, by id, without making a snapshot: for a question asked every frame.</summary>
    public static void OverlapCircleAll(Vector2 center, float radius, Layer layers, List<Collider> found)
    {
        found.Clear();
        App.Current.Physics.Query(Shape.Circle(center, radius), layers, found);
        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    /// <summary>The first collider that holds the point.</summary>
    public static Collider? Probe(Vector2 point, Layer layers = Layer.All) => OverlapCircle(point, 0, layers);

    public static Hit? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, Layer layers = Layer.All) =>
        CircleCastAll(origin, radius, direction, distance, layers) is [var nearest, ..] ? nearest : null;

    /// <summary>All that a moving circle touches, nearest first. A zero direction is an overlap test.</summary>
    public static Hit[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, Layer layers = Layer.All)
    {
        direction = direction.Normalized();
        distance = direction == Vector2.Zero ? 0 : MathF.Min(distance, Farthest);
        var swept = new Shape(origin + (direction * distance / 2), new Vector2(distance / 2, 0), radius, distance > 0 ? direction : Vector2.UnitX);
        var touched = Query(swept, layers);
        if (touched.Count == 0)
        {
            return [];
        }

        var hits = new Hit[touched.Count];
        for (var i = 0; i < hits.Length; i++)
        {
            var shape = touched[i].Shape;
            var travelled = shape.Cast(origin, radius, direction, distance) ?? distance;
            var center = origin + (direction * travelled);
            var gap = shape.DistanceTo(center, out var normal);
            hits[i] = new Hit(touched[i], travelled, center - (normal * MathF.Max(gap, 0)));
        }

        touched.Clear();

        Array.Sort(hits, static (a, b) => (a.Distance, a.Collider.Id).CompareTo((b.Distance, b.Collider.Id)));
        return hits;
    }

    /// <summary>What touches the shape, by id, in a list shared by all queries. The caller empties it, or it would keep a scene that was left.</summary>
    private static List<Collider> Query(in Shape shape, Layer layers)
    {
        var found = scratch ??= [];
        found.Clear();
        App.Current.Physics.Query(shape, layers, found);
        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return found;
    }
}
