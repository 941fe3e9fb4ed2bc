/*
 * Runs small scenes on a headless host and checks the physics through what a game would see: body
 * positions, trigger events and the results of queries. A test builds its objects, changes them,
 * steps the host and only then reads the events, since enters and exits are gathered during a
 * step. Small components at the end of the class record those events, as a set of names or as an
 * ordered list. The last test leaves the scene aside and drives the rigid-body library directly,
 * comparing a world whose contacts are renewed with an untouched twin.
 */
using System.Runtime.CompilerServices;

namespace Thornkeep.Tests;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a case starts with its own host,
    /// and Dispose closes it before the next one.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The first string picks a case of the switch in the test, and the second is the events
    /// expected after it, joined by spaces. "nothing" matches no case, and so checks that a guest
    /// left alone raises no further event.
    /// </summary>
    public static TheoryData<string, string> TriggerChanges => new()
    {
        { "teleport", "-Guest" },
        { "deactivate", "-Guest" },
        { "disable", "-Guest" },
        { "destroy", "-Guest" },
        { "shrink", "-Guest" },
        { "switch the zone off", "-Guest" },
        { "change sides", "-Guest" },
        { "off and on", "-Guest +Guest" },
        { "nothing", "" },
    };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The speed is set again before each step because the walker's damping would otherwise wear it
    /// down. Sixty steps at speed 3 must cover 3 units, so a step is a sixtieth of a second and
    /// damping takes nothing from a commanded speed.
    /// </summary>
    [Fact]
    public void ACommandedSpeedIsExactAndAnAbandonedBodyStops()
    {
        var body = Walker(0, 0);
        for (var i = 0; i < 60; i++)
        {
            body.Velocity = new Vector2(3, 0);
            host.Step();
        }

        Assert.Equal(3, body.Position.X, 0.001f);
        // Left alone, a body at speed 3 with damping 10 coasts about 3 / 10 = 0.3 units, within
        // the 0.4 allowed. The speed must end at exactly zero, not merely close to it.
        host.Run(1);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.InRange(body.Position.X, 3, 3.4f);
    }

    [Fact]
    public void CoincidentBodiesSeparate()
    {
        // Two centres in one point give no direction to push along, so the solver has to find one.
        // With radii of 0.3 the bodies touch at 0.6, and 0.55 leaves room for a slight overlap.
        var (a, b) = (Walker(7, 7), Walker(7, 7));
        host.Run(1);
        Assert.InRange(Vector2.Distance(a.Position, b.Position), 0.55f, 1);
    }

    [Fact]
    public void AHeavyBodyCannotSqueezeLightOnesThroughAThinWall()
    {
        // The wall reaches only from x = 1.95 to 2.05, so a small error in the solver would be
        // enough to push a centre past its middle.
        Scene.Add(new SceneObject { new BoxCollider(0.1f, 100) }.OnLayer(Layer.Wall).At(2, 0));
        var light = Enumerable.Range(0, 12).Select(i => Walker(1.5f, (i - 6) * 0.1f, mass: 0.01f)).ToList();
        var heavy = Walker(-2, 0, mass: 1100, radius: 2);
        for (var i = 0; i < 300; i++)
        {
            // At speed 8 for 300 steps the heavy body would travel 40 units if nothing held it, so
            // it presses on the wall for most of the run. The light ones, each 110,000 times
            // lighter, steer for the point of the wall straight ahead of it and so stay in the
            // squeeze.
            heavy.Velocity = new Vector2(8, 0);
            light.ForEach(body => body.Velocity = (heavy.Position with { X = 2 } - body.Position).Normalized());
            host.Step();
        }

        Assert.All(light.Append(heavy), body => Assert.True(body.Position.X < 2));
    }

    [Fact]
    public void ABodyThatIsSwitchedOffAndMovedCollidesWhereItReappears()
    {
        Scene.Add(new SceneObject { new CapsuleCollider(1, 6) }.OnLayer(Layer.Wall).At(52, 0));
        var body = Walker(0, 0);
        host.Step();
        body.Owner.SetActive(false);
        // The move is made while the object is off, so switching it on has to place the body at 50
        // and not where it was last simulated.
        body.Position = new Vector2(50, 0);
        body.Owner.SetActive(true);
        for (var i = 0; i < 90; i++)
        {
            body.Velocity = new Vector2(3, 0);
            host.Step();
        }

        // The wall's near face is at 52 - 0.5 = 51.5, and a walker of radius 0.3 stops against it
        // at 51.2. Unhindered, it would have reached 50 + 3 * 1.5 = 54.5.
        Assert.Equal(51.2f, body.Position.X, 0.05f);
    }

    [Theory]
    [MemberData(nameof(TriggerChanges))]
    public void MotionlessTriggersReportEveryWayOfParting(string change, string expected)
    {
        // Neither side has a body, so only the change itself can make the zone look again. The
        // guest's edge is at 1.5, well within the radius of 3.
        var (zone, listener) = (new CircleCollider(3) { IsTrigger = true, Sees = Layer.Enermy }, new Listener());
        var shape = new CircleCollider(0.5f) { IsTrigger = true };
        Scene.Add(new SceneObject { new SceneObject { zone, listener } });
        var guest = Scene.Add(new SceneObject("Guest") { shape }.OnLayer(Layer.Enermy).At(2, 0));
        host.Step();
        Assert.Equal(["+Guest"], listener.Events);

        listener.Events.Clear();
        switch (change)
        {
            case "teleport": guest.Position = new Vector2(258, 0); break;
            case "deactivate": guest.SetActive(false); break;
            case "disable": shape.Enabled = false; break;
            case "destroy": guest.Destroy(); break;
            // The reach falls to 1 + 0.5 = 1.5, less than the distance of 2, so the pair parts
            // although nothing has moved.
            case "shrink": zone.Radius = 1; break;
            case "switch the zone off": zone.Owner.SetActive(false); break;
            case "change sides": guest.Layer = Layer.Player; break;
            // The guest is inside both before and after, yet an exit and an enter are expected:
            // switching off ends the stay even if no step runs in between.
            case "off and on": guest.SetActive(false); guest.SetActive(true); break;
        }

        // The second step would show an event that is raised twice or comes late.
        host.Step(2);
        Assert.Equal(expected, string.Join(' ', listener.Events));
    }

    [Fact]
    public void StillZonesKeepTrackOfACrowdThatComesAndGoes()
    {
        // Zones that never move, small and huge (wider than the grid, or a long strip), and guests that wander, leap, change
        // sides, come and go, and grow.
        Collider[] shapes =
        [
            new CircleCollider(3), new CircleCollider(1), new CircleCollider(5), new CircleCollider(2), new BoxCollider(900, 900),
            new BoxCollider(120, 3),
        ];
        // All the zones but the third stand 3 apart and overlap, so one guest can be inside
        // several of them; the third lies apart at -30.
        var zones = shapes.Select((shape, i) =>
        {
            (shape.IsTrigger, shape.Sees) = (true, Layer.Enermy);
            var counter = new Counter();
            Scene.Add(new SceneObject($"Zone{i}") { shape, counter }.At(i == 2 ? -30 : (i * 3) - 4, 0));
            return (Collider: shape, Counter: counter);
        }).ToList();
        // A fixed seed repeats the same run each time, so a failure can be reproduced.
        var random = new Random(18);
        var guests = Enumerable.Range(0, 40).Select(i => Scene.Add(new SceneObject($"Guest{i}") { new CircleCollider(0.4f) }
            .OnLayer(i % 3 == 0 ? Layer.Player : Layer.Enermy).At(random.Next(-40, 40), random.Next(-4, 4)))).ToList();
        for (var step = 0; step < 400; step++)
        {
            // The filter is evaluated lazily, so its draws mix with those in the loop body.
            // Turning it into a list first would give a different run for the same seed.
            foreach (var guest in guests.Where(_ => random.Next(4) == 0))
            {
                // Four of the twelve outcomes are abrupt changes; the other eight let the guest
                // drift by up to half a unit on each axis, so that it crosses outlines gradually.
                switch (random.Next(12))
                {
                    case 0: guest.Position = new Vector2(random.Next(-40, 220), random.Next(-4, 4)); break;
                    case 1: guest.Layer = guest.Layer == Layer.Enermy ? Layer.Player : Layer.Enermy; break;
                    case 2: guest.SetActive(!guest.IsActive); break;
                    case 3: guest.Require<CircleCollider>().Radius = 0.1f + random.NextSingle(); break;
                    default: guest.Position += new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f); break;
                }
            }

            if (step % 50 == 25)
            {
                // Runs at steps 25, 75 and so on up to 375, flipping whether one zone sees
                // players. Eight flips over six zones give the first two a second one, which takes
                // the players away again.
                zones[step / 50 % zones.Count].Collider.Sees ^= Layer.Player;
            }

            host.Step();
            foreach (var (zone, counter) in zones)
            {
                // The events are checked against a fresh overlap query: the guests that are
                // active, on a seen layer and touching now must be just those whose enters have
                // not been followed by exits. Both sides are sorted because a set keeps no order.
                var inside = guests.Where(guest => guest.IsActiveInHierarchy && (guest.Layer & zone.Sees) != 0 && Touches(zone, guest))
                    .Select(guest => guest.Name).Order();
                Assert.Equal(inside, counter.Inside.Order());
            }
        }

        // Asks from the guest's side, with a circle the size of its collider, whether the zone is
        // among what it overlaps. The mask is the zone's own layer, so what the zone sees does not
        // matter here.
        static bool Touches(Collider zone, SceneObject guest) =>
            Physics.OverlapCircleAll(guest.Position, guest.Require<CircleCollider>().Radius, zone.Owner.Layer).Contains(zone);
    }

    [Fact]
    public void AColliderIsSeenOnTheLayerThatItTakesInPlace()
    {
        var listener = new Listener();
        Scene.Add(new SceneObject { new CircleCollider(3) { IsTrigger = true, Sees = Layer.Enermy }, listener });
        var guest = Scene.Add(new SceneObject("Guest") { new CircleCollider(0.5f) }.OnLayer(Layer.Player).At(2, 0));
        host.Step();
        Assert.Empty(listener.Events);

        // Only the layer changes, not the place, so an enter here shows that a change of layer
        // alone makes the zone look again.
        guest.Layer = Layer.Enermy;
        host.Step();
        Assert.Equal(["+Guest"], listener.Events);
        Assert.Same(guest, Physics.OverlapCircle(new Vector2(2, 0), 0.1f, Layer.Enermy)?.Owner);

        // A place that was emptied may fill again with what lies on other layers.
        guest.Destroy();
        host.Step();
        var gem = Scene.Add(new SceneObject("Gem") { new CircleCollider(0.5f) }.OnLayer(Layer.Gem).At(2, 0));
        Assert.Same(gem, Physics.OverlapCircle(new Vector2(2, 0), 0.1f, Layer.Gem)?.Owner);
        Assert.Null(Physics.OverlapCircle(new Vector2(2, 0), 0.1f, Layer.Enermy));
    }

    [Fact]
    public void ExitsComeBeforeEntersAndEachGoesInTheOrderTheGuestsWereSwitchedOn()
    {
        // The zone sets no layers to see, and the guests none of their own, so this also relies on
        // the defaults matching.
        var listener = new Listener();
        Scene.Add(new SceneObject { new CircleCollider(3) { IsTrigger = true }, listener });
        var first = Guest("First", 2);
        host.Step();
        var (second, third) = (Guest("Second", 9), Guest("Third", -2));
        second.Position = new Vector2(0, 2);
        first.Position = new Vector2(-9, 0);
        host.Step();
        // Second comes before Third because it was added first, though it was moved into the zone
        // only afterwards. The exit of First precedes both.
        Assert.Equal("+First -First +Second +Third", string.Join(' ', listener.Events));

        listener.Events.Clear();
        second.Destroy();
        third.SetActive(false);
        // Switching Third off and on puts it behind First in the order, so it both leaves and
        // enters, and its enter comes last. Second is gone and only leaves.
        third.SetActive(true);
        first.Position = Vector2.Zero;
        host.Step();
        Assert.Equal("-Second -Third +First +Third", string.Join(' ', listener.Events));

        SceneObject Guest(string name, float x) => Scene.Add(new SceneObject(name) { new CircleCollider(0.5f) }.At(x, 0));
    }

    [Fact]
    public void AListenerAddedBesideALiveZoneHearsWhatComesAfter()
    {
        var zone = Scene.Add(new SceneObject { new CircleCollider(3) { IsTrigger = true } });
        host.Step();
        // Two listeners are added after the zone has already been stepped. The first must hear the
        // guest exactly once, so the second must not double its events.
        var listener = zone.Add(new Listener());
        zone.Add(new Listener());
        Scene.Add(new SceneObject("Guest") { new CircleCollider(0.5f) }.At(1, 0));
        host.Step();
        Assert.Equal(["+Guest"], listener.Events);
    }

    [Fact]
    public void ShapesFollowAMirroredScaleAndTurn()
    {
        var box = new BoxCollider(2, 1) { Offset = new Vector2(2, 0), IsTrigger = true };
        // The parent's scale carries the offset to (-4, 0) and doubles the box, which then covers
        // x from -6 to -2 and y from -1 to 1. A probe at (4, 0) would hit only if the mirroring
        // were lost.
        Scene.Add(new SceneObject { new SceneObject { box } }.Scaled(-2, 2));
        Assert.Same(box, Physics.Probe(new Vector2(-5.9f, 0.9f)));
        Assert.Null(Physics.Probe(new Vector2(4, 0)));

        // The turn applies before the parent's scale: the offset goes to (0, 2) and then to (0,
        // 4), and the box covers y from 2 to 6 and x from -1 to 1.
        box.Owner.Rotation = 90;
        Assert.Same(box, Physics.Probe(new Vector2(0.9f, 5.9f)));
        Assert.Null(Physics.Probe(new Vector2(1.1f, 4)));
    }

    [Theory]
    [InlineData("circle", 0)]
    [InlineData("box", 30)]
    [InlineData("box", -135)]
    [InlineData("capsule", 60)]
    public void AProbeFindsATurnedShapeRightUpToItsOutline(string kind, float turn)
    {
        // Half the length and the rounding of each shape: its outline lies that far round a core segment along its turn.
        var (half, round) = kind switch { "circle" => (0f, 1f), "box" => (1f, 0f), _ => (1f, 0.5f) };
        Collider shape = kind switch
        {
            "circle" => new CircleCollider(1),
            "box" => new BoxCollider(2, 1),
            _ => new CapsuleCollider(3, 1),
        };
        var centre = new Vector2(40, -25);
        Scene.Add(new SceneObject { shape }.OnLayer(Layer.Wall).At(centre).Rotated(turn));
        var (along, across) = (Maths.Direction(turn), Maths.Direction(turn + 90));
        // A box has no rounding, so its faces lie half its height from the core, whereas for the
        // other shapes that distance is the rounding itself.
        var depth = kind == "box" ? 0.5f : round;

        // Beside the faces at the middle and the ends of the core, and beyond each end; a probe has radius 0.25.
        List<(Vector2 Foot, Vector2 Out)> outline =
        [
            .. new[] { -half, 0, half }.SelectMany(t => new[] { (centre + (along * t) + (across * depth), across), (centre + (along * t) - (across * depth), -across) }),
            (centre + (along * (half + (kind == "box" ? 0 : round))), along),
            (centre - (along * (half + (kind == "box" ? 0 : round))), -along),
        ];
        foreach (var (foot, outward) in outline)
        {
            // Moved out by 0.24, a circle of radius 0.25 still overlaps the outline by 0.01, and
            // at 0.26 it misses by 0.01. So the outline must be right to within a hundredth.
            Assert.Same(shape, Physics.OverlapCircle(foot + (outward * 0.24f), 0.25f, Layer.Wall));
            Assert.Null(Physics.OverlapCircle(foot + (outward * 0.26f), 0.25f, Layer.Wall));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQueryOnOneLayerHidesNothingOnAnotherThatSharesItsPlace(bool moving)
    {
        // Two of a kind on different layers, side by side in one place.
        SceneObject One(Layer layer, float x)
        {
            // The moving case goes through a body and the still one through a bare collider, so
            // both ways of keeping colliders are covered. The walker starts on the player layer
            // and is put on the wanted one after it was added.
            if (moving)
            {
                return Walker(x, 1, radius: 0.2f).Owner.OnLayer(layer);
            }

            var still = new SceneObject { new CircleCollider(0.2f) }.OnLayer(layer).At(x, 1);
            Scene.Add(still);
            return still;
        }

        var (a, b) = moving ? (Layer.Player, Layer.Enermy) : (Layer.Wall, Layer.Gem);
        var (first, second) = (One(a, 1), One(b, 2));
        host.Step();
        Collider? At(float x, Layer layer) => Physics.OverlapCircle(new Vector2(x, 1), 0.1f, layer);
        Assert.Same(first, At(1, a)?.Owner);
        Assert.Same(second, At(2, b)?.Owner);

        // The first leaves, its place is looked at for it in vain, and then it comes back.
        first.Position = new Vector2(30, 30);
        // No step runs between the moves and the queries, so a query must take up a new position
        // by itself. The search that finds nothing on one layer must not mark the place as empty
        // for the other.
        Assert.Null(At(1, a));
        Assert.Same(second, At(2, b)?.Owner);
        first.Position = new Vector2(1, 1);
        Assert.Same(first, At(1, a)?.Owner);
        Assert.Same(second, At(2, b)?.Owner);
    }

    [Fact]
    public void AQueryWiderThanTheWholeGridFindsEachColliderOnce()
    {
        // One in the middle of each column of cells, and the last few in the same columns as the first.
        var posts = Enumerable.Range(0, 70)
            .Select(i => Scene.Add(new SceneObject($"Post{i}") { new CircleCollider(0.5f) }.At((i * 4) + 2, 0)))
            .ToList();
        // Comparing with the list itself checks three things: none is missing, none comes twice,
        // and the results are in the order in which the posts were added.
        Assert.Equal(posts, Physics.OverlapCircleAll(new Vector2(140, 0), 600).Select(found => found.Owner));
        // The circle reaches back to 262 - 20.6 = 241.4. Post 60 stands at 242 and is inside,
        // while post 59 ends at 238.5 and is not.
        Assert.Equal(posts[60..], Physics.OverlapCircleAll(new Vector2(262, 0), 20.6f).Select(found => found.Owner));
    }

    [Fact]
    public void CastsHitTriggersNearestFirstAndIncludeWhatTheyStartIn()
    {
        Scene.Add(new SceneObject("Far") { new BoxCollider(2, 2) }.At(8, 0));
        Scene.Add(new SceneObject("Near") { new CircleCollider(1) { IsTrigger = true } }.At(4, 0));
        Scene.Add(new SceneObject("Aside") { new CircleCollider(1) }.At(4, 1.6f));
        Scene.Add(new SceneObject("Field") { new BoxCollider(300, 300) { IsTrigger = true } }.OnLayer(Layer.AnimalField));

        // A distance is how far the circle's centre travels before touching: 4 - 1 - 0.5 = 2.5 for
        // Near and 8 - 1 - 0.5 = 6.5 for Far. Aside lies 1.6 off the path, more than the 1.5 of
        // both radii, and Field holds the start, so it counts as 0.
        var hits = Physics.CircleCastAll(Vector2.Zero, 0.5f, Vector2.UnitX, 20);
        Assert.Equal([("Field", 0), ("Near", 2.5f), ("Far", 6.5f)], hits.Select(hit => (hit.Owner.Name, MathF.Round(hit.Distance, 2))));
        // With no radius and no direction the cast is a test of one point. Near begins at x = 3,
        // so only Field holds the point, and the mask of the next line leaves Field out.
        Assert.Equal("Field", Physics.CircleCast(new Vector2(2.5f, 0), 0, Vector2.Zero, 1)?.Owner.Name);
        Assert.Null(Physics.CircleCast(new Vector2(2.5f, 0), 0, Vector2.Zero, 1, Layer.Default));
    }

    [Theory]
    [InlineData("overlap")]
    [InlineData("overlap all")]
    [InlineData("cast")]
    public void AQueryKeepsNothingOfWhatItFound(string query)
    {
        var stone = FindAndDestroy(query);
        host.Step();
        // A weak reference does not keep its target alive, so the stone survives only if the
        // physics still refers to it. The second collection takes what the finalizers have let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(stone.IsAlive);
    }

    [Fact]
    public void ACrowdSharedOutAmongThreadsKeepsNothingOfItOnceDestroyed()
    {
        var crowd = WatchAndDestroy();
        host.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(crowd.IsAlive);
    }

    /// <summary>
    /// The order in which threads finish must not show in the events. The serial run gives the
    /// expected list, and the two are compared entry by entry.
    /// </summary>
    [Fact]
    public void ACrowdSharedOutAmongThreadsRaisesTheSameEventsInTheSameOrderAsOneDoneInTurn() =>
        Assert.Equal(Crowd(isSerial: true), Crowd(isSerial: false));

    /// <summary>
    /// The events of a crowd of both sides that mills about in a walled pen, far more watchers than it takes to share them out.
    /// Each member carries a ring that watches, some watching walls and rings too, some members watch with their bodies as well,
    /// and rings blink and members leap.
    /// </summary>
    private static List<string> Crowd(bool isSerial)
    {
        const int Members = 300;
        // Both runs belong to one test, so each opens a host of its own and closes it before the
        // other begins.
        using var host = new HeadlessHost();
        // The switch is static and is the one thing that differs between the runs; seed, walls and
        // members are the same.
        Physics.SharesWork = !isSerial;
        (float X, float Y, float Width, float Height)[] walls =
            [(-21, 0, 1, 44), (21, 0, 1, 44), (0, -21, 44, 1), (0, 21, 44, 1), (3, 2, 3, 5)];
        foreach (var (x, y, width, height) in walls)
        {
            Scene.Add(new SceneObject { new BoxCollider(width, height) }.OnLayer(Layer.Wall).At(x, y));
        }

        var events = new List<string>();
        var random = new Random(5);
        var members = Enumerable.Range(0, Members).Select(i =>
        {
            // Draws from the random source must stay in the same order in both runs, so nothing
            // here may depend on whether the work is shared.
            var ring = new CircleCollider(1 + random.NextSingle()) { IsTrigger = true, Sees = i % 2 == 0 ? Layer.Enermy : Layer.All };
            var member = new SceneObject($"M{i}")
            {
                new Body { Damping = 10, Mass = 0.2f + random.NextSingle() },
                new CircleCollider(0.3f + (random.NextSingle() / 4)),
                new SceneObject($"R{i}") { ring, new Recorder(events) },
            };
            if (i % 5 == 0)
            {
                member.Add(new Recorder(events));
            }

            return Scene.Add(member.OnLayer(i % 3 == 0 ? Layer.Player : Layer.Enermy).At(random.Next(-19, 19), random.Next(-19, 19)));
        }).ToList();
        var headings = members.ConvertAll(_ => Vector2.Zero);

        for (var step = 0; step < 150; step++)
        {
            for (var i = 0; i < Members; i++)
            {
                // Ten of the 300 members turn in each step, and a member keeps its heading for 30
                // steps. The velocity below is still set every step, because damping would slow
                // the member.
                if (step % 30 == i % 30)
                {
                    headings[i] = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 12;
                }

                members[i].Require<Body>().Velocity = headings[i];
            }

            for (var blinks = 0; blinks < 4; blinks++)
            {
                var blinker = random.Next(Members);
                var ring = members[blinker].Find($"R{blinker}")!;
                ring.SetActive(!ring.IsActive);
                members[random.Next(Members)].Position = new Vector2(random.Next(-19, 19), random.Next(-19, 19));
            }

            // The marker goes in before the step, so an event that slips into a neighbouring step
            // makes the lists differ.
            events.Add($"step {step}");
            host.Step();
        }

        return events;
    }

    /// <summary>Far more overlapping watchers than it takes to share them out, watching for a while and then destroyed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference WatchAndDestroy()
    {
        var crowd = new SceneObject("Crowd");
        for (var i = 0; i < 100; i++)
        {
            crowd.Add(new SceneObject($"W{i}") { new CircleCollider(1) { IsTrigger = true }, new Counter() }.At(i % 10, i / 10));
        }

        Scene.Add(crowd);
        host.Step(3);
        // In a grid of spacing 1, circles of radius 1 meet up to a distance of 2. W55 at (5, 5) so
        // has four neighbours at 1, four diagonal ones and four at exactly 2, where outlines just
        // touch: 12.
        Assert.Equal(12, crowd.Find("W55")!.Require<Counter>().Inside.Count);
        crowd.Destroy();
        return new WeakReference(crowd);
    }

    /// <summary>
    /// Without inlining, the locals that hold the stone end with this frame. In the caller's frame
    /// they could keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FindAndDestroy(string query)
    {
        var stone = new SceneObject("Stone") { new CircleCollider(1) };
        Scene.Add(stone);
        object? found = query switch
        {
            "overlap" => Physics.OverlapCircle(Vector2.Zero, 1),
            "overlap all" => Physics.OverlapCircleAll(Vector2.Zero, 1).Single(),
            _ => Physics.CircleCast(Vector2.Zero, 1, Vector2.UnitX, 1),
        };
        Assert.NotNull(found);
        stone.Destroy();
        return new WeakReference(stone);
    }

    [Fact]
    public void ARenewalMakesEveryContactAfreshWithItsImpulsesLetsTheEndedOnesGoAndMovesNothing()
    {
        // Two like piles burst apart, ending many contacts, which the rigid-body library stores for reuse.
        var (renewed, kept) = (Pile(), Pile());
        var renewal = new ContactRenewal(renewed[0].World);
        // Copied to a list because the renewal replaces the world's contacts, and the old ones are
        // needed for comparison afterwards.
        var before = renewed[0].World.ContactList.ToList();
        var impulses = before.Where(contact => contact.IsTouching)
            .ToDictionary(contact => (contact.FixtureA, contact.FixtureB), contact => contact.Manifold.Points[0].NormalImpulse);
        Assert.True(ContactRenewal.IsReachable);
        // Makes sure that the piles give the test something to check: many stored contacts to let
        // go and enough impulses above zero to carry over.
        Assert.True(renewal.Stored > 100 && impulses.Values.Count(impulse => impulse > 0) > 20);

        renewal.Renew();

        // Made afresh, a contact's proxies are no longer stretched by the way that its bodies moved, so fewer pairs are near.
        var after = renewed[0].World.ContactList.ToList();
        Assert.Equal(0, renewal.Stored);
        var touching = after.Where(contact => contact.IsTouching).Select(contact => (contact.FixtureA.Body, contact.FixtureB.Body)).ToHashSet();
        // Works out from the positions alone which pairs overlap, two circles of radius 0.3 doing
        // so below 0.6, and takes each pair once. These must all be found touching after the
        // renewal.
        var overlapping = renewed.SelectMany((a, i) => renewed.Skip(i + 1).Where(b => (a.Position - b.Position).Length() < 0.6f).Select(b => (a, b))).ToList();
        Assert.True(overlapping.Count > 100);
        Assert.All(overlapping, pair => Assert.True(touching.Contains(pair) || touching.Contains((pair.b, pair.a))));
        Assert.DoesNotContain(after, before.Contains);
        // A new contact may name its two fixtures the other way round, so the impulse is looked up
        // in both orders. A pair that was not touching before is expected to start from zero.
        Assert.All(after.Where(contact => contact.IsTouching), contact => Assert.Equal(
            impulses.GetValueOrDefault((contact.FixtureA, contact.FixtureB), impulses.GetValueOrDefault((contact.FixtureB, contact.FixtureA))),
            contact.Manifold.Points[0].NormalImpulse));

        // The solver meets the contacts in another order, and so parts the pile a little otherwise, but as well.
        Press(renewed, 1);
        Press(kept, 1);
        Assert.InRange(Deepest(renewed), 0, Deepest(kept) * 1.25f);
    }

    /// <summary>How far the two bodies that sink deepest into each other overlap.</summary>
    private static float Deepest(List<nkast.Aether.Physics2D.Dynamics.Body> pile) =>
        pile.SelectMany((a, i) => pile.Skip(i + 1).Select(b => 0.6f - (a.Position - b.Position).Length())).Max();

    /// <summary>Bodies dropped close together in a world of their own, pressed to its middle for half a second.</summary>
    private static List<nkast.Aether.Physics2D.Dynamics.Body> Pile()
    {
        // The default vector is zero, so there is no gravity and only the pressing moves the
        // bodies.
        var world = new nkast.Aether.Physics2D.Dynamics.World(default(nkast.Aether.Physics2D.Common.Vector2));
        // Nine to a row and 0.1 apart, the bodies of 0.6 across start deep inside one another,
        // which is what drives them apart.
        var pile = Enumerable.Range(0, 80).Select(i => world.CreateCircle(
            0.3f, 1, new nkast.Aether.Physics2D.Common.Vector2(i % 9 * 0.1f, i / 9 * 0.1f), nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)).ToList();
        Press(pile, 30);
        return pile;
    }

    private static void Press(List<nkast.Aether.Physics2D.Dynamics.Body> pile, int steps)
    {
        // The step takes the iterations by reference, so it needs a local variable.
        var iterations = Physics.SolverIterations;
        for (var i = 0; i < steps; i++)
        {
            // The point (0.4, 0.4) is the middle of the starting grid, whose places run from 0 to
            // 0.8. The speed is twice the distance, so outlying bodies are pulled back hardest.
            pile.ForEach(body => body.LinearVelocity = (new nkast.Aether.Physics2D.Common.Vector2(0.4f) - body.Position) * 2);
            pile[0].World.Step(1 / 60f, ref iterations);
        }
    }

    /// <summary>
    /// Adds a round body on the player layer to the scene and returns the body, through which the
    /// tests steer it and reach its owner. The damping of 10 is what brings it to rest once it is
    /// no longer commanded.
    /// </summary>
    private static Body Walker(float x, float y, float mass = 1, float radius = 0.3f)
    {
        var body = new Body { Mass = mass, Damping = 10 };
        Scene.Add(new SceneObject { body, new CircleCollider(radius) }.OnLayer(Layer.Player).At(x, y));
        return body;
    }

    /// <summary>
    /// Holds the names of those now inside. A second enter without an exit, or an exit without an
    /// enter, fails at once, so guests in one test need different names.
    /// </summary>
    private sealed class Counter : Component
    {
        public HashSet<string> Inside { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Assert.True(Inside.Add(other.Owner.Name));

        protected override void OnTriggerExit(Collider other) => Assert.True(Inside.Remove(other.Owner.Name));
    }

    /// <summary>
    /// All recorders of a crowd write to one list, which therefore keeps the order of events across
    /// watchers as well as within one.
    /// </summary>
    private sealed class Recorder(List<string> events) : Component
    {
        protected override void OnTriggerEnter(Collider other) => events.Add($"{Owner.Name}+{other.Owner.Name}");

        protected override void OnTriggerExit(Collider other) => events.Add($"{Owner.Name}-{other.Owner.Name}");
    }

    /// <summary>
    /// Keeps the events of one zone in the order they came, an enter as "+Guest" and an exit as
    /// "-Guest".
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Events { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Events.Add("+" + other.Owner.Name);

        protected override void OnTriggerExit(Collider other) => Events.Add("-" + other.Owner.Name);
    }
}
