namespace Thornkeep.Tests;

public sealed class AtlasTests
{
    /// <summary>The real renderer needs a display, so the check runs in a process of its own on a virtual one.</summary>
    [Fact]
    public void APictureDrawnAgainAfterAChangeOfScaleInkPictureOrAtlasLooksAsIfDrawnAfresh()
    {
        using var display = new VirtualDisplay();
        var figures = display.RunCheck("atlas-check").ToDictionary(figure => figure.Key, figure => figure.Value[0]);

        Assert.Equal(["first", "larger", "smaller", "back", "grey", "flash", "other", "kept", "emptied", "unseen"], figures.Keys);
        Assert.All(figures, figure => Assert.Equal(0, figure.Value));
    }
}
