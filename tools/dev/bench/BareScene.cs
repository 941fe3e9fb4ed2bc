using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Thornkeep.Desktop;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Dev;

/// <summary>A quad in the window's pixels, turned about its centre.</summary>
internal readonly record struct BareQuad(Xna.Rectangle Area, float Angle)
{
    /// <summary>Window pixels to one screen unit.</summary>
    public const float PixelsAUnit = 0.5f;

    public static BareQuad Of(RecordingPainter.Stroke stroke)
    {
        var centre = Vector2.Transform(stroke.Painted.Center, stroke.Matrix) * PixelsAUnit;
        var size = Vector2.Round(stroke.Painted.Size * Geometry.Scale(stroke.Matrix) * PixelsAUnit);
        var area = new Xna.Rectangle((int)centre.X, (int)centre.Y, (int)size.X, (int)size.Y);
        return new BareQuad(area, MathF.Atan2(stroke.Matrix.M12, stroke.Matrix.M11));
    }
}

/// <summary>A body of the crowd, where it stood.</summary>
internal readonly record struct BareCircle(Vector2 Position, float Radius);

/// <summary>
/// What a crowd's frame would cost the bare libraries: the same bodies stepped by the rigid-body library on the game's own
/// solver settings, pressing towards the middle, and the same figures' quads drawn by a bare sprite batch from one
/// atlas-sized texture over one opaque ground quad, presented in the game's window, sixty times a second.
/// </summary>
internal sealed class BareScene : IDisposable
{
    private const int MostWarmingFrames = 1800;

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D texture;
    private readonly HashSet<FrameOverlap> warm = [];

    /// <summary>Lets the rasteriser start on all that was drawn, without waiting for it.</summary>
    private readonly GlCall handOver;

    public BareScene(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        texture = new Texture2D(device, DevicePainter.AtlasSize, DevicePainter.AtlasSize);
        texture.SetData(Enumerable.Repeat(Xna.Color.White * 0.8f, DevicePainter.AtlasSize * DevicePainter.AtlasSize).ToArray());
        handOver = Marshal.GetDelegateForFunctionPointer<GlCall>(GetGlProcAddress("glFlush"));
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlCall();

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GL_GetProcAddress")]
    private static extern nint GetGlProcAddress(string name);

    /// <summary>
    /// The milliseconds of each frame of the given work, from the start of its step until it was handed over: on the loop of
    /// <see cref="FrameOverlap.Never"/>, to the display at once; on that of <see cref="FrameOverlap.Always"/>, as the game's
    /// window does with a frame that waits, to the rasteriser, with the frame before given to the display between the step
    /// and the drawing. The first run of a loop goes on until no code has been compiled for a second, and times only what
    /// follows; with no frames asked for, it only warms up. Frames start on the game's own beat, so that neither gets time to
    /// cool down that the other lacks.
    /// </summary>
    public List<double> Run(IReadOnlyList<BareCircle> circles, IReadOnlyList<BareQuad> quads, int frameCount, FrameOverlap loop)
    {
        var work = new Work(circles);
        var frames = new List<double>(frameCount);
        var second = (int)Time.FramesPerSecond;
        var (compiled, quiet) = (JitInfo.GetCompiledMethodCount(), 0);
        var beat = Stopwatch.GetTimestamp();
        var isWaiting = false;
        var parts = Parts.TryGetValue(loop, out var kept) ? kept : Parts[loop] = [];
        for (var warming = 0; !warm.Contains(loop) || frames.Count < frameCount; warming++)
        {
            // The beat is waited for as the game's loop waits: asleep a millisecond at a time, and only the last ones awake,
            // so that the wait takes no core from a rasteriser that fills meanwhile.
            for (double left; (left = Time.RealDelta - Stopwatch.GetElapsedTime(beat).TotalSeconds) > 0;)
            {
                if (left >= 0.002)
                {
                    Thread.Sleep(1);
                }
            }

            beat = Stopwatch.GetTimestamp();
            work.Step();
            var stepped = Stopwatch.GetTimestamp();
            if (isWaiting)
            {
                device.Present();
            }

            var shownBefore = Stopwatch.GetTimestamp();
            Draw(quads);
            var drawn = Stopwatch.GetTimestamp();
            if (loop == FrameOverlap.Always)
            {
                handOver();
                isWaiting = true;
            }
            else
            {
                device.Present();
            }

            var ended = Stopwatch.GetTimestamp();
            var time = Stopwatch.GetElapsedTime(beat, ended).TotalMilliseconds;
            (compiled, quiet) = JitInfo.GetCompiledMethodCount() is var count && count != compiled ? (count, 0) : (compiled, quiet + 1);
            if ((warming >= second && quiet >= second) || warming >= MostWarmingFrames)
            {
                warm.Add(loop);
            }

            if (warm.Contains(loop) && frames.Count < frameCount)
            {
                frames.Add(time);
                parts.Add(new FrameParts(
                    Stopwatch.GetElapsedTime(beat, stepped), Stopwatch.GetElapsedTime(stepped, shownBefore),
                    Stopwatch.GetElapsedTime(stepped, drawn), Stopwatch.GetElapsedTime(drawn, ended)));
            }
        }

        // The last frame is shown before the game draws again.
        if (isWaiting)
        {
            device.Present();
        }

        return frames;
    }

    /// <summary>Where the time of each frame timed on each loop went.</summary>
    public Dictionary<FrameOverlap, List<FrameParts>> Parts { get; } = [];

    public void Dispose()
    {
        texture.Dispose();
        batch.Dispose();
    }

    /// <summary>Pictures lie all over an atlas, so the quads are read from places spread over the texture.</summary>
    private static Xna.Rectangle SourceOf(int index, Xna.Point size)
    {
        var width = Math.Clamp(size.X, 1, DevicePainter.AtlasSize);
        var height = Math.Clamp(size.Y, 1, DevicePainter.AtlasSize);
        var x = (int)((uint)(index * 7919) % (uint)(DevicePainter.AtlasSize - width + 1));
        var y = (int)((uint)(index * 104729) % (uint)(DevicePainter.AtlasSize - height + 1));
        return new Xna.Rectangle(x, y, width, height);
    }

    private void Draw(IReadOnlyList<BareQuad> quads)
    {
        var screen = device.PresentationParameters.Bounds;
        device.SetRenderTarget(null);
        device.Viewport = new Viewport(screen);
        device.Clear(Xna.Color.Black);
        batch.Begin(blendState: BlendState.Opaque);
        batch.Draw(texture, screen, screen, Xna.Color.White);
        batch.End();
        batch.Begin();
        foreach (var (index, quad) in quads.Index())
        {
            var source = SourceOf(index, quad.Area.Size);
            batch.Draw(texture, quad.Area, source, Xna.Color.White, quad.Angle, source.Size.ToVector2() / 2, SpriteEffects.None, 0);
        }

        batch.End();
    }

    /// <summary>The crowd's bodies in a world of their own, each pressing towards the middle of them all.</summary>
    private sealed class Work
    {
        private readonly World world = new(AetherVector.Zero);
        private readonly List<nkast.Aether.Physics2D.Dynamics.Body> bodies = [];
        private readonly Vector2 middle;

        public Work(IReadOnlyList<BareCircle> circles)
        {
            middle = circles.Count > 0 ? circles.Aggregate(Vector2.Zero, (sum, each) => sum + each.Position) / circles.Count : Vector2.Zero;
            foreach (var circle in circles)
            {
                var body = world.CreateCircle(circle.Radius, 1, new AetherVector(circle.Position.X, circle.Position.Y), BodyType.Dynamic);
                body.FixedRotation = true;
                body.SleepingAllowed = false;
                bodies.Add(body);
            }
        }

        public void Step()
        {
            foreach (var body in bodies)
            {
                var press = BareCrowd.PressAt(new Vector2(body.Position.X, body.Position.Y) - middle);
                body.LinearVelocity = new AetherVector(press.X, press.Y);
            }

            var iterations = Physics.SolverIterations;
            world.Step(Time.RealDelta, ref iterations);
        }
    }
}
