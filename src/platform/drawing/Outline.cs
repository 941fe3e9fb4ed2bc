namespace Thornkeep.Platform;

/// <summary>Makes and measures the point lists that ground is laid from. A map can use the same lists for its walls.</summary>
public static class Outline
{
    private const int MostStepsASpan = 16;

    /// <summary>A curve through the points, with a point about every <paramref name="spacing"/> units.</summary>
    public static Vector2[] Smooth(ReadOnlySpan<Vector2> points, bool closed = true, float spacing = 0.2f)
    {
        List<Vector2> curve = [];
        for (var i = 0; i < points.Length - (closed ? 0 : 1); i++)
        {
            Vector2 from = points[i], to = At(points, i + 1, closed);
            var length = Vector2.Distance(from, to);
            var leaving = (to - At(points, i - 1, closed)).LimitedTo(2.4f * length) / 2;
            var arriving = (At(points, i + 2, closed) - from).LimitedTo(2.4f * length) / 2;
            var steps = Math.Clamp((int)(length / spacing), 6, MostStepsASpan);
            for (var step = 0; step < steps; step++)
            {
                var t = (float)step / steps;
                curve.Add(Vector2.Lerp(from, to, t * t * (3 - 2 * t)) + t * (1 - t) * ((1 - t) * leaving - t * arriving));
            }
        }

        return closed ? [.. curve] : [.. curve, points[^1]];
    }

    /// <summary>An uneven ellipse. The same centre always gives the same shape.</summary>
    public static Vector2[] Blob(Vector2 centre, Vector2 radii, float wobble = 0.2f)
    {
        var random = new Random((int)(centre.X * 7919 + centre.Y * 104729));
        Span<Vector2> points = stackalloc Vector2[Math.Clamp((int)(2 * MathF.Max(radii.X, radii.Y)), 7, 16)];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / points.Length);
            points[i] = centre + new Vector2(cos, sin) * radii * (1 + wobble * (2 * random.NextSingle() - 1));
        }

        return Smooth(points);
    }

    /// <summary>The outline of a band along a line, with round ends: its right side from the start, then its left side back.</summary>
    public static Vector2[] Ribbon(ReadOnlySpan<Vector2> line, float width)
    {
        const int CapSteps = 5;
        List<Vector2> right = [], left = [];
        for (var i = 0; i < line.Length; i++)
        {
            var ahead = Direction(At(line, i - 1, false), At(line, i + 1, false)) * (width / 2);
            var (first, last) = (i == 0 ? -CapSteps : 0, i == line.Length - 1 ? CapSteps : 0);
            for (var step = first; step <= last; step++)
            {
                var (sin, cos) = MathF.SinCos(step * MathF.PI / (2 * CapSteps + 1));
                right.Add(line[i] + ahead * sin + RightOf(ahead) * cos);
                left.Add(line[i] + ahead * sin - RightOf(ahead) * cos);
            }
        }

        left.Reverse();
        return [.. right, .. left];
    }

    /// <summary>A closed outline moved outwards; inwards for a negative distance.</summary>
    public static Vector2[] Grow(ReadOnlySpan<Vector2> outline, float distance)
    {
        var outwards = IsAnticlockwise(outline) ? distance : -distance;
        var grown = new Vector2[outline.Length];
        for (var i = 0; i < grown.Length; i++)
        {
            var before = RightOf(Direction(At(outline, i - 1, true), outline[i]));
            var after = RightOf(Direction(outline[i], At(outline, i + 1, true)));
            grown[i] = outline[i] + (before + after) * (outwards / MathF.Max(0.5f, 1 + Vector2.Dot(before, after)));
        }

        return grown;
    }

    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var inside = false;
        var from = outline[^1];
        foreach (var to in outline)
        {
            inside ^= (from.Y > point.Y) != (to.Y > point.Y) && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }

        return inside;
    }

    /// <summary>Cuts a closed outline that does not cross itself into triangles, three points each.</summary>
    public static List<Vector2> Triangulate(ReadOnlySpan<Vector2> outline)
    {
        List<Vector2> ring = [.. outline], triangles = [];
        if (!IsAnticlockwise(outline))
        {
            ring.Reverse();
        }

        for (int i = 0, misses = 0; ring.Count >= 3; i = (i + 1) % ring.Count)
        {
            Vector2 a = ring[(i + ring.Count - 1) % ring.Count], b = ring[i], c = ring[(i + 1) % ring.Count];

            // An outline that does cross itself runs out of ears; a corner is then cut anyway, so that the work ends.
            if (!IsEar(ring, a, b, c) && misses++ < ring.Count)
            {
                continue;
            }

            triangles.AddRange([a, b, c]);
            ring.RemoveAt(i);
            misses = 0;
        }

        return triangles;
    }

    private static bool IsEar(List<Vector2> ring, Vector2 a, Vector2 b, Vector2 c)
    {
        if (Turn(a, b, c) < 0)
        {
            return false;
        }

        foreach (var point in ring)
        {
            if (Turn(a, b, point) > 0 && Turn(b, c, point) > 0 && Turn(c, a, point) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsAnticlockwise(ReadOnlySpan<Vector2> outline)
    {
        var area = 0f;
        for (var i = 2; i < outline.Length; i++)
        {
            area += Turn(outline[0], outline[i - 1], outline[i]);
        }

        return area > 0;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static Vector2 Direction(Vector2 from, Vector2 to) => from == to ? Vector2.Zero : Vector2.Normalize(to - from);

    private static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    private static Vector2 At(ReadOnlySpan<Vector2> points, int index, bool closed) =>
        points[closed ? (index + points.Length) % points.Length : Math.Clamp(index, 0, points.Length - 1)];
}
