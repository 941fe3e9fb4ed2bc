using System.Globalization;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>
/// Draws the same frames on the real renderer with painters that hand their work to the rasteriser at every few vertices and
/// only at the end, and with one that uploads its vertices at each call rather than write them into the device's memory, and
/// prints for each the pixels that differ at all, the draw calls of the first two and whether the first wrote in place: a
/// meadow from its tiles with moving figures over it, and a sheet of pictures, flat triangles and a clip. The first painter
/// draws each frame twice; the sheet's second drawing comes round to the start of its buffers.
/// </summary>
internal static class HandOverCheck
{
    public const string Command = "hand-over-check";

    private const int Width = 270, Height = 480;

    /// <summary>Few enough that every frame is handed over in many parts, and no part ends where a texture changes.</summary>
    private const int FewVertices = 13;

    public static int Run()
    {
        using var renderer = new OffscreenRenderer();
        using (new HeadlessHost())
        {
            TileCheck.Meadow(Color.Hex(0xdec58e));
            for (var i = 0; i < 120; i++)
            {
                var tuft = new SpriteRenderer(TileCheck.Tuft) { SortingLayer = SortingLayer.World, Color = Color.White.WithAlpha(0.3f + i % 7 * 0.1f) };
                Scene.Add(new SceneObject { tuft }.At(-2.5f + i % 12 * 0.45f, -4.5f + i / 12 * 0.9f));
            }

            Compare("meadow", renderer, painter => renderer.CaptureApp(Width, Height, painter));
        }

        Compare("sheet", renderer, painter => renderer.CaptureSheet(Width, Height, Color.Hex(0x203040), Sheet, painter));
        return 0;
    }

    private static void Compare(string frame, OffscreenRenderer renderer, Func<DevicePainter, Texture> capture)
    {
        using var inParts = new DevicePainter(renderer.Device) { HandOverVertices = FewVertices };
        using var atOnce = new DevicePainter(renderer.Device) { HandOverVertices = 0 };
        using var uploading = new DevicePainter(renderer.Device, writesInPlace: false) { HandOverVertices = FewVertices };
        var (one, other, uploaded) = (capture(inParts), capture(atOnce), capture(uploading));
        var (callsInParts, callsAtOnce) = (inParts.DrawCalls, atOnce.DrawCalls);

        // The same painter draws the frame again: the sheet, drawn twice, outruns the device's buffers, which the painter then
        // writes again from their start.
        var again = capture(inParts);
        var differing = Differing(one, other) + Differing(again, other) + Differing(uploaded, other);
        var colours = Enumerable.Range(0, one.Pixels.Length / 4).Select(pixel => BitConverter.ToInt32(one.Pixels, 4 * pixel)).Distinct().Count();
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture, $"{frame} {differing} {colours} {callsInParts} {callsAtOnce} {(inParts.WritesInPlace ? 1 : 0)}"));
    }

    /// <summary>The bytes in which two pictures of one size differ at all.</summary>
    internal static int Differing(Texture one, Texture other)
    {
        var differing = 0;
        for (var i = 0; i < one.Pixels.Length; i++)
        {
            differing += one.Pixels[i] != other.Pixels[i] ? 1 : 0;
        }

        return differing;
    }

    /// <summary>Overlapping translucent pictures and triangles, some of them clipped, in units of a pixel.</summary>
    private static void Sheet(Painter painter)
    {
        var places = Enumerable.Range(0, 60).Select(i => (i, x: i % 6 * 40f, y: i / 6 * 45f)).ToList();
        foreach (var (i, x, y) in places)
        {
            painter.Draw(TileCheck.Tuft, Matrix3x2.Identity, new Rect(x, y, 70, 60), Color.White.WithAlpha(0.25f + i % 4 * 0.25f));
        }

        foreach (var (_, x, y) in places)
        {
            Vertex[] triangle =
            [
                new(new(x, y), Color.Hex(0xff8040).WithAlpha(0.5f)),
                new(new(x + 50, y + 10), Color.Hex(0x40ff80)),
                new(new(x + 20, y + 40), Color.Hex(0x4080ff).WithAlpha(0.7f)),
            ];
            painter.Fill(triangle, Matrix3x2.Identity);
        }

        // More octagons in one run than a call can take.
        for (var i = 0; i < 2100; i++)
        {
            painter.Draw(TileCheck.Tuft, Matrix3x2.Identity, new Rect(i % 37 * 5f, i / 37 * 7f, 90, 80), Color.White.WithAlpha(0.05f));
        }

        painter.PushClip(new Rect(30, 40, 150, 200));
        foreach (var (_, x, y) in places)
        {
            painter.Draw(TileCheck.Tuft, Matrix3x2.Identity, new Rect(x - 20, y - 20, 100, 90), Color.White);
        }

        painter.PopClip();
    }
}
