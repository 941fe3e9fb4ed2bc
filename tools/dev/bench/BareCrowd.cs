/*
 * Steps a fixed crowd of circles in a physics world of its own, as a measure to hold the game's
 * crowd against.
 */
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Thornkeep.Dev;

/// <summary>The yardstick: the rigid-body library alone, on the game's solver settings, stepping circles that all press towards the middle.</summary>
internal sealed class BareCrowd
{
    public const int Count = 200;
    public const float Radius = 0.3f;

    private readonly World world = new(AetherVector.Zero);

    public BareCrowd()
    {
        for (var i = 0; i < Count; i++)
        {
            var body = world.CreateCircle(Radius, 1, new AetherVector(PlaceOf(i).X, PlaceOf(i).Y), BodyType.Dynamic);
            body.FixedRotation = true;
            // A sleeping body would drop out of the solver's work and make later steps cheaper.
            body.SleepingAllowed = false;
        }
    }

    /// <summary>
    /// Lays the circles on a spiral: index 0 lies 0.36 from the middle and index 199 about 5.1,
    /// with the root keeping the density even.
    /// </summary>
    public static Vector2 PlaceOf(int index) => Maths.Direction(index * 137.5f) * MathF.Sqrt(index + 1) * Radius * 1.2f;

    public static Vector2 PressAt(Vector2 position) => -position.Normalized();

    public void Step()
    {
        foreach (var body in world.BodyList)
        {
            var press = PressAt(new Vector2(body.Position.X, body.Position.Y));
            body.LinearVelocity = new AetherVector(press.X, press.Y);
        }

        // Copied to a local because Step takes it by reference.
        var iterations = Physics.SolverIterations;
        world.Step(Time.RealDelta, ref iterations);
    }
}
