using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>One texture of the atlas, filled shelf by shelf and emptied all at once.</summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;

    /// <summary>The longest side that fits with its gutters, beside or under the white patch.</summary>
    public const int LargestPicture = Size - 2 - ShelfStep;

    /// <summary>The middle of a white patch in the corner, so that flat colour batches with the pictures around it.</summary>
    public const float White = 2f / Size;

    private const int ShelfStep = 16;

    private readonly List<(int Top, int Height, int Filled)> shelves = [];

    public AtlasPage(GraphicsDevice device)
    {
        Texture = new Texture2D(device, Size, Size);
        Texture.SetData(0, new Xna.Rectangle(0, 0, 4, 4), Enumerable.Repeat(uint.MaxValue, 16).ToArray(), 0, 16);
        Clear();
    }

    public Texture2D Texture { get; }

    /// <summary>Goes up when the page is emptied, which voids the places given out before.</summary>
    public int Generation { get; private set; }

    public long LastUsed { get; set; }

    public void Clear()
    {
        Generation++;
        shelves.Clear();
        shelves.Add((0, ShelfStep, ShelfStep));
    }

    /// <summary>Uploads a raster and gives its place in texture coordinates; null when there is no room.</summary>
    public Rect? TryAdd(Raster raster)
    {
        if (Reserve(raster.Width + 2, raster.Height + 2) is not { } area)
        {
            return null;
        }

        Texture.SetData(0, area, WithGutter(raster), 0, area.Width * area.Height);
        return new Rect((area.X + 1f) / Size, (area.Y + 1f) / Size, (float)raster.Width / Size, (float)raster.Height / Size);
    }

    public void Dispose() => Texture.Dispose();

    // The edge pixels are repeated once all round, so that filtering neither fades a tile's edge nor takes in a neighbour.
    private static uint[] WithGutter(Raster raster)
    {
        var source = MemoryMarshal.Cast<byte, uint>(raster.Pixels.AsSpan());
        var stride = raster.Width + 2;
        var padded = new uint[stride * (raster.Height + 2)];
        for (var y = 0; y < raster.Height + 2; y++)
        {
            var from = source.Slice(Math.Clamp(y - 1, 0, raster.Height - 1) * raster.Width, raster.Width);
            var to = padded.AsSpan(y * stride, stride);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        return padded;
    }

    private Xna.Rectangle? Reserve(int width, int height)
    {
        var rounded = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= rounded * 3 / 2 && shelf.Filled + width <= Size);
        if (index < 0)
        {
            var free = shelves[^1].Top + shelves[^1].Height;
            if (free + rounded > Size)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add((free, rounded, 0));
        }

        var (top, shelfHeight, filled) = shelves[index];
        shelves[index] = (top, shelfHeight, filled + width);
        return new Xna.Rectangle(filled, top, width, height);
    }
}
