using System.Globalization;
using Thornkeep.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Dev;

/// <summary>
/// Draws the same sheet of turned pictures, octagons and shaded triangles on the real renderer twice: cut by the painter's
/// clips, and cut by the device's scissor with no clip pushed. Prints for each clip the pixels outside it that differ, those
/// inside that differ only faintly and those that differ more, and the pixels inside.
/// </summary>
internal static class ClipCheck
{
    public const string Command = "clip-check";

    private const int Width = 270, Height = 480;

    /// <summary>What colours worked out along other triangles' edges may differ by: too little to see.</summary>
    private const int FaintLevels = 2;

    /// <summary>A clip, in units of a pixel with y up, and one inside it that pokes out of it.</summary>
    private static readonly Rect Outer = new(27.4f, 51.6f, 171.2f, 302.5f), Inner = new(100, 20, 150, 140);

    public static int Run()
    {
        using var renderer = new OffscreenRenderer();
        var background = Color.Hex(0x203040);
        foreach (var (name, clips) in new[] { ("one", new[] { Outer }), ("nested", new[] { Outer, Inner }) })
        {
            var cut = renderer.CaptureSheet(Width, Height, background, painter =>
            {
                Under(painter);
                foreach (var clip in clips)
                {
                    painter.PushClip(clip);
                }

                Sheet(painter);
                foreach (var _ in clips)
                {
                    painter.PopClip();
                }

                Over(painter);
            });

            var scissored = renderer.CaptureSheet(Width, Height, background, painter =>
            {
                var device = (DevicePainter)painter;
                Under(painter);
                device.End();
                var whole = renderer.Device.ScissorRectangle;
                renderer.Device.ScissorRectangle = clips.Select(Pixels).Aggregate(whole, Xna.Rectangle.Intersect);
                Sheet(painter);
                device.End();
                renderer.Device.ScissorRectangle = whole;
                Over(painter);
            });

            var inside = clips.Select(Pixels).Aggregate(new Xna.Rectangle(0, 0, Width, Height), Xna.Rectangle.Intersect);
            var (outside, faint, plain) = (0, 0, 0);
            for (var pixel = 0; pixel < Width * Height; pixel++)
            {
                var difference = Enumerable.Range(4 * pixel, 3).Max(channel => Math.Abs(cut.Pixels[channel] - scissored.Pixels[channel]));
                var isInside = inside.Contains(pixel % Width, pixel / Width);
                outside += !isInside && difference > 0 ? 1 : 0;
                faint += isInside && difference is > 0 and <= FaintLevels ? 1 : 0;
                plain += isInside && difference > FaintLevels ? 1 : 0;
            }

            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture, $"{name} {outside} {faint} {plain} {inside.Width * inside.Height}"));
        }

        return 0;
    }

    /// <summary>The clip's pixels on the target, y down, rounded as the painter rounds them.</summary>
    private static Xna.Rectangle Pixels(Rect clip)
    {
        var (left, right) = ((int)MathF.Round(clip.Left), (int)MathF.Round(clip.Right));
        var (top, bottom) = ((int)MathF.Round(Height - clip.Top), (int)MathF.Round(Height - clip.Bottom));
        return new Xna.Rectangle(left, top, right - left, bottom - top);
    }

    private static void Under(Painter painter) =>
        painter.Draw(TileCheck.Tuft, Matrix3x2.Identity, new Rect(0, 0, Width, Height), Color.White.WithAlpha(0.5f));

    private static void Over(Painter painter) =>
        painter.Fill([new(new(0, 0), Color.Hex(0xffffff).WithAlpha(0.2f)), new(new(60, 0), Color.Hex(0xffffff)), new(new(0, 60), Color.Hex(0xff0000))], Matrix3x2.Identity);

    /// <summary>Pictures large and small, turned and not, and triangles of three colours, all over the clips' edges.</summary>
    private static void Sheet(Painter painter)
    {
        for (var i = 0; i < 48; i++)
        {
            var (x, y) = (i % 6 * 45f - 10, i / 6 * 60f - 15);
            var turn = Matrix3x2.CreateRotation(i * 0.37f, new Vector2(x + 35, y + 30));
            painter.Draw(TileCheck.Tuft, turn, new Rect(x, y, 20 + i % 5 * 25, 18 + i % 4 * 22), Color.White.WithAlpha(0.4f + i % 3 * 0.3f));
            Vertex[] triangle =
            [
                new(new(x, y), Color.Hex(0xff8040).WithAlpha(0.5f)),
                new(new(x + 60, y + 15), Color.Hex(0x40ff80)),
                new(new(x + 25, y + 55), Color.Hex(0x4080ff).WithAlpha(0.7f)),
            ];
            painter.Fill(triangle, Matrix3x2.Identity);
        }

        // One large fill, which is drawn with no texture.
        painter.Fill([new(new(-50, -50), Color.Hex(0x80ff40).WithAlpha(0.3f)), new(new(400, 100), Color.Hex(0x80ff40).WithAlpha(0.3f)), new(new(100, 600), Color.Hex(0xff40ff).WithAlpha(0.3f))], Matrix3x2.Identity);
    }
}
