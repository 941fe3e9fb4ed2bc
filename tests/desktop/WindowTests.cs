using System.Diagnostics;
using Thornkeep.Desktop;

namespace Thornkeep.Tests;

public sealed class WindowTests
{
    /// <summary>More colours than any blank or one-toned frame has.</summary>
    private const int ColoursOfAPicture = 500;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>"alsa" finds no device where the machine has no sound card, and its library then has much to say.</summary>
    [Theory]
    [InlineData("null")]
    [InlineData("none")]
    [InlineData("alsa")]
    public void TheWindowDrawsAPortraitFrameFollowsAResizeAndClosesCleanly(string soundDrivers)
    {
        bool isSilent = soundDrivers == "none" || (soundDrivers == "alsa" && !Directory.Exists("/dev/snd"));
        using var display = new VirtualDisplay { SoundDrivers = soundDrivers };
        var game = display.StartGame("--language", "en");

        var opened = WaitForPicture(display, game, area => area.Height is > VirtualDisplay.Height * 0.8f and < VirtualDisplay.Height);
        Assert.InRange(opened.Width / opened.Height, 0.55f, 0.575f);

        var window = display.Run("xdotool", "search", "--name", "^Thornkeep$");
        display.Run("xdotool", "windowmove", window, "0", "0", "windowsize", window, "900", "480");
        WaitForPicture(display, game, area => area == new Rect(315, 0, 270, 480));

        display.Terminate(game);
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);

        // The close went the way of a quit, and without a sound device the game played on, silent, and said so once.
        var log = File.ReadAllText(Path.Combine(display.DataFolder, "game.log"));
        Assert.Contains("The game is closing.", log);

        // A virtual display has no graphics card, so its frames are filled on the processor.
        Assert.Matches("Drawing with .+, on the processor", log);
        Assert.Equal(isSilent ? 1 : 0, log.Split("There is no sound").Length - 1);
        Assert.Equal(
            isSilent ? ["No sound device could be opened: the game plays on in silence."] : [],
            game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData(null, "", "no display")]
    [InlineData(":9876", "", "no display")]
    [InlineData(null, "--language tlh", "tlh")]
    [InlineData(null, "--data", "--data needs a value")]
    [InlineData(null, "--fullscreen", "--fullscreen")]
    public void ABadStartEndsWithOneClearLine(string? display, string arguments, string expected)
    {
        using var game = VirtualDisplay.StartGameOn(display, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(game.WaitForExit(Patience));
        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(expected, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    [Theory]
    [InlineData(1000, 480, 365, 0, 2, 1918)]
    [InlineData(270, 1000, 269, 739, 1078, 2)]
    public void APointOfTheWindowMapsPastTheBarsToTheScreen(int width, int height, int x, int y, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), Vector2.Round(new Letterbox(width, height).ToScreen(x, y)));

    /// <summary>Waits until the screen shows a picture whose area, in pixels, suits.</summary>
    private static Rect WaitForPicture(VirtualDisplay display, Process game, Func<Rect, bool> suits)
    {
        Rect area = default;
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience && !game.HasExited; Thread.Sleep(200))
        {
            var screen = display.ReadScreen();
            if (screen.Distinct().Count() > ColoursOfAPicture && suits(area = LitArea(screen)))
            {
                return area;
            }
        }

        throw new TimeoutException(game.HasExited ? game.StandardError.ReadToEnd() : $"No fitting picture; the last covered {area}.");
    }

    private static Rect LitArea(int[] screen) => screen.Index()
        .Where(pixel => pixel.Item != 0)
        .Select(pixel => new Rect(pixel.Index % VirtualDisplay.Width, pixel.Index / VirtualDisplay.Width, 1, 1))
        .Aggregate((all, pixel) => all.Union(pixel));
}
