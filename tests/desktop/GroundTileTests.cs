namespace Thornkeep.Tests;

public sealed class GroundTileTests
{
    /// <summary>Edges may fall half a pixel apart, but hardly a pixel in a thousand differs clearly.</summary>
    private const double MostDiffering = 1;

    /// <summary>The real renderer needs a display, so the check runs in a process of its own on a virtual one.</summary>
    /// <remarks>
    /// While the camera zooms, the tiles are stretched, not made again at every step: a camera that zooms in by a quarter, as
    /// a brawl's does when the party shrinks, has them all made again only a few times (ten, were they made at its own scale),
    /// and looks no further from a fresh frame than one that zooms out.
    /// </remarks>
    [Fact]
    public void TheTilesKeptShowWhatIsDrawnAfreshAfterAChangeAZoomAndInANewApp()
    {
        using var display = new VirtualDisplay();
        var figures = display.RunCheck("tile-check").ToDictionary(figure => figure.Key, figure => figure.Value[0]);

        string[] moving = ["zoom_restarts", "zooming", "zooming_out", "tiles"];
        Assert.Equal(["first", "changed", "zoomed", "zoom_restarts", "zooming", "zooming_out", "new_app", "tiles", "direct"], figures.Keys);
        Assert.All(figures.Where(figure => !moving.Contains(figure.Key)), figure => Assert.InRange(figure.Value, 0, MostDiffering));
        Assert.InRange(figures["zoom_restarts"], 1, 3);
        Assert.InRange(figures["zooming"], 0, figures["zooming_out"]);
        Assert.InRange(figures["tiles"], 1, 100);
    }
}
