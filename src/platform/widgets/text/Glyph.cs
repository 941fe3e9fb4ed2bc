using System.Text;
using SkiaSharp;

namespace Thornkeep.Platform;

/// <summary>
/// A character's shape, as two white vector pictures: its body and its outline. They are rasterised like all other art, so text is
/// sharp at any window size and is batched with the frames around it.
/// </summary>
internal sealed class Glyph
{
    /// <summary>The font size at which shapes are taken.</summary>
    public const float Em = 48;

    private const float OutlineWidth = Em * 0.25f, ExtraWeight = Em * 0.032f;

    /// <summary>The bold faces are very wide; a little narrower, more of a German word fits on a button.</summary>
    private const float BoldWidth = 0.93f;

    private readonly Lazy<Sprite>? body, outline;
    private readonly Rect box;

    private Glyph(float advance) => Advance = advance;

    private Glyph(string name, float advance, string path, SKRect bounds, float weight) : this(advance)
    {
        var margin = (OutlineWidth + weight) / 2 + 1;
        bounds.Inflate(margin, margin);
        var frame = SKRectI.Ceiling(bounds, outwards: true);
        box = new Rect(frame.Left / Em, -frame.Bottom / Em, frame.Width / Em, frame.Height / Em);
        body = new(() => Picture(name, path, frame, weight));
        outline = new(() => Picture($"{name}-outline", path, frame, weight + OutlineWidth));
    }

    /// <summary>An empty box, for a character that no font has.</summary>
    public static Glyph Missing { get; } = new("glyph-missing", 0.7f, "M5 0V-34H29V0ZM8-3H26V-31H8Z", new SKRect(5, -34, 29, 0), 0);

    /// <summary>How far the pen moves on, at a font size of 1.</summary>
    public float Advance { get; }

    public bool IsMissing => this == Missing;

    public static Glyph Blank(float advance) => new(advance);

    public static Glyph Trace(Rune rune, SKFont font, ushort index)
    {
        var isBold = font.Typeface.IsBold;
        font.ScaleX = isBold && rune.Value < 0x2000 ? BoldWidth : 1;
        var advance = font.GetGlyphWidths([index])[0] / Em;
        using var path = font.GetGlyphPath(index);
        return path is null || path.IsEmpty
            ? Blank(advance)
            : new Glyph($"glyph-{rune.Value:x}", advance, path.ToSvgPathData(), path.Bounds, isBold ? 0 : ExtraWeight);
    }

    /// <param name="pen">A point on the baseline.</param>
    public void Draw(in Brush brush, Vector2 pen, float size, Color color, bool asOutline)
    {
        if ((asOutline ? outline : body) is not { } shape)
            return;

        var target = new Rect(pen.X + box.X * size, pen.Y + box.Y * size, box.Width * size, box.Height * size);
        brush.Painter.Draw(shape.Value, brush.Matrix, target, Painter.Whole, new Paint(brush.Paint.Tint * Shade(color, brush)), size / Em);
    }

    // The shapes are white, so grey has to be mixed into the tint.
    private static Color Shade(Color color, in Brush brush)
    {
        var light = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return brush.Paint.Grey ? new Color(light, light, light, color.A) : color;
    }

    private static Sprite Picture(string name, string path, SKRectI frame, float stroke) => Sprite.FromSvg(name, FormattableString.Invariant($"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {frame.Width} {frame.Height}">
          <path transform="translate({-frame.Left} {-frame.Top})" d="{path}" fill="#fff"
                stroke="{(stroke > 0 ? "#fff" : "none")}" stroke-width="{stroke}" stroke-linejoin="round"/>
        </svg>
        """));
}
