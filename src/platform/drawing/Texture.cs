using System.Runtime.InteropServices;
using SkiaSharp;

namespace Thornkeep.Platform;

/// <summary>Pixels that can be read and written, with (0, 0) at the bottom left. Changes show after <see cref="Apply"/>.</summary>
public sealed class Texture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>RGBA, not premultiplied, top row first.</summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Counts the calls of <see cref="Apply"/>, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Decodes a picture file; null when the bytes are not one.</summary>
    public static Texture? FromPng(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec, Layout(codec.Info.Width, codec.Info.Height));
        if (bitmap is null)
        {
            return null;
        }

        var texture = new Texture(bitmap.Width, bitmap.Height);
        bitmap.GetPixelSpan().CopyTo(texture.Pixels);
        return texture;
    }

    public byte[] ToPng()
    {
        using var image = SKImage.FromPixelCopy(Layout(Width, Height), Pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The colour at a pixel; outside the texture, that of the nearest edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = At(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    /// <summary>Writes a pixel; outside the texture, nothing.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        var pixel = At(x, y);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
    }

    public void Fill(Color color)
    {
        SetPixel(0, Height - 1, color);
        var pixels = MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());
        pixels.Fill(pixels[0]);
    }

    public void Apply() => Version++;

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    private Span<byte> At(int x, int y) => Pixels.AsSpan(((Height - 1 - y) * Width + x) * 4, 4);
}
