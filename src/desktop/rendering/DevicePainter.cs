using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>Paints on a graphics device, in premultiplied colour.</summary>
public sealed class DevicePainter : Painter, IDisposable
{
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Stack<Xna.Rectangle> clips = new();
    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly Atlas atlas;
    private readonly TextureUploads uploads;

    /// <summary>From screen units to the viewport's pixels, whose y runs down.</summary>
    private Matrix3x2 toPixels;

    public DevicePainter(GraphicsDevice device)
    {
        this.device = device;
        batch = new QuadBatch(device);
        atlas = new Atlas(device, batch);
        uploads = new TextureUploads(device);
    }

    /// <summary>Rasterises every picture at its right size however long the frame takes, as a still picture wants.</summary>
    public bool IsPatient { init => atlas.FrameBudget = value ? TimeSpan.MaxValue : atlas.FrameBudget; }

    /// <summary>The draw calls of the last frame.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>Draws the current app's frame into an area of the device's target.</summary>
    public void DrawApp(Xna.Rectangle area)
    {
        Begin(area, Screen.Size, Camera.Main?.Background ?? Color.Black);
        try
        {
            RenderList.Current.Draw(this);
        }
        finally
        {
            End();
        }
    }

    /// <summary>Clears an area of the target, and spreads a screen of <paramref name="size"/> units over it.</summary>
    public void Begin(Xna.Rectangle area, Vector2 size, Color background)
    {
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
        batch.DrawCalls = 0;
        clips.Clear();
        atlas.BeginFrame();
        uploads.BeginFrame();
        if (area != whole)
        {
            Fill(new Rect(0, 0, size.X, size.Y), Matrix3x2.Identity, background.WithAlpha(1));
        }
    }

    public void End() => batch.Flush();

    public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density)
    {
        var full = ToPixels(matrix);
        var scale = density * Geometry.Scale(full);
        if (paint.Tint.A <= 0 || !(scale > 0))
        {
            return;
        }

        var tint = Premultiply(paint.Tint, paint.Additive);
        if (sprite.Texture is { } texture)
        {
            DrawPart(uploads.Find(texture), Whole, Whole, full, target, source, tint);
        }
        else if (sprite.Image is { } image)
        {
            var own = atlas.Find(sprite, image, scale, paint.Grey ? Ink.Grey : Ink.Own);
            DrawPart(own.Page.Texture, own.Place, own.Covers, full, target, source, tint);
            if (paint.Flash.A > 0)
            {
                var shape = atlas.Find(sprite, image, scale, Ink.Silhouette);
                var flash = Premultiply(paint.Flash.WithAlpha(paint.Flash.A * paint.Tint.A));
                DrawPart(shape.Page.Texture, shape.Place, shape.Covers, full, target, source, flash);
            }
        }
    }

    public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false)
    {
        var full = ToPixels(matrix);
        for (var first = 0; first + 2 < triangles.Length; first += 3)
        {
            var quad = batch.Next(atlas.Recent.Texture);
            for (var i = 0; i < 3; i++)
            {
                var (position, color) = triangles[first + i];
                quad[i] = QuadBatch.Corner(
                    Vector2.Transform(position, full), Premultiply(color, additive), AtlasPage.White, AtlasPage.White);
            }

            quad[3] = quad[2];
        }
    }

    public override void PushClip(Rect screenArea)
    {
        var pixels = Geometry.Transform(screenArea, toPixels);
        var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        var area = new Xna.Rectangle(
            device.Viewport.X + (int)min.X, device.Viewport.Y + (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        batch.Flush();
        clips.Push(device.ScissorRectangle);
        device.ScissorRectangle = Xna.Rectangle.Intersect(area, clips.Peek());
    }

    public override void PopClip()
    {
        batch.Flush();
        device.ScissorRectangle = clips.Pop();
    }

    public void Dispose()
    {
        batch.Dispose();
        atlas.Dispose();
        uploads.Dispose();
        scissored.Dispose();
    }

    /// <summary>A colour without alpha of its own covers nothing, and so only adds light.</summary>
    private static Xna.Color Premultiply(Color color, bool additive = false)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new Xna.Color(ToByte(color.R * alpha), ToByte(color.G * alpha), ToByte(color.B * alpha), additive ? 0 : ToByte(alpha));

        static int ToByte(float channel) => (int)(channel * 255 + 0.5f);
    }

    private Matrix3x2 ToPixels(in Matrix3x2 matrix) => matrix * View * toPixels;

    /// <summary>Draws what a raster holds of the source rectangle: the empty margins of its picture are not in it.</summary>
    private void DrawPart(Texture2D texture, Rect place, Rect covers, in Matrix3x2 full, Rect target, Rect source, Xna.Color color)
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
        Quad(texture, full, new Rect(corner.X, corner.Y, part.Width * stretch.X, part.Height * stretch.Y), uv, color);
    }

    /// <summary>
    /// Draws the <paramref name="uv"/> part of a texture (y down) over an area (y up) that <paramref name="full"/> takes to
    /// pixels.
    /// </summary>
    private void Quad(Texture2D texture, in Matrix3x2 full, Rect area, Rect uv, Xna.Color color)
    {
        var origin = Vector2.Transform(area.Min, full);
        var across = new Vector2(full.M11, full.M12) * area.Width;
        var up = new Vector2(full.M21, full.M22) * area.Height;
        var quad = batch.Next(texture);
        quad[0] = QuadBatch.Corner(origin, color, uv.X, uv.Y + uv.Height);
        quad[1] = QuadBatch.Corner(origin + across, color, uv.X + uv.Width, uv.Y + uv.Height);
        quad[2] = QuadBatch.Corner(origin + across + up, color, uv.X + uv.Width, uv.Y);
        quad[3] = QuadBatch.Corner(origin + up, color, uv.X, uv.Y);
    }
}
