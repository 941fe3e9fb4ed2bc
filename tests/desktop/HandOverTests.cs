namespace Thornkeep.Tests;

public sealed class HandOverTests
{
    /// <summary>More colours than a blank or one-toned frame has.</summary>
    private const int ColoursOfAPicture = 100;

    /// <summary>
    /// The rasteriser is handed each frame in many small parts, and then all at once: both give the same pixels, through the
    /// ground's tiles, clips, runs of triangles and a run of more pictures than one call takes, and again once the painter's
    /// buffers have come round to their start; so does a painter that uploads its vertices rather than write them into the
    /// device's memory, as the others do on a renderer that fills on the processor. The real renderer needs a display, so
    /// this runs on a virtual one.
    /// </summary>
    [Fact]
    public void AFrameHandedOverInPartsIsTheFrameDrawnAtOnce()
    {
        using var display = new VirtualDisplay();
        var frames = display.RunCheck("hand-over-check");

        Assert.Equal(["meadow", "sheet"], frames.Keys);
        Assert.All(frames.Values, figures =>
        {
            var (differing, colours, callsInParts, callsAtOnce, writesInPlace) = (figures[0], figures[1], figures[2], figures[3], figures[4]);
            Assert.Equal(0, differing);
            Assert.Equal(1, writesInPlace);
            Assert.InRange(colours, ColoursOfAPicture, int.MaxValue);
            Assert.InRange(callsInParts, 10 * callsAtOnce, int.MaxValue);
        });
    }
}
