/*
 * Builds a collider's outline as fixtures on a rigid body and tells when they no longer fit it.
 * The constructor picks the pieces from the shape, and each goes through one method that sets
 * friction and layer filters. Nothing is altered afterwards: when a refreshed collider fails the
 * match, the physics world builds a new instance and removes the old one's fixtures.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Thornkeep.Platform;

/// <summary>The fixtures that make one collider solid in the rigid-body library.</summary>
internal sealed class Solid
{
    private const float Tolerance = 0.005f;

    /// <summary>The least extent that a solid is given in either direction.</summary>
    public const float Thinnest = 0.01f;

    private readonly Aether.Body rigid;
    /// <summary>
    /// Stays as it was at construction, so small drifts add up against it until they pass the
    /// tolerance and force a rebuild.
    /// </summary>
    private readonly Shape shape;
    private readonly Layer layer;
    private readonly List<Aether.Fixture> fixtures = [];

    /// <param name="shape">Relative to the rigid body.</param>
    public Solid(Aether.Body rigid, Shape shape, Layer layer)
    {
        (this.rigid, this.shape, this.layer) = (rigid, shape, layer);
        if (shape.IsCircle)
        {
            AddCircle(shape.Center);
        }
        else if (shape.Radius == 0)
        {
            AddBox(shape);
        }
        else
        {
            // Corners 0 and 2 are opposite, so with one extent zero they are the capsule's two
            // ends. Extents (2, 0) and radius 0.5 give circles at 2 and -2 along the axis, and a
            // box of extents (2, 0.5) between them.
            AddCircle(shape.Corner(0));
            AddCircle(shape.Corner(2));
            var width = shape.Extents.X == 0 ? Vector2.UnitX : Vector2.UnitY;
            AddBox(shape with { Extents = shape.Extents + (width * shape.Radius) });
        }
    }

    /// <summary>The layers that a solid on the given one runs into.</summary>
    public static Layer Blocks(Layer layer)
    {
        // Units meet units and obstacles, obstacles meet units only; the relation must stay
        // symmetric, as both fixtures' masks are consulted.
        const Layer Units = Layer.Player | Layer.Enermy;
        const Layer Obstacles = Layer.Default | Layer.Wall | Layer.Gem;
        return (layer & Units) != 0 ? Units | Obstacles : (layer & Obstacles) != 0 ? Units : Layer.None;
    }

    public bool Matches(Aether.Body otherRigid, in Shape other, Layer otherLayer) =>
        rigid == otherRigid && layer == otherLayer && MathF.Abs(shape.Radius - other.Radius) < Tolerance
        && IsNear(shape.Center, other.Center) && IsNear(shape.Extents, other.Extents) && IsNear(shape.Axis, other.Axis);

    public void Remove()
    {
        // A body that left the world took its fixtures along.
        if (rigid.World is not null)
        {
            fixtures.ForEach(rigid.Remove);
        }
    }

    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;

    private void AddCircle(Vector2 center) => Add(new CircleShape(shape.Radius, 0) { Position = center.ToAether() });

    private void AddBox(Shape box)
    {
        // A box with a zero extent would have no area, which a polygon needs.
        box = box with { Extents = Vector2.Max(box.Extents, new Vector2(Thinnest)) };
        Add(new PolygonShape(new Vertices(Enumerable.Range(0, 4).Select(corner => box.Corner(corner).ToAether())), 0));
    }

    private void Add(nkast.Aether.Physics2D.Collision.Shapes.Shape outline)
    {
        var fixture = rigid.CreateFixture(outline);
        fixture.Friction = 0;
        // Layer bits serve directly as the library's category bits.
        fixture.CollisionCategories = (Aether.Category)layer;
        fixture.CollidesWith = (Aether.Category)Blocks(layer);
        fixtures.Add(fixture);
    }
}

/// <summary>Converts to and from the rigid-body library's own vector.</summary>
internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this AetherVector vector) => new(vector.X, vector.Y);
}
