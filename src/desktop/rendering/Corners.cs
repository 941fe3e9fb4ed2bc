using System.Runtime.InteropServices;

namespace Thornkeep.Desktop;

/// <summary>
/// The empty corners of a raster. Each is the right triangle of the points whose distances from that corner, as fractions of
/// the width and of the height, add up to less than its number.
/// </summary>
public readonly record struct Corners(float BottomLeft, float BottomRight, float TopRight, float TopLeft)
{
    /// <summary>The share of the raster's rectangle that the corners take.</summary>
    public float Share => (BottomLeft * BottomLeft + BottomRight * BottomRight + TopRight * TopRight + TopLeft * TopLeft) / 2;

    /// <summary>
    /// Keeps a texel clear of the painted ones, so that filtering takes in nothing but empty texels anywhere in a corner.
    /// Corners stop at the middle of each side, so that two never cross.
    /// </summary>
    public static Corners Of(Raster raster)
    {
        var (width, height) = (raster.Width, raster.Height);
        var pixels = MemoryMarshal.Cast<byte, uint>(raster.Pixels.AsSpan());
        float topLeft = 2, topRight = 2, bottomLeft = 2, bottomRight = 2;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
            {
                continue;
            }

            var (left, right) = ((float)first / width, (float)(width - 1 - row.LastIndexOfAnyExcept(0u)) / width);
            var (top, bottom) = ((float)y / height, (float)(height - 1 - y) / height);
            (topLeft, topRight) = (MathF.Min(topLeft, left + top), MathF.Min(topRight, right + top));
            (bottomLeft, bottomRight) = (MathF.Min(bottomLeft, left + bottom), MathF.Min(bottomRight, right + bottom));
        }

        var margin = 1f / width + 1f / height;
        return new Corners(Cut(bottomLeft), Cut(bottomRight), Cut(topRight), Cut(topLeft));

        float Cut(float reach) => Math.Clamp(reach - margin, 0, 0.5f);
    }
}
