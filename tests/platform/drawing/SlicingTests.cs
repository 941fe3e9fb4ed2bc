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
