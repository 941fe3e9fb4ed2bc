namespace Thornkeep.Platform;

/// <summary>Throws out small copies of a picture that move, grow and fade. Pairs are the least and the most of a random range.</summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] particles = [];

    // Looks have a random source of their own, so that adding a spark never changes how a seeded game goes.
    private Random? random;
    private float age;
    private float due;
    private float extent;

    public ParticleSystem(string picture)
        : this(Sprite.Named(picture))
    {
    }

    public ParticleSystem(Sprite sprite)
    {
        Sprite = sprite;
        SortingLayer = SortingLayer.Effects;
    }

    public Sprite Sprite { get; set; }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds after which it stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public int MaxParticles { get; init; } = 256;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles move, turn and scale with the object instead of being left behind in the world.</summary>
    public bool FollowsObject { get; init; }

    public (float Min, float Max) Lifetime { get; set; } = (0.5f, 0.8f);

    public (float Min, float Max) Speed { get; set; } = (1, 2);

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>Width at birth.</summary>
    public (float Min, float Max) Size { get; set; } = (0.2f, 0.3f);

    /// <summary>Degrees a second. Particles that spin are born at a random angle.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>Turns each picture's right side the way it flies.</summary>
    public bool FacesMotion { get; set; }

    /// <summary>The half-axes of the ellipse that particles are born in.</summary>
    public Vector2 Spread { get; set; }

    public Vector2 Gravity { get; set; }

    public float Drag { get; set; }

    /// <summary>The size at death, as a share of the size at birth.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The colour of the particles born from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour they turn to, if any. They fade out either way.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The share of its life that a particle takes to fade in.</summary>
    public float FadeIn { get; set; }

    public bool IsPlaying { get; private set; }

    public int Count { get; private set; }

    public override Rect Bounds => FollowsObject ? base.Bounds : LocalBounds;

    protected override Rect LocalBounds
    {
        get
        {
            Vector2 min = Count == 0 ? Vector2.Zero : particles[0].Position, max = min;
            foreach (ref readonly var particle in particles.AsSpan(0, Count))
            {
                (min, max) = (Vector2.Min(min, particle.Position), Vector2.Max(max, particle.Position));
            }

            return Geometry.Around([min, max], extent);
        }
    }

    public void Play()
    {
        (IsPlaying, age, due) = (true, 0, Burst);
    }

    /// <summary>Stops throwing; the particles in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => Count = 0;

    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - Count);
        if (Count + count > particles.Length)
        {
            Array.Resize(ref particles, Math.Min(MaxParticles, 2 * (Count + count)));
        }

        var toWorld = FollowsObject ? Matrix3x2.Identity : Matrix;
        for (var i = 0; i < count; i++)
        {
            particles[Count++] = Create(toWorld);
        }
    }

    protected internal override void Draw(Painter painter, int piece, Rect view)
    {
        var toWorld = FollowsObject ? Matrix : Matrix3x2.Identity;
        var area = Sprite.AreaAt(Sprite.Size / Sprite.Size.X);
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var life = particle.Age / particle.Lifetime;
            var angle = FacesMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : particle.Angle;
            var matrix = Matrix3x2.CreateScale(particle.Size * float.Lerp(1, EndScale, life)) * Matrix3x2.CreateRotation(angle);
            matrix.Translation = particle.Position;

            var color = EndColor is { } end ? Color.Lerp(particle.Color, end, life) : particle.Color;
            var alpha = MathF.Min(life < FadeIn ? life / FadeIn : 1, 2 * (1 - life));
            painter.Draw(Sprite, matrix * toWorld, area, (Paint with { Tint = color * Color }).Faded(alpha));
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    // Late, so that a pooled effect has been put in its place before its first particles are born.
    protected internal override void LateUpdate()
    {
        var delta = Time.Delta;
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += delta;
            particle.Velocity = (particle.Velocity + Gravity * delta) / (1 + Drag * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            if (particle.Age >= particle.Lifetime)
            {
                particle = particles[--Count];
            }
        }

        if (!IsPlaying)
        {
            return;
        }

        age += delta;
        due += Rate * delta;
        Emit((int)due);
        due %= 1;
        IsPlaying = age < Duration;
    }

    private Particle Create(in Matrix3x2 toWorld)
    {
        var size = Pick(Size) * Geometry.Scale(toWorld);
        extent = MathF.Max(extent, size * MathF.Max(1, EndScale) * MathF.Max(1, Sprite.Size.Y / Sprite.Size.X));
        return new Particle
        {
            Position = Vector2.Transform(Heading(Pick((0, 360))) * Spread * MathF.Sqrt(Pick((0, 1))), toWorld),
            Velocity = Vector2.TransformNormal(Heading(Pick(Direction)) * Pick(Speed), toWorld),
            Lifetime = Pick(Lifetime),
            Size = size,
            Angle = Spin == default ? 0 : Pick((0, MathF.Tau)),
            Spin = float.DegreesToRadians(Pick(Spin)),
            Color = StartColor,
        };
    }

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, (random ??= new Random(Serial)).NextSingle());

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size, Angle, Spin;
        public Color Color;
    }
}
