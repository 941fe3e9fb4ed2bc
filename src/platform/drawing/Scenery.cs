namespace Thornkeep.Platform;

/// <summary>
/// Thousands of pictures that never move, without an object each. On the world layer each sorts by its own height among
/// the units (trees, rocks); on the floor layer they are walked over (tufts, flowers).
/// </summary>
public sealed class Scenery : Renderer
{
    private const float CellSize = 4;
    private const float TallHeight = 1.5f, FaintOpacity = 0.35f, FadeDepth = 0.4f, FootSharpness = 6;

    private readonly List<Item> items = [];
    private readonly Dictionary<(int X, int Y), List<int>> cells = [];
    private readonly HashSet<Sprite> sprites = [];
    private Rect bounds;

    /// <summary>A box about a picture's place that holds the largest of them.</summary>
    private Rect reach;

    public Scenery() => IsStill = true;

    /// <summary>Each gives a place that must stay in sight: a tall picture that stands in front of one is drawn faint.</summary>
    public Func<Vector2?>[] Watched
    {
        get;
        init => (field, IsStill) = (value, value.Length == 0);
    } = [];

    /// <summary>How many pictures are to come, where that is known.</summary>
    public int Capacity { set => items.Capacity = value; }

    protected override Rect LocalBounds => bounds;

    public void Add(string picture, Vector2 position, float scale = 1, bool flip = false, Color? tint = null, float degrees = 0) =>
        Add(Sprite.Named(picture), position, scale, flip, tint, degrees);

    public void Add(Sprite sprite, Vector2 position, float scale = 1, bool flip = false, Color? tint = null, float degrees = 0)
    {
        var matrix = Matrix3x2.CreateScale(flip ? -scale : scale, scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        reach = reach.Union(Geometry.Transform(sprite.Area, matrix));
        matrix.Translation = position;

        var item = new Item(sprite, matrix, tint ?? Color.White, Geometry.Transform(sprite.Area, matrix));
        bounds = items.Count == 0 ? item.Bounds : bounds.Union(item.Bounds);
        if (!cells.TryGetValue(CellOf(position), out var cell))
        {
            cells[CellOf(position)] = cell = [];
        }

        cell.Add(items.Count);
        items.Add(item);
        sprites.Add(sprite);
        Changed();
    }

    protected internal override void Collect(DrawQueue queue, Rect view)
    {
        var matrix = Matrix;
        if (!Bounds.Overlaps(view) || !Matrix3x2.Invert(matrix, out var toLocal))
        {
            return;
        }

        var seen = Geometry.Transform(view, toLocal);
        var (first, last) = (CellOf(seen.Min - reach.Max), CellOf(seen.Max - reach.Min));
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                if (cells.TryGetValue((x, y), out var cell))
                {
                    CollectCell(queue, cell, seen, matrix);
                }
            }
        }
    }

    protected internal override void Draw(Painter painter, int piece, Rect view)
    {
        var item = items[piece];
        painter.Draw(item.Sprite, item.Matrix * Matrix, item.Sprite.Area, (Paint with { Tint = item.Tint * Color }).Faded(OpacityOf(item)));
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        cells.Clear();
        items.Clear();
        items.TrimExcess();
    }

    protected override void Warm()
    {
        foreach (var sprite in sprites)
        {
            Preload.Picture(sprite);
        }
    }

    private static (int X, int Y) CellOf(Vector2 point) => ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));

    private float OpacityOf(in Item item)
    {
        if (item.Bounds.Height < TallHeight)
        {
            return 1;
        }

        var depth = 0f;
        foreach (var watch in Watched)
        {
            if (watch() is { } place)
            {
                depth = MathF.Max(depth, DepthBehind(item, Owner.ToLocal(place)));
            }
        }

        return Maths.Lerp(1, FaintOpacity, depth / FadeDepth);
    }

    // How far a place lies inside the picture, so that it fades as one walks behind it.
    private static float DepthBehind(in Item item, Vector2 place)
    {
        var (box, behind) = (item.Bounds, (place.Y - item.Matrix.Translation.Y) * FootSharpness);
        return MathF.Min(MathF.Min(place.X - box.Left, box.Right - place.X), MathF.Min(behind, box.Top - place.Y));
    }

    private void CollectCell(DrawQueue queue, List<int> cell, Rect seen, in Matrix3x2 matrix)
    {
        foreach (var index in cell)
        {
            if (items[index] is var item && item.Bounds.Overlaps(seen))
            {
                queue.Add(this, index, SortingLayer, Vector2.Transform(item.Matrix.Translation, matrix).Y - SortOffset);
            }
        }
    }

    private readonly record struct Item(Sprite Sprite, Matrix3x2 Matrix, Color Tint, Rect Bounds);
}
