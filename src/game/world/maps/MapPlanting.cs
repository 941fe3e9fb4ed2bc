/*
 * Turns a map's layout into the list of pictures that stand or lie on it. Plant reserves the
 * ground around spots, places props, walls and the edge without asking whether the ground is free,
 * then sows the regions, and last fills the road verges. The steps work together through two
 * grids: taken keeps upright and broad growth off used ground, and covered keeps small flat growth
 * off larger flat things. They also share one random source, so an added draw or a changed order
 * alters what is planted afterwards. The list and grids are not reset, so an instance serves one
 * call of Plant.
 */
namespace Thornkeep.Game;

/// <summary>Decides where each of a map's pictures goes: first those placed by hand and along walls, then what grows by itself.</summary>
internal sealed class MapPlanting(MapLayout map)
{
    /// <summary>The ground that one screen shows.</summary>
    private const float Screenful = 56;
    private const float PatchesAScreenful = 9;
    private const float PatchReach = 1.5f;
    private const float ClumpSize = 5;
    private const float PropRoom = 0.9f, FlatRoom = 0.7f;
    private const float VergeSpacing = 1.1f, VergeRoom = 0.6f;

    private static readonly string[] PatchPictures = ["ground-patch-1", "ground-patch-2", "ground-patch-3"];

    private readonly List<MapLayout.Placement> placed = [];
    private readonly MapGrid<bool> taken = new(map.Extent, 0.25f);

    /// <summary>Ground that a flat prop, such as a garden bed, has covered.</summary>
    private readonly MapGrid<bool> covered = new(map.Extent, 0.25f);

    private readonly MapDice random = new(map.Data.Areas.Length);

    public List<MapLayout.Placement> Plant()
    {
        // With a Clear of 4 the disc has radius 5 and its centre 1 below the spot, so it reaches 4
        // above and 6 below. Only taken is filled, so patches and small flat growth may still lie
        // here.
        foreach (var spot in map.Data.Spots)
        {
            // Lower than the spot, because a tree hides what lies above its foot.
            taken.FillDisc(spot.At - new Vector2(0, spot.Clear / 4), spot.Clear * 1.25f, true);
        }

        Array.ForEach(map.Data.Props, PlaceProp);
        Array.ForEach([.. map.Data.Walls.Where(wall => wall.Fence is not [])], LineWall);
        LineEdge();
        foreach (var region in map.Beyond is { } beyond ? map.Regions.Append(beyond) : map.Regions)
        {
            // The box only bounds the sweep, since Sow drops points that belong to other regions.
            // Beyond is swept over the full extent, as a box around its outline could cut off some
            // of its ground.
            var box = region.Outline is [] || region == map.Beyond ? map.Extent : Geometry.Around(region.Outline).Intersect(map.Extent);
            Dapple(region, box);
            foreach (var growth in region.Biome.Scatter)
            {
                Strew(region, box, growth);
            }
        }

        Array.ForEach(map.Data.Paths, LineRoad);
        return placed;
    }

    private void PlaceProp(MapData.Prop prop)
    {
        placed.Add(new(prop.Picture, prop.At, prop.Flat ? SortingLayer.Floor : SortingLayer.World, prop.Scale, prop.Flip, Color.White));
        taken.FillDisc(prop.At, MathF.Max(PropRoom, prop.Solid.X * 0.8f), true);
        if (prop.Flat)
        {
            // Small flat growth tests only its own centre against covered, so half of FlatRoom is
            // added: 0.9 + 0.35 = 1.25.
            covered.FillDisc(prop.At, PropRoom + FlatRoom / 2, true);
        }
    }

    private void LineWall(MapData.Barrier wall)
    {
        foreach (var (from, to) in wall.Points.Zip(wall.Points.Skip(1)))
        {
            var run = Vector2.Abs(to - from);
            var (pictures, spacing) = run.Y > run.X && wall.Upright is { } upright
                ? (upright, wall.Spacing / 2)
                : (wall.Fence, wall.Spacing);
            // A run of 5.2 at spacing 2 gives 2.6, so 3 pieces, at 1/6, 1/2 and 5/6 of the way.
            // The spacing thus stretches to fit the run, and a very short run still gets one
            // piece.
            var count = Math.Max(1, Maths.RoundToInt(run.Length() / spacing));
            for (var i = 0; i < count; i++)
            {
                var point = Vector2.Lerp(from, to, (i + 0.5f) / count);
                placed.Add(new(Pick(pictures), point, SortingLayer.World, 1, false, Color.White));
                taken.FillDisc(point, wall.Thickness, true);
            }
        }
    }

    private void LineEdge()
    {
        if (map is not { Beyond.Outline: var outline, Data.Edge: { Fence: [_, ..] } edge })
        {
            return;
        }

        foreach (var (point, _) in MapLayout.Along([.. outline, outline[0]], edge.Spacing))
        {
            Add(edge.Fence, point, SortingLayer.World, new Vector2(0.95f, 1.2f), Color.White);
            taken.FillDisc(point, 0.7f, true);
        }
    }

    /// <summary>Most walking is done on the paths, so their verges get more of the small things that stand about there.</summary>
    private void LineRoad(MapData.Road road)
    {
        var steps = road.Routes.SelectMany(route => MapLayout.Along(Outline.Smooth(route, closed: false), VergeSpacing));
        foreach (var (middle, heading) in steps)
        {
            var side = random.Next(2) == 0 ? -1 : 1;
            // For a road 2 wide and a heading of length 1, this lies 1.45 to 2.45 from the middle.
            var point = middle + heading.Perpendicular() * side * (road.Width / 2 + 0.45f + random.NextSingle());
            var small = Array.FindAll(map.RegionAt(point).Biome.Scatter, growth => !growth.Flat && growth.Room <= VergeRoom);
            if (small.Length > 0 && !taken[point] && !map.IsOnPath(point))
            {
                var growth = Pick(small);
                Add(growth.Pictures, point, SortingLayer.World, growth.Scale, growth.Tint);
                taken.FillDisc(point, growth.Room * 1.5f, true);
            }
        }
    }

    /// <summary>Lays lighter and darker patches. On land they may spill over a border, which softens it.</summary>
    private void Dapple(MapLayout.Region region, Rect box)
    {
        foreach (var point in region.Biome.Patches is [] ? [] : Sow(region, box, PatchesAScreenful))
        {
            if (IsAllAround(point, PatchReach, near => MaySpillOnto(map.RegionAt(near))))
            {
                Add(PatchPictures, point, SortingLayer.Ground, new Vector2(0.55f, 1.1f), Pick(region.Biome.Patches));
            }
        }

        // A region whose biome has more than one rim keeps its patches to itself and gets none
        // from its neighbours.
        bool MaySpillOnto(MapLayout.Region other) => other == region || !(HasShore(other) || HasShore(region));

        static bool HasShore(MapLayout.Region region) => region.Biome.Rims is { Length: > 1 };
    }

    private void Strew(MapLayout.Region region, Rect box, Biome.Growth growth)
    {
        bool IsSameGround(Vector2 near) => map.RegionAt(near).IsSolid == region.IsSolid;
        bool IsOpen(Vector2 near) => !map.IsOnPath(near) && IsSameGround(near);

        var seed = random.Next(1000);
        // Clumped growth is sown more densely, then thinned by noise. With Count 10 and Clump 1,
        // 20 points are sown a screenful; where the noise is 0.5 the thickness is 0.5, and about
        // half stay. With Clump 0 the noise removes nothing.
        foreach (var point in Sow(region, box, growth.Count * (1 + growth.Clump)))
        {
            var thickness = Maths.InverseLerp(0.35f, 0.65f, MapDice.Noise(point / ClumpSize, seed));
            if (random.NextSingle() > float.Lerp(1, thickness, growth.Clump) || (map.IsOnPath(point) && !growth.OnPaths))
            {
                continue;
            }

            if (growth.Flat && growth.Room > FlatRoom)
            {
                // A broad one, such as a dune or a pool, needs ground of its own, and nothing grows on it.
                if (!taken[point] && IsAllAround(point, growth.Room, IsOpen))
                {
                    Add(growth.Pictures, point, SortingLayer.Floor, growth.Scale, growth.Tint);
                    // A Room of 2 takes a radius of 2.4 but covers only 1.6, so small flat growth
                    // may overlap the rim while upright growth keeps off.
                    taken.FillDisc(point, growth.Room * 1.2f, true);
                    covered.FillDisc(point, growth.Room * 0.8f, true);
                }
            }
            else if (growth.Flat && !covered[point] && IsAllAround(point, FlatRoom, IsSameGround))
            {
                // This marks neither grid, so small flat pieces may overlap, and upright growth
                // may stand on them.
                Add(growth.Pictures, point, SortingLayer.Floor, growth.Scale, growth.Tint);
            }
            else if (!growth.Flat && !taken[point] && IsAllAround(point, growth.Room, IsOpen))
            {
                Add(growth.Pictures, point, SortingLayer.World, growth.Scale, growth.Tint);
                taken.FillDisc(point, growth.Room * 1.5f, true);
            }
        }
    }

    /// <summary>One point in each square of a lattice, so that no screenful goes bare.</summary>
    private IEnumerable<Vector2> Sow(MapLayout.Region region, Rect box, float countAScreenful)
    {
        // A count of 14 gives squares 2 wide. The points are drawn lazily, in between the caller's
        // own draws, so collecting them first would change the planting.
        var step = MathF.Sqrt(Screenful / countAScreenful);
        for (var y = box.Bottom; y < box.Top; y += step)
        {
            for (var x = box.Left; x < box.Right; x += step)
            {
                var point = new Vector2(x + random.NextSingle() * step, y + random.NextSingle() * step);
                if (ReferenceEquals(map.RegionAt(point), region))
                {
                    yield return point;
                }
            }
        }
    }

    /// <summary>
    /// Tests four points at the given reach, but neither the centre nor the diagonals; callers
    /// check the centre themselves where it matters.
    /// </summary>
    private static bool IsAllAround(Vector2 point, float reach, Func<Vector2, bool> holds) =>
        holds(point + new Vector2(reach, 0)) && holds(point - new Vector2(reach, 0))
        && holds(point + new Vector2(0, reach)) && holds(point - new Vector2(0, reach));

    private void Add(string[] pictures, Vector2 point, SortingLayer layer, Vector2 scale, Color tint) =>
        placed.Add(new(Pick(pictures), point, layer, float.Lerp(scale.X, scale.Y, random.NextSingle()), random.Next(2) == 0, tint));

    /// <summary>
    /// The array must not be empty, which is why walls and edges with an empty Fence are passed
    /// over.
    /// </summary>
    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
