namespace Thornkeep.Game;

/// <summary>What the creatures' skills look like. Each look plays when its object is switched on.</summary>
public static class SkillLooks
{
    /// <summary>How far <see cref="FireBreath"/> carries at its own size.</summary>
    public const float BreathLength = 2.5f;

    private static readonly Color Foam = Color.Hex(0xe4f6ff);

    public static Template Bite { get; } = new("Bite", () => new()
    {
        new Flare("fx-impact", 0.5f, 2, 0.3f) { Delay = 0.12f },
        new Flare("skill-jaw-lower", 2.3f, 1.9f, 0.6f) { Offset = new(0, -1), Drift = new(0, 0.85f), Order = 1 },
        new Flare("skill-jaw-upper", 2.3f, 1.9f, 0.6f) { Offset = new(0, 1.2f), Drift = new(0, -1.05f), Order = 1 },
        Fx.Burst("shot-bubble", 8, 0.3f, 6),
    });

    public static Template Suction { get; } = new("Suction", () => new()
    {
        new SpriteRenderer("skill-tentacle") { SortingLayer = SortingLayer.Effects },
        Fx.Rising("fx-heart", 5, 0.24f, 1),
    });

    public static Template FireSplash { get; } = new("FireSplash", () => new()
    {
        Fx.Shockwave(Fx.Fire, 1.8f),
        Fx.Glow(Fx.Fire, 2),
        Fx.Rising("fx-flame", 36, 0.7f, 1, seconds: 0.2f),
    });

    public static Template Charge { get; } = new("Charge", () => Zap(Fx.Gold, 3.4f));

    /// <summary>A bolt that comes down on a point one unit above the ground.</summary>
    public static Template GoldBolt { get; } = new("GoldBolt", () => new()
    {
        new Flare("fx-lightning", 2, 1.8f, 0.3f) { Offset = new(0, -1), Order = 1 },
        new Flare("fx-impact", 1, 3, 0.25f) { Color = Fx.Gold },
        Fx.Sparks(Fx.Gold, 10, 7),
    });

    /// <summary>A bolt of lightning with its foot at the object's origin.</summary>
    public static SceneObject Bolt(Color color, float height, float seconds) => new SceneObject("Bolt")
    {
        Fx.Shockwave(color, 1.9f),
        Fx.Glow(color, 1.4f),
        new Flare("fx-lightning", height / 4, height / 4, seconds) { Color = color, Order = 1 },
        Fx.Sparks(color, 10, 6),
    }.Inactive();

    /// <summary>One tongue of fire that flares up from the ground.</summary>
    public static SceneObject Flame(float width, float seconds) => new SceneObject("Flame")
    {
        new Flare("fx-glow", width, width * 2, seconds) { Color = Fx.Fire, OnGround = true },
        new Flare("fx-flame", width / 3, width, seconds),
    }.Inactive();

    /// <summary>A jet of fire along the object's x axis.</summary>
    public static SceneObject FireBreath() => new SceneObject("FireBreath")
    {
        Jet("fx-puff", 90, 0.5f, Fx.Gold, Color.Hex(0xe2402a)),
        Jet("fx-flame", 50, 0.4f, Color.White, Color.White),
    }.Inactive();

    /// <summary>A breaker that rolls to the left.</summary>
    public static SpriteRenderer Wave()
    {
        var wave = new SpriteRenderer("fx-wave") { SortingLayer = SortingLayer.Effects, Size = new(2.4f, 2.2f) };
        var spray = Fx.Debris("fx-drop", 10, 0.3f, 6);
        (spray.Rate, spray.Spread) = (30, new(1, 0.4f));
        _ = new SceneObject("Wave") { wave, spray, Fx.Cloud(Foam, 8, 0.7f) }.Inactive();
        return wave;
    }

    /// <summary>A ball of crackling sparks.</summary>
    public static SceneObject Zap(Color color, float width) => new("Zap")
    {
        new Flare("fx-glow", width, width * 1.4f, 0.15f) { Pulses = true, Color = color, Additive = true },
        new Flare("skill-zap", width * 0.8f, width, 0.12f) { Pulses = true, Spin = 500, Color = color },
    };

    /// <summary>Shows a copy on a unit's aim point, sized in radii of that unit, which carries it along.</summary>
    public static SceneObject PinTo(this Template look, UnitObject unit, float radii)
    {
        var copy = look.Instantiate(unit.GetTargetPos(), unit.Owner);
        copy.LocalScale = new(unit.GetColliderDistance() * radii / MathF.Abs(unit.Owner.LocalScale.X));
        return copy;
    }

    /// <summary>Turns a child's x axis to a point of the world, and tells how far off that is in its parent's units.</summary>
    public static float TurnTo(this SceneObject child, Vector2 point)
    {
        var way = (child.Parent?.ToLocal(point) ?? point) - child.LocalPosition;
        child.Rotation = way.Angle();
        return way.Length();
    }

    /// <summary>Pictures that stream along their object's x axis for <see cref="BreathLength"/>, swelling as they go.</summary>
    public static ParticleSystem Jet(string picture, float rate, float size, Color from, Color to) => new(picture)
    {
        Rate = rate,
        Direction = (-9, 9),
        Speed = (BreathLength * 2.7f, BreathLength * 3.2f),
        Lifetime = (0.34f, 0.42f),
        Size = (size * 0.6f, size),
        Spin = (-200, 200),
        EndScale = 2.8f,
        StartColor = from,
        EndColor = to,
        FollowsObject = true,
    };
}
