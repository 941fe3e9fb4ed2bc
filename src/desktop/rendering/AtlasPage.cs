using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>One texture of the atlas, filled shelf by shelf and emptied all at once.</summary>
internal sealed class AtlasPage : IDisposable
{
    /// <summary>
    /// Large enough for all of a scene, so that a frame is a few draw calls. It is no power of two: a software renderer's
    /// rows of texels would all fight for the same few lines of the processor's cache.
    /// </summary>
    public const int Size = 3088;

    /// <summary>The longest side that a picture is rasterised with.</summary>
    public const int LargestPicture = 2048;

    private const int StripRows = 128;

    /// <summary>The rows below the shelves, where a white texel lies with its edge repeated all round.</summary>
    private const int WhiteRows = 3;

    private readonly GraphicsDevice device;
    private readonly uint[] strip;
    private readonly Shelves shelves;

    /// <summary>The texture's rows: the shelves' and the white texel's.</summary>
    private readonly int height;

    public AtlasPage(GraphicsDevice device, int rows)
        : this(device, new uint[Size * StripRows], rows)
    {
    }

    /// <param name="strip">What rasters go up through, a band at a time.</param>
    /// <param name="rows">The texels that the shelves hold, up; a page is always <see cref="Size"/> wide.</param>
    private AtlasPage(GraphicsDevice device, uint[] strip, int rows)
    {
        (this.device, this.strip, Height, height) = (device, strip, rows, rows + WhiteRows);
        shelves = new Shelves(Size, rows);
        Texture = new Texture2D(device, Size, height);
        Upload(new Raster(1, 1, [255, 255, 255, 255], Painter.Whole), new Xna.Rectangle(0, rows, WhiteRows, WhiteRows));
        White = new Vector2(1.5f / Size, (rows + 1.5f) / height);
    }

    public Texture2D Texture { get; }

    /// <summary>The rows that pictures can take.</summary>
    public int Height { get; }

    /// <summary>The middle of a white texel, in texture coordinates: flat colour drawn from it stays in the page's run of quads.</summary>
    public Vector2 White { get; }

    /// <summary>Goes up when the page is emptied, which voids the places given out before.</summary>
    public int Generation { get; private set; }

    public long LastUsed { get; set; }

    public bool IsHalfFull => shelves.Free < 0.5f;

    /// <summary>
    /// A new page of <paramref name="rows"/> that goes up through this one's strip: a strip of its own would be a large object, and one more of those in
    /// the middle of a fight could set off a full collection.
    /// </summary>
    public AtlasPage Sibling(int rows) => new(device, strip, rows);

    public void Clear()
    {
        Generation++;
        shelves.Clear();
    }

    /// <summary>Uploads a raster and gives its place in texture coordinates; null when there is no room.</summary>
    public Rect? TryAdd(Raster raster)
    {
        if (shelves.Reserve(raster.Width + 2, raster.Height + 2) is not var (x, y))
        {
            return null;
        }

        var area = new Xna.Rectangle(x, y, raster.Width + 2, raster.Height + 2);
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
}
