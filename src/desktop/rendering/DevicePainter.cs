using System.Diagnostics;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>Paints on a graphics device, in premultiplied colour.</summary>
public sealed partial class DevicePainter : Painter, IDisposable
{
    /// <summary>The side of each of the atlas's textures, in texels.</summary>
    public const int AtlasSize = AtlasPage.Size;

    /// <summary>The pixels that leaving out a raster's empty corners must spare, to pay for its six triangles instead of two.</summary>
    private const float LeastCornerPixels = 256;

    /// <summary>The most pixels that a fill may cover and still be drawn from an atlas page's white texel.</summary>
    private const float MostBorrowedPixels = 128 * 256;

    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Stack<Xna.Rectangle> clips = new();

    /// <summary>The part of the target that the clips pushed leave, while there are any.</summary>
    private Xna.Rectangle clip;
    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly Atlas atlas;
    private readonly TextureUploads uploads;
    private readonly GroundTiles tiles;
    private readonly Foresight foresight;
    private DrawnAhead? ahead;

    /// <summary>The area of the target that the frame fills, the screen units spread over it, and what it is cleared to.</summary>
    private (Xna.Rectangle Area, Vector2 Size, Color Background) frame;

    /// <summary>Nothing has been drawn since the frame was cleared, so it can be cleared again.</summary>
    private bool isFresh;

    /// <summary>From screen units to the viewport's pixels, whose y runs down.</summary>
    private Matrix3x2 toPixels;

    /// <param name="writesInPlace">
    /// Lets the vertices be written straight into the device's memory where it allows; otherwise they are uploaded at each call.
    /// </param>
    public DevicePainter(GraphicsDevice device, bool writesInPlace = true)
    {
        this.device = device;
        batch = new QuadBatch(device, writesInPlace);
        atlas = new Atlas(device, batch);
        uploads = new TextureUploads(device);
        tiles = new GroundTiles(device);
        foresight = new Foresight(this);
    }

    /// <inheritdoc cref="Atlas.Coming"/>
    public int PicturesComing => atlas.Coming;

    /// <inheritdoc cref="Atlas.Missing"/>
    public long PicturesMissing => atlas.Missing;

    public override PaintingAhead? Ahead => DrawsAhead ? ahead ??= new DrawnAhead(this) : null;

    /// <summary>Lets the world's figures be drawn ahead on the frame's workers; without it every piece is drawn in its turn.</summary>
    public bool DrawsAhead { get; set; } = true;

    /// <summary>The pieces of the last frame that were drawn from what the workers kept.</summary>
    public int PiecesDrawnAhead => ahead?.Drawn ?? 0;

    /// <summary>The vertices are written straight into the device's memory, rather than uploaded at each call.</summary>
    public bool WritesInPlace => batch.WritesInPlace;

    /// <summary>The draw calls of the last frame.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>The time that the last frame's drawing spent in the driver's calls, which take its vertices and hand them over.</summary>
    public TimeSpan DriverTime => TimeSpan.FromTicks(batch.DriverTicks * TimeSpan.TicksPerSecond / Stopwatch.Frequency);

    /// <inheritdoc cref="QuadBatch.HandOverVertices"/>
    public int HandOverVertices { get => batch.HandOverVertices; set => batch.HandOverVertices = value; }

    /// <summary>Draws the current app's frame into an area of the device's target.</summary>
    public void DrawApp(Xna.Rectangle area)
    {
        Begin(area, Screen.Size, Camera.Main?.Background ?? Color.Black);
        try
        {
            // A still screen that has just come waits for all its pictures, which are then better made side by side than one by
            // one as the drawing meets them. The world is not walked twice: what it shows is noted as it is drawn.
            if (Patience is Patience.ForPresence or Patience.ForSharpness && atlas.HasWaited)
            {
                foresight.Patience = Patience;
                RenderList.Current.Foresee(foresight);
            }

            RenderList.Current.Draw(this);
        }
        finally
        {
            End();
        }
    }

    /// <summary>
    /// Draws, unseen, a triangle of each kind that frames draw: a software renderer builds the code for a kind of draw when it
    /// first meets it, which would cost the first frame. The first frame clears the target, so nothing of this is shown.
    /// </summary>
    public void Rehearse()
    {
        frame = (device.Viewport.Bounds, Screen.Size, Color.Black);
        Clear();
        var page = atlas.FirstPage;
        foreach (var source in (Texture2D?[])[page.Texture, null])
        {
            var corners = batch.NextTriangle(source);
            for (var corner = 0; corner < corners.Length; corner++)
            {
                corners[corner] = QuadBatch.Corner(new Vector2(corner % 2, corner / 2), Xna.Color.Transparent, page.White.X, page.White.Y);
            }
        }

        batch.HandOverDrawn();
    }

    /// <summary>Clears an area of the target, and spreads a screen of <paramref name="size"/> units over it.</summary>
    public void Begin(Xna.Rectangle area, Vector2 size, Color background)
    {
        // Uploading waits for the device to finish all it was given, so pictures come in before anything is.
        atlas.BeginFrame(Patience == Patience.Unseen);
        uploads.BeginFrame();
        batch.BeginFrame();
        ahead?.Forget();
        frame = (area, size, background);
        Clear();
    }

    /// <summary>Empties the atlas, unless it has plenty of room, and drops the pictures of the ground.</summary>
    /// <remarks>
    /// The ground's textures are kept for the next scene: the device frees a texture only a frame or two after it is let go,
    /// and new ones made meanwhile would hold the memory twice.
    /// </remarks>
    public void Tidy()
    {
        atlas.Tidy();
        tiles.Clear();
    }

    public void End() => batch.Flush();

    /// <summary>Draws what is gathered and lets the rasteriser start on it.</summary>
    public void HandOverDrawn() => batch.HandOverDrawn();

    /// <summary>
    /// The last figures of the world would otherwise wait for the overlays and be filled only as the frame is presented, when
    /// the display waits for them: they are handed over now, unless the last part handed over ended close by.
    /// </summary>
    public override void WorldDrawn() => batch.HandOverDrawn(least: QuadBatch.VerticesAHandOver / 4);

    /// <inheritdoc cref="QuadBatch.Renderer"/>
    public string Renderer => batch.Renderer;

    /// <inheritdoc cref="QuadBatch.FillsOnTheProcessor"/>
    public bool FillsOnTheProcessor => batch.FillsOnTheProcessor;

    public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density)
    {
        isFresh = false;
        Paint(batch, isAhead: false, sprite, matrix, target, source, paint, density);
    }

    public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false)
    {
        isFresh = false;
        var full = ToPixels(matrix);

        // A small fill is drawn from the white texel of the atlas page in hand, so as not to end that page's run: a call costs a
        // software renderer more than sampling a few thousand pixels does. A large one fills faster with no texture at all.
        var page = atlas.PageOf(batch.Texture) is { } inHand && AreaOf(triangles) * MathF.Abs(full.GetDeterminant()) <= MostBorrowedPixels
            ? inHand
            : null;
        var white = page?.White ?? Vector2.Zero;
        for (var first = 0; first + 2 < triangles.Length; first += 3)
        {
            var a = Vector2.Transform(triangles[first].Position, full);
            var b = Vector2.Transform(triangles[first + 1].Position, full);
            var c = Vector2.Transform(triangles[first + 2].Position, full);
            if (triangles[first].Color.A + triangles[first + 1].Color.A + triangles[first + 2].Color.A <= 0
                || IsOutsideViewport(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))))
            {
                continue;
            }

            var corners = batch.NextTriangle(page?.Texture);
            corners[0] = Flat(a, triangles[first].Color);
            corners[1] = Flat(b, triangles[first + 1].Color);
            corners[2] = Flat(c, triangles[first + 2].Color);
        }

        VertexPositionColorTexture Flat(Vector2 place, Color color) =>
            QuadBatch.Corner(place, Premultiply(color, additive), white.X, white.Y);
    }

    public override void PushClip(Rect screenArea)
    {
        var pixels = Geometry.Transform(screenArea, toPixels);
        var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        var area = new Xna.Rectangle(
            device.Viewport.X + (int)min.X, device.Viewport.Y + (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        isFresh = false;
        var outer = clips.Count > 0 ? clip : device.ScissorRectangle;
        clips.Push(outer);
        clip = Xna.Rectangle.Intersect(area, outer);
        batch.Clip = clip with { X = clip.X - device.Viewport.X, Y = clip.Y - device.Viewport.Y };
    }

    public override void PopClip()
    {
        clip = clips.Pop();
        batch.Clip = clips.Count > 0 ? clip with { X = clip.X - device.Viewport.X, Y = clip.Y - device.Viewport.Y } : null;
    }

    /// <summary>Draws nothing: it has the atlas start on the pictures that the same calls to the painter would wait for.</summary>
    private sealed class Foresight(DevicePainter painter) : Painter
    {
        public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density)
        {
            var scale = density * Geometry.Scale(matrix * View * painter.toPixels);
            if (paint.Tint.A <= 0 || !(scale > 0) || sprite.Texture is not null || sprite.Image is not { } image)
            {
                return;
            }

            painter.atlas.Foresee(sprite, image, scale, paint.Grey ? Ink.Grey : Ink.Own, Patience);
            if (paint.Flash.A > 0)
            {
                painter.atlas.Foresee(sprite, image, scale, Ink.Silhouette, Patience);
            }
        }

        public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false)
        {
        }

        public override void DrawBackdrop(Backdrop backdrop, Rect view)
        {
        }

        public override void PushClip(Rect screenArea)
        {
        }

        public override void PopClip()
        {
        }
    }

    public void Dispose()
    {
        tiles.Dispose();
        batch.Dispose();
        atlas.Dispose();
        uploads.Dispose();
        scissored.Dispose();
    }

    /// <summary>Clears the frame's area of the target, and readies the device to draw into it.</summary>
    private void Clear()
    {
        var (area, size, background) = frame;
        var whole = device.Viewport.Bounds;
        device.Clear(ClearOptions.Target, area == whole ? Premultiply(background.WithAlpha(1)) : Xna.Color.Black, 0, 0);
        device.Viewport = new Viewport(area);
        device.ScissorRectangle = area;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;

        toPixels = new Matrix3x2(area.Width / size.X, 0, 0, -area.Height / size.Y, 0, area.Height);
        View = Matrix3x2.Identity;
        clips.Clear();
        batch.Clip = null;
        if (area != whole)
        {
            Fill(new Rect(0, 0, size.X, size.Y), Matrix3x2.Identity, background.WithAlpha(1));
        }

        isFresh = true;
    }

    /// <summary>A colour without alpha of its own covers nothing, and so only adds light.</summary>
    private static Xna.Color Premultiply(Color color, bool additive = false)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new Xna.Color(ToByte(color.R * alpha), ToByte(color.G * alpha), ToByte(color.B * alpha), additive ? 0 : ToByte(alpha));

        static int ToByte(float channel) => (int)(channel * 255 + 0.5f);
    }

    private Matrix3x2 ToPixels(in Matrix3x2 matrix) => matrix * View * toPixels;

    /// <summary>
    /// Draws a picture into shapes: the batch's, or those of a piece drawn ahead, which may use only what the atlas already
    /// holds for it.
    /// </summary>
    /// <returns>False when a piece drawn ahead needs what only the drawing thread may do: it must then be drawn in its turn.</returns>
    private bool Paint(
        IShapes shapes, bool isAhead, Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density)
    {
        var full = ToPixels(matrix);
        var scale = density * Geometry.Scale(full);
        if (paint.Tint.A <= 0 || !(scale > 0))
        {
            return true;
        }

        var tint = Premultiply(paint.Tint, paint.Additive);
        if (sprite.Texture is { } texture)
        {
            if (isAhead)
            {
                return false;
            }

            DrawPart(shapes, uploads.Find(texture), Whole, Whole, default, full, target, source, tint);
        }
        else if (sprite.Image is { } image)
        {
            if (Find(sprite, image, scale, paint.Grey ? Ink.Grey : Ink.Own, isAhead, out var basis) is not { } own)
            {
                return !isAhead;
            }

            shapes.Uses(own.Page, basis);
            DrawPart(shapes, own.Page.Texture, own.Place, own.Covers, own.Corners, full, target, source, tint);
            if (paint.Flash.A > 0)
            {
                if (Find(sprite, image, scale, Ink.Silhouette, isAhead, out basis) is not { } shape)
                {
                    return !isAhead;
                }

                var flash = Premultiply(paint.Flash.WithAlpha(paint.Flash.A * paint.Tint.A));
                shapes.Uses(shape.Page, basis);
                DrawPart(shapes, shape.Page.Texture, shape.Place, shape.Covers, shape.Corners, full, target, source, flash);
            }
        }

        return true;
    }

    private Atlas.Entry? Find(Sprite sprite, VectorImage image, float scale, Ink ink, bool isAhead, out Atlas.Basis basis)
    {
        if (isAhead)
        {
            return atlas.Recall(sprite, scale, ink, out basis);
        }

        basis = default;
        return atlas.Find(sprite, image, scale, ink, Patience);
    }

    /// <summary>Draws what a raster holds of the source rectangle: the empty margins of its picture are not in it.</summary>
    private void DrawPart(
        IShapes shapes,
        Texture2D texture,
        Rect place,
        Rect covers,
        in Corners corners,
        in Matrix3x2 full,
        Rect target,
        Rect source,
        Xna.Color color)
    {
        var part = source.Intersect(covers);
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        var stretch = target.Size / source.Size;
        var corner = target.Min + (part.Min - source.Min) * stretch;
        var step = place.Size / covers.Size;
        var uv = new Rect(
            place.X + (part.X - covers.X) * step.X, place.Y + (covers.Top - part.Top) * step.Y, part.Width * step.X, part.Height * step.Y);

        // Only the corners of the whole raster are known to be empty.
        var area = new Rect(corner.X, corner.Y, part.Width * stretch.X, part.Height * stretch.Y);
        Quad(shapes, texture, full, area, uv, color, part == covers ? corners : default);
    }

    /// <summary>
    /// Draws the <paramref name="uv"/> part of a texture (y down) over an area (y up) that <paramref name="full"/> takes to
    /// pixels, leaving out its empty <paramref name="corners"/> where that spares enough pixels to pay for the extra triangles.
    /// </summary>
    private void Quad(
        IShapes shapes, Texture2D texture, in Matrix3x2 full, Rect area, Rect uv, Xna.Color color, in Corners corners)
    {
        var origin = Vector2.Transform(area.Min, full);
        var across = new Vector2(full.M11, full.M12) * area.Width;
        var up = new Vector2(full.M21, full.M22) * area.Height;
        var (a, b, c, d) = (origin, origin + across, origin + across + up, origin + up);

        // Bars and figures beyond the edges, a third of a crowded frame's quads, would still cost the rasteriser their setup.
        if (IsOutsideViewport(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))))
        {
            return;
        }

        if (MathF.Abs(across.X * up.Y - across.Y * up.X) * corners.Share >= LeastCornerPixels)
        {
            var (bottomLeft, bottomRight, topRight, topLeft) = corners;
            var octagon = shapes.NextOctagon(texture);
            octagon[0] = Corner(bottomLeft, 0);
            octagon[1] = Corner(1 - bottomRight, 0);
            octagon[2] = Corner(1, bottomRight);
            octagon[3] = Corner(1, 1 - topRight);
            octagon[4] = Corner(1 - topRight, 1);
            octagon[5] = Corner(topLeft, 1);
            octagon[6] = Corner(0, 1 - topLeft);
            octagon[7] = Corner(0, bottomLeft);
            return;
        }

        var quad = shapes.NextQuad(texture);
        quad[0] = QuadBatch.Corner(a, color, uv.X, uv.Y + uv.Height);
        quad[1] = QuadBatch.Corner(b, color, uv.X + uv.Width, uv.Y + uv.Height);
        quad[2] = QuadBatch.Corner(c, color, uv.X + uv.Width, uv.Y);
        quad[3] = QuadBatch.Corner(d, color, uv.X, uv.Y);

        // A point as fractions of the area across and up.
        VertexPositionColorTexture Corner(float s, float t) =>
            QuadBatch.Corner(origin + across * s + up * t, color, uv.X + uv.Width * s, uv.Y + uv.Height * (1 - t));
    }

    /// <summary>The area that triangles cover together, in their own units.</summary>
    private static float AreaOf(ReadOnlySpan<Vertex> triangles)
    {
        var area = 0f;
        for (var first = 0; first + 2 < triangles.Length; first += 3)
        {
            var (b, c) = (triangles[first + 1].Position - triangles[first].Position, triangles[first + 2].Position - triangles[first].Position);
            area += MathF.Abs(b.X * c.Y - b.Y * c.X) / 2;
        }

        return area;
    }

    /// <param name="min">The lowest corner of a shape's bounds, in viewport pixels.</param>
    /// <param name="max">The highest.</param>
    private bool IsOutsideViewport(Vector2 min, Vector2 max) =>
        Vector2.LessThanAny(max, Vector2.Zero) || Vector2.GreaterThanAny(min, new Vector2(device.Viewport.Width, device.Viewport.Height));
}
