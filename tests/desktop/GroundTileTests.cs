namespace Thornkeep.Tests;

public sealed class GroundTileTests
{
    /// <summary>Edges may fall half a pixel apart, but hardly a pixel in a thousand differs clearly.</summary>
    private const double MostDiffering = 1;

    /// <summary>The real renderer needs a display, so the check runs in a process of its own on a virtual one.</summary>
    [Fact]
    public void TheTilesKeptShowWhatIsDrawnAfreshAfterAChangeAZoomAndInANewApp()
    {
        using var display = new VirtualDisplay();
        var figures = display.RunCheck("tile-check").ToDictionary(figure => figure.Key, figure => figure.Value[0]);

        Assert.Equal(["first", "changed", "zoomed", "new_app", "tiles", "direct"], figures.Keys);
        Assert.All(figures.Where(figure => figure.Key != "tiles"), figure => Assert.InRange(figure.Value, 0, MostDiffering));
        Assert.InRange(figures["tiles"], 1, 100);
    }
}
