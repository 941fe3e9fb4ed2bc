using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Thornkeep.Platform;

/// <summary>The colours a picture is rasterised in.</summary>
public enum Ink
{
    Own,
    Grey,
    Silhouette,
}

/// <summary>Premultiplied RGBA pixels, top row first, and the part of their picture they cover (fractions of its size, y up).</summary>
public sealed record Raster(int Width, int Height, byte[] Pixels, Rect Covers);

/// <summary>An SVG drawing, parsed when it is first rasterised.</summary>
public sealed class VectorImage
{
    private const int ProbeSize = 128;
    private const float FitMargin = 0.01f;

    private static readonly SKColorFilter GreyFilter = SKColorFilter.CreateColorMatrix(
        [0.27f, 0.53f, 0.1f, 0, 0.04f, 0.27f, 0.53f, 0.1f, 0, 0.04f, 0.27f, 0.53f, 0.1f, 0, 0.04f, 0, 0, 0, 1, 0]);

    private static readonly SKColorFilter SilhouetteFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);

    private readonly Lazy<Parsed> parsed;

    /// <param name="fit">Enlarges what is drawn until it fills the (square) picture, as a thumbnail should.</param>
    internal VectorImage(string name, Func<XElement> document, bool fit = false) => parsed = new(() => Parse(name, document(), fit));

    /// <summary>A drawing made in code, which fills its frame and so needs neither parsing nor probing.</summary>
    internal VectorImage(SKRect frame, Action<SKCanvas> draw) => parsed = new(() =>
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(frame));
        return new Parsed(recorder.EndRecording(), frame, SKRect.Create(1, 1));
    });

    /// <summary>The part of the picture that holds any paint, as fractions of its size, y up.</summary>
    public Rect Content => FlipY(parsed.Value.Content);

    public bool IsPrepared => parsed.IsValueCreated;

    /// <summary>Does the slow part of rasterising ahead of time. Safe on any thread.</summary>
    public void Prepare() => _ = parsed.Value;

    /// <summary>
    /// Rasterises the painted part of the picture, were the whole of it <paramref name="width"/> by <paramref name="height"/>
    /// pixels.
    /// </summary>
    public Raster Rasterise(int width, int height, Ink ink = Ink.Own)
    {
        var (picture, frame, content) = parsed.Value;
        var crop = new SKRectI(
            Math.Max(0, (int)(content.Left * width) - 1),
            Math.Max(0, (int)(content.Top * height) - 1),
            Math.Min(width, (int)(content.Right * width) + 2),
            Math.Min(height, (int)(content.Bottom * height) + 2));
        var covers = SKRect.Create(
            (float)crop.Left / width, (float)crop.Top / height, (float)crop.Width / width, (float)crop.Height / height);
        return new Raster(crop.Width, crop.Height, Render(picture, frame, new SKSizeI(width, height), crop, ink), FlipY(covers));
    }

    /// <summary>Draws the picture at its native size, its top left at the canvas's origin.</summary>
    internal void DrawOn(SKCanvas canvas, SKPaint paint)
    {
        var (picture, frame, _) = parsed.Value;
        canvas.Save();
        canvas.Translate(-frame.Left, -frame.Top);
        canvas.DrawPicture(picture, paint);
        canvas.Restore();
    }

    private static Rect FlipY(SKRect area) => new(area.Left, 1 - area.Bottom, area.Width, area.Height);

    private static Parsed Parse(string name, XElement document, bool fit)
    {
        var root = new XElement(document);
        var box = root.ViewBox();
        root.SetAttributeValue("width", box.Width);
        root.SetAttributeValue("height", box.Height);

        if (new SKSvg().FromSvg(root.ToString(SaveOptions.DisableFormatting)) is not { } picture)
        {
            throw new AssetException($"The picture \"{name}\" cannot be drawn.");
        }

        var frame = SKRect.Create(box.Width, box.Height);
        var content = FindContent(picture, frame);
        if (!fit || content.IsEmpty)
        {
            return new Parsed(picture, frame, content);
        }

        var side = MathF.Max(content.Width * box.Width, content.Height * box.Height) * (1 + 2 * FitMargin);
        frame = SKRect.Create(content.MidX * box.Width - side / 2, content.MidY * box.Height - side / 2, side, side);
        return new Parsed(picture, frame, SKRect.Create(1, 1));
    }

    // Empty margins would cost atlas room and fill rate, and a small trial drawing is the one sure way to find them.
    private static SKRect FindContent(SKPicture picture, SKRect frame)
    {
        var pixels = Render(picture, frame, new SKSizeI(ProbeSize, ProbeSize), SKRectI.Create(ProbeSize, ProbeSize), Ink.Own);
        int left = ProbeSize, top = ProbeSize, right = 0, bottom = 0;
        for (var y = 0; y < ProbeSize; y++)
        {
            var row = pixels.AsSpan(y * ProbeSize * 4, ProbeSize * 4);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
            {
                continue;
            }

            (left, right) = (Math.Min(left, first / 4), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) / 4 + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        const float Step = 1f / ProbeSize;
        return right == 0 ? SKRect.Empty : new SKRect(left * Step, top * Step, right * Step, bottom * Step);
    }

    /// <summary>Draws straight into the array that is returned, so that a picture is neither held nor copied twice.</summary>
    private static byte[] Render(SKPicture picture, SKRect frame, SKSizeI size, SKRectI crop, Ink ink)
    {
        var info = new SKImageInfo(crop.Width, crop.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = GC.AllocateUninitializedArray<byte>(info.BytesSize);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, pin.AddrOfPinnedObject(), info.RowBytes))
            {
                throw new InvalidOperationException($"A raster of {crop.Width} by {crop.Height} pixels cannot be drawn.");
            }

            using var canvas = new SKCanvas(bitmap);
            using var filter = ink == Ink.Own ? null : new SKPaint { ColorFilter = ink == Ink.Grey ? GreyFilter : SilhouetteFilter };
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-crop.Left, -crop.Top);
            canvas.Scale(size.Width / frame.Width, size.Height / frame.Height);
            canvas.Translate(-frame.Left, -frame.Top);
            canvas.DrawPicture(picture, filter);
            canvas.Flush();
        }
        finally
        {
            pin.Free();
        }

        return pixels;
    }

    private sealed record Parsed(SKPicture Picture, SKRect Frame, SKRect Content);
}
