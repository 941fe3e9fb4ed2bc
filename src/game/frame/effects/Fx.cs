namespace Thornkeep.Game;

/// <summary>The parts that effects are put together from. Each plays when its object is switched on; sizes are in world units.</summary>
public static class Fx
{
    public static readonly Color Gold = Color.Hex(0xffd84d);
    public static readonly Color Fire = Color.Hex(0xff8a3a);
    public static readonly Color Life = Color.Hex(0x9bf08a);
    public static readonly Color Frost = Color.Hex(0xbfeaff);
    public static readonly Color Dark = Color.Hex(0xb06cf0);
    public static readonly Color Rot = Color.Hex(0xa9cf4a);
    public static readonly Color Dust = Color.Hex(0xd9c39a);
    public static readonly Color Smoke = Color.Hex(0x5d5266);

    /// <summary>A wave that runs out over the ground.</summary>
    public static Flare Shockwave(Color color, float width, float delay = 0) =>
        new("fx-ring", width / 5, width, 0.55f) { Color = color, OnGround = true, Delay = delay };

    /// <summary>A turning magic circle on the ground.</summary>
    public static Flare Runes(Color color, float width, float seconds = 1) =>
        new("fx-runes", width * 0.6f, width, seconds) { Color = color, OnGround = true, Spin = 70 };

    /// <summary>A column of light that narrows to nothing.</summary>
    public static Flare Beam(Color color, float width, float seconds = 0.9f) =>
        new("fx-beam", width, width * 0.7f, seconds) { Color = color };

    public static Flare Glow(Color color, float width, float height = 0.4f) =>
        new("fx-glow", width / 2, width, 0.4f) { Color = color, Additive = true, Offset = new Vector2(0, height) };

    /// <summary>Broken ground.</summary>
    public static Flare Cracks(float width) => new("fx-crack", width * 0.8f, width, 0.95f) { OnGround = true };

    /// <summary>Pictures that fly out in all directions and slow down.</summary>
    public static ParticleSystem Burst(string picture, int count, float size, float speed, Color? color = null) => new(picture)
    {
        Burst = count,
        Size = (size * 0.6f, size),
        Speed = (speed / 2, speed),
        Drag = 4,
        EndScale = 0.6f,
        StartColor = color ?? Color.White,
    };

    /// <summary>Pictures that are thrown up, tumble and fall.</summary>
    public static ParticleSystem Debris(string picture, int count, float size, float speed) => new(picture)
    {
        Burst = count,
        Size = (size / 2, size),
        Speed = (speed * 0.6f, speed),
        Direction = (35, 145),
        Gravity = new Vector2(0, -12),
        Spin = (-400, 400),
        Lifetime = (0.5f, 0.75f),
    };

    /// <summary>Clouds that roll outwards.</summary>
    public static ParticleSystem Cloud(Color color, int count, float size)
    {
        var cloud = Burst("fx-puff", count, size, size * 5, color);
        (cloud.EndScale, cloud.Spin, cloud.Gravity) = (1.5f, (-60, 60), new Vector2(0, 1.5f));
        return cloud;
    }

    /// <summary>Pictures that float up from a patch of ground, and keep with their object.</summary>
    public static ParticleSystem Rising(
        string picture, float rate, float size, float width, Color? color = null, float seconds = float.PositiveInfinity) => new(picture)
        {
            Rate = rate,
            Burst = 1,
            Duration = seconds,
            Size = (size * 0.6f, size),
            Speed = (1, 1.8f),
            Direction = (85, 95),
            Spread = new Vector2(width / 2, width / 5),
            Lifetime = (0.45f, 0.65f),
            FadeIn = 0.15f,
            EndScale = 0.6f,
            FollowsObject = true,
            StartColor = color ?? Color.White,
        };

    /// <summary>Streaks that shoot from a point.</summary>
    public static ParticleSystem Sparks(Color color, int count, float speed)
    {
        var sparks = Burst("fx-streak", count, speed / 14, speed, color);
        (sparks.FacesMotion, sparks.Lifetime) = (true, (0.2f, 0.35f));
        return sparks;
    }

    public static SceneObject Explosion(float width) => new("Explosion")
    {
        Cracks(width * 0.8f),
        Shockwave(Fire, width * 1.2f),
        Cloud(Smoke, 8, width / 4),
        new Flare("fx-blast", width / 3, width, 0.35f) { Offset = new Vector2(0, width / 6), Spin = 40 },
        Sparks(Gold, 12, width * 4),
    };
}
