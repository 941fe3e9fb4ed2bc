using System.Runtime.InteropServices;

namespace Thornkeep.Platform;

/// <summary>The visible pieces of one frame, put in drawing order.</summary>
public sealed class DrawQueue
{
    private readonly List<Entry> entries = [];

    public void Add(Renderer renderer, int piece, SortingLayer layer, float y) =>
        entries.Add(new Entry(PlaneOf(layer, renderer.Order), y, renderer.Serial, piece, renderer));

    internal static long PlaneOf(SortingLayer layer, int order) => ((long)layer << 32) + order;

    internal void Flush(Painter painter, Rect view)
    {
        var pieces = CollectionsMarshal.AsSpan(entries);
        pieces.Sort();
        try
        {
            foreach (var entry in pieces)
            {
                entry.Draw(painter, view);
            }
        }
        finally
        {
            entries.Clear();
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
}
