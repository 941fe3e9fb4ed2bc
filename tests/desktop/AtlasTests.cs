using System.Globalization;

namespace Thornkeep.Tests;

public sealed class AtlasTests
{
    /// <summary>The real renderer needs a display, so the check runs in a process of its own on a virtual one.</summary>
    [Fact]
    public void APictureDrawnAgainAfterAChangeOfScaleInkPictureOrAtlasLooksAsIfDrawnAfresh()
    {
        using var display = new VirtualDisplay();
        var figures = display.Run("dotnet", Path.Combine(AppContext.BaseDirectory, "Thornkeep.Dev.dll"), "atlas-check")
            .Split('\n').Select(line => line.Split(' '))
            .ToDictionary(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture));

        Assert.Equal(["first", "larger", "smaller", "back", "grey", "flash", "other", "kept", "emptied"], figures.Keys);
        Assert.All(figures, figure => Assert.Equal(0, figure.Value));
    }
}
