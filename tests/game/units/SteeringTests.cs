/*
 * Checks how the druid, its followers and other units move: steering by drag and keys, walls,
 * herds, drawing order, gathering and ghosts. Each test builds its own Arena, sends input through
 * it and advances it by frames or seconds before reading positions. Watch measures how smoothly a
 * herd moves, and Drive forces a speed on units to press them against a wall.
 */
namespace Thornkeep.Tests;

public class SteeringTests
{
    /// <summary>
    /// Faster than anything is sent in play: a follower that hurries back to a ghost leader from the end of its leash goes at its
    /// own speed of at most 3, and 1.1 times the leash of 8 on top.
    /// </summary>
    private const float FastestSpeed = 12;

    private static readonly Vector2 Thumb = new(540, 600);

    /// <summary>
    /// A drag of 50 already gives full speed: 25 gives half, and 120 gives no more than 50 does.
    /// </summary>
    [Theory]
    [InlineData(25, 0.5f)]
    [InlineData(50, 1)]
    [InlineData(120, 1)]
    public void The_druid_moves_on_the_frame_of_the_drag_and_stops_on_the_frame_of_the_release(float drag, float share)
    {
        using var arena = new Arena(profile => profile.AnimalList.Add(UnitIds.Wolf));
        var pet = arena.Druid.unitList[0];
        pet.Position = new(-2, 0);
        arena.PressAt(Thumb);
        arena.MovePointerTo(Thumb + new Vector2(drag, 0));
        // The drag must act within its own frame. At a speed of 3 and a frame of 1/60 second, a
        // half drag moves the druid 3 * 0.5 / 60 = 0.025.
        Assert.Equal(arena.Druid.UnitMoveSpeed * share * Time.RealDelta, arena.Druid.Position.X, 1e-3f);
        Assert.True(arena.Druid.Owner.LocalScale.X < 0 && pet.Position.X > -2);

        var stoppedAt = (arena.Druid.Position, pet.Position);
        arena.ReleasePointer();
        arena.Run(0.5f);
        // Compared exactly, so neither the druid nor its follower may coast even slightly after
        // the release.
        Assert.Equal(stoppedAt, (arena.Druid.Position, pet.Position));
    }

    [Fact]
    public void The_keys_do_not_steer_under_a_dialog()
    {
        using var arena = new Arena();
        arena.Steer(Vector2.UnitX);
        arena.Run(0.5f);
        MessageBoxManager.Instance.Show("Exit Game?");
        arena.Step(2);
        float stoppedAt = arena.Druid.Position.X;
        arena.Run(1);

        // Shows that the keys did steer before the dialog opened; without this, a druid that never
        // moved would pass.
        Assert.True(stoppedAt > 1);
        Assert.Equal(stoppedAt, arena.Druid.Position.X);
    }

    /// <summary>
    /// FastestSpeed covers the 3 + 1.1 * 8 = 11.8 described above. Five times it is 60 units a
    /// second, or 1 unit in a sixtieth of a second, more than twice the wall's thickness of 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, FastestSpeed)]
    [InlineData(45, FastestSpeed)]
    [InlineData(80, FastestSpeed)]
    [InlineData(0, 5 * FastestSpeed)]
    public void No_unit_passes_the_thinnest_wall_even_driven_at_it_faster_than_anything_in_play(float angle, float speed)
    {
        using var arena = new Arena();
        const float WallX = 3;

        // The farm's fence is the thinnest wall there is; the lightest and the smallest animals are pressed by a mammoth.
        Scene.Add(Zones.Wall(new Vector2(WallX, -40), new Vector2(WallX, 40), 0.4f));
        var start = arena.Druid.Position;
        OwnerUnitObject[] units =
        [
            arena.Druid, arena.SpawnDummy(UnitIds.Mouse, 1, 0.5f), arena.SpawnDummy(UnitIds.EvilToad, 1, -0.5f),
            arena.SpawnDummy(UnitIds.Mammoth, -1.5f, 0),
        ];
        Scene.Add(new SceneObject { new Drive(units, Vector2.UnitX.Turned(angle) * speed) });
        var farthest = float.MinValue;
        // Sampled at the end of every frame, so a unit that slips through and comes back is still
        // caught.
        arena.App.FrameEnded += () => farthest = Math.Max(farthest, units.Max(unit => unit.Position.X));
        arena.Run(2);

        // The wall is 0.4 thick around x = 3, so its near face lies at 2.8 and no unit's centre
        // may get beyond that.
        Assert.InRange(farthest, start.X + 1, WallX - 0.2f);
    }

    [Fact]
    public void A_herd_of_forty_follows_through_turns_without_slowing_the_druid_or_trembling()
    {
        int[] kinds = [UnitIds.Mouse, UnitIds.Wolf, UnitIds.Deer, UnitIds.Hog, UnitIds.Bear];
        using var arena = new Arena(profile => profile.AnimalList.AddRange(Enumerable.Range(0, 40).Select(i => kinds[i % kinds.Length])));
        var herd = arena.Druid.unitList;
        // Gives the crowd time to spread out, so that this first jostling is not measured as
        // trembling.
        arena.Run(2);

        foreach (var direction in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY })
        {
            var start = arena.Druid.Position;
            arena.Steer(direction);
            var (reversals, longestStep) = Watch(arena, herd, frames: 240);

            // 240 frames are 4 seconds, so a druid with a speed of 3 should be 12 units further
            // on, give or take 0.8.
            Assert.InRange(Vector2.Distance(arena.Druid.Position, start + direction * arena.Druid.UnitMoveSpeed * 4), 0, 0.8f);
            // An average over animals and frames: with 40 animals and 240 frames, at most 96 of
            // 9600 steps may double back.
            Assert.InRange(reversals / (240f * herd.Count), 0, 0.01f);
            Assert.InRange(longestStep, 0, 0.25f);
        }

        arena.Steer(Vector2.Zero);
        arena.Run(1);
        Assert.InRange(Watch(arena, herd, frames: 30).LongestStep, 0, 0.002f);
    }

    /// <summary>
    /// The bear hides the druid only when it overlaps and stands lower on the screen. At y = 0.9 it
    /// is behind, and at x = 2.5 it is off to the side.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -0.7f, true)]
    [InlineData(0.2f, 0.9f, false)]
    [InlineData(2.5f, -0.7f, false)]
    public void The_druid_is_drawn_over_an_animal_that_would_hide_it_until_that_has_gone(float x, float y, bool isLifted)
    {
        using var arena = new Arena();
        var figure = arena.Druid.playerSke;
        var bear = arena.SpawnDummy(UnitIds.Bear, x, y);
        arena.Run(0.3f);
        Assert.Equal(isLifted, figure.Order > bear.renderer!.Order);

        bear.Owner.SetActive(false);
        arena.Run(1);
        // Once the bear is gone the figure must fall back to order 0 with its shadow on, so the
        // lift leaves nothing behind.
        Assert.Equal((0, true), (figure.Order, figure.HasShadow));
    }

    [Fact]
    public void A_gathered_party_stays_by_the_druid_and_a_released_one_charges()
    {
        using var arena = new Arena();
        var wolf = arena.Druid.AddChildUnit(UnitIds.Wolf, new Vector2(-3, 0));
        // At 2.9 away the dummy is out of reach of the druid's own swing, so only the wolf can
        // become its last attacker, and only by leaving the druid.
        var dummy = arena.SpawnDummy(x: 0, y: 2.9f);
        arena.Tap("PetFormation/Gather");
        arena.Run(2);
        Assert.InRange(wolf.Position.Length(), 0, 1);

        arena.Tap("PetFormation/Release");
        arena.RunUntil(() => dummy.LastDamageUnit == wolf, 4);
    }

    [Fact]
    public void A_ghost_sends_its_party_about_until_it_gets_its_body_back()
    {
        using var arena = new Arena(profile => profile.AnimalList.Add(UnitIds.Wolf), druid: new PlayerObject { isGhost = true });
        var wolf = arena.Druid.unitList[0];
        wolf.Position = new(1, 0);
        var dummy = arena.SpawnDummy(x: 12);
        arena.Steer(Vector2.UnitX);
        arena.Run(4);
        arena.Steer(Vector2.Zero);
        arena.RunUntil(() => dummy.LastDamageUnit == wolf, 5);
        // The stick was held to the right for four seconds, yet the druid's own body must still be
        // at the start: a ghost's steering sends the party, not the body.
        Assert.Equal(0, arena.Druid.Position.X, 0.05f);

        arena.Druid.CancelGhost();
        // With its body back the druid has to walk by itself again, and no target from the ghost's
        // time may remain.
        arena.WalkTo(new(-2, 0));
        Assert.Empty(arena.Druid.unitTargetListener!.TargetUnitList);
    }

    /// <summary>Counts the steps that visibly double back on the step before, and measures the longest.</summary>
    private static (int Reversals, float LongestStep) Watch(Arena arena, List<OwnerUnitObject> herd, int frames)
    {
        // Steps of 0.02 forward and 0.02 back give a dot product of -0.0004, below -0.0001, and
        // count as a reversal. A shiver of 0.005 gives only -0.000025 and is ignored. The last
        // steps start at zero, so the first frame can never count.
        const float Visible = 0.01f;
        var (reversals, longest) = (0, 0f);
        var lastSteps = new Vector2[herd.Count];
        for (int frame = 0; frame < frames; frame++)
        {
            var before = herd.ConvertAll(animal => animal.Position);
            arena.Step();
            for (int i = 0; i < herd.Count; i++)
            {
                var step = herd[i].Position - before[i];
                reversals += Vector2.Dot(step, lastSteps[i]) < -Visible * Visible ? 1 : 0;
                longest = MathF.Max(longest, step.Length());
                lastSteps[i] = step;
            }
        }
        return (reversals, longest);
    }

    /// <summary>Sets the units' speed after their own steps have set theirs.</summary>
    private sealed class Drive(OwnerUnitObject[] units, Vector2 velocity) : Component
    {
        /// <summary>
        /// Setting the velocity again on each fixed step keeps the pressure up after a collision
        /// has slowed the units.
        /// </summary>
        protected override void FixedUpdate() => Array.ForEach(units, unit => unit.Body.Velocity = velocity);
    }
}
