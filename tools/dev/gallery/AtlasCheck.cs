using System.Globalization;
using Thornkeep.Desktop;
using Texture = Thornkeep.Platform.Texture;

namespace Thornkeep.Dev;

/// <summary>
/// Draws a striped picture on the real renderer, and prints for each of a few changes how many pixels differ between the frame
/// of one painter, which keeps what it found for each picture, and that of a painter that finds all afresh: after the first
/// frame, a zoom in, a zoom out and back, grey and flashing paint, another picture, and once the atlas has been filled and
/// emptied. Last, under a screen that hides all, it prints how many pictures are still to come once all could have come.
/// </summary>
internal static class AtlasCheck
{
    public const string Command = "atlas-check";

    private const int Width = 270, Height = 480;

    /// <summary>Far longer than the background takes to rasterise a small picture, on the busiest machine.</summary>
    private static readonly TimeSpan TimeToRasterise = TimeSpan.FromSeconds(1);

    /// <summary>Stripes a native unit wide, which a raster of any other size blurs.</summary>
    private static readonly Sprite Stripes = Sprite.FromSvg("check-stripes", Striped("#c0392b", "#f4d03f"));

    private static readonly Sprite Other = Sprite.FromSvg("check-other", Striped("#2e86c1", "#58d68d"));

    public static int Run()
    {
        using var renderer = new OffscreenRenderer();
        using var host = new HeadlessHost();
        var shown = new SpriteRenderer(Stripes);
        var holder = new SceneObject { shown };
        Scene.Add(new SceneObject { new Camera { Background = Color.Hex(0x203040) }, holder });
        host.Step();
        Print("first", renderer);

        holder.LocalScale = new Vector2(3);
        Print("larger", renderer);

        holder.LocalScale = new Vector2(0.4f);
        Print("smaller", renderer);

        holder.LocalScale = Vector2.One;
        Print("back", renderer);

        shown.Grey = true;
        Print("grey", renderer);

        (shown.Grey, shown.Flash) = (false, Color.White.WithAlpha(0.7f));
        Print("flash", renderer);

        (shown.Flash, shown.Sprite) = (default, Other);
        Print("other", renderer);

        // Two pictures at the largest size fill the atlas enough for it to be emptied, and a new picture of the same size then
        // takes the place where the stripes were.
        shown.Sprite = Stripes;
        Print("kept", renderer);
        FillAtlas(renderer);
        renderer.Painter.Tidy();
        shown.Sprite = Sprite.FromSvg("check-new", Striped("#1b2631", "#ffffff"));
        renderer.CaptureApp(Width, Height);
        shown.Sprite = Stripes;
        Print("emptied", renderer);

        // Under a screen that hides all, a picture drawn at two sizes far apart in one frame has both made at once: one frame
        // that delivers them, after they are made, leaves none to come.
        var twice = Sprite.FromSvg("check-twice", Striped("#6c3483", "#f5b041"));
        shown.Sprite = twice;
        Scene.Add(new SceneObject { new SpriteRenderer(twice) }.Scaled(3));
        renderer.Painter.Patience = Patience.Unseen;
        renderer.CaptureApp(Width, Height);
        Thread.Sleep(TimeToRasterise);
        renderer.CaptureApp(Width, Height);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"unseen {renderer.Painter.PicturesComing}"));
        return 0;
    }

    private static string Striped(string one, string other) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" data-size="1">
          <rect width="64" height="64" fill="{one}"/>
          <path d="M1 0v64M5 0v64M9 0v64M13 0v64M17 0v64M21 0v64M25 0v64M29 0v64M33 0v64M37 0v64M41 0v64M45 0v64M49 0v64M53 0v64M57 0v64M61 0v64"
            stroke="{other}" stroke-width="2"/>
        </svg>
        """;

    private static void FillAtlas(OffscreenRenderer renderer)
    {
        foreach (var name in new[] { "check-fill-1", "check-fill-2" })
        {
            var large = Sprite.FromSvg(name, Striped("#777777", "#999999"));
            renderer.CaptureSheet(Width, Height, Color.Black, painter => painter.Draw(large, Matrix3x2.CreateScale(1e4f), large.Area, Paint.Plain));
        }
    }

    /// <summary>The pixels, in thousandths, that differ at all between the kept painter's frame and a fresh one's.</summary>
    private static void Print(string moment, OffscreenRenderer renderer)
    {
        var kept = renderer.CaptureApp(Width, Height);
        Texture afresh;
        using (var painter = new DevicePainter(renderer.Device))
        {
            afresh = renderer.CaptureApp(Width, Height, painter);
        }

        // What a picture keeps is for the painter that drew it last, so the kept one draws again before the next change.
        renderer.CaptureApp(Width, Height);
        var differing = 0;
        for (var i = 0; i < kept.Pixels.Length; i += 4)
        {
            differing += kept.Pixels.AsSpan(i, 3).SequenceEqual(afresh.Pixels.AsSpan(i, 3)) ? 0 : 1;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{moment} {1000.0 * differing / (Width * Height):0.###}"));
    }
}
