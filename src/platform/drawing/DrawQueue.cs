using System.Runtime.InteropServices;

namespace Thornkeep.Platform;

/// <summary>The visible pieces of one frame, put in drawing order.</summary>
public sealed class DrawQueue
{
    /// <summary>Below this many pieces that can be drawn ahead, waking the workers costs more than they save.</summary>
    private const int LeastAhead = 48;

    /// <summary>The pieces that a worker takes at a time: enough to pay for taking them, few enough to share out evenly.</summary>
    private const int PiecesAPart = 16;

    private readonly List<Entry> entries = [];
    private readonly Ahead ahead;
    private bool isSorted;
    private PaintingAhead? drawnAhead;

    public DrawQueue() => ahead = new Ahead(this);

    public void Add(Renderer renderer, int piece, SortingLayer layer, float y)
    {
        entries.Add(new Entry(PlaneOf(layer, renderer.Order), y, renderer.Serial, piece, renderer));
        isSorted = false;
    }

    internal static long PlaneOf(SortingLayer layer, int order) => ((long)layer << 32) + order;

    /// <summary>
    /// Puts the pieces in order and, where the painter can, draws on the frame's workers those that allow it, for
    /// <see cref="Flush"/> to draw from what they kept. The painter's view must be the one that the pieces will be drawn in.
    /// </summary>
    internal void DrawAhead(Painter painter, Rect view)
    {
        Sort();
        drawnAhead = null;
        if (painter.Ahead is not { } aheadOf)
        {
            return;
        }

        var count = 0;
        foreach (var entry in CollectionsMarshal.AsSpan(entries))
        {
            count += entry.Renderer.CanDrawAhead ? 1 : 0;
        }

        if (count < LeastAhead)
        {
            return;
        }

        aheadOf.Begin(entries.Count);
        (ahead.Painting, ahead.View) = (aheadOf, view);
        try
        {
            Workers.Shared.Run(ahead, (entries.Count + PiecesAPart - 1) / PiecesAPart);
        }
        finally
        {
            ahead.Painting = null;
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
                if (drawnAhead?.Draw(i) != true)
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

    // The serial is copied in, so that sorting reads no renderer.
    private readonly record struct Entry(long Plane, float Y, int Serial, int Piece, Renderer Renderer) : IComparable<Entry>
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
    private sealed class Ahead(DrawQueue queue) : IWorkParts
    {
        public PaintingAhead? Painting { get; set; }

        public Rect View { get; set; }

        public void Run(int part, int worker)
        {
            var pieces = CollectionsMarshal.AsSpan(queue.entries);
            var last = Math.Min(pieces.Length, (part + 1) * PiecesAPart);
            for (var i = part * PiecesAPart; i < last; i++)
            {
                if (!pieces[i].Renderer.CanDrawAhead)
                {
                    continue;
                }

                var painter = Painting!.Start(worker, i);
                bool isDrawn;
                try
                {
                    pieces[i].Renderer.Draw(painter, pieces[i].Piece, View);
                    isDrawn = true;
                }
                catch (Exception)
                {
                    isDrawn = false;
                }

                Painting.End(worker, isDrawn);
            }
        }
    }
}
