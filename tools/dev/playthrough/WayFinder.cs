/*
 * Searches a grid of points with a greedy A* and hands out the found route one direction at a
 * time. Heading drops the waypoints already reached, calls Plan when the route no longer fits, and
 * points to the next waypoint. The route is kept between calls, so each walker needs its own
 * instance.
 */
namespace Thornkeep.Dev;

/// <summary>Finds the druid's way round whatever is solid in the running scene.</summary>
internal sealed class WayFinder
{
    /// <summary>
    /// Neighbouring points are at most 0.71 apart, so their probes of radius 0.4 overlap and a step
    /// cannot jump a thin wall.
    /// </summary>
    private const float Cell = 0.5f, Clearance = 0.4f;
    private const int MostCells = 60_000;

    /// <summary>Trades a slightly longer way for a far shorter search.</summary>
    private const float Greed = 1.5f;

    private static readonly Vector2[] Steps =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    private readonly Stack<Vector2> route = [];
    /// <summary>
    /// Infinitely far from every goal, which makes the next Heading plan.
    /// </summary>
    private Vector2 routeGoal = new(float.PositiveInfinity);

    public static bool IsFree(Vector2 place) =>
        Array.TrueForAll(Physics.OverlapCircleAll(place, Clearance, Layer.Wall | Layer.Gem), collider => collider.IsTrigger);

    /// <summary>The direction to walk in, to come within <paramref name="reach"/> of a goal.</summary>
    public Vector2 Heading(Vector2 from, Vector2 goal, float reach)
    {
        while (route.TryPeek(out var next) && Vector2.Distance(from, next) < Cell)
            route.Pop();

        // A goal may drift by 1, and the walker may stray 1.5 from its waypoint, before a new
        // search is paid for. A failed search also sets routeGoal, so it is not repeated while the
        // goal stays; the walker then heads straight for it.
        if (Vector2.Distance(goal, routeGoal) > 1 || (route.TryPeek(out var ahead) && Vector2.Distance(from, ahead) > 3 * Cell))
            Plan(from, goal, reach);

        return ((route.TryPeek(out var waypoint) ? waypoint : goal) - from).Normalized();
    }

    public void Forget() => routeGoal = new(float.PositiveInfinity);

    private void Plan(Vector2 from, Vector2 goal, float reach)
    {
        // Multiples of 0.5 are exact in a float, so equal cells match as keys.
        var start = Vector2.Round(from / Cell) * Cell;
        Dictionary<Vector2, (Vector2 Before, float Length)> reached = new() { [start] = (start, 0) };
        PriorityQueue<Vector2, float> open = new([(start, 0f)]);
        route.Clear();
        routeGoal = goal;
        while (reached.Count < MostCells && open.TryDequeue(out var cell, out _))
        {
            if (Vector2.Distance(cell, goal) <= reach)
            {
                for (; cell != start; cell = reached[cell].Before)
                    route.Push(cell);
                return;
            }

            foreach (var step in Steps)
            {
                var (next, length) = (cell + step * Cell, reached[cell].Length + step.Length() * Cell);
                // Adding comes before probing, so a solid cell is probed once and also counts
                // towards MostCells. The first way to a cell is kept even if a shorter one turns
                // up.
                if (reached.TryAdd(next, (cell, length)) && IsFree(next))
                    open.Enqueue(next, length + Greed * Vector2.Distance(next, goal));
            }
        }
    }
}
