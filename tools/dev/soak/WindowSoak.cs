/*
 * Drives the real window from outside with xdotool and checks that held input survives resizing
 * but not lost focus or minimising. The window runs on the calling thread while a task plays the
 * rounds. Await joins the two by posting its questions to the app, which answers them in a frame.
 * The rounds share one window, so they run one at a time.
 */
using System.Diagnostics;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>Resizes, minimises and unfocuses the real window while a steering key is held.</summary>
internal sealed class WindowSoak : ISoak
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public string Name => "window";

    public int Rounds => 20;

    public int Run(int[] seeds)
    {
        using var game = TestGame.AtHome();
        using var window = new MainWindow(game.App);
        var script = Task.Run(() =>
        {
            try
            {
                var id = Xdotool("search --sync --onlyvisible --name ^Thornkeep$");
                return this.CountFailures(seeds, seed => Disturb(game.App, id, new Random(seed)), cores: 1);
            }
            finally
            {
                // The calling thread stays in window.Run until the window closes, so this must
                // happen even when the search throws.
                window.AskToClose();
            }
        });
        window.Run();
        Console.WriteLine($"window: {seeds.Length} rounds of resize, lost focus and minimising, {script.Result} failed");
        return script.Result;
    }

    private static void Disturb(App app, string window, Random dice)
    {
        var key = dice.GetItems(["w", "a", "s", "d", "Left", "Up"], 1)[0];
        void Hold()
        {
            Xdotool($"windowfocus --sync {window} keydown {key}");
            Await(app, () => Input.Stick != Vector2.Zero, "The key does not steer.");
        }

        Hold();
        Xdotool($"windowmove {window} 0 0 windowsize {window} {dice.Next(1, 1280)} {dice.Next(1, 1024)}");
        // The stick is already deflected, so without this pause the next check could pass before
        // the resize reached the game.
        Thread.Sleep(200);
        Await(app, () => Input.Stick != Vector2.Zero, "Resizing let go of the key.");

        Xdotool("windowfocus 0");
        Await(app, () => Input.Stick == Vector2.Zero && Joystick.stickDir == Vector2.Zero, "The druid walks on without the focus.");
        Xdotool($"keyup {key}");

        Hold();
        // Key and button come up only after the window is unmapped.
        Xdotool($"mousemove --window {window} 90 160 mousedown 1 windowunmap --sync {window} keyup {key} mouseup 1");
        Thread.Sleep(1000);
        var frame = new TaskCompletionSource();
        app.Post(frame.SetResult);
        // Posted work runs in a frame, so completion within 300 ms means that frames still come.
        var playedOn = frame.Task.Wait(300);
        Xdotool($"windowmap --sync {window} windowfocus --sync {window}");
        // Judged only once the window is back, so that a failure does not leave it unmapped for
        // the next round.
        Soak.Require(!playedOn, "The game plays on while minimised.");
        Await(app, () => Input.Stick == Vector2.Zero, "The key that was let go while minimised is still held.");
        Await(app, () => !Input.PointerHeld, "The mouse button that was let go while minimised is still held.");
    }

    /// <summary>Asks in one frame after another until the condition holds.</summary>
    private static void Await(App app, Func<bool> condition, string fault)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience;)
        {
            var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            app.Post(() => answer.SetResult(condition()));
            // No answer means that no frame ran; an answer of false leads to another try until
            // Patience runs out.
            Soak.Require(answer.Task.Wait(Patience), "The game has stopped.");
            if (answer.Task.Result)
            {
                return;
            }
        }

        throw new SoakException(fault);
    }

    internal static string Xdotool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        return process.StandardOutput.ReadToEnd().Trim();
    }
}
