using System.Globalization;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>
/// Draws a crowd of moving figures on the real renderer over several frames, each twice by one painter: first with the figures
/// drawn ahead on the frame's workers and then every piece in its turn, and prints for each frame the pixels that differ at
/// all and the pieces drawn ahead. Some figures come in late, with pictures that the atlas does not hold yet.
/// </summary>
internal static class AheadCheck
{
    public const string Command = "ahead-check";

    private const int Width = 270, Height = 480;
    private const int Frames = 4;

    private static readonly string[] Figures = ["mouse", "wolf", "rabbit", "hog"];

    public static int Run()
    {
        using var renderer = new OffscreenRenderer();
        using var host = new HeadlessHost();
        TileCheck.Meadow(Color.Hex(0xdec58e));
        var painter = renderer.Painter;
        for (var frame = 0; frame < Frames; frame++)
        {
            // The third frame brings figures that neither atlas has seen, beside the rest that both have.
            foreach (var i in Enumerable.Range(0, frame == 2 ? 40 : frame == 0 ? 120 : 0))
            {
                var figure = frame == 2 ? "iguana" : Figures[i % Figures.Length];
                var skeleton = new Skeleton(figure)
                {
                    FlipX = i % 3 == 0,
                    Flash = i % 7 == 0 ? Color.White.WithAlpha(0.6f) : default,
                    Color = i % 5 == 0 ? new Color(1, 0.5f, 0.5f, 0.8f) : Color.White,
                };
                Scene.Add(new SceneObject { skeleton }.At(-2.6f + i % 10 * 0.55f, -4.5f + i / 10 * 0.8f + frame * 0.1f));
                skeleton.Play(i % 2 == 0 ? "move" : "idle");
            }

            host.Step(7);
            painter.DrawsAhead = true;
            var one = renderer.CaptureApp(Width, Height);
            var drawnAhead = painter.PiecesDrawnAhead;
            painter.DrawsAhead = false;
            var other = renderer.CaptureApp(Width, Height);
            var differing = HandOverCheck.Differing(one, other);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame{frame} {differing} {drawnAhead} {painter.PiecesDrawnAhead}"));
        }

        return 0;
    }
}
