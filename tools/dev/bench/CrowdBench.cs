using System.Diagnostics;
using Thornkeep.Desktop;
using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Dev;

/// <summary>
/// A brawl of the first stage around the druid in the real window, half his herd and half wild packs, with the HUD, bars,
/// pop-ups, drops and deaths as they come; the fallen are replaced so that the count stays near its size. The bare libraries
/// take turns with it in the same process and window, each turn doing the work of the brawl's last frame again: its bodies
/// and its figures' quads. A machine that grows busier or quieter as the scene runs thus slows both sides alike.
/// </summary>
internal abstract class CrowdBench(int size) : IBenchmark
{
    private const int Seed = 18;
    private const float WarmSeconds = 2, MeasuredSeconds = 10;
    private const int FramesBetweenTopUps = 15;

    /// <summary>How often the two sides take turns. Each turn of the bare side has half as many frames as the brawl's, since they vary far less.</summary>
    private const int Turns = 10;

    private static readonly int[] Species = [Mouse, Rabbit, Hog, Iguana, Spider, DesertFox, Cobra, Wolf];

    private readonly Brawl brawl = new(size, Species, Species);

    /// <summary>The bare side's frames on each of its loops: each presented at once, and each shown only after the next step.</summary>
    private readonly Dictionary<FrameOverlap, List<double>> bareFrames = new() { [FrameOverlap.Never] = [], [FrameOverlap.Always] = [] };

    /// <summary>The frames that reached the display while the brawl ran, and the seconds it ran, leaving out the bare side's turns.</summary>
    private (long Shown, double Seconds) shown;
    private Dictionary<FrameOverlap, List<FrameParts>> bareParts = [];
    private List<BareCircle> circles = [];
    private List<BareQuad> quads = [];

    public string Name => $"crowd_{size}";

    /// <summary>The medians of a frame's parts, in milliseconds, under names that begin with the given one.</summary>
    public static IEnumerable<(string Name, double Value)> PartsOf(string name, IReadOnlyCollection<FrameParts> parts)
    {
        return parts.Count == 0
            ? []
            :
            [
                ($"{name}_step_ms", Median(part => part.Step)),
                ($"{name}_show_before_ms", Median(part => part.ShowingTheOneBefore)),
                ($"{name}_draw_ms", Median(part => part.Drawing - part.ShowingTheOneBefore)),
                ($"{name}_finish_ms", Median(part => part.Finishing)),
                ($"{name}_in_driver_ms", Median(part => part.InTheDriver)),
            ];

        double Median(Func<FrameParts, TimeSpan> part) => Bench.Percentile(parts.Select(each => part(each).TotalMilliseconds), 50);
    }

    public IEnumerable<(string Name, double Value)> Run(string? shots)
    {
        using var play = new WindowPlay();
        play.Run(Script(play, shots));
        return Figures(play);
    }

    private List<(string Name, double Value)> Figures(WindowPlay play)
    {
        var p50 = Bench.Percentile(play.Frames, 50);
        var atOnce = Bench.Percentile(bareFrames[FrameOverlap.Never], 50);
        var overlapped = Bench.Percentile(bareFrames[FrameOverlap.Always], 50);

        // The bare side is judged on whichever of its loops is the faster.
        var bareP50 = Math.Min(atOnce, overlapped);
        var waited = (double)play.Waited / Math.Max(1, play.Frames.Count);
        return
        [
            ($"crowd_{size}_units", Bench.Percentile(brawl.Counts.ConvertAll(count => (double)count), 50)),
            ($"crowd_{size}_p50_ms", p50),
            ($"crowd_{size}_p99_ms", Bench.Percentile(play.Frames, 99)),
            ($"crowd_{size}_worst_ms", play.Frames.Max()),
            ($"crowd_{size}_waited", waited),
            ($"latency_{size}_p50_ms", Bench.Percentile(play.Latencies, 50)),
            ($"latency_{size}_p99_ms", Bench.Percentile(play.Latencies, 99)),
            ($"shown_fps_{size}", shown.Shown / shown.Seconds),
            ($"bare_{size}_at_once_ms", atOnce),
            ($"bare_{size}_overlapped_ms", overlapped),
            ($"bare_{size}_ms", bareP50),
            ($"crowd_ratio_{size}", p50 / bareP50),

            // Against the bare side on the game's own mix of frames shown at once and frames that waited.
            ($"crowd_ratio_{size}_same_loop", p50 / (((1 - waited) * atOnce) + (waited * overlapped))),
            .. PartsOf($"crowd_{size}", play.Parts),
            .. PartsOf($"bare_{size}_at_once", bareParts[FrameOverlap.Never]),
            .. PartsOf($"bare_{size}_overlapped", bareParts[FrameOverlap.Always]),
        ];
    }

    private IEnumerable<Func<bool>> Script(WindowPlay play, string? shots)
    {
        yield return WindowPlay.IsTitleClear;
        // The herd is called below, so that it is half of the crowd.
        WindowPlay.Veteran().AnimalList.Clear();
        GameManager.Enter(0);
        yield return WindowPlay.IsSceneShown;
        MessageBoxManager.Instance?.CloseQuestions();
        App.Current.Random = new Random(Seed);
        Brawl.Harden(PlayerObject.Instance!);
        brawl.TopUp();
        yield return WindowPlay.AfterWarming(WarmSeconds);

        // The bare side's code is compiled too before anything is timed. Between turns the window's clock starts again, so
        // that the brawl neither catches up on the frames it missed nor counts their steps in its next frame.
        using var bare = new BareScene(play.Device);
        TakeStock();
        play.ShowWaitingFrame();
        bare.Run(circles, quads, 0, FrameOverlap.Never);
        bare.Run(circles, quads, 0, FrameOverlap.Always);
        play.Resume();
        yield return () => true;

        play.StartTiming();
        var segment = (play.Presents, Stopwatch.GetTimestamp());
        var frameCount = (int)(MeasuredSeconds * Time.FramesPerSecond);
        for (var frame = 1; frame <= frameCount; frame++)
        {
            if (frame % FramesBetweenTopUps == 1)
            {
                brawl.TopUp();
            }

            if (frame == frameCount / 2)
            {
                play.Shoot(shots, Name);
            }

            yield return () => true;
            if (frame % (frameCount / Turns) == 0)
            {
                // The frame that waits is shown first, so that its latency holds no stock-taking and the turn counts it.
                play.ShowWaitingFrame();
                shown = (shown.Shown + play.Presents - segment.Presents, shown.Seconds + Stopwatch.GetElapsedTime(segment.Item2).TotalSeconds);
                TakeStock();

                // The loops take turns going first, so that neither meets the machine more often just after the brawl.
                FrameOverlap[] loops = frame / (frameCount / Turns) % 2 == 0 ? [FrameOverlap.Never, FrameOverlap.Always] : [FrameOverlap.Always, FrameOverlap.Never];
                foreach (var loop in loops)
                {
                    bareFrames[loop].AddRange(bare.Run(circles, quads, frameCount / Turns / 2, loop));
                }

                play.Resume();
                segment = (play.Presents, Stopwatch.GetTimestamp());
            }
        }

        bareParts = bare.Parts;
    }

    /// <summary>Notes the bodies in the physics and the quads of the figures in sight, for the bare libraries to repeat.</summary>
    private void TakeStock()
    {
        circles = Scene.FindAll<Collider>()
            .Where(collider => collider is { IsTrigger: false, IsRunning: true } && collider.Owner.Get<Body>() is { IsRunning: true })
            .Select(collider => new BareCircle(collider.Bounds.Center, MathF.Min(collider.Bounds.Width, collider.Bounds.Height) / 2))
            .ToList();

        var recorder = new RecordingPainter { View = Camera.Main!.Matrix };
        foreach (var unit in Scene.FindAll<UnitObject>())
        {
            if (unit.skeletonAnimation is { IsVisible: true, IsRunning: true } skeleton)
            {
                var flip = skeleton.FlipX ? Matrix3x2.CreateScale(-1, 1) : Matrix3x2.Identity;
                skeleton.Puppet.Draw(recorder, flip * skeleton.Owner.WorldMatrix, Paint.Plain);
            }
        }

        quads = recorder.Strokes.ConvertAll(BareQuad.Of);
    }
}

internal sealed class Crowd100Bench() : CrowdBench(100);

internal sealed class Crowd200Bench() : CrowdBench(200);

internal sealed class Crowd400Bench() : CrowdBench(400);
