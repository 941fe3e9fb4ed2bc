using System.Runtime.InteropServices;

namespace Thornkeep.Platform;

/// <summary>A band of another colour around a patch of ground: a bank, a shore, a verge.</summary>
public readonly record struct Rim(Color Color, float Width);

/// <summary>
/// Flat-coloured patches and paths, laid once, each over those before it. Let the camera's background be the colour
/// that covers most of the map: that costs nothing to draw.
/// </summary>
public sealed class Ground : Renderer
{
    /// <summary>The width over which an edge fades out, so that it shows no stair-steps.</summary>
    private const float Feather = 0.018f;

    private const int VerticesAChunk = 3 * 48;

    private readonly List<Vertex> vertices = [];
    private readonly List<(int First, int Count, Rect Bounds)> chunks = [];
    private Rect bounds;

    public Ground() => (SortingLayer, IsStill) = (SortingLayer.Ground, true);

    protected override Rect LocalBounds => bounds;

    /// <summary>Fills a closed outline as it is given; <see cref="Outline.Smooth"/> rounds one. Rims go from the inside out.</summary>
    public Ground Polygon(ReadOnlySpan<Vector2> outline, Color color, params ReadOnlySpan<Rim> rims) =>
        Polygon(outline, Outline.Triangulate(outline), color, rims);

    /// <summary>Fills a closed outline whose <see cref="Outline.Triangulate"/> was worked out beforehand.</summary>
    public Ground Polygon(ReadOnlySpan<Vector2> outline, List<Vector2> triangles, Color color, params ReadOnlySpan<Rim> rims)
    {
        AddRims(outline, rims);
        foreach (var point in triangles)
        {
            Add(point, color);
        }

        AddFeather(outline, color);
        return this;
    }

    public Ground Rectangle(Rect area, Color color, params ReadOnlySpan<Rim> rims) =>
        Polygon([area.Min, new(area.Right, area.Bottom), area.Max, new(area.Left, area.Top)], color, rims);

    public Ground Blob(Vector2 centre, Vector2 radii, Color color, params ReadOnlySpan<Rim> rims) =>
        Polygon(Outline.Blob(centre, radii), color, rims);

    /// <summary>Lays a smooth band through the points of each route; they join without a rim between them.</summary>
    public Ground Paths(IEnumerable<Vector2[]> routes, float width, Color color, params ReadOnlySpan<Rim> rims)
    {
        var outlines = routes.Select(route => Outline.Ribbon(Outline.Smooth(route, closed: false), width)).ToList();
        foreach (var outline in outlines)
        {
            AddRims(outline, rims);
        }

        foreach (var outline in outlines)
        {
            for (var i = 1; i < outline.Length / 2; i++)
            {
                AddQuad(outline[i - 1], outline[i], color, outline[^i], outline[^(i + 1)], color);
            }

            AddFeather(outline, color);
        }

        return this;
    }

    protected internal override void Draw(Painter painter, int piece, Rect view)
    {
        var matrix = Matrix;
        Matrix3x2.Invert(matrix, out var toLocal);
        var seen = Geometry.Transform(view, toLocal);
        foreach (var chunk in CollectionsMarshal.AsSpan(chunks))
        {
            if (chunk.Bounds.Overlaps(seen))
            {
                painter.Fill(CollectionsMarshal.AsSpan(vertices).Slice(chunk.First, chunk.Count), matrix, Additive);
            }
        }
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        chunks.Clear();
        vertices.Clear();
        vertices.TrimExcess();
    }

    private void AddRims(ReadOnlySpan<Vector2> outline, ReadOnlySpan<Rim> rims)
    {
        if (rims is not [var rim, .. var further])
        {
            return;
        }

        var outer = Outline.Grow(outline, rim.Width);
        AddRims(outer, further);
        AddBand(outline, rim.Color, outer, rim.Color);
        AddFeather(outer, rim.Color);
    }

    private void AddFeather(ReadOnlySpan<Vector2> outline, Color color) =>
        AddBand(outline, color, Outline.Grow(outline, Feather), color.WithAlpha(0));

    private void AddBand(ReadOnlySpan<Vector2> inner, Color innerColor, ReadOnlySpan<Vector2> outer, Color outerColor)
    {
        for (int i = 0, before = inner.Length - 1; i < inner.Length; before = i++)
        {
            AddQuad(inner[before], inner[i], innerColor, outer[before], outer[i], outerColor);
        }

        CloseChunks();
    }

    private void AddQuad(Vector2 a, Vector2 b, Color near, Vector2 acrossA, Vector2 acrossB, Color far)
    {
        Add(a, near);
        Add(b, near);
        Add(acrossB, far);
        Add(a, near);
        Add(acrossB, far);
        Add(acrossA, far);
    }

    private void Add(Vector2 point, Color color) => vertices.Add(new Vertex(point, color));

    /// <summary>Cuts the triangles added since the last call into runs that are culled as one.</summary>
    private void CloseChunks()
    {
        for (var first = chunks is [.., var last] ? last.First + last.Count : 0; first < vertices.Count; first += VerticesAChunk)
        {
            var count = Math.Min(VerticesAChunk, vertices.Count - first);
            var (min, max) = (vertices[first].Position, vertices[first].Position);
            foreach (var vertex in CollectionsMarshal.AsSpan(vertices).Slice(first, count))
            {
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            }

            var area = Rect.FromMinMax(min, max);
            bounds = chunks.Count == 0 ? area : bounds.Union(area);
            chunks.Add((first, count, area));
            Changed();
        }
    }
}
