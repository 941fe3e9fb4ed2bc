using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>One texture of the atlas, filled shelf by shelf and emptied all at once.</summary>
/// <param name="height">In texels; a page is always <see cref="Size"/> wide.</param>
internal sealed class AtlasPage(GraphicsDevice device, int height = AtlasPage.Size) : IDisposable
{
    /// <summary>
    /// Large enough for all of a scene, so that a frame is a few draw calls. It is no power of two: a software renderer's
    /// rows of texels would all fight for the same few lines of the processor's cache.
    /// </summary>
    public const int Size = 3088;

    /// <summary>The longest side that a picture is rasterised with.</summary>
    public const int LargestPicture = 2048;

    private const int ShelfStep = 16;
    private const int StripRows = 128;

    private readonly List<(int Top, int Height, int Filled)> shelves = [(0, height, 0)];
    private readonly uint[] strip = new uint[Size * StripRows];

    public Texture2D Texture { get; } = new(device, Size, height);

    public int Height => height;

    /// <summary>Goes up when the page is emptied, which voids the places given out before.</summary>
    public int Generation { get; private set; }

    public long LastUsed { get; set; }

    public bool IsHalfFull => shelves.Sum(shelf => shelf.Height * (Size - shelf.Filled)) < Size * height / 2;

    public void Clear()
    {
        Generation++;
        shelves.Clear();
        shelves.Add((0, height, 0));
    }

    /// <summary>Uploads a raster and gives its place in texture coordinates; null when there is no room.</summary>
    public Rect? TryAdd(Raster raster)
    {
        if (Reserve(raster.Width + 2, raster.Height + 2) is not { } area)
        {
            return null;
        }

        Upload(raster, area);
        return new Rect((area.X + 1f) / Size, (area.Y + 1f) / height, (float)raster.Width / Size, (float)raster.Height / height);
    }

    public void Dispose() => Texture.Dispose();

    // The edge pixels are repeated once all round, so that filtering neither fades a tile's edge nor takes in a neighbour.
    private void Upload(Raster raster, Xna.Rectangle area)
    {
        var source = MemoryMarshal.Cast<byte, uint>(raster.Pixels.AsSpan());
        for (var top = 0; top < area.Height; top += StripRows)
        {
            var rows = Math.Min(StripRows, area.Height - top);
            for (var row = 0; row < rows; row++)
            {
                var from = source.Slice(Math.Clamp(top + row - 1, 0, raster.Height - 1) * raster.Width, raster.Width);
                var to = strip.AsSpan(row * area.Width, area.Width);
                from.CopyTo(to[1..]);
                (to[0], to[^1]) = (from[0], from[^1]);
            }

            Texture.SetData(0, new Xna.Rectangle(area.X, area.Y + top, area.Width, rows), strip, 0, area.Width * rows);
        }
    }

    /// <summary>Takes the lowest shelf with room. What is left of one much too high is cut into two.</summary>
    private Xna.Rectangle? Reserve(int width, int height)
    {
        var index = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var fits = shelves[i].Height >= height && shelves[i].Filled + width <= Size;
            if (fits && (index < 0 || shelves[i].Height < shelves[index].Height))
            {
                index = i;
            }
        }

        if (index < 0)
        {
            return null;
        }

        var (top, shelfHeight, filled) = shelves[index];
        var rounded = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (shelfHeight > rounded * 3 / 2)
        {
            shelves.Add((top + rounded, shelfHeight - rounded, filled));
            shelfHeight = rounded;
        }

        shelves[index] = (top, shelfHeight, filled + width);
        return new Xna.Rectangle(filled, top, width, height);
    }
}
