/*
 * Exercises objects, routines, loads and input through a headless host that moves on only when a
 * test calls Step, Run or RunUntil. Many tests add Probe components that write into the shared
 * trace and compare it with the expected order; others read positions or counters. The in-play
 * failure test builds its own App, since the host lets a component's exception out of Step.
 */
namespace Thornkeep.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> trace = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void EverythingIsCreatedBeforeAnythingStartsAndInactiveObjectsDeferBoth()
    {
        var sleeper = new SceneObject { new Probe("c", trace) }.Inactive();
        Scene.Add(new SceneObject { new Probe("a", trace), new SceneObject { new Probe("b", trace) }, sleeper });
        host.Step();
        Assert.Equal(["a create", "b create", "a start", "b start"], trace);

        // The first activation brings the deferred create and start. Switching off and on again
        // must not repeat them, so just two lines follow the first four.
        sleeper.SetActive(true);
        host.Step();
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        host.Step();
        Assert.Equal(["c create", "c start"], trace.Skip(4));
    }

    [Fact]
    public void ACopyOfAnInactiveTemplateStaysInactiveWhereItWasPut()
    {
        var template = new Template("Sleeper", () => new SceneObject { new Probe("c", trace) }.Inactive());
        var mirror = Scene.Add(new SceneObject().At(10, 0).Scaled(-1, 1));
        // Instantiate takes a world position: under this mirror the copy's local x has to be 7, as
        // 10 - 7 = 3.
        var copy = template.Instantiate(new Vector2(3, 4), mirror);
        host.Step();
        Assert.Equal(("Sleeper", false, new Vector2(3, 4)), (copy.Name, copy.IsActiveInHierarchy, copy.Position));
        Assert.Empty(trace);

        copy.SetActive(true);
        host.Step();
        Assert.Equal(["c create", "c start"], trace);
    }

    [Theory]
    [InlineData(1, "update routine fixed late")]
    [InlineData(0, "update routine late")]
    public void AFrameRunsItsStepsInOrder(float timeScale, string expected)
    {
        var probe = Scene.Add(new SceneObject()).Add(new Probe("a", trace) { TraceFrames = true });
        // This step gets create and start out of the way, so that the next shows frame steps
        // alone. At scale 0 the fixed step drops out, while a routine due after 0 seconds still
        // runs.
        host.Step();
        trace.Clear();
        Time.Scale = timeScale;
        probe.After(0, () => trace.Add("routine"));
        host.Step();
        Assert.Equal(expected, string.Join(' ', trace));
    }

    [Fact]
    public void TheDoomedAreHiddenAtOnceAndDestroyedAtTheFramesEnd()
    {
        var probe = Scene.Add(new SceneObject("Doomed") { new SceneObject { new CircleCollider(1) } }).Add(new Probe("a", trace));
        Statics.Set(probe);
        // Destroy takes the object and its child's collider out of searches at once, but OnDestroy
        // and the clearing of Statics wait for the frame's end.
        probe.Owner.Destroy();
        Assert.Null(Scene.Find("Doomed"));
        Assert.Null(Physics.Probe(Vector2.Zero));
        Assert.Same(probe, Statics.Get<Probe>());

        host.Step();
        Assert.Null(Statics.Get<Probe>());
        Assert.Equal("a destroy", trace[^1]);
    }

    [Fact]
    public void ALoadReplacesAllButTheKeptEvenWhilePaused()
    {
        Scene.Register("Next", () => new SceneObject { new Probe("new", trace) });
        Scene.Add(new SceneObject { new Probe("old", trace) });
        Scene.KeepAcrossLoads(Scene.Add(new SceneObject("Keeper") { new Probe("kept", trace) }));
        host.Step();
        trace.Clear();
        Time.Scale = 0;

        // The pause must neither stall the load nor be lifted by it. The kept probe writes
        // nothing, as it is neither destroyed nor created again.
        var load = Scene.Load("Next");
        host.RunUntil(() => load.IsDone);
        Assert.Equal(["old destroy", "new create", "new start"], trace);
        Assert.NotNull(Scene.Find("Keeper"));
        Assert.Equal(("Next", 0), (Scene.Name, Time.Scale));
    }

    [Fact]
    public void ReparentingUnderAMirroredParentKeepsTheWorldTransform()
    {
        var mirror = Scene.Add(new SceneObject().At(5, 1).Scaled(-2, 2).Rotated(30));
        var child = Scene.Add(new SceneObject().At(3, 4).Rotated(45));
        // A point off the centre also shows a change of rotation, scale or handedness, which the
        // position alone would miss.
        var corner = child.ToWorld(new Vector2(1, 2));
        child.SetParent(mirror);
        Assert.True(Vector2.Distance(corner, child.ToWorld(new Vector2(1, 2))) < 1e-4f);

        mirror.Position += Vector2.UnitX;
        Assert.True(Vector2.Distance(new Vector2(4, 4), child.Position) < 1e-4f);
    }

    [Fact]
    public void WhatLiesBelowFollowsAMoveWhetherItsPlaceWasReadOrNot()
    {
        var top = Scene.Add(new SceneObject("Top"));
        var middle = new SceneObject("Middle").At(1, 0);
        var bottom = new SceneObject("Bottom").At(0, 1);
        var other = new SceneObject("Other").At(0, 2);
        top.Add(middle);
        middle.Add(bottom);
        top.Add(other);

        // Read from the bottom, from the middle alone, or not at all between the moves.
        foreach (var (x, read) in new[] { (3f, bottom), (5f, middle), (7f, null), (9f, other), (11f, bottom) })
        {
            // With x = 3 the middle is at 4, then at 5 after the second move, which puts the
            // bottom at (5, 1) and the other at (4, 2). A place remembered from before that move
            // would be off by 1.
            top.Position = new Vector2(x, 0);
            Assert.Equal(new Vector2(x + 1, 0), middle.Position);
            _ = read?.Position;
            top.Position = new Vector2(x + 1, 0);
            Assert.Equal(new Vector2(x + 2, 1), bottom.Position);
            Assert.Equal(new Vector2(x + 1, 2), other.Position);
        }
    }

    [Fact]
    public void RoutinesBeginAtOnceStopByNameAndDieWithTheirObject()
    {
        var probe = Scene.Add(new SceneObject()).Add(new Probe("a", []));
        var ticks = 0;
        // A routine runs to its first wait inside StartRoutine, so two starts give two ticks. The
        // next tick of each falls on the sixth frame.
        probe.StartRoutine(Count());
        probe.StartRoutine(Count());
        Assert.Equal(2, ticks);

        host.Step(5);
        Assert.Equal(2, ticks);
        host.Step();
        Assert.Equal(4, ticks);

        // Count hands back EveryTenth's own iterator, so that is the name the routines go by, and
        // both stop.
        probe.StopRoutine(nameof(EveryTenth));
        host.Run(1);
        probe.StartRoutine(Count());
        // Switching off ends the routine that made the fifth tick, a start while inactive does not
        // tick, and switching on revives neither.
        probe.Owner.SetActive(false);
        probe.StartRoutine(Count());
        probe.Owner.SetActive(true);
        host.Run(1);
        Assert.Equal(5, ticks);

        IEnumerator<Wait> Count() => EveryTenth(() => ticks++);
    }

    [Fact]
    public void AGameFrameWaitsOutTimeThatStandsStill()
    {
        var probe = Scene.Add(new SceneObject()).Add(new Probe("a", []));
        var steps = 0;
        probe.StartRoutine(Step());
        Time.Scale = 0;
        host.Step(5);
        Assert.Equal(0, steps);
        Time.Scale = 1;
        host.Step();
        Assert.Equal(1, steps);

        IEnumerator<Wait> Step()
        {
            yield return Wait.GameFrame;
            steps++;
        }
    }

    [Fact]
    public void InPlayAFailureIsLoggedOnceAndTheFrameGoesOn()
    {
        using var app = new App(TimeProvider.System, 1);
        var log = new MemoryLog();
        app.Services.Add<ILogSink>(log);
        var probe = new Probe("a", trace) { TraceFrames = true };
        Scene.Add(new SceneObject { new Faulty(), probe });
        // Three throws make two errors: the faulty component fails in both frames but is logged
        // once, and this routine fails once.
        probe.After(0, () => throw new FormatException());
        app.Step();
        app.Step();
        Assert.Equal(2, log.Errors.Count());
        Assert.Equal(2, trace.Count(step => step == "update"));
    }

    [Fact]
    public void InATestAFailureIsThrown()
    {
        Scene.Add(new SceneObject { new Faulty() });
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }

    [Fact]
    public void AClickShorterThanAFrameIsAPressAndThenARelease()
    {
        // Both changes come before a frame has seen either, so the release is held back for the
        // frame after the press.
        Input.Feed.SetPointerHeld(true);
        Input.Feed.SetPointerHeld(false);
        host.Step();
        Assert.True(Input.PointerPressed);
        host.Step();
        Assert.True(Input.PointerReleased);
    }

    private static IEnumerator<Wait> EveryTenth(Action tick)
    {
        while (true)
        {
            tick();
            yield return Wait.Seconds(0.1f);
        }
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException();
    }
}
