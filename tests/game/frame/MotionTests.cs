/*
 * Checks things that move by themselves: sprite animations, floaters, dropped things, delayed
 * actions and scattered decoration. Each test puts one into an empty scene and runs the headless
 * host. The sprites are named by their index, so Watch can turn what the shared renderer shows
 * into a list of numbers to compare.
 */
namespace Thornkeep.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Sprite[] frames = [.. Enumerable.Range(0, 3).Select(index => new Sprite(new Texture(1, 1), $"{index}"))];
    private readonly SpriteRenderer renderer = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(AnimationMode.Loop, "012012")]
    [InlineData(AnimationMode.PingPong, "012101")]
    [InlineData(AnimationMode.Single, "012")]
    [InlineData(AnimationMode.SyncedLoop, "012012")]
    public void FramesFollowTheMode(AnimationMode mode, string expected)
    {
        Scene.Add(new SceneObject { renderer, new AnimatedSprite(frames) { AnimationMode = mode } });

        // Watch leaves out immediate repeats, so Single gives just three names as it rests on its
        // last frame, and PingPong shows that it turns at 2 without showing it twice.
        Assert.Equal(expected, string.Concat(Watch(seconds: 2).Take(6)));
    }

    /// <summary>
    /// Cycles start at even seconds. At 10.2 one has just begun, so the animation joins at frame 3
    /// and starts over 1.8 seconds later, at 12. At 11 the pass is over, so nothing shows until 12.
    /// </summary>
    [Theory]
    [InlineData(10.2f, "3", 1.8f)]
    [InlineData(11, null, 1)]
    public void ASyncedAnimationJoinsARunningCycleOrWaitsForTheNext(float switchedOnAt, string? first, float nextStart)
    {
        Sprite[] six = [.. Enumerable.Range(0, 6).Select(index => new Sprite(new Texture(1, 1), $"{index}"))];
        // The small margin keeps rounding in the clock from costing a further frame.
        host.RunUntil(() => Time.RealNow >= switchedOnAt - 0.001f);
        Scene.Add(new SceneObject { renderer, new AnimatedSprite(six) { AnimationMode = AnimationMode.SyncedLoop, SyncInterval = 2 } });
        Assert.Equal(first, renderer.Sprite?.Name);

        host.Run(nextStart - 0.05f);
        Assert.Equal(first is null ? null : "5", renderer.Sprite?.Name);
        host.Run(0.05f);
        Assert.Equal("0", renderer.Sprite?.Name);
    }

    [Fact]
    public void ASkillSequenceRevealsItsEffectAfterOnePassEvenWhilePaused()
    {
        var effect = Scene.Add(new SceneObject());
        Scene.Add(new SceneObject { renderer, new SkillSpriteAnim(frames, effect) { isLoop = false } });
        // Stopped game time shows that the sequence runs on real time.
        Time.Scale = 0;

        Assert.Equal(["0", "1"], Watch(0.5f));
        Assert.False(effect.IsActive);
        host.Run(0.2f);
        Assert.True(effect.IsActive);
        // Nothing but the last frame in a whole second means that the sequence does not start
        // again.
        Assert.Equal(["2"], Watch(1));
    }

    [Fact]
    public void AFloaterTrailsItsTargetAndStopsAtHome()
    {
        var floater = new MyDefaultAnim { targetTrans = Scene.Add(new SceneObject().At(-10, 0)), dis = new(0, 0.2f), isRandomSeed = false };
        Scene.Add(new SceneObject { floater });
        // The target is 10 to the left, yet the floater trails only 0.25 towards it. The 0.2 is
        // its sway at the start.
        Assert.Equal((new Vector2(-0.25f, 0.2f), -1f), (floater.Position, floater.CurrentDirX));

        floater.Stop();
        host.Run(1);
        // Stopping takes away the sway but keeps the shift towards the target.
        Assert.Equal(new Vector2(-0.25f, 0), floater.Position);
    }

    [Fact]
    public void AFloaterSetsOffFromTheSamePhaseEachTimeItIsPlayed()
    {
        // Without the random seed the phase is fixed: x starts in the middle of its sway and y at
        // the top.
        var floater = new MyDefaultAnim { dis = new(0.1f, 0.2f), speed = Vector2.One, isRandomSeed = false };
        Scene.Add(new SceneObject { floater });
        Assert.Equal(new Vector2(0, 0.2f), floater.Position);

        host.Run(0.5f);
        // Half a second has moved the phase on, so Play must go back to the start and not carry on
        // from there.
        floater.Stop();
        floater.Play();
        Assert.Equal(new Vector2(0, 0.2f), floater.Position);
    }

    [Fact]
    public void ADroppedThingComesToRestOnItsPlace()
    {
        var thing = Scene.Add(new SceneObject { new Body(), new CircleCollider(0.2f), new BounceObject() }.At(2, 1));
        // The thing is lifted at least 5 above its place as soon as it is added, and must come to
        // rest on it exactly.
        Assert.True(thing.Position.Y >= 6);

        host.Run(4);
        Assert.Equal(new Vector2(2, 1), thing.Position);
    }

    [Fact]
    public void AnActionScheduledTwiceRunsOnce()
    {
        var (owner, calls) = (Scene.Add(new SceneObject()).Add(new Rotate()), 0);
        void Count() => calls++;
        ActionInvoker.Invoke(owner, Count, 5);
        // The later request replaces the earlier one. The call comes after 1 second, and running
        // on to 6.1 passes the 5 seconds of the first without another.
        ActionInvoker.Invoke(owner, Count, 1);

        host.Run(1.1f);
        Assert.Equal(1, calls);
        host.Run(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void DecorationKeepsOffWallsAndItself()
    {
        var bush = new Template("Bush", () => new SceneObject { new CircleCollider(0.3f) }.OnLayer(Layer.Gem));
        var area = new BackgroundManager { GroundObjectList = [bush] };
        Scene.Add(new SceneObject { new BoxCollider(10, 10) { IsTrigger = true }, area }.OnLayer(Layer.AnimalField));
        // The wall covers x from 0 to 5, the right half of the area, so places are left only on
        // the other side.
        Scene.Add(new SceneObject { new BoxCollider(5, 10) }.At(2.5f, 0).OnLayer(Layer.Wall));

        area.Create();
        var places = area.GetMapList().Select(piece => piece.Position).ToList();
        Assert.InRange(places.Count, 10, 60);
        // Each place finds itself at distance 0, so a count of 1 means that no other lies within
        // 0.7, a little more than two bushes' radii.
        Assert.All(places, place => Assert.True(place.X < -0.4f && places.Count(other => Vector2.Distance(place, other) < 0.7f) == 1));
    }

    /// <summary>The pictures shown over a time, without repeats.</summary>
    private List<string> Watch(float seconds)
    {
        var shown = new List<string>();
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            host.Step();
            // Only the last name is compared, so a frame that comes round again after another is
            // listed again. Moments without a sprite are passed over.
            if (renderer.Sprite?.Name is { } name && name != shown.LastOrDefault())
                shown.Add(name);
        }

        return shown;
    }
}
