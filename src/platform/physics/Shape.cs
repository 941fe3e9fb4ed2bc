namespace Thornkeep.Platform;

/// <summary>A turned box with rounded corners, in world units. A circle has no extents, a capsule one, and a box no radius.</summary>
internal readonly record struct Shape(Vector2 Center, Vector2 Extents, float Radius, Vector2 Axis)
{
    private const float Touch = 1e-4f;
    private const int MostCastSteps = 24;

    public bool IsCircle => Extents == Vector2.Zero;

    // Most shapes are circles, and their box needs no turning.
    public Rect Bounds => Rect.FromCenter(Center, 2 * (IsCircle
        ? new Vector2(Radius)
        : new Vector2(ExtentAlong(Vector2.UnitX) + Radius, ExtentAlong(Vector2.UnitY) + Radius)));

    public static Shape Circle(Vector2 center, float radius) => new(center, Vector2.Zero, radius, Vector2.UnitX);

    /// <summary>The corners of the inner box, anticlockwise.</summary>
    public Vector2 Corner(int index) => Center + ToWorld(Extents * new Vector2(index is 0 or 3 ? 1 : -1, index < 2 ? 1 : -1));

    /// <summary>The distance of a point from the outline, negative inside, and the way out.</summary>
    public float DistanceTo(Vector2 point, out Vector2 normal)
    {
        var offset = point - Center;
        var local = new Vector2(Vector2.Dot(offset, Axis), Vector2.Dot(offset, Axis.Perpendicular()));
        var excess = Vector2.Abs(local) - Extents;
        var outside = Vector2.Max(excess, Vector2.Zero);
        var distance = outside.Length();
        var direction = distance > 0 ? outside / distance : excess.X > excess.Y ? Vector2.UnitX : Vector2.UnitY;
        normal = ToWorld(Vector2.CopySign(direction, local));
        return (distance > 0 ? distance : MathF.Max(excess.X, excess.Y)) - Radius;
    }

    public bool Overlaps(in Shape other)
    {
        var reach = Radius + other.Radius;
        return (IsCircle, other.IsCircle) switch
        {
            (true, true) => Vector2.DistanceSquared(Center, other.Center) <= reach * reach,
            (true, false) => other.DistanceTo(Center, out _) <= Radius,
            (false, true) => DistanceTo(other.Center, out _) <= other.Radius,
            _ => (!Separates(other) && !other.Separates(this)) || TouchesCornerOf(other) || other.TouchesCornerOf(this),
        };
    }

    /// <summary>How far a circle travels along a unit direction until it touches; 0 if it starts in touch, null if it never does.</summary>
    public float? Cast(Vector2 origin, float radius, Vector2 direction, float reach)
    {
        // Distance from a convex shape is convex along a line, so Newton's steps never pass the first touch.
        var travelled = 0f;
        for (var i = 0; i < MostCastSteps && travelled <= reach; i++)
        {
            var gap = DistanceTo(origin + (direction * travelled), out var normal) - radius;
            if (gap <= Touch)
            {
                return travelled;
            }

            var approach = -Vector2.Dot(normal, direction);
            if (approach <= 0)
            {
                break;
            }

            travelled += gap / approach;
        }

        return null;
    }

    private Vector2 ToWorld(Vector2 local) => (Axis * local.X) + (Axis.Perpendicular() * local.Y);

    private float ExtentAlong(Vector2 direction) =>
        (MathF.Abs(Vector2.Dot(Axis, direction)) * Extents.X) + (MathF.Abs(Vector2.Dot(Axis.Perpendicular(), direction)) * Extents.Y);

    private bool Separates(in Shape other) => SeparatesAlong(Axis, other) || SeparatesAlong(Axis.Perpendicular(), other);

    private bool SeparatesAlong(Vector2 direction, in Shape other) =>
        MathF.Abs(Vector2.Dot(other.Center - Center, direction)) > ExtentAlong(direction) + other.ExtentAlong(direction);

    private bool TouchesCornerOf(in Shape other)
    {
        for (var i = 0; i < 4; i++)
        {
            if (DistanceTo(other.Corner(i), out _) <= other.Radius)
            {
                return true;
            }
        }

        return false;
    }
}
