/*
 * Times a launch by running this program again as a child, once per goal, until the goal's word
 * arrives on the child's output. ShowTitle and ShowEmptyWindow are the child's side, and both
 * print their word only after a frame is presented. The ratio sets the title's time against that
 * of a bare window.
 */
using System.Diagnostics;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Dev;

/// <summary>A first launch, from process start to a title that can be pressed, against a process that shows an empty window.</summary>
internal sealed class StartBench : IBenchmark
{
    /// <summary>What this program is called with to be one of the two.</summary>
    public const string Command = "bench-start";

    public const string Title = "title";
    public const string Empty = "empty";

    public string Name => "start";

    public IEnumerable<(string Name, double Value)> Run(string? shots)
    {
        var (empty, title) = (MillisecondsTo(Empty), MillisecondsTo(Title));
        return [("start_ms", title), ("start_bare_ms", empty), ("start_ratio", title / empty)];
    }

    public static int ShowTitle()
    {
        using var play = new WindowPlay();
        play.Run(Script());
        return 0;

        IEnumerable<Func<bool>> Script()
        {
            yield return WindowPlay.IsTitleReady;
            // Being ready is not yet being visible: the word waits until the latest frame drawn is
            // on the display.
            yield return play.Seen(_ => Console.WriteLine(Title));
        }
    }

    public static int ShowEmptyWindow()
    {
        using var window = new EmptyWindow();
        window.Run();
        return 0;
    }

    private static double MillisecondsTo(string goal)
    {
        var watch = Stopwatch.StartNew();
        // The clock is read as the matching line comes by, and ToList then reads on to the end.
        // Without a matching line the index throws.
        return Bench.LinesOfChild(Command, goal).Where(line => line == goal).Select(_ => watch.Elapsed.TotalMilliseconds).ToList()[0];
    }

    private sealed class EmptyWindow : Xna.Game
    {
        public EmptyWindow() => _ = new Xna.GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };

        protected override void Draw(Xna.GameTime gameTime) => GraphicsDevice.Clear(Xna.Color.Black);

        protected override void EndDraw()
        {
            // The base call presents the frame, so the word has to follow it.
            base.EndDraw();
            Console.WriteLine(Empty);
            Exit();
        }
    }
}
