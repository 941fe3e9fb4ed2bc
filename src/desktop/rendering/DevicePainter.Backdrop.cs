using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>
/// The ground is laid outline over outline, several screens of blended pixels a frame, and a software renderer pays for every
/// one of them. So it is drawn into tiles once, and each frame the tiles in view are copied out, unblended.
/// </summary>
public sealed partial class DevicePainter
{
    /// <summary>Tiles made in a frame beyond those in view: those about to come into view, and those made before their pictures.</summary>
    private const int TilesMadeAhead = 2;

    /// <summary>Tiles in view made in one frame while the rest of the frame is drawn as it is, so that no frame stalls.</summary>
    private const int TilesMadeAtOnce = 6;

    /// <summary>Tiles kept beyond those in view and the ring about them, for the camera to come back to.</summary>
    private const int SpareTiles = 6;

    /// <summary>How long a tile made before its pictures waits for them before it is made again anyway.</summary>
    private const int FramesOfWaiting = 30;

    /// <summary>
    /// While the camera zooms, tiles are stretched rather than made again: shrunk as far as the atlas shrinks a picture in one
    /// level, and hardly grown. They are made afresh once the scale has held this many frames.
    /// </summary>
    private const float MostShrinking = 0.84f, MostGrowing = 1.02f;
    private const int FramesOfSettling = 20;

    /// <summary>How much closer than a camera that zooms in its tiles are made, well within how far they may be shrunk.</summary>
    private const float ZoomingInHeadroom = 1.12f;

    private readonly List<((int X, int Y) Key, float Distance)> wanted = [];
    private readonly List<Rect> changes = [];
    private readonly List<(GroundTiles.Tile Tile, Vector2 TopLeft)> shown = [];
    private long frameCount;
    private float lastScale;
    private int framesAtScale;

    /// <summary>The tiles of the ground that are kept.</summary>
    public int GroundTileCount => tiles.Count;

    /// <summary>How many times all the tiles of the ground have been dropped, to be made again at another scale.</summary>
    public int GroundTilesRestarted { get; private set; }

    /// <summary>Draws from tiles, where the camera neither turns nor stretches the world and the frame has drawn nothing yet.</summary>
    public override void DrawBackdrop(Backdrop backdrop, Rect view)
    {
        frameCount++;
        var (full, cameraView) = (ToPixels(Matrix3x2.Identity), View);
        var scale = full.M11;
        // Grown by less in a frame than tiles may be grown, it is likely to grow again in the next.
        var isZoomingIn = scale > lastScale && scale < lastScale * MostGrowing;
        framesAtScale = scale == lastScale ? framesAtScale + 1 : 0;
        lastScale = scale;
        if (!IsUpright(full))
        {
            tiles.Clear();
            base.DrawBackdrop(backdrop, view);
            return;
        }

        var stretch = scale / tiles.Scale;
        if (!tiles.Suit(backdrop) || stretch is < MostShrinking or > MostGrowing || (stretch != 1 && framesAtScale >= FramesOfSettling))
        {
            // Tiles made at the scale of a camera that zooms in would be outgrown within a few frames, and a brawl's camera zooms
            // in each time the party shrinks: they are made for a closer view instead, and shrunk until the camera catches up.
            var made = isZoomingIn && stretch > MostGrowing ? scale * ZoomingInHeadroom : scale;
            tiles.Restart(backdrop, made);
            stretch = scale / made;
            GroundTilesRestarted++;
        }

        if (!backdrop.ChangesSince(tiles.Version, changes))
        {
            tiles.Restart(backdrop, tiles.Scale);
        }

        foreach (var change in changes)
        {
            tiles.Drop(change);
        }

        tiles.Version = backdrop.Version;

        // Tile (x, y) has its top left corner at origin + (x, -(y + 1)) * side, in pixels of the viewport (y down). At the
        // tiles' own scale it lies on whole pixels, and is copied pixel for pixel.
        var (origin, side) = (new Vector2(full.M31, full.M32), GroundTiles.Side * stretch);
        if (stretch == 1)
        {
            origin = Vector2.Round(origin);
        }

        var (width, height) = (device.Viewport.Width, device.Viewport.Height);
        (int X, int Y) first = ((int)MathF.Floor(-origin.X / side), (int)MathF.Floor((origin.Y - height) / side));
        (int X, int Y) last = ((int)MathF.Ceiling((width - origin.X) / side) - 1, (int)MathF.Ceiling(origin.Y / side) - 1);
        var isWhole = MakeTiles(backdrop, first, last);
        View = cameraView;
        if (!isWhole)
        {
            base.DrawBackdrop(backdrop, view);
            return;
        }

        shown.Clear();
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                if (tiles.Find((x, y)) is { Page: not null } tile)
                {
                    shown.Add((tile, origin + new Vector2(x, -(y + 1)) * side));
                }
            }
        }

        tiles.Trim((last.X - first.X + 3) * (last.Y - first.Y + 3) + SpareTiles, frameCount);
        var isExact = stretch == 1;
        DrawTiles(side, isExact ? SamplerState.PointClamp : SamplerState.LinearClamp, isExact ? 0 : 0.5f);
        isFresh = false;
    }

    /// <summary>The camera neither turns nor stretches the world one way more than the other.</summary>
    private static bool IsUpright(in Matrix3x2 full) =>
        full.M11 > 0 && full.M12 == 0 && full.M21 == 0 && MathF.Abs(full.M11 + full.M22) <= 1e-5f * full.M11;

    /// <summary>
    /// Makes the tiles in view that are missing, and a few in the ring about them, which is kept. A frame that has begun cannot
    /// be cleared again after drawing elsewhere, so it makes none.
    /// </summary>
    /// <returns>Whether every tile in view is there.</returns>
    private bool MakeTiles(Backdrop backdrop, (int X, int Y) first, (int X, int Y) last)
    {
        var missing = 0;
        wanted.Clear();
        var middle = new Vector2(first.X + last.X, first.Y + last.Y) / 2;
        for (var y = first.Y - 1; y <= last.Y + 1; y++)
        {
            for (var x = first.X - 1; x <= last.X + 1; x++)
            {
                var isInView = x >= first.X && x <= last.X && y >= first.Y && y <= last.Y;
                var tile = tiles.Find((x, y));
                tile?.Used = frameCount;
                if (tile is null && isInView)
                {
                    missing++;
                    wanted.Add(((x, y), -1));
                }
                else if (tile is null || (tile.IsProvisional && (atlas.Coming == 0 || frameCount - tile.Made > FramesOfWaiting)))
                {
                    wanted.Add(((x, y), Vector2.Distance(middle, new Vector2(x, y))));
                }
            }
        }

        if (wanted.Count == 0 || !isFresh)
        {
            return missing == 0;
        }

        // Only a world in motion is spared a stall; a still one, or one hidden by a screen, waits for the whole view.
        var most = Patience != Patience.None ? int.MaxValue : Math.Max(TilesMadeAhead, missing <= TilesMadeAtOnce ? missing : TilesMadeAtOnce);
        wanted.Sort(static (one, other) => one.Distance.CompareTo(other.Distance));
        var previous = device.GetRenderTargets();
        batch.Flush();
        for (var i = 0; i < wanted.Count && i < most; i++)
        {
            MakeTile(backdrop, wanted[i].Key);
            missing -= wanted[i].Distance < 0 ? 1 : 0;
        }

        if (previous.Length == 0)
        {
            device.SetRenderTarget(null);
        }
        else
        {
            device.SetRenderTargets(previous);
        }

        // Changing targets may have emptied this one.
        Clear();
        return missing == 0;
    }

    private void MakeTile(Backdrop backdrop, (int X, int Y) key)
    {
        var area = tiles.AreaOf(key);
        if (!backdrop.Covers(area))
        {
            tiles.AddBlank(key, frameCount);
            return;
        }

        var tile = tiles.Add(key, frameCount);
        var place = new Xna.Rectangle(tile.Corner.X, tile.Corner.Y, GroundTiles.Side, GroundTiles.Side);
        device.SetRenderTarget(tile.Page);
        (device.Viewport, device.ScissorRectangle) = (new Viewport(place), place);
        (toPixels, View) = (Matrix3x2.Identity, Matrix3x2.Identity);
        Fill(new Rect(0, 0, GroundTiles.Side, GroundTiles.Side), Matrix3x2.Identity, backdrop.Background.WithAlpha(1));
        View = new Matrix3x2(tiles.Scale, 0, 0, -tiles.Scale, -key.X * GroundTiles.Side, (key.Y + 1) * GroundTiles.Side);
        var shortfalls = atlas.Shortfalls;
        backdrop.Draw(this, area);
        batch.Flush();
        tile.IsProvisional = atlas.Shortfalls != shortfalls;
    }

    /// <summary>Copies the tiles in view to the frame, with nothing behind them to blend with.</summary>
    /// <param name="inset">Texels kept off the tile's edges, so that filtering takes in nothing of its neighbours on the page.</param>
    private void DrawTiles(float side, SamplerState sampling, float inset)
    {
        batch.Flush();
        (device.BlendState, device.SamplerStates[0]) = (BlendState.Opaque, sampling);
        const float page = GroundTiles.Side * GroundTiles.Across;
        // The tiles neither overlap nor blend, so they go page by page, a call for each.
        foreach (var texture in tiles.Pages)
        {
            foreach (var (tile, topLeft) in shown)
            {
                if (tile.Page != texture)
                {
                    continue;
                }

                var (right, bottom) = (topLeft.X + side, topLeft.Y + side);
                var (u0, v0) = ((tile.Corner.X + inset) / page, (tile.Corner.Y + inset) / page);
                var (u1, v1) = ((tile.Corner.X + GroundTiles.Side - inset) / page, (tile.Corner.Y + GroundTiles.Side - inset) / page);
                var quad = batch.NextQuad(texture);
                quad[0] = QuadBatch.Corner(new Vector2(topLeft.X, bottom), Xna.Color.White, u0, v1);
                quad[1] = QuadBatch.Corner(new Vector2(right, bottom), Xna.Color.White, u1, v1);
                quad[2] = QuadBatch.Corner(new Vector2(right, topLeft.Y), Xna.Color.White, u1, v0);
                quad[3] = QuadBatch.Corner(topLeft, Xna.Color.White, u0, v0);
            }
        }

        // The ground fills the whole frame with a handful of vertices: the rasteriser fills it while the rest is gathered.
        batch.HandOverDrawn();
        (device.BlendState, device.SamplerStates[0]) = (BlendState.AlphaBlend, SamplerState.LinearClamp);
    }
}
