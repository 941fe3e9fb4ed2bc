using System.Diagnostics;
using System.Runtime;
using Microsoft.Xna.Framework.Graphics;
using Texture = Thornkeep.Platform.Texture;
using Thornkeep.Desktop;

namespace Thornkeep.Dev;

/// <summary>The desktop game in its real window at 540 by 960, on a new data folder, played by a script.</summary>
internal sealed class WindowPlay : IDisposable
{
    private const int WindowHeight = 960;
    private const int Herd = 30;

    private const float MostWarming = 30;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornkeep-");
    private readonly DesktopGame game;
    private long waitedBefore;

    /// <summary>Where to put a picture of the next frame drawn, if one is wanted.</summary>
    private string? wantedShot;

    /// <summary>The last frame to reach the display, and when.</summary>
    private (long Frame, long At) lastPresent;

    /// <summary>The frame that <see cref="Seen"/> waits for, and what it then does.</summary>
    private (long Frame, Action<long> Then)? awaited;

    public WindowPlay()
    {
        game = new DesktopGame(new Options("en", folder.FullName), WindowHeight);
        game.Window.Overlap = Overlap;
        game.Window.FrameDrawn += TakeWantedShot;
        game.Window.FramePresented += (frame, sinceStep) =>
        {
            lastPresent = (frame, Stopwatch.GetTimestamp());
            Latencies.Add(sinceStep.TotalMilliseconds);
            Presents++;
            if (awaited is { } wait && frame >= wait.Frame)
            {
                awaited = null;
                wait.Then(lastPresent.At);
            }
        };
    }

    /// <summary>Which frames the window lets wait for the next step, in every play of this process.</summary>
    public static FrameOverlap Overlap { get; set; } = FrameOverlap.WhenLate;

    public GraphicsDevice Device => game.Window.GraphicsDevice;

    /// <summary>The milliseconds of work of each frame shown.</summary>
    public List<double> Frames { get; } = [];

    /// <summary>The milliseconds from the start of each frame's step until it was on the display, in the order they got there.</summary>
    public List<double> Latencies { get; } = [];

    /// <summary>Where the time of each frame in <see cref="Frames"/> went.</summary>
    public List<FrameParts> Parts { get; } = [];

    /// <summary>The frames that have reached the display.</summary>
    public long Presents { get; private set; }

    /// <summary>The frames since <see cref="StartTiming"/> that waited for the next step before they were shown.</summary>
    public long Waited => game.Window.FramesWaited - waitedBefore;

    /// <summary>Forgets the frames so far, to time those that follow.</summary>
    public void StartTiming()
    {
        Frames.Clear();
        Parts.Clear();
        Latencies.Clear();
        waitedBefore = game.Window.FramesWaited;
    }

    public static bool IsTitleReady() => Scene.Name == Scenes.Title && GameSever.instance is { Enter: true };

    /// <summary>Closes the announcement that greets a first launch, once it is there.</summary>
    public static bool IsTitleClear()
    {
        if (!IsTitleReady() || GameSever.instance?.GongGaoPanel is not { isShow: true } announcement)
        {
            return false;
        }

        announcement.Hide();
        return true;
    }

    public static bool IsSceneShown() => !LoadSceneManager.Instance.IsLoading;

    public static Func<bool> After(float seconds)
    {
        var due = Time.Frame + seconds * Time.FramesPerSecond;
        return () => Time.Frame >= due;
    }

    /// <summary>
    /// Waits at least the given time, and then until no code has been compiled for a second. The runtime recompiles what runs
    /// often, optimised, only after a while, and on a busy machine that while is long: frames timed before then time the compiler.
    /// </summary>
    public static Func<bool> AfterWarming(float seconds)
    {
        var due = Time.Frame + (seconds * Time.FramesPerSecond);
        var giveUp = Time.Frame + (MostWarming * Time.FramesPerSecond);
        var (compiled, since) = (JitInfo.GetCompiledMethodCount(), Time.Frame);
        return () =>
        {
            if (JitInfo.GetCompiledMethodCount() is var count && count != compiled)
            {
                (compiled, since) = (count, Time.Frame);
            }

            return (Time.Frame >= due && Time.Frame - since >= Time.FramesPerSecond) || Time.Frame >= giveUp;
        };
    }

    /// <summary>Makes the player one who owns everything and leads a large herd, with no story or lesson in the way.</summary>
    public static UserDataManager1 Veteran()
    {
        var profile = FullProfile.Make();
        profile.AnimalList.RemoveRange(Herd, profile.AnimalList.Count - Herd);
        profile.IsOpening = profile.ShopUnlock = true;
        return profile;
    }

    /// <summary>
    /// Waits until the last frame drawn is on the display, and tells <paramref name="then"/> the moment, as a timestamp, when
    /// it got there. Where the rasteriser fills on the processor, the window hands a frame in motion to the display only
    /// after the next frame's step.
    /// </summary>
    public Func<bool> Seen(Action<long> then)
    {
        var frame = game.Window.FramesDrawn;
        if (lastPresent.Frame >= frame)
        {
            then(lastPresent.At);
            return () => true;
        }

        awaited = (frame, then);
        return () => awaited is null;
    }

    /// <summary>Gives the display the frame that waits for it, before the caller draws into the window itself.</summary>
    public void ShowWaitingFrame() => game.Window.ShowWaitingFrame();

    /// <summary>Runs the window until the script ends. The script yields what it waits for, which is asked after each frame.</summary>
    public void Run(IEnumerable<Func<bool>> script)
    {
        using var steps = script.Prepend(() => true).GetEnumerator();
        var isOver = !steps.MoveNext();
        var waiting = Stopwatch.StartNew();
        game.Window.FrameShown += work =>
        {
            Frames.Add(work.TotalMilliseconds);
            Parts.Add(game.Window.LastFrame);
            if (!isOver && steps.Current())
            {
                waiting.Restart();
                isOver = !steps.MoveNext();
            }

            if (isOver || waiting.Elapsed > Patience)
            {
                game.Window.AskToClose();
            }
        };
        game.Window.Run();
        if (!isOver)
        {
            throw new StartException($"The script did not get past {Scene.Name}.");
        }

        // Play goes on after a fault, and a scene that was never built would be wonderfully quick.
        var log = game.App.Services.Get<DataFolder>().PathOf("game.log");
        if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(line => line.Contains(nameof(Exception))) is { } fault)
        {
            throw new StartException(fault);
        }
    }

    /// <summary>Starts the window's clock again after a pause in its frames, so that it neither steps the game to catch up nor counts those steps in the next frame.</summary>
    public void Resume() => game.Window.ResetElapsedTime();

    /// <summary>Writes what the window shows into a picture file, if there is a folder for it.</summary>
    /// <remarks>
    /// The picture is of the next frame, read as soon as it is drawn: once a frame is presented, what the window's buffer holds
    /// is the driver's to say.
    /// </remarks>
    public void Shoot(string? folder, string name)
    {
        if (folder is not null)
        {
            wantedShot = Path.Combine(folder, name + ".png");
        }
    }

    private void TakeWantedShot()
    {
        if (wantedShot is not { } file)
        {
            return;
        }

        wantedShot = null;
        var shot = new Texture(Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight);
        Device.GetBackBufferData(shot.Pixels);

        // The window has no use for its alpha, which may hold anything.
        for (var alpha = 3; alpha < shot.Pixels.Length; alpha += 4)
        {
            shot.Pixels[alpha] = byte.MaxValue;
        }

        File.WriteAllBytes(file, shot.ToPng());
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Delete(recursive: true);
    }
}
