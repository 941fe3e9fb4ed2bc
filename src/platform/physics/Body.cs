using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Thornkeep.Platform;

/// <summary>Lets physics move its object. It neither turns nor bounces; setting the object's position teleports it.</summary>
public sealed class Body : Component
{
    private const float Gravity = 9.81f;

    private Vector2 lastPosition;
    private Vector2 stepStart;

    public Vector2 Velocity { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>The rate per second at which speed is lost. It acts after moving, so a speed set in each step is exact.</summary>
    public float Damping { get; set; }

    public float GravityScale { get; set; }

    /// <summary>A kinematic body pushes others and is stopped by nothing.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>A new one for each time that the body is switched on.</summary>
    internal Aether.Body Rigid { get; private set; } = new();

    /// <summary>The collider that obstacles must never let through.</summary>
    internal Collider? Hull { get; set; }

    /// <summary>A change of velocity by <paramref name="impulse"/> / <see cref="Mass"/>.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    protected internal override void OnEnable()
    {
        lastPosition = new Vector2(float.NaN);
        Rigid = new Aether.Body { FixedRotation = true, SleepingAllowed = false, Position = Position.ToAether() };
        Owner.App!.Physics.Add(this);
        Hull?.OnOwnerChanged();
    }

    protected internal override void OnDisable()
    {
        Velocity = Vector2.Zero;
        Owner.App!.Physics.Remove(this);
        Hull?.OnOwnerChanged();
    }

    internal void BeforeStep(float delta, int index)
    {
        if (Position != lastPosition)
        {
            // The solver finds no way to part two bodies on exactly one spot.
            lastPosition = Position;
            Rigid.Position = (lastPosition + (Maths.Direction(index * 137.5f) * 0.001f)).ToAether();
        }

        Rigid.BodyType = IsKinematic ? Aether.BodyType.Kinematic : Aether.BodyType.Dynamic;
        if (!IsKinematic && Rigid.Mass != Mass)
        {
            Rigid.Mass = Mass;
        }

        Rigid.LinearVelocity = (Velocity - new Vector2(0, Gravity * GravityScale * delta)).ToAether();
        stepStart = Rigid.Position.ToVector();
    }

    internal void AfterStep(float delta, PhysicsWorld world)
    {
        Velocity = Rigid.LinearVelocity.ToVector() / (1 + (Damping * delta));
        if (Velocity.LengthSquared() < 1e-6f)
        {
            Velocity = Vector2.Zero;
        }

        var solved = Rigid.Position.ToVector() - stepStart;
        if (solved == Vector2.Zero)
        {
            return;
        }

        var allowed = IsKinematic || Hull?.Solid is null ? solved : world.StopAtObstacles(Hull, solved);
        if (allowed != solved)
        {
            Rigid.Position = (stepStart + allowed).ToAether();
        }

        Position = lastPosition + allowed;
        lastPosition = Position;
    }
}
