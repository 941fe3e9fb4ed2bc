using System.Diagnostics;
using System.Globalization;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>
/// Runs the real window at home, letting frames wait for the next step in the way given, resizes it, minimises it and
/// restores it, and prints what reached the display: the frames presented and drawn, those presented out of turn or again,
/// the widths they were drawn at, those presented at another width than they were drawn at, the frames drawn while the
/// window was minimised, those that waited, and the longest any frame took from its step to the display, in milliseconds.
/// </summary>
internal static class PresentCheck
{
    public const string Command = "present-check";

    private const int FramesBetween = 30;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A process opens one window in its life: the window library cannot open a second after the first has closed.</summary>
    public static int Run(string way)
    {
        var overlap = Enum.Parse<FrameOverlap>(way, ignoreCase: true);
        using var game = TestGame.AtHome();
        using var window = new MainWindow(game.App) { Overlap = overlap };
        var (presented, outOfTurn, last, hiddenFrom) = (0L, 0L, 0L, -1L);
        var drawnWhileHidden = 0L;
        var slowest = TimeSpan.Zero;
        var (drawnAt, presentedAt) = (new Dictionary<long, int>(), new Dictionary<long, int>());
        int Width() => window.GraphicsDevice.PresentationParameters.BackBufferWidth;
        window.FramePresented += (frame, sinceStep) =>
        {
            slowest = sinceStep > slowest ? sinceStep : slowest;
            outOfTurn += frame == last + 1 ? 0 : 1;
            (last, presented) = (frame, presented + 1);
            presentedAt[frame] = Width();
        };
        window.FrameShown += _ => drawnAt[window.FramesDrawn] = Width();

        var script = Task.Run(() =>
        {
            try
            {
                var id = WindowSoak.Xdotool("search --sync --onlyvisible --name ^Thornkeep$");
                AwaitFrames(window, FramesBetween);
                ResizeTo(window, id, 400, 700);
                AwaitFrames(window, FramesBetween);
                WindowSoak.Xdotool($"windowunmap --sync {id}");
                Thread.Sleep(300);
                hiddenFrom = window.FramesDrawn;
                Thread.Sleep(700);
                drawnWhileHidden = window.FramesDrawn - hiddenFrom;
                WindowSoak.Xdotool($"windowmap --sync {id}");
                AwaitFrames(window, FramesBetween);
            }
            finally
            {
                window.AskToClose();
            }
        });
        window.Run();
        script.GetAwaiter().GetResult();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{overlap} {presented} {window.FramesDrawn} {outOfTurn} {drawnAt.Values.Distinct().Count()} {presentedAt.Count(frame => drawnAt[frame.Key] != frame.Value)} {drawnWhileHidden} {window.FramesWaited} {slowest.TotalMilliseconds:0}"));
        return 0;
    }

    /// <summary>
    /// Asks for a new size until the window has taken it: a request that comes while the window still settles its own first
    /// size can be overruled by it, on a busy machine.
    /// </summary>
    private static void ResizeTo(MainWindow window, string id, int width, int height)
    {
        var watch = Stopwatch.StartNew();
        for (var asked = -TimeSpan.FromSeconds(1); window.GraphicsDevice.PresentationParameters.BackBufferWidth != width; Thread.Sleep(10))
        {
            if (watch.Elapsed > Patience)
            {
                throw new TimeoutException($"The window kept its width of {window.GraphicsDevice.PresentationParameters.BackBufferWidth}.");
            }

            if (watch.Elapsed - asked >= TimeSpan.FromSeconds(1))
            {
                WindowSoak.Xdotool($"windowmove {id} 0 0 windowsize {id} {width} {height}");
                asked = watch.Elapsed;
            }
        }
    }

    private static void AwaitFrames(MainWindow window, int count)
    {
        var until = window.FramesDrawn + count;
        for (var watch = Stopwatch.StartNew(); window.FramesDrawn < until; Thread.Sleep(10))
        {
            if (watch.Elapsed > Patience)
            {
                throw new TimeoutException($"The window drew {window.FramesDrawn} frames of {until}.");
            }
        }
    }
}
