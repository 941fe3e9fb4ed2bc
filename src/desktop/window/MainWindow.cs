using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Texture = Thornkeep.Platform.Texture;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>The game's window: it steps an app sixty times a second, draws it and tells it what the player does.</summary>
public sealed class MainWindow : Xna.Game
{
    public const string Title = "Thornkeep";

    /// <summary>The window's picture, which <see cref="DesktopGame"/> has parsed in the background before the window opens.</summary>
    internal const string IconName = "window-icon";
    private const int IconSize = 128;

    /// <summary>Leaves room for the title bar and the desktop's panels.</summary>
    private const float ShareOfDisplay = 0.88f;

    private readonly App app;
    private readonly InputDevices devices;
    private readonly SoundDevice sound = new(Mixer.Current);
    private readonly Sdl.EventWatch watch;
    private readonly Action drawFrame;
    private readonly Task building;
    private DevicePainter? painter;
    private volatile bool isAskedToClose;
    private bool isMinimised;
    private bool isPaused;
    private bool isFocused = true;
    private bool hasHadFocus;
    private long? frameStarted;

    /// <summary>When the frame's step ended and when its drawing did, as stopwatch timestamps.</summary>
    private long stepped, drawn;

    /// <summary>How long the frame's drawing took to give the display the frame that waited before it.</summary>
    private TimeSpan showingTheOneBefore;

    /// <summary>The main thread, which alone may present.</summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private bool hasDrawn;
    private bool hasLeftAScene;
    private bool isSceneNew;
    private bool wasCovered;

    /// <summary>A frame drawn and handed to the rasteriser, which the display is given after the next step: its number and the start of its step.</summary>
    private (long Number, long Started)? waiting;

    /// <summary>Which frames of a world in motion are presented at once.</summary>
    private readonly FramePacing pacing;

    /// <summary>The last frame drew a world in motion, rather than a still screen or the cover of a load.</summary>
    private bool isInMotion;

    /// <param name="app">The app that the window steps and draws.</param>
    /// <param name="height">In pixels; by default the window fits the display.</param>
    /// <param name="build">
    /// Builds the game in the app, if it is not built yet. It runs on a thread of its own while the window and its device open,
    /// which takes as long again, and the first frame waits for it.
    /// </param>
    public MainWindow(App app, int? height = null, Action? build = null)
    {
        this.app = app;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var fit = new Letterbox(display.Width, height ?? (int)MathF.Min(display.Height * ShareOfDisplay, Screen.Height)).Area;
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = fit.Width,
            PreferredBackBufferHeight = fit.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
        };

        Window.Title = Title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;

        // After a stall the game slows for a moment; it does not race ahead unseen.
        MaxElapsedTime = 5 * TargetElapsedTime;
        pacing = new FramePacing(TargetElapsedTime);

        devices = new InputDevices(Window, Input.Feed);
        Scene.Unloaded += ReleaseAssets;
        watch = OnEvent;
        drawFrame = DrawFrame;

        // Last, so that nothing here touches the app while the game is built in it.
        building = build is null ? Task.CompletedTask : Build(app, build);
    }

    /// <summary>
    /// Raised with the time from the start of a frame's work until it was drawn and handed over: to the display, or, for a
    /// frame that waits, to the rasteriser, with the frame before it given to the display on the way.
    /// </summary>
    public event Action<TimeSpan>? FrameShown;

    /// <summary>Raised as a frame has been drawn, before it is presented or handed over: the window's buffer then holds it.</summary>
    public event Action? FrameDrawn;

    /// <summary>Raised as a frame reaches the display, with its number among the frames drawn and the time since its step began.</summary>
    public event Action<long, TimeSpan>? FramePresented;

    /// <summary>Which frames of a world in motion wait for the next step before they are shown, where the rasteriser fills on the processor.</summary>
    public FrameOverlap Overlap { get => pacing.Overlap; set => pacing.Overlap = value; }

    /// <summary>The parts drawn as nothing so far, their pictures not yet made, while the screen was in sight.</summary>
    public long PicturesMissing => painter?.PicturesMissing ?? 0;

    /// <summary>The frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The frames so far that waited for the next step before they were shown.</summary>
    public long FramesWaited { get; private set; }

    /// <summary>Where the last frame's time went, as it is raised with <see cref="FrameShown"/>.</summary>
    public FrameParts LastFrame { get; private set; }

    private Letterbox Letterbox =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Closes the window, with the quit notice, after the present frame. Any thread may call it.</summary>
    public void AskToClose() => isAskedToClose = true;

    /// <summary>Gives the display the frame that waits for it, if one does: whatever else draws into the window does this first.</summary>
    public void ShowWaitingFrame()
    {
        if (waiting is var (number, started))
        {
            waiting = null;
            Present(number, started);
        }
    }

    protected override void Initialize()
    {
        // What draws needs only the device, so it is made while the game may still be building; what follows needs the game.
        painter = new DevicePainter(GraphicsDevice);
        base.Initialize();
        painter.Rehearse();
        building.GetAwaiter().GetResult();
        Log.Info($"Drawing with {painter.Renderer}" + (painter.FillsOnTheProcessor ? ", on the processor" : ""));
        Window.Title = Title;
        Sdl.SetMinimumSize(Window.Handle, (int)Screen.Width / 6, (int)Screen.Height / 6);
        Sdl.AddEventWatch(watch, 0);
        if (Sprite.Named(IconName).Image is { } icon)
        {
            Sdl.SetIcon(Window.Handle, ToTexture(icon.Rasterise(IconSize, IconSize)));
        }
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        var begun = Stopwatch.GetTimestamp();
        base.Update(gameTime);
        RaiseNotices();

        // A frame's time runs from the first step it shows; steps taken while minimised are shown by no frame.
        frameStarted = isPaused ? null : frameStarted ?? begun;
        if (!isPaused && !app.IsQuitting)
        {
            devices.Poll();
            app.Step();
            sound.Pump();
        }

        stepped = Stopwatch.GetTimestamp();

        if (app.IsQuitting || isAskedToClose)
        {
            Exit();
        }
    }

    protected override bool BeginDraw() => !isPaused && base.BeginDraw();

    protected override void Draw(Xna.GameTime gameTime)
    {
        var begun = Stopwatch.GetTimestamp();
        ShowWaitingFrame();
        showingTheOneBefore = Stopwatch.GetElapsedTime(begun);
        GraphicsDevice.Viewport = new Viewport(GraphicsDevice.PresentationParameters.Bounds);
        app.Guard(drawFrame);
        drawn = Stopwatch.GetTimestamp();
    }

    protected override void EndDraw()
    {
        FrameDrawn?.Invoke();
        FramesDrawn++;
        var started = frameStarted ?? Stopwatch.GetTimestamp();
        frameStarted = null;
        var isMoving = painter is { FillsOnTheProcessor: true } && isInMotion;
        // Presenting the frame before is left out: a frame shown at once would have had no frame before it to present.
        if (isMoving && pacing.IsLate(Stopwatch.GetElapsedTime(started) - showingTheOneBefore))
        {
            // The rasteriser fills this frame on the other cores while the next step runs, and the display is given it after
            // that step, as a graphics card works through one frame while the processor makes the next. That costs the frame
            // a beat, so it is done only for a frame that would otherwise hold up the next one's step.
            painter!.HandOverDrawn();
            waiting = (FramesDrawn, started);
            FramesWaited++;
            pacing.Waited();
        }
        else
        {
            var presenting = Stopwatch.GetTimestamp();
            Present(FramesDrawn, started);
            if (isMoving)
            {
                pacing.Presented(Stopwatch.GetElapsedTime(presenting));
            }
        }

        var ended = Stopwatch.GetTimestamp();
        LastFrame = new FrameParts(
            Stopwatch.GetElapsedTime(started, stepped),
            showingTheOneBefore,
            Stopwatch.GetElapsedTime(stepped, drawn),
            Stopwatch.GetElapsedTime(drawn, ended),
            painter?.DriverTime ?? default);
        FrameShown?.Invoke(Stopwatch.GetElapsedTime(started, ended));
    }

    protected override void OnExiting(object sender, Xna.ExitingEventArgs args)
    {
        ShowWaitingFrame();
        app.Quit();
        Sdl.RemoveEventWatch(watch, 0);
        sound.Dispose();
        painter?.Dispose();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        // A window that failed to open must not let the app go while the game is still being built in it.
        ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
        base.Dispose(disposing);
    }

    private static Task Build(App app, Action build)
    {
        var built = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                app.MakeCurrent();
                build();
                built.SetResult();
            }
            catch (Exception error)
            {
                built.SetException(error);
            }
        })
        {
            Name = "Game build",
            IsBackground = true,
        };
        thread.Start();
        return built.Task;
    }

    private static Texture ToTexture(Raster raster)
    {
        var texture = new Texture(raster.Width, raster.Height);
        raster.Pixels.CopyTo(texture.Pixels, 0);
        return texture;
    }

    /// <summary>Lets the next scene take the last one's memory, while the loading screen hides the pause.</summary>
    private void ReleaseAssets()
    {
        // The painter is made before the first frame, and until that is drawn there is nothing to release.
        if (painter is not null && hasDrawn)
        {
            painter.Tidy();
            AudioClip.ReleaseTunes();

            // The first scene only shows the loading of the title, and leaves nothing that the title needs the room of: a pause
            // there would hold the title up. What the start left goes with the ordinary collections, or at the next change.
            if (hasLeftAScene)
            {
                Compact();
            }

            hasLeftAScene = true;
            isSceneNew = true;
        }
    }

    /// <summary>
    /// Building a scene and making its pictures leave tens of megabytes of garbage, much of it large arrays that no ordinary
    /// collection moves; they go once the scene is made, as the loading screen begins to open, when a pause is not seen.
    /// </summary>
    private void CompactNewScene()
    {
        var isOpening = wasCovered && !app.IsCovered;
        wasCovered = app.IsCovered;
        if (isSceneNew && isOpening)
        {
            isSceneNew = false;
            Compact();
        }
    }

    // Aggressive: the holes that large arrays left in the large-object heap are closed and handed back.
    private static void Compact()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Release();
    }

    private void DrawFrame()
    {
        painter ??= new DevicePainter(GraphicsDevice);

        // A stall is felt only while a world is in motion; on a still screen a missing picture is the worse fault.
        isInMotion = !app.IsCovered && Camera.Main is not null && Time.Scale > 0;
        painter.Patience = app.IsCovered ? Patience.Unseen : isInMotion ? Patience.None : Patience.ForPresence;
        painter.DrawApp(Letterbox.Area);
        app.PicturesComing = painter.PicturesComing;
        hasDrawn = true;
        CompactNewScene();
    }

    private void Present(long number, long started)
    {
        base.EndDraw();
        FramePresented?.Invoke(number, Stopwatch.GetElapsedTime(started));
    }

    private int OnEvent(nint userData, in Sdl.Event message)
    {
        if (message is { Type: Sdl.WindowEvent, WindowChange: Sdl.WindowMinimised or Sdl.WindowMaximised or Sdl.WindowRestored })
        {
            isMinimised = message.WindowChange == Sdl.WindowMinimised;
        }

        // A frame that waits is shown before the window changes size or hides, as it would have been at once: drawn for the
        // old size, it has no place in the new one, and behind a minimised window it would wait for the restore.
        if (message is { Type: Sdl.WindowEvent, WindowChange: Sdl.WindowSizeChanged or Sdl.WindowMinimised or Sdl.WindowHidden }
            && Environment.CurrentManagedThreadId == mainThread)
        {
            ShowWaitingFrame();
        }

        devices.OnEvent(message, Letterbox);
        return 0;
    }

    private void RaiseNotices()
    {
        // A window that has not been given the focus yet has not lost it.
        hasHadFocus |= IsActive;
        if (hasHadFocus && isFocused != IsActive)
        {
            app.NotifyFocus(isFocused = IsActive);
        }

        if (isPaused != isMinimised)
        {
            devices.LetGo();
            app.NotifyPause(isPaused = isMinimised);
        }
    }
}
