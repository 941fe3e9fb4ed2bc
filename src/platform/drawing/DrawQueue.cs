using System.Runtime.InteropServices;

namespace Thornkeep.Platform;

/// <summary>The visible pieces of one frame, put in drawing order.</summary>
public sealed class DrawQueue
{
    /// <summary>Below this many pieces, waking the workers costs more than they could save.</summary>
    private const int LeastAhead = 48;

    private readonly List<Entry> entries = [];
    private readonly Ahead ahead = new();
    private readonly Action<int, int> drawAhead;
    private bool isSorted;
    private PaintingAhead? drawnAhead;

    public DrawQueue() => drawAhead = ahead.Run;

    public void Add(Renderer renderer, int piece, SortingLayer layer, float y)
    {
        entries.Add(new Entry(PlaneOf(layer, renderer.Order), y, renderer.Serial, piece, renderer, entries.Count));
        isSorted = false;
    }

    internal static long PlaneOf(SortingLayer layer, int order) => ((long)layer << 32) + order;

    /// <summary>
    /// Puts the pieces in order and, where the painter can, draws on the frame's workers those that allow it, for
    /// <see cref="Flush"/> to draw from what they kept. The painter's view must be the one that the pieces will be drawn in.
    /// </summary>
    internal void DrawAhead(Painter painter, Rect view)
    {
        drawnAhead = null;
        if (entries.Count < LeastAhead || painter.Ahead is not { } aheadOf)
        {
            Sort();
            return;
        }

        // The workers read the pieces as they were added, and are woken while the pieces are put in order, which takes about
        // as long.
        ahead.Take(entries, aheadOf, view);
        aheadOf.Begin(entries.Count);
        Workers.Rouse();
        Sort();
        try
        {
            Workers.For(drawAhead);
        }
        finally
        {
            ahead.Release();
        }

        drawnAhead = aheadOf;
    }

    internal void Flush(Painter painter, Rect view)
    {
        Sort();
        var pieces = CollectionsMarshal.AsSpan(entries);
        try
        {
            for (var i = 0; i < pieces.Length; i++)
            {
                if (drawnAhead?.Draw(pieces[i].Index) != true)
                {
                    pieces[i].Draw(painter, view);
                }
            }
        }
        finally
        {
            entries.Clear();
            drawnAhead = null;
        }
    }

    private void Sort()
    {
        if (!isSorted)
        {
            CollectionsMarshal.AsSpan(entries).Sort();
            isSorted = true;
        }
    }

    // The serial is copied in, so that sorting reads no renderer. The index is the entry's place among those added.
    private readonly record struct Entry(long Plane, float Y, int Serial, int Piece, Renderer Renderer, int Index) : IComparable<Entry>
    {
        public void Draw(Painter painter, Rect view)
        {
            try
            {
                Renderer.Draw(painter, Piece, view);
            }
            catch (Exception error) when (!App.Current.ThrowOnError)
            {
                App.Current.Report(error);
            }
        }

        public int CompareTo(Entry other) =>
            Plane != other.Plane ? Plane.CompareTo(other.Plane)
            : Y != other.Y ? other.Y.CompareTo(Y)
            : Serial != other.Serial ? Serial.CompareTo(other.Serial)
            : Piece.CompareTo(other.Piece);
    }

    /// <summary>A worker's share of the pieces: what fails is left to be drawn, and reported, in its turn.</summary>
    private sealed class Ahead
    {
        private Entry[] pieces = [];
        private int count;

        private PaintingAhead? Painting { get; set; }

        private Rect View { get; set; }

        public void Take(List<Entry> entries, PaintingAhead painting, Rect view)
        {
            if (pieces.Length < entries.Count)
            {
                pieces = new Entry[Math.Max(entries.Count, pieces.Length * 2)];
            }

            CollectionsMarshal.AsSpan(entries).CopyTo(pieces);
            (count, Painting, View) = (entries.Count, painting, view);
        }

        /// <summary>Lets go of the pieces, which would otherwise keep a scene that was left.</summary>
        public void Release()
        {
            Array.Clear(pieces, 0, count);
            (count, Painting) = (0, null);
        }

        public void Run(int part, int worker)
        {
            var (first, last) = Workers.Part(count, part);
            for (var i = first; i < last; i++)
            {
                var piece = pieces[i];
                if (!CanDrawAhead(piece.Renderer))
                {
                    continue;
                }

                // Kept by its place among the pieces added, which the sorting meanwhile does not change.
                var painter = Painting!.Start(worker, piece.Index);
                bool isDrawn;
                try
                {
                    piece.Renderer.Draw(painter, piece.Piece, View);
                    isDrawn = true;
                }
                catch (Exception)
                {
                    isDrawn = false;
                }

                Painting.End(worker, isDrawn);
            }
        }

        private static bool CanDrawAhead(Renderer renderer)
        {
            try
            {
                return renderer.CanDrawAhead;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }
}
