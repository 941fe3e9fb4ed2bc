using System.Collections.Concurrent;

namespace Thornkeep.Platform;

/// <summary>What a routine yields to say when it goes on. Every wait lasts at least until the next frame or physics step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, seconds, subject);

    public static Wait Frame => default;

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Until a frame in which game time moves: for a step that must not happen while time stands still.</summary>
    public static Wait GameFrame => new(WaitKind.GameFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Until another routine has ended or was stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Runs the steps as a part of the waiting routine: they begin at once and stop with it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

internal enum WaitKind { Frame, PhysicsStep, GameFrame, Seconds, RealSeconds, Until, Routine, Nested }

/// <summary>A running iterator of <see cref="Wait"/>s.</summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new();

    // Single-precision durations such as 0.1 must not overshoot by a frame.
    private const double Tolerance = 1e-5;

    private static readonly ConcurrentDictionary<Type, string> Names = new();

    private readonly Component? owner;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private long waitFrame;
    private double due;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        (this.owner, this.steps) = (owner, steps);

        // The compiler names an iterator's class "<Method>d__7".
        Name = Names.GetOrAdd(steps.GetType(), static type => type.Name.TrimStart('<').Split('>')[0]);
        (owner.Routines ??= []).Add(this);
    }

    private Routine() => Name = "";

    public bool IsDone => steps is null;

    internal string Name { get; }

    /// <summary>Only such a routine can be due after the physics step.</summary>
    internal bool WaitsForPhysicsStep => wait.Kind == WaitKind.PhysicsStep;

    public void Stop()
    {
        steps = null;
        owner?.Routines!.Remove(this);
    }

    internal void ResumeIfDue(App app, bool afterPhysics)
    {
        try
        {
            if (IsDue(app.FrameTime, afterPhysics))
            {
                Advance(app.FrameTime);
            }
        }
        catch (Exception error) when (!app.ThrowOnError)
        {
            Stop();
            app.Report(error);
        }
    }

    internal void Begin(App app)
    {
        waitFrame = -1;
        ResumeIfDue(app, afterPhysics: false);
    }

    private bool IsDue(FrameTime time, bool afterPhysics) => wait.Kind switch
    {
        WaitKind.PhysicsStep => afterPhysics,
        _ when afterPhysics || time.Frame == waitFrame => false,
        // Time may have been stopped earlier in this very frame, after its delta was fixed.
        WaitKind.GameFrame => time.Delta > 0 && time.Scale > 0,
        WaitKind.Seconds => time.Now >= due,
        WaitKind.RealSeconds => time.RealNow >= due,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.Routine => ((Routine)wait.Subject!).IsDone,
        _ => true,
    };

    private void Advance(FrameTime time)
    {
        while (steps is { } running)
        {
            var yielded = running.MoveNext();
            if (IsDone)
            {
                return;
            }

            if (!yielded)
            {
                if (callers?.TryPop(out steps) != true)
                {
                    Stop();
                }
            }
            else if (running.Current.Kind == WaitKind.Nested)
            {
                (callers ??= new()).Push(running);
                steps = (IEnumerator<Wait>)running.Current.Subject!;
            }
            else
            {
                wait = running.Current;
                waitFrame = time.Frame;
                due = (wait.Kind == WaitKind.RealSeconds ? time.RealNow : time.Now) + wait.Duration - Tolerance;
                return;
            }
        }
    }
}

/// <summary>Resumes an app's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        if (!owner.Owner.IsActiveInHierarchy)
        {
            return Routine.Finished;
        }

        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Begin(owner.Owner.App!);
        return routine;
    }

    public void Resume(App app, bool afterPhysics)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i] is { IsDone: false } routine && (!afterPhysics || routine.WaitsForPhysicsStep))
            {
                routine.ResumeIfDue(app, afterPhysics);
            }
        }

        routines.RemoveAll(static routine => routine.IsDone);
    }
}
