namespace Thornkeep.Tests;

public sealed class ClipTests
{
    /// <summary>Edge pixels whose centres lie within a fraction of a pixel of a shape's side may fall either way.</summary>
    private const double MostShareOfEdgePixels = 0.002;

    /// <summary>
    /// The painter cuts what it draws to its clips itself, so that a clip does not end a run of quads: turned pictures,
    /// octagons and shaded triangles cut by one clip and by two nested ones look as the device's own scissor cuts them. The real
    /// renderer needs a display, so this runs on a virtual one.
    /// </summary>
    [Fact]
    public void ShapesCutToAClipLookAsTheScissorCutsThem()
    {
        using var display = new VirtualDisplay();
        var clips = display.RunCheck("clip-check");

        Assert.Equal(["one", "nested"], clips.Keys);
        Assert.All(clips.Values, figures =>
        {
            var (outside, plain, inside) = (figures[0], figures[2], figures[3]);
            Assert.Equal(0, outside);
            Assert.InRange(plain, 0, inside * MostShareOfEdgePixels);
        });
    }
}
