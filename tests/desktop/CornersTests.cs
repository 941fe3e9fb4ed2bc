using Thornkeep.Desktop;

namespace Thornkeep.Tests;

public class CornersTests
{
    private const int Width = 48, Height = 20;

    [Fact]
    public void AnEllipseLeavesItsCornersOutAndFilteringInThemMeetsOnlyEmptyTexels()
    {
        var raster = Paint((x, y) => Square((x + 0.5f) / Width * 2 - 1) + Square((y + 0.5f) / Height * 2 - 1) <= 1);
        var corners = Corners.Of(raster);

        // Cut at the tangents, they would leave out 17% of the rectangle; the texel kept clear takes some of that.
        Assert.InRange(corners.Share, 0.06f, 0.172f);
        var (bottomLeft, bottomRight, topRight, topLeft) = corners;
        for (var y = 0f; y <= Height; y += 0.25f)
        {
            for (var x = 0f; x <= Width; x += 0.25f)
            {
                var (left, right, top, bottom) = (x / Width, 1 - x / Width, y / Height, 1 - y / Height);
                if (left + top < topLeft || right + top < topRight || left + bottom < bottomLeft || right + bottom < bottomRight)
                {
                    Assert.True(IsEmptyAround(raster, x, y), $"({x}, {y}) is left out, yet filtering there takes in paint");
                }
            }
        }
    }

    [Fact]
    public void APaintedCornerTexelKeepsThatCornerAndNothingStaysOutOfAnEmptyRaster()
    {
        var corners = Corners.Of(Paint((x, y) => (x, y) == (Width - 1, 0) || (x, y) == (0, Height - 1)));
        Assert.Equal((0f, 0f), (corners.TopRight, corners.BottomLeft));
        Assert.True(corners.TopLeft > 0.4f && corners.BottomRight > 0.4f);

        Assert.Equal(new Corners(0.5f, 0.5f, 0.5f, 0.5f), Corners.Of(Paint((_, _) => false)));
    }

    private static float Square(float value) => value * value;

    /// <summary>A raster of the given size, opaque white where asked and empty elsewhere; its first row is the top.</summary>
    private static Raster Paint(Func<int, int, bool> isPainted)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (isPainted(x, y))
                {
                    pixels.AsSpan((y * Width + x) * 4, 4).Fill(255);
                }
            }
        }

        return new Raster(Width, Height, pixels, Painter.Whole);
    }

    /// <summary>Whether all four texels that bilinear filtering blends at a point (texel units, y down) are empty.</summary>
    private static bool IsEmptyAround(Raster raster, float x, float y)
    {
        var (left, top) = ((int)MathF.Floor(x - 0.5f), (int)MathF.Floor(y - 0.5f));
        for (var row = top; row <= top + 1; row++)
        {
            for (var column = left; column <= left + 1; column++)
            {
                var (at, down) = (Math.Clamp(column, 0, raster.Width - 1), Math.Clamp(row, 0, raster.Height - 1));
                if (raster.Pixels[((down * raster.Width) + at) * 4 + 3] != 0)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
