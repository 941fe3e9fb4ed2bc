using Microsoft.Xna.Framework.Graphics;

namespace Thornkeep.Desktop;

/// <summary>
/// Square pictures of a backdrop at one pixel scale, on a grid anchored to the world, so that they serve for as long as the
/// camera keeps that scale. Those out of view are kept until there are too many; those dropped lend their textures to the next.
/// </summary>
internal sealed class GroundTiles(GraphicsDevice device) : IDisposable
{
    /// <summary>The side of a tile, in pixels.</summary>
    public const int Side = 256;

    private readonly Dictionary<(int X, int Y), Tile> tiles = [];
    private readonly Stack<RenderTarget2D> spare = new();
    private readonly List<(int X, int Y)> doomed = [];

    public Backdrop? Backdrop { get; private set; }

    /// <summary>Pixels to a world unit.</summary>
    public float Scale { get; private set; }

    public Color Background { get; private set; }

    /// <summary>The backdrop's version that the tiles show.</summary>
    public long Version { get; set; }

    public int Count => tiles.Count;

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
        var tile = new Tile { Target = spare.Count > 0 ? spare.Pop() : NewTarget(), Made = frame, Used = frame };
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

    /// <summary>Drops every tile, and keeps no more than so many textures for the next.</summary>
    public void Clear(int texturesKept = int.MaxValue)
    {
        foreach (var key in tiles.Keys.ToList())
        {
            Release(key);
        }

        while (spare.Count > texturesKept)
        {
            spare.Pop().Dispose();
        }
    }

    public void Dispose()
    {
        Clear(texturesKept: 0);
        Backdrop = null;
    }

    private (int X, int Y) KeyOf(System.Numerics.Vector2 point) =>
        ((int)MathF.Floor(point.X * Scale / Side), (int)MathF.Floor(point.Y * Scale / Side));

    private void Release((int X, int Y) key)
    {
        if (tiles.Remove(key, out var tile) && tile.Target is { } target)
        {
            spare.Push(target);
        }
    }

    private RenderTarget2D NewTarget() =>
        new(device, Side, Side, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.DiscardContents);

    /// <summary>A picture of a square of the world, or a note that it shows nothing there.</summary>
    internal sealed class Tile
    {
        public RenderTarget2D? Target { get; init; }

        /// <summary>The frame it was made in.</summary>
        public long Made { get; init; }

        /// <summary>The last frame it was drawn in.</summary>
        public long Used { get; set; }

        /// <summary>A picture in it was missing, or not yet at its size: it is made again once pictures have come.</summary>
        public bool IsProvisional { get; set; }
    }
}
