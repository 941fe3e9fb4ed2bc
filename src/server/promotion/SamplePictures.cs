/*
 * Renders the two sample pictures from embedded SVG to PNG and keeps the bytes in memory, so later
 * requests skip the drawing.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Thornkeep.Server;

/// <summary>The sample promotion's pictures, drawn from their SVG when first asked for.</summary>
internal static class SamplePictures
{
    public const string Icon = "icon.png";
    public const string Poster = "poster.png";

    private static readonly ConcurrentDictionary<string, byte[]> Drawn = new();

    /// <summary>
    /// The name is checked first, so the cache holds two entries at most and no other name reaches
    /// Embedded.
    /// </summary>
    public static byte[] Png(string name) => name is Icon or Poster ? Drawn.GetOrAdd(name, Draw) : throw Refusal.NoSuchPath();

    private static byte[] Draw(string name)
    {
        using var svg = SKSvg.CreateFromSvg(Embedded.Text(Path.ChangeExtension(name, "svg")));
        using var png = new MemoryStream();
        svg.Save(png, SKColors.Transparent);
        return png.ToArray();
    }
}
