/*
 * Stores values row by row from the extent's lower left corner, and separately cuts keyed cells
 * into rectangles. The fills work one row at a time: each finds where the shape crosses the row's
 * centre line and hands that stretch to FillRun, a later fill overwriting an earlier one.
 * Rectangles needs no grid instance; it samples its own array of keys, in which null means no key
 * or already taken.
 */
namespace Thornkeep.Game;

/// <summary>A value for every square cell of a part of the world.</summary>
public sealed class MapGrid<T>(Rect extent, float cellSize) where T : struct
{
    private readonly T[] cells = new T[Span(extent.Width, cellSize) * Span(extent.Height, cellSize)];
    private readonly int columns = Span(extent.Width, cellSize), rows = Span(extent.Height, cellSize);

    /// <summary>The cell that holds a point, or the nearest.</summary>
    public T this[Vector2 point] => cells[Row(point.Y) * columns + Column(point.X)];

    /// <summary>Cuts the cells whose centres have a key into few rectangles, each of one key.</summary>
    public static IEnumerable<(Rect Area, T Key)> Rectangles(Rect extent, float cellSize, Func<Vector2, T?> keyAt)
    {
        // As an iterator, this samples the keys only once enumeration begins.
        var (width, height) = (Span(extent.Width, cellSize), Span(extent.Height, cellSize));
        var keys = new T?[width * height];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = keyAt(extent.Min + new Vector2(i % width + 0.5f, i / width + 0.5f) * cellSize);
        }

        // Cells before i are already null, so a block need only grow right and up from its corner.
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] is { } key)
            {
                var size = TakeRectangle(keys, i, width);
                var corner = extent.Min + new Vector2(i % width, i / width) * cellSize;
                yield return (Rect.FromMinMax(corner, corner + size * cellSize), key);
            }
        }
    }

    public void Fill(T value) => Array.Fill(cells, value);

    /// <summary>Sets the cells whose centres lie inside a closed outline.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> outline, T value)
    {
        // The outline needs at least one point, since its last is joined to its first.
        var box = Geometry.Around(outline);
        List<float> crossings = [];
        for (var row = Row(box.Bottom); row <= Row(box.Top); row++)
        {
            var y = extent.Y + (row + 0.5f) * cellSize;
            var from = outline[^1];
            crossings.Clear();
            foreach (var to in outline)
            {
                // The half-open test counts a corner on the line once where the outline passes
                // through, and skips level edges, which would divide by zero below.
                if ((from.Y > y) != (to.Y > y))
                {
                    crossings.Add(float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y)));
                }

                from = to;
            }

            crossings.Sort();
            // Sorted crossings pair up as entry and exit, so hollows between pairs stay unfilled.
            for (var i = 1; i < crossings.Count; i += 2)
            {
                FillRun(row, crossings[i - 1], crossings[i], value);
            }
        }
    }

    public void FillDisc(Vector2 centre, float radius, T value)
    {
        for (var row = Row(centre.Y - radius); row <= Row(centre.Y + radius); row++)
        {
            var rise = extent.Y + (row + 0.5f) * cellSize - centre.Y;
            // A row whose centre line misses the disc gets a reach of 0, hence an empty run.
            var reach = MathF.Sqrt(MathF.Max(0, radius * radius - rise * rise));
            FillRun(row, centre.X - reach, centre.X + reach, value);
        }
    }

    /// <summary>
    /// Rounds up, so a width of 10 with cells of 4 gives 3 columns, the last reaching past the
    /// extent.
    /// </summary>
    private static int Span(float length, float cellSize) => (int)MathF.Ceiling(length / cellSize);

    /// <summary>Clears the widest, then tallest, block of one key that has its corner in a cell, and gives its size.</summary>
    private static Vector2 TakeRectangle(T?[] keys, int corner, int width)
    {
        var key = keys[corner];
        // The height starts at 0 because the loop below counts the corner's own row too.
        var (across, up) = (1, 0);
        // The first test stops the block at the row's end, where the next index would wrap to the
        // row above.
        while (corner % width + across < width && EqualityComparer<T?>.Default.Equals(keys[corner + across], key))
        {
            across++;
        }

        for (var start = corner; start < keys.Length && !keys.AsSpan(start, across).ContainsAnyExcept(key); start += width, up++)
        {
            keys.AsSpan(start, across).Clear();
        }

        return new Vector2(across, up);
    }

    private void FillRun(int row, float left, float right, T value)
    {
        // Rounding to the nearest cell edge picks cells by their centres: with unit cells from 0,
        // a run from 1.4 to 3.6 fills cells 1 to 3. Clamping to columns, not columns - 1, suits
        // the exclusive end.
        int Boundary(float x) => Maths.Clamp((int)MathF.Round((x - extent.X) / cellSize), 0, columns);
        cells.AsSpan((row * columns + Boundary(left))..(row * columns + Boundary(right))).Fill(value);
    }

    private int Column(float x) => Maths.Clamp((int)((x - extent.X) / cellSize), 0, columns - 1);

    private int Row(float y) => Maths.Clamp((int)((y - extent.Y) / cellSize), 0, rows - 1);
}
