using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Texture = Thornkeep.Platform.Texture;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>The real renderer behind a window that is never shown, for pictures and measurements.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly Xna.Game host;

    public OffscreenRenderer()
    {
        Sdl.RequireDisplay();
        host = new Xna.Game();
        var graphics = new Xna.GraphicsDeviceManager(host) { GraphicsProfile = GraphicsProfile.HiDef };
        ((Xna.IGraphicsDeviceManager)graphics).CreateDevice();
        Device = graphics.GraphicsDevice;
        Painter = new DevicePainter(Device);
    }

    public GraphicsDevice Device { get; }

    public DevicePainter Painter { get; }

    /// <summary>The current app's frame, drawn by this renderer's painter or another on its device.</summary>
    public Texture CaptureApp(int width, int height, DevicePainter? painter = null) => Capture(width, height, (painter ?? Painter).DrawApp);

    /// <summary>A free drawing, in which a unit is a pixel, by this renderer's painter or another on its device.</summary>
    public Texture CaptureSheet(int width, int height, Color background, Action<Painter> draw, DevicePainter? painter = null) =>
        Capture(width, height, area =>
        {
            var drawing = painter ?? Painter;
            drawing.Begin(area, new Vector2(width, height), background);
            draw(drawing);
            drawing.End();
        });

    public void Dispose()
    {
        Painter.Dispose();
        host.Dispose();
    }

    private Texture Capture(int width, int height, Action<Xna.Rectangle> draw)
    {
        using var target = new RenderTarget2D(Device, width, height);
        Device.SetRenderTarget(target);
        try
        {
            draw(target.Bounds);
        }
        finally
        {
            Device.SetRenderTarget(null);
        }

        var picture = new Texture(width, height);
        target.GetData(picture.Pixels);
        return picture;
    }
}
