/*
 * Checks how Shelves hands out places on a square page: one test pins down a layout built by hand,
 * the other fills a page with random sizes until requests fail. Both keep a list of earlier
 * places, since overlap can only be judged against those.
 */
using Thornkeep.Desktop;

namespace Thornkeep.Tests;

public class ShelvesTests
{
    private const int Size = 1024;

    [Fact]
    public void ALargePictureSpansBandsThatMiddlingOnesLeftMostlyEmpty()
    {
        // Each of these is the tallest yet, so each cuts a band of its own across the page.
        var shelves = new Shelves(Size);
        List<(int X, int Y, int Width, int Height)> placed = [];
        foreach (var height in new[] { 100, 200, 300, 400 })
        {
            placed.Add(Place(shelves, 100, height));
        }

        // The bands take 1000 of 1024 rows, so a height of 500 fits only across several of them,
        // right of the 100 wide pictures.
        var large = Place(shelves, 600, 500);

        Assert.All(placed, earlier => Assert.False(Overlap(earlier, large), $"{large} overlaps {earlier}"));
        Assert.Null(shelves.Reserve(Size - 50, 300));
    }

    [Fact]
    public void NoTwoPlacesOverlapAndAllStayOnThePageUntilItIsFull()
    {
        var dice = new Random(7);
        var shelves = new Shelves(Size);
        List<(int X, int Y, int Width, int Height)> placed = [];
        // Misses are counted in total, not in a row, so smaller sizes still land after the first
        // large one fails.
        for (var misses = 0; misses < 20;)
        {
            var (width, height) = (dice.Next(4, 400), dice.Next(4, 400));
            if (shelves.Reserve(width, height) is not var (x, y))
            {
                misses++;
                continue;
            }

            var area = (x, y, width, height);
            Assert.True(x >= 0 && y >= 0 && x + width <= Size && y + height <= Size, $"{area} leaves the page");
            Assert.DoesNotContain(placed, earlier => Overlap(earlier, area));
            placed.Add(area);
        }

        Assert.InRange(1 - shelves.Free, 0.6f, 1);
        shelves.Clear();
        Assert.Equal((0, 0), shelves.Reserve(Size, Size));
    }

    private static (int X, int Y, int Width, int Height) Place(Shelves shelves, int width, int height)
    {
        var (x, y) = Assert.NotNull(shelves.Reserve(width, height));
        return (x, y, width, height);
    }

    /// <summary>
    /// The comparisons are strict, so places that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
