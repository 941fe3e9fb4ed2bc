using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>
/// Square pictures of a backdrop at one pixel scale, on a grid anchored to the world, so that they serve for as long as the
/// camera keeps that scale. Those out of view are kept until there are too many; those dropped lend their places to the next.
/// They lie side by side on a few large textures, so that the tiles in view are drawn in a call or two: every call costs a
/// software renderer more than the pixels of a small tile.
/// </summary>
internal sealed class GroundTiles(GraphicsDevice device) : IDisposable
{
    /// <summary>The side of a tile, in pixels.</summary>
    public const int Side = 256;

    /// <summary>The side of a page of tiles, in tiles.</summary>
    public const int Across = 4;

    private readonly Dictionary<(int X, int Y), Tile> tiles = [];
    private readonly List<RenderTarget2D> pages = [];
    private readonly Stack<(RenderTarget2D Page, Xna.Point Corner)> spare = new();
    private readonly List<(int X, int Y)> doomed = [];

    public Backdrop? Backdrop { get; private set; }

    /// <summary>Pixels to a world unit.</summary>
    public float Scale { get; private set; }

    public Color Background { get; private set; }

    /// <summary>The backdrop's version that the tiles show.</summary>
    public long Version { get; set; }

    public int Count => tiles.Count;

    /// <summary>The textures that the tiles lie on.</summary>
    public IReadOnlyList<RenderTarget2D> Pages => pages;

    /// <summary>Whether the tiles kept were made of this backdrop, over its background.</summary>
    public bool Suit(Backdrop backdrop) => backdrop == Backdrop && backdrop.Background == Background;

    /// <summary>Drops every tile, and makes the next for this backdrop, scale and background.</summary>
    public void Restart(Backdrop backdrop, float scale)
    {
        Clear();
        (Backdrop, Scale, Background, Version) = (backdrop, scale, backdrop.Background, backdrop.Version);
    }

    /// <summary>The part of the world that a tile shows, and a pixel more all round, for what straddles its edges.</summary>
    public Rect AreaOf((int X, int Y) key) =>
        new((key.X * Side - 1) / Scale, (key.Y * Side - 1) / Scale, (Side + 2) / Scale, (Side + 2) / Scale);

    public Tile? Find((int X, int Y) key) => tiles.GetValueOrDefault(key);

    /// <summary>A tile to make, for a part of the world that shows something.</summary>
    public Tile Add((int X, int Y) key, long frame)
    {
        if (spare.Count == 0)
        {
            AddPage();
        }

        var (page, corner) = spare.Pop();
        var tile = new Tile { Page = page, Corner = corner, Made = frame, Used = frame };
        Release(key);
        tiles[key] = tile;
        return tile;
    }

    /// <summary>Notes a part of the world that holds nothing, so that it costs nothing to draw.</summary>
    public void AddBlank((int X, int Y) key, long frame)
    {
        Release(key);
        tiles[key] = new Tile { Made = frame, Used = frame };
    }

    /// <summary>Drops the tiles that show any of an area of the world.</summary>
    public void Drop(Rect area)
    {
        if (tiles.Count == 0)
        {
            return;
        }

        var (first, last) = (KeyOf(area.Min), KeyOf(area.Max));
        doomed.Clear();
        foreach (var key in tiles.Keys)
        {
            if (key.X >= first.X - 1 && key.X <= last.X + 1 && key.Y >= first.Y - 1 && key.Y <= last.Y + 1 && AreaOf(key).Overlaps(area))
            {
                doomed.Add(key);
            }
        }

        foreach (var key in doomed)
        {
            Release(key);
        }
    }

    /// <summary>Drops the tiles used longest ago, but none of those used in this frame, until no more than so many are left.</summary>
    public void Trim(int most, long frame)
    {
        while (tiles.Count > most)
        {
            var (oldest, used) = ((0, 0), long.MaxValue);
            foreach (var (key, tile) in tiles)
            {
                if (tile.Used < used)
                {
                    (oldest, used) = (key, tile.Used);
                }
            }

            if (used >= frame)
            {
                return;
            }

            Release(oldest);
        }
    }

    /// <summary>Drops every tile, and with them, if asked, the textures that held them.</summary>
    public void Clear(bool freeing = false)
    {
        foreach (var key in tiles.Keys.ToList())
        {
            Release(key);
        }

        if (freeing)
        {
            spare.Clear();
            pages.ForEach(page => page.Dispose());
            pages.Clear();
        }
    }

    public void Dispose()
    {
        Clear(freeing: true);
        Backdrop = null;
    }

    private (int X, int Y) KeyOf(System.Numerics.Vector2 point) =>
        ((int)MathF.Floor(point.X * Scale / Side), (int)MathF.Floor(point.Y * Scale / Side));

    private void Release((int X, int Y) key)
    {
        if (tiles.Remove(key, out var tile) && tile.Page is { } page)
        {
            spare.Push((page, tile.Corner));
        }
    }

    /// <summary>A page keeps what it holds when it is drawn into again.</summary>
    private void AddPage()
    {
        var page = new RenderTarget2D(
            device, Side * Across, Side * Across, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        pages.Add(page);
        for (var i = Across * Across - 1; i >= 0; i--)
        {
            spare.Push((page, new Xna.Point(i % Across * Side, i / Across * Side)));
        }
    }

    /// <summary>A picture of a square of the world, or a note that it shows nothing there.</summary>
    internal sealed class Tile
    {
        /// <summary>The texture that it lies on.</summary>
        public RenderTarget2D? Page { get; init; }

        /// <summary>Its top left corner on the page, in pixels.</summary>
        public Xna.Point Corner { get; init; }

        /// <summary>The frame it was made in.</summary>
        public long Made { get; init; }

        /// <summary>The last frame it was drawn in.</summary>
        public long Used { get; set; }

        /// <summary>A picture in it was missing, or not yet at its size: it is made again once pictures have come.</summary>
        public bool IsProvisional { get; set; }
    }
}
