using System.Runtime.InteropServices;

namespace Thornkeep.Platform;

internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
{
    private const float CellSize = 4;
    private const int MostCells = 100;

    public bool IsHuge => (Right - (long)Left + 1) * (Top - (long)Bottom + 1) > MostCells;

    public static CellRange Of(Rect area) => new(Cell(area.Left), Cell(area.Bottom), Cell(area.Right), Cell(area.Top));

    private static int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -1e6f, 1e6f);
}

/// <summary>A collider that a query found, held in a list of its own kind: a list of colliders checks the type of each that it stores.</summary>
internal readonly record struct Found(Collider Collider);

/// <summary>Where a query puts what it finds.</summary>
internal interface IFinds
{
    void Add(Collider collider);
}

internal readonly struct IntoColliders(List<Collider> list) : IFinds
{
    public void Add(Collider collider) => list.Add(collider);
}

internal readonly struct IntoFound(List<Found> list) : IFinds
{
    public void Add(Collider collider) => list.Add(new Found(collider));
}

/// <summary>
/// One thread's marks on the colliders of a world, in the place of their own fields, which other threads may be marking at the
/// same time.
/// </summary>
internal sealed class Marks
{
    private long[] marks = [];
    private long last;

    /// <summary>A collider's mark: any older than the latest from <see cref="Next"/> marks nothing.</summary>
    public ref long this[Collider collider] => ref marks[collider.Slot];

    /// <summary>The mark of the collider in that slot.</summary>
    public ref long this[int slot] => ref marks[slot];

    /// <summary>Makes room for the colliders of a world of so many slots.</summary>
    public void Fit(int slots)
    {
        if (marks.Length < slots)
        {
            Array.Resize(ref marks, Math.Max(slots, marks.Length * 2));
        }
    }

    public long Next() => ++last;
}

/// <summary>Finds the colliders near a place. Cells wrap round, so the grid has a fixed size and no edge.</summary>
internal sealed class ColliderGrid
{
    private const int Side = 64;
    private const float BoxMargin = 1e-3f;

    private readonly List<Entry>?[] cells = new List<Entry>[Side * Side];

    /// <summary>For each cell, every layer that has lain in it since it was last empty: a query passes over a cell of none it sees.</summary>
    private readonly Layer[] cellLayers = new Layer[Side * Side];
    private readonly List<Entry> huge = [];
    private Layer hugeLayers;
    private long queries;

    /// <summary>
    /// By slot, what a query looks at first in each collider that it passes, and the shape it then tests: side by side, a query
    /// reads them without visiting the colliders themselves, scattered as they lie, until one is found.
    /// </summary>
    private Placed[] placed = [];
    private Shape[] shapes = [];

    // When colliders last changed in each cell, among the huge ones and anywhere, and the layers that changed then.
    private readonly Change[] cellChanges = new Change[Side * Side];
    private Change hugeChange;
    private Change anyChange;

    public void Add(Collider collider)
    {
        collider.Grid = this;
        Place(collider);
        placed[collider.Slot].Mark = 0;
        collider.Cells = CellRange.Of(collider.Box);
        ForCells(collider, static (cell, it) => cell.Add(new Entry(it, it.Slot)));
        NoteLayer(collider);
    }

    public void Remove(Collider collider)
    {
        ForCells(collider, static (cell, it) => RemoveFrom(cell, it));
        collider.Grid = null;
        ForgetEmptied(collider.Cells);
    }

    public void Move(Collider collider)
    {
        Place(collider);
        var range = CellRange.Of(collider.Box);
        if (range != collider.Cells)
        {
            ForCells(collider, static (cell, it) => RemoveFrom(cell, it));
            ForgetEmptied(collider.Cells);
            collider.Cells = range;
            ForCells(collider, static (cell, it) => cell.Add(new Entry(it, it.Slot)));
        }

        // Its layer may have changed too.
        NoteLayer(collider);
    }

    /// <summary>Appends the colliders on the given layers that overlap the shape.</summary>
    public void Query(in Shape shape, Layer layers, List<Collider> found) => Query(shape, layers, new IntoColliders(found));

    /// <summary>What <see cref="Query(in Shape, Layer, List{Collider})"/> finds, in the same order, wherever it is put.</summary>
    public void Query<TFinds>(in Shape shape, Layer layers, TFinds found)
        where TFinds : struct, IFinds
    {
        queries++;
        var bounds = shape.Bounds;
        var range = CellRange.Of(bounds);
        // Boxes are compared first, as most of what shares a cell lies clear; the margin keeps a bare touch for the exact test.
        var box = bounds.Inflate(BoxMargin);
        if ((hugeLayers & layers) != 0)
        {
            Collect(huge, shape, box, layers, found);
        }

        // Even a query over the whole map passes only over the cells that hold what it sees.
        var (right, top) = Walked(range);
        for (var y = range.Bottom; y <= top; y++)
        {
            for (var x = range.Left; x <= right; x++)
            {
                var index = IndexOf(x, y);
                if ((cellLayers[index] & layers) != 0)
                {
                    // A cell that is never emptied would keep the layers of all that ever passed: a look inside forgets theirs.
                    cellLayers[index] = Collect(cells[index], shape, box, layers, found);
                }
            }
        }
    }

    /// <summary>
    /// What <see cref="Query(in Shape, Layer, List{Collider})"/> finds, in the same order, but marking what it passes in <paramref name="marks"/> alone: several
    /// threads may ask at once, each with marks of its own, while nothing changes the grid.
    /// </summary>
    public void QueryShared(in Shape shape, Layer layers, List<Found> found, Marks marks)
    {
        var query = marks.Next();
        var bounds = shape.Bounds;
        var range = CellRange.Of(bounds);
        var box = bounds.Inflate(BoxMargin);
        if ((hugeLayers & layers) != 0)
        {
            CollectShared(huge, shape, box, layers, found, marks, query);
        }

        // What was seen of the layers in a cell is left as it is, for the next query on one thread.
        var (right, top) = Walked(range);
        for (var y = range.Bottom; y <= top; y++)
        {
            for (var x = range.Left; x <= right; x++)
            {
                var index = IndexOf(x, y);
                if ((cellLayers[index] & layers) != 0)
                {
                    CollectShared(cells[index], shape, box, layers, found, marks, query);
                }
            }
        }
    }

    /// <summary>Notes that colliders on the given layers were added, moved or taken away in those cells.</summary>
    public void NoteChange(CellRange range, Layer layers, long epoch)
    {
        anyChange.Note(layers, epoch);
        if (range.IsHuge)
        {
            hugeChange.Note(layers, epoch);
            return;
        }

        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
            {
                cellChanges[IndexOf(x, y)].Note(layers, epoch);
            }
        }
    }

    /// <summary>
    /// Whether colliders on the given layers may have changed in those cells since the epoch began. Each cell remembers only the
    /// layers of its latest epoch, so every watcher must ask at every epoch: what was before was seen not to matter.
    /// </summary>
    public bool HasChanged(CellRange range, Layer layers, long epoch)
    {
        if (!anyChange.Matters(layers, epoch))
        {
            return false;
        }

        if (hugeChange.Matters(layers, epoch))
        {
            return true;
        }

        // A watcher over a wide field asks its cells too, rather than looking again whenever anything anywhere moves.
        var (right, top) = Walked(range);
        for (var y = range.Bottom; y <= top; y++)
        {
            for (var x = range.Left; x <= right; x++)
            {
                if (cellChanges[IndexOf(x, y)].Matters(layers, epoch))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static int IndexOf(int x, int y) => ((y & (Side - 1)) * Side) + (x & (Side - 1));

    /// <summary>Where to stop walking a range: cells wrap round, so once across the grid passes over each of them.</summary>
    private static (int Right, int Top) Walked(CellRange range) =>
        (Math.Min(range.Right, range.Left + Side - 1), Math.Min(range.Top, range.Bottom + Side - 1));

    /// <returns>The layers of all the colliders looked at.</returns>
    private Layer Collect<TFinds>(List<Entry>? cell, in Shape shape, Rect box, Layer layers, TFinds found)
        where TFinds : struct, IFinds
    {
        var present = Layer.None;
        foreach (var entry in CollectionsMarshal.AsSpan(cell))
        {
            // Most of what shares a cell lies clear of the box: only what overlaps it needs marking against a second visit.
            ref var near = ref placed[entry.Slot];
            present |= near.Layer;
            if ((near.Layer & layers) != 0 && box.Overlaps(near.Box) && near.Mark != queries)
            {
                near.Mark = queries;
                if (shape.Overlaps(shapes[entry.Slot]))
                {
                    found.Add(entry.Collider);
                }
            }
        }

        return present;
    }

    private void CollectShared(List<Entry>? cell, in Shape shape, Rect box, Layer layers, List<Found> found, Marks marks, long query)
    {
        foreach (var entry in CollectionsMarshal.AsSpan(cell))
        {
            ref readonly var near = ref placed[entry.Slot];
            if ((near.Layer & layers) != 0 && box.Overlaps(near.Box))
            {
                ref var mark = ref marks[entry.Slot];
                if (mark != query)
                {
                    mark = query;
                    if (shape.Overlaps(shapes[entry.Slot]))
                    {
                        found.Add(new Found(entry.Collider));
                    }
                }
            }
        }
    }

    /// <summary>Notes what the world last measured of a collider where queries read it.</summary>
    private void Place(Collider collider)
    {
        var slot = collider.Slot;
        if (slot >= placed.Length)
        {
            var size = Math.Max(slot + 1, placed.Length * 2);
            Array.Resize(ref placed, size);
            Array.Resize(ref shapes, size);
        }

        placed[slot].Box = collider.Box;
        placed[slot].Layer = collider.Layer;
        shapes[slot] = collider.Shape;
    }

    private static void RemoveFrom(List<Entry> cell, Collider collider)
    {
        var entries = CollectionsMarshal.AsSpan(cell);
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Collider == collider)
            {
                cell.RemoveAt(i);
                return;
            }
        }
    }

    private void NoteLayer(Collider collider)
    {
        var range = collider.Cells;
        if (range.IsHuge)
        {
            hugeLayers |= collider.Layer;
            return;
        }

        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
            {
                cellLayers[IndexOf(x, y)] |= collider.Layer;
            }
        }
    }

    private void ForgetEmptied(CellRange range)
    {
        if (range.IsHuge)
        {
            hugeLayers = huge.Count == 0 ? Layer.None : hugeLayers;
            return;
        }

        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
            {
                if (cells[IndexOf(x, y)] is [])
                {
                    cellLayers[IndexOf(x, y)] = Layer.None;
                }
            }
        }
    }

    private void ForCells(Collider collider, Action<List<Entry>, Collider> action)
    {
        var range = collider.Cells;
        if (range.IsHuge)
        {
            action(huge, collider);
            return;
        }

        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
            {
                action(cells[IndexOf(x, y)] ??= [], collider);
            }
        }
    }

    /// <summary>A collider in a cell, with its slot, so that a query finds what it compares without visiting the collider.</summary>
    private readonly record struct Entry(Collider Collider, int Slot);

    /// <summary>A collider's bounds and layer as the world last measured them, and the mark of the last query on one thread that passed it.</summary>
    private struct Placed
    {
        public Rect Box;
        public Layer Layer;
        public long Mark;
    }

    private struct Change
    {
        private long epoch;
        private Layer layers;

        public void Note(Layer changed, long now)
        {
            layers = epoch == now ? layers | changed : changed;
            epoch = now;
        }

        public readonly bool Matters(Layer seen, long since) => epoch >= since && (layers & seen) != 0;
    }
}
