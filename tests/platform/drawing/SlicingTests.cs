namespace Thornkeep.Tests;

public class SlicingTests
{
    // A bar with round ends: its borders take its whole height, and a little of its width is left between them.
    private static readonly Sprite Bar = Sprite.FromSvg("bar", """<svg viewBox="0 0 80 72" data-border="36"/>""");
    private static readonly Sprite Panel = Sprite.FromSvg("panel", """<svg viewBox="0 0 100 100" data-border="20"/>""");

    public static TheoryData<bool, Rect, Rect[], Rect[]> Cases => new()
    {
        {
            // A bar stretched across runs in one row.
            false,
            new Rect(10, 20, 400, 32),
            [new(10, 20, 16, 32), new(26, 20, 368, 32), new(394, 20, 16, 32)],
            [new(0, 0, 0.45f, 1), new(0.45f, 0, 0.1f, 1), new(0.55f, 0, 0.45f, 1)]
        },
        // A bar at its own proportions is one picture.
        { false, new Rect(0, 0, 40, 36), [new(0, 0, 40, 36)], [Painter.Whole] },
        {
            // A panel stretched both ways keeps nine cells.
            true,
            new Rect(0, 0, 300, 200),
            [
                new(0, 0, 20, 20), new(20, 0, 260, 20), new(280, 0, 20, 20),
                new(0, 20, 20, 160), new(20, 20, 260, 160), new(280, 20, 20, 160),
                new(0, 180, 20, 20), new(20, 180, 260, 20), new(280, 180, 20, 20),
            ],
            [
                new(0, 0, 0.2f, 0.2f), new(0.2f, 0, 0.6f, 0.2f), new(0.8f, 0, 0.2f, 0.2f),
                new(0, 0.2f, 0.2f, 0.6f), new(0.2f, 0.2f, 0.6f, 0.6f), new(0.8f, 0.2f, 0.2f, 0.6f),
                new(0, 0.8f, 0.2f, 0.2f), new(0.2f, 0.8f, 0.6f, 0.2f), new(0.8f, 0.8f, 0.2f, 0.2f),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASlicedPictureJoinsTheCellsThatAStretchLeavesUnbroken(bool isPanel, Rect target, Rect[] cells, Rect[] sources)
    {
        var painter = new CellPainter();
        painter.DrawSliced(isPanel ? Panel : Bar, Matrix3x2.Identity, target, Paint.Plain);

        Assert.Equal(cells.Length, painter.Cells.Count);
        foreach (var (index, (cell, source)) in painter.Cells.Index())
        {
            AssertNear(cells[index], cell);
            AssertNear(sources[index], source);
        }
    }

    public static TheoryData<float, Rect[], Rect[]> Cuts => new()
    {
        // A bar half full keeps its start as it is and closes with its whole round end.
        { 100, [new(10, 0, 92, 16), new(102, 0, 8, 16)], [new(0, 0, 0.46f, 1), new(0.96f, 0, 0.04f, 1)] },
        // Shorter than its two ends it is a whole disc, which the gauge clips; longer than the picture it is the picture.
        { 4, [new(10, 0, 8, 16), new(18, 0, 8, 16)], [new(0, 0, 0.04f, 1), new(0.96f, 0, 0.04f, 1)] },
        { 300, [new(10, 0, 192, 16), new(202, 0, 8, 16)], [new(0, 0, 0.96f, 1), new(0.96f, 0, 0.04f, 1)] },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void ACutPictureIsItsStartAndItsEnd(float width, Rect[] cells, Rect[] sources)
    {
        var fill = Composite.Of("fill", new Vector2(200, 16), new Ply(Bar, new Rect(0, 0, 200, 16), Color.White));
        var painter = new CellPainter();
        painter.DrawCut(fill, Matrix3x2.Identity, new Rect(10, 0, width, 16), Paint.Plain);

        Assert.Equal(cells.Length, painter.Cells.Count);
        foreach (var (index, (cell, source)) in painter.Cells.Index())
        {
            AssertNear(cells[index], cell);
            AssertNear(sources[index], source);
        }
    }

    [Fact]
    public void ACompositeStacksItsLayersSlicedAndTintedWhereTheyWereAsked()
    {
        var pill = Sprite.FromSvg("pill", """
            <svg viewBox="0 0 80 72" data-border="36"><rect width="80" height="72" rx="36" fill="#fff"/></svg>
            """);
        var square = Sprite.FromSvg("square", """<svg viewBox="0 0 10 10"><rect width="10" height="10" fill="#fff"/></svg>""");
        var plate = Composite.Of("plate", new Vector2(100, 20),
            new Ply(pill, new Rect(0, 0, 100, 20), Color.Red), new Ply(square, new Rect(40, 0, 20, 10), new Color(0, 0, 1)));

        var raster = plate.Image!.Rasterise(100, 20);
        byte[] Pixel(int x, int y) => raster.Pixels.AsSpan((y * raster.Width + x) * 4, 4).ToArray();

        // The ends stay round at the height they were given, the middle is stretched, and y runs up as everywhere.
        Assert.Equal(new SliceBorder(10, 10, 10, 10), plate.Border);
        Assert.Equal([0, 0, 0, 0], Pixel(0, 0));
        Assert.Equal([255, 0, 0, 255], Pixel(20, 5));
        Assert.Equal([255, 0, 0, 255], Pixel(50, 5));
        Assert.Equal([0, 0, 255, 255], Pixel(50, 15));
    }

    private static void AssertNear(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    private sealed class CellPainter : Painter
    {
        public List<(Rect Target, Rect Source)> Cells { get; } = [];

        public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density) =>
            Cells.Add((target, source));

        public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false) { }

        public override void PushClip(Rect screenArea) { }

        public override void PopClip() { }
    }
}
