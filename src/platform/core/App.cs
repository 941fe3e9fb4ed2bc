using System.Collections.Concurrent;

namespace Thornkeep.Platform;

/// <summary>One run of a game: it owns the scene, the clock and all that looks static, so that a new app starts clean.</summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly HashSet<string> reported = [];

    /// <summary>Makes the new app the current one of this thread.</summary>
    public App(TimeProvider clock, int seed)
    {
        WallClock = clock;
        Random = new Random(seed);
        MakeCurrent();
        Scenes = new SceneTree(this);
    }

    /// <summary>Raised first in a frame, once <see cref="Input"/> holds the frame's state.</summary>
    public event Action? InputRead;

    /// <summary>Raised last in a frame, before it is drawn.</summary>
    public event Action? FrameEnded;

    public static App Current => current ?? throw new InvalidOperationException("No app runs on this thread.");

    public Services Services { get; } = new();

    /// <summary>Lets an exception of a component or routine through, to fail a test, where play logs it and goes on.</summary>
    public bool ThrowOnError { get; init; }

    /// <summary>Throws for an asset that does not exist, where play logs it once.</summary>
    public bool ThrowOnMissingAsset { get; set; }

    public int TargetFrameRate { get; set; } = Time.FramesPerSecond;

    /// <summary>True while a screen hides the whole scene, so that its pictures may come late unseen.</summary>
    public bool IsCovered { get; set; }

    /// <summary>The pictures the host has been asked for and is still making.</summary>
    public int PicturesComing { get; set; }

    /// <summary>True once <see cref="Quit"/> was called; the host then closes.</summary>
    public bool IsQuitting { get; private set; }

    internal TimeProvider WallClock { get; }
    /// <summary>What <see cref="Rng"/> draws from. A test may load the dice.</summary>
    public Random Random { internal get; set; }
    internal SceneTree Scenes { get; }
    internal FrameTime FrameTime { get; } = new();
    internal InputQueue InputQueue { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal Dictionary<Type, object> Statics { get; } = [];

    public void MakeCurrent() => current = this;

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call it.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Step()
    {
        MakeCurrent();
        FrameTime.Advance(WallClock.GetUtcNow());
        Scenes.AdvanceLoad();
        Scheduler.RunStarts();

        InputQueue.Advance();
        Guard(InputRead);
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            Guard(action);
        }

        Scheduler.Run(Callback.Update);
        Routines.Resume(this, afterPhysics: false);
        if (FrameTime.Delta > 0)
        {
            Scheduler.Run(Callback.FixedUpdate);
            Physics.Step(FrameTime.Delta);
            Routines.Resume(this, afterPhysics: true);
        }

        Scheduler.Run(Callback.LateUpdate);
        Scenes.DestroyDoomed();
        Guard(FrameEnded);
    }

    public void NotifyPause(bool paused) => Broadcast(component => component.OnApplicationPause(paused));

    public void NotifyFocus(bool focused) => Broadcast(component => component.OnApplicationFocus(focused));

    /// <summary>Raises the quit notice, once, and asks the host to close.</summary>
    public void Quit()
    {
        if (!IsQuitting)
        {
            IsQuitting = true;

            // A log that ends without this line ends in a crash or a kill.
            Log.Info("The game is closing.");
            Broadcast(component => component.OnApplicationQuit());
        }
    }

    /// <summary>Runs game code that must not take the frame down with it.</summary>
    public void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error) when (!ThrowOnError)
        {
            Report(error);
        }
    }

    /// <summary>Ends the app as a killed process would: no notice is raised. Services are disposed.</summary>
    public void Dispose()
    {
        Services.Dispose();
        if (current == this)
        {
            current = null;
        }
    }

    internal void Report(Exception error) => LogOnce($"{error.GetType()}{error.StackTrace}", error.ToString());

    internal void LogOnce(string key, string message)
    {
        if (reported.Add(key))
        {
            Log.Error(message);
        }
    }

    private void Broadcast(Action<Component> notice)
    {
        MakeCurrent();
        foreach (var component in Scene.FindAll<Component>())
        {
            Guard(() => notice(component));
        }
    }
}
