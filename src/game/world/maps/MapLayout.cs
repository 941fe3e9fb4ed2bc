using System.Collections.Concurrent;

namespace Thornkeep.Game;

/// <summary>A map worked out in full: the shapes of its land and water, and every picture on it. It is the same on every visit.</summary>
public sealed class MapLayout
{
    /// <summary>How far the ground goes on beyond the map: further than a camera sees or a pack spawns.</summary>
    private const float Margin = 14;
    private const float CellSize = 0.25f;
    private const float RoughStep = 3;

    private static readonly ConcurrentDictionary<string, Lazy<MapLayout>> Loaded = [];

    private readonly MapGrid<byte> regionGrid, areaGrid;
    private readonly MapGrid<bool> pathGrid;

    public MapLayout(MapData data)
    {
        Data = data;
        Extent = Rect.FromCenter(Vector2.Zero, data.Size).Inflate(Margin);
        List<Region> regions = [.. data.Areas.Select(area => new Region(Biome.Named(area.Biome), Roughen(area.Outline, 0.9f)))];
        regions.AddRange(data.Waters.Select(water => new Region(Biome.Named(water.Biome), ShoreOf(water), IsSolid: !water.Shallow)));
        Regions = regions;

        (regionGrid, areaGrid, pathGrid) = (new(Extent, CellSize), new(Extent, 1), new(Extent, CellSize));
        foreach (var (index, region) in regions.Index().Skip(1))
        {
            regionGrid.FillPolygon(region.Outline, (byte)index);
            if (index < data.Areas.Length)
            {
                areaGrid.FillPolygon(region.Outline, (byte)index);
            }
        }

        if (data.Edge is { } edge)
        {
            Beyond = new Region(Biome.Named(edge.Biome), Roughen(edge.Outline, 0.4f), IsSolid: true);
            foreach (var half in Surround(Beyond.Outline))
            {
                regionGrid.FillPolygon(half, byte.MaxValue);
            }
        }

        foreach (var road in data.Paths)
        {
            foreach (var point in road.Routes.SelectMany(route => Along(Outline.Smooth(route, closed: false), CellSize)))
            {
                pathGrid.FillDisc(point.Position, road.Width / 2 + CellSize, true);
            }
        }

        Pictures = new MapPlanting(this).Plant();
    }

    public MapData Data { get; }

    /// <summary>All the ground that is drawn.</summary>
    public Rect Extent { get; }

    /// <summary>The areas, then the waters.</summary>
    public IReadOnlyList<Region> Regions { get; }

    /// <summary>The land outside the edge; its outline is the edge.</summary>
    public Region? Beyond { get; }

    public IReadOnlyList<Placement> Pictures { get; }

    /// <summary>The colour of the first area, which the camera must clear to.</summary>
    public Color Background => Regions[0].Biome.Ground;

    /// <summary>The map in <c>assets/maps/NAME.json</c>.</summary>
    public static MapLayout Named(string name) =>
        Loaded.GetOrAdd(name, static key => new(() => new MapLayout(MapData.Named(key)))).Value;

    /// <summary>Points so far apart along a line, each with the line's direction there.</summary>
    public static IEnumerable<(Vector2 Position, Vector2 Heading)> Along(IReadOnlyList<Vector2> line, float spacing)
    {
        var ahead = 0f;
        for (var i = 1; i < line.Count; i++)
        {
            var (length, heading) = (Vector2.Distance(line[i - 1], line[i]), (line[i] - line[i - 1]).Normalized());
            for (; ahead <= length + 0.001f; ahead += spacing)
            {
                yield return (line[i - 1] + heading * ahead, heading);
            }

            ahead -= length;
        }
    }

    public Region RegionAt(Vector2 point) =>
        regionGrid[point] is var index && index < Regions.Count ? Regions[index] : Beyond ?? Regions[0];

    /// <summary>The index of the area that a point belongs to, be it under water or beyond the edge.</summary>
    public int AreaIndexAt(Vector2 point) => areaGrid[point];

    public bool IsOnPath(Vector2 point) => pathGrid[point];

    /// <summary>The ground outside a closed outline, as a western and an eastern half.</summary>
    public IEnumerable<Vector2[]> Surround(Vector2[] outline)
    {
        var (top, bottom) = (outline.Index().MaxBy(point => point.Item.Y), outline.Index().MinBy(point => point.Item.Y));
        foreach (var step in new[] { 1, outline.Length - 1 })
        {
            List<Vector2> side = [top.Item];
            for (var i = top.Index; i != bottom.Index;)
            {
                side.Add(outline[i = (i + step) % outline.Length]);
            }

            var x = side.Average(point => point.X) < outline.Average(point => point.X) ? Extent.Left : Extent.Right;
            var (low, high) = (Extent.Bottom, Extent.Top);
            yield return [.. side, new(bottom.Item.X, low), new(x, low), new(x, high), new(top.Item.X, high)];
        }
    }

    private static Vector2[] ShoreOf(MapData.Water water) =>
        water.Outline is [] ? Outline.Blob(water.At, water.Radii, 0.12f) : Roughen(water.Outline, 0.4f);

    /// <summary>Rounds a sketched outline and gives it the bays and points of a natural one.</summary>
    private static Vector2[] Roughen(Vector2[] sketch, float depth)
    {
        if (sketch is [])
        {
            return sketch;
        }

        var curve = Outline.Smooth(sketch);
        var random = new MapDice(sketch.Length);
        Vector2[] rough = [.. Along([.. curve, curve[0]], RoughStep).SkipLast(1)
            .Select(point => point.Position + point.Heading.Perpendicular() * depth * (2 * random.NextSingle() - 1))];
        return Outline.Smooth(rough, spacing: 0.4f);
    }

    /// <summary>A patch of one biome; a solid one cannot be walked on.</summary>
    public sealed record Region(Biome Biome, Vector2[] Outline, bool IsSolid = false);

    /// <summary>A picture on the map. Patches lie on the ground layer, flat things on the floor, and the rest stand in the world.</summary>
    public readonly record struct Placement(string Picture, Vector2 Position, SortingLayer Layer, float Scale, bool Flip, Color Tint);
}
