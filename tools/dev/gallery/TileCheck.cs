using System.Globalization;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>
/// Draws a meadow on the real renderer, and prints for each of a few moments how many pixels differ clearly between the frame
/// from the tiles that one painter keeps and the frame of a painter that makes all afresh: after the first frame, after the
/// ground has changed, after a zoom, while the camera zooms in frame by frame (and how often the tiles were all made again
/// meanwhile) and then out, and in a new app once the painter has been tidied as between scenes. Last, it prints how the kept
/// tiles compare with the ground drawn as it is.
/// </summary>
internal static class TileCheck
{
    public const string Command = "tile-check";

    /// <summary>Channels further apart than this differ clearly; tiles lie up to half a pixel off the world, on whole pixels.</summary>
    private const int Clearly = 40;

    private const int Width = 270, Height = 480;

    private const int ZoomFrames = 40;

    internal static readonly Sprite Tuft = Sprite.FromSvg("check-tuft", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 40" data-size="0.25" data-pivot="24 36">
          <path d="M14 36L6 14M24 36V6M34 36l8-20" stroke="#6aa550" stroke-width="6" stroke-linecap="round"/>
        </svg>
        """);

    public static int Run()
    {
        using var renderer = new OffscreenRenderer();
        using (var host = new HeadlessHost())
        {
            var (camera, ground) = Meadow(Color.Hex(0xdec58e));
            host.Step();
            Print("first", renderer, Afresh(renderer));

            ground.Blob(new(0.5f, -1), new(1.2f, 0.7f), Color.Hex(0x7090ff));
            host.Step();
            Print("changed", renderer, Afresh(renderer));

            camera.Size = 3;
            host.Step();
            Print("zoomed", renderer, Afresh(renderer));

            // A camera that zooms in by a quarter, a little each frame, as when a party shrinks.
            var restarts = renderer.Painter.GroundTilesRestarted;
            for (var frame = 1; frame <= ZoomFrames; frame++)
            {
                camera.Size = 3 / MathF.Pow(1.25f, (float)frame / ZoomFrames);
                host.Step();
                renderer.CaptureApp(Width, Height);
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"zoom_restarts {renderer.Painter.GroundTilesRestarted - restarts}"));
            Print("zooming", renderer, Afresh(renderer));

            // And back out, over tiles shrunk as far as they may be.
            for (var frame = 1; frame <= ZoomFrames; frame++)
            {
                camera.Size = 2.4f * MathF.Pow(1.25f, (float)frame / ZoomFrames);
                host.Step();
                renderer.CaptureApp(Width, Height);
            }

            Print("zooming_out", renderer, Afresh(renderer));

        }

        // As between scenes: the tiles go, and the textures that held them serve the next.
        renderer.Painter.Tidy();
        using (new HeadlessHost())
        {
            Meadow(Color.Hex(0x9a4040));
            Print("new_app", renderer, Afresh(renderer));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tiles {renderer.Painter.GroundTileCount}"));

            // Something that moves, beneath all of the ground, leaves no still renderer beneath it: the ground is drawn as it is.
            var kept = renderer.CaptureApp(Width, Height);
            Scene.Add(new SceneObject { new SpriteRenderer { SortingLayer = SortingLayer.Ground, Order = -1 } });
            Print("direct", kept, renderer.CaptureApp(Width, Height));
        }

        return 0;
    }

    private static Texture Afresh(OffscreenRenderer renderer)
    {
        using var painter = new DevicePainter(renderer.Device);
        return renderer.CaptureApp(Width, Height, painter);
    }

    private static void Print(string moment, OffscreenRenderer renderer, Texture afresh) =>
        Print(moment, renderer.CaptureApp(Width, Height), afresh);

    internal static (Camera Camera, Ground Ground) Meadow(Color path)
    {
        var camera = new Camera { Background = Color.Hex(0x8fc267) };
        var ground = new Ground()
            .Blob(new(-1.5f, 3), new(1.8f, 1), Color.Hex(0x84b85e))
            .Blob(new(1.4f, -3.6f), new(1.4f, 0.8f), Color.Hex(0x5fb6d9), new Rim(Color.Hex(0xbfe8f2), 0.08f))
            .Paths([[new(-4, -3.5f), new(-1, -2), new(0.6f, 0.5f), new(4, 2.5f)]], 0.9f, path, new Rim(Color.Hex(0xb7b76b), 0.1f));
        var tufts = new Scenery { SortingLayer = SortingLayer.Floor, Order = -1 };
        for (var i = 0; i < 200; i++)
        {
            tufts.Add(Tuft, new Vector2(-3 + i % 20 * 0.3f, -5 + i / 20 * 1.1f));
        }

        Scene.Add(new SceneObject { camera, new SceneObject { ground }, new SceneObject { tufts } }.At(0.37f, 0.21f));
        return (camera, ground);
    }

    /// <summary>The share of pixels, in thousandths, that differ clearly between two frames.</summary>
    private static void Print(string moment, Texture one, Texture other)
    {
        var differing = 0;
        for (var i = 0; i < one.Pixels.Length; i += 4)
        {
            var channels = Enumerable.Range(0, 3).Max(channel => Math.Abs(one.Pixels[i + channel] - other.Pixels[i + channel]));
            differing += channels > Clearly ? 1 : 0;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{moment} {1000.0 * differing / (Width * Height):0.###}"));
    }
}
