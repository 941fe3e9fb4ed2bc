/*
 * Measures the time and garbage of drawing a crowd of animated figures offscreen, and sets the
 * time against plain sprite drawing. Run places the crowd, steps the game once and records that
 * frame's quads; then the two drawing functions take turns on one render target. The figures' side
 * also steps the game in each round, so its time and bytes include that step.
 */
using Microsoft.Xna.Framework.Graphics;
using Thornkeep.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Dev;

/// <summary>A frame of 200 animated figures, against a bare sprite batch of as many quads of the same sizes from an atlas-sized texture.</summary>
internal sealed class DrawBench : IBenchmark
{
    private const int FigureCount = 200;
    private const int Rounds = 120;

    public string Name => "draw";

    public IEnumerable<(string Name, double Value)> Run(string? shots)
    {
        using var host = new HeadlessHost();
        using var renderer = new OffscreenRenderer();
        var device = renderer.Device;
        using var target = new RenderTarget2D(device, (int)(Screen.Width * BareQuad.PixelsAUnit), (int)(Screen.Height * BareQuad.PixelsAUnit));
        using var batch = new SpriteBatch(device);
        using var texture = new Texture2D(device, DevicePainter.AtlasSize, DevicePainter.AtlasSize);
        // Scaling white by 0.8 scales its alpha too, so the bare quads are blended and not just
        // copied.
        texture.SetData(Enumerable.Repeat(Xna.Color.White * 0.8f, DevicePainter.AtlasSize * DevicePainter.AtlasSize).ToArray());
        device.SetRenderTarget(target);

        AddCrowd();
        host.Step();
        // Recorded once, after the step that readies the crowd: the bare side repeats this one
        // frame while the figures go on moving.
        var quads = RecordingPainter.OfFrame().Strokes.ConvertAll(BareQuad.Of);
        var pixels = new Xna.Color[target.Width * target.Height];

        var times = Bench.Milliseconds(Rounds, () => Finished(DrawFigures), () => Finished(DrawBare));
        return
        [
            ("draw_quads", quads.Count),
            ("draw_calls", renderer.Painter.DrawCalls),
            ("draw_ms", times[0]),
            ("draw_bare_ms", times[1]),
            ("draw_ratio", times[0] / times[1]),
            ("draw_bytes_per_frame", Bench.Bytes(Rounds, DrawFigures)),
        ];

        void DrawFigures()
        {
            host.Step();
            renderer.Painter.DrawApp(target.Bounds);
        }

        void DrawBare()
        {
            device.Clear(Xna.Color.Black);
            batch.Begin();
            foreach (var quad in quads)
            {
                // The source is as large as the area, so texels are drawn unscaled; half its size
                // as the origin makes each quad turn about its centre.
                var source = new Xna.Rectangle(0, 0, quad.Area.Width, quad.Area.Height);
                batch.Draw(texture, quad.Area, source, Xna.Color.White, quad.Angle, source.Size.ToVector2() / 2, SpriteEffects.None, 0);
            }

            batch.End();
        }

        // Reading the target back makes the driver do the work it has only queued.
        void Finished(Action draw)
        {
            draw();
            target.GetData(pixels);
        }
    }

    private static void AddCrowd()
    {
        var view = Scene.Add(new SceneObject()).Add(new Camera()).View;
        var species = Figure.Names.Select(name => Figure.Find(name)!)
            .Where(figure => figure is { Size: < 1.6f, Plan: not "prop" }).Take(24).ToList();
        // With 24 species found, the first eight get nine figures each and the others eight. As 24
        // divides by 2 and 3, a species keeps one animation and one facing.
        for (var i = 0; i < FigureCount; i++)
        {
            var skeleton = new Skeleton(new Puppet(species[i % species.Count])) { FlipX = i % 3 == 0 };
            skeleton.Play(i % 2 == 0 ? "move" : "attack");
            skeleton.Puppet.NormalisedTime = Rng.Range(0f, 1f);
            Scene.Add(new SceneObject { skeleton }.At(Rng.Range(view.Left, view.Right), Rng.Range(view.Bottom, view.Top - 1)));
        }
    }
}
