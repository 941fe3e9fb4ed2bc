using SkiaSharp;

namespace Thornkeep.Platform;

/// <summary>A picture stretched as <see cref="Painter.DrawSliced"/> would, over part of a composite, in a tint.</summary>
public readonly record struct Ply(Sprite Sprite, Rect Target, Color Tint);

/// <summary>Pictures stacked into one, so that a software renderer sets up one quad where it set up a dozen.</summary>
public static class Composite
{
    /// <summary>
    /// Stacks the layers, back to front, over a picture of <paramref name="size"/> screen units; it takes the border of the
    /// first layer as sliced.
    /// </summary>
    public static Sprite Of(string name, Vector2 size, params Ply[] layers)
    {
        var border = default(SliceBorder);
        if (layers is [var first, ..])
        {
            Span<Rect> cells = stackalloc Rect[9], sources = stackalloc Rect[9];
            Painter.Slice(first.Sprite, first.Target, 1, cells, sources, out var scale);
            var own = first.Sprite.Border;
            border = new(own.Left * scale, own.Top * scale, own.Right * scale, own.Bottom * scale);
        }

        return new Sprite(name, size, size.X / Sprite.DefaultDensity, Vector2.Zero)
        {
            Image = new VectorImage(SKRect.Create(size.X, size.Y), canvas => Paint(canvas, size.Y, layers)),
            Border = border,
        };
    }

    private static void Paint(SKCanvas canvas, float height, Ply[] layers)
    {
        Span<Rect> cells = stackalloc Rect[9], sources = stackalloc Rect[9];
        foreach (var (sprite, target, tint) in layers)
        {
            if (sprite.Image is not { } image)
            {
                continue;
            }

            var count = Painter.Slice(sprite, target, 1, cells, sources, out _);
            using var filter = SKColorFilter.CreateBlendMode(
                new SKColor(Byte(tint.R), Byte(tint.G), Byte(tint.B), Byte(tint.A)), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            var native = sprite.NativeSize;
            for (var i = 0; i < count; i++)
            {
                var (cell, source) = (cells[i], sources[i]);
                var top = height - cell.Y - cell.Height;

                // Cells meet on shared edges, and clipping them without smoothing leaves no seam between them.
                canvas.Save();
                canvas.ClipRect(SKRect.Create(cell.X, top, cell.Width, cell.Height), antialias: false);
                canvas.Translate(cell.X, top);
                canvas.Scale(cell.Width / (source.Width * native.X), cell.Height / (source.Height * native.Y));
                canvas.Translate(-source.X * native.X, -(1 - source.Y - source.Height) * native.Y);
                image.DrawOn(canvas, paint);
                canvas.Restore();
            }
        }
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
