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

    private readonly Sprite? body, outline;
    private readonly Rect box;

    private Glyph(float advance) => Advance = advance;

    private Glyph(string name, float advance, SKPath path, float weight) : this(advance)
    {
        var margin = (OutlineWidth + weight) / 2 + 1;
        var frame = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, margin, margin), outwards: true);
        box = new Rect(frame.Left / Em, -frame.Bottom / Em, frame.Width / Em, frame.Height / Em);
        body = Picture(name, path, frame, weight);
        outline = Picture($"{name}-outline", path, frame, weight + OutlineWidth);
    }

    /// <summary>An empty box, for a character that no font has.</summary>
    public static Glyph Missing { get; } = new("glyph-missing", 0.7f, SKPath.ParseSvgPathData("M5 0V-34H29V0ZM8-3H26V-31H8Z"), 0);

    /// <summary>How far the pen moves on, at a font size of 1.</summary>
    public float Advance { get; }

    public bool IsMissing => this == Missing;

    public static Glyph Blank(float advance) => new(advance);

    public static Glyph Trace(Rune rune, SKFont font, ushort index)
    {
        var isBold = font.Typeface.IsBold;
        font.ScaleX = isBold && rune.Value < 0x2000 ? BoldWidth : 1;
        var advance = font.GetGlyphWidths([index])[0] / Em;
        var path = font.GetGlyphPath(index);
        return path is null || path.IsEmpty
            ? Blank(advance)
            : new Glyph($"glyph-{rune.Value:x}", advance, path, isBold ? 0 : ExtraWeight);
    }

    /// <param name="pen">A point on the baseline.</param>
    public void Draw(in Brush brush, Vector2 pen, float size, Color color, bool asOutline)
    {
        if ((asOutline ? outline : body) is not { } shape)
        {
            return;
        }

        var target = new Rect(pen.X + box.X * size, pen.Y + box.Y * size, box.Width * size, box.Height * size);

        // A word with a letter missing reads as a different word, so a letter never waits for a later frame.
        var painter = brush.Painter;
        var patience = painter.Patience;
        painter.Patience = patience == Patience.None ? Patience.ForPresence : patience;
        painter.Draw(shape, brush.Matrix, target, Painter.Whole, brush.Paint.Tint * Shade(color, brush), size / Em);
        painter.Patience = patience;
    }

    // The shapes are white, so grey has to be mixed into the tint.
    private static Color Shade(Color color, in Brush brush)
    {
        var light = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return brush.Paint.Grey ? new Color(light, light, light, color.A) : color;
    }

    private static Sprite Picture(string name, SKPath path, SKRectI frame, float stroke)
    {
        return new Sprite(name, new Vector2(frame.Width, frame.Height), 1, Vector2.Zero) { Image = new VectorImage(frame, Paint) };

        void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(path, paint);
            (paint.IsStroke, paint.StrokeWidth) = (true, stroke);
            if (stroke > 0)
            {
                canvas.DrawPath(path, paint);
            }
        }
    }
}
