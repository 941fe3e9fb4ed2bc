namespace Thornkeep.Platform;

/// <summary>
/// A shape in the physics world, which follows its object's world transform. A solid one belongs to the <see cref="Body"/> on or
/// above its object, and is an immovable obstacle if there is none.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? world;

    /// <summary>A trigger blocks nothing; it only reports overlaps.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The layers whose colliders raise trigger events on this object. Narrow it where you can: it is the cheapest filter.</summary>
    public Layer Sees
    {
        get;
        set => Change(ref field, value);
    } = Layer.All;

    /// <summary>What the physics world measured last, while nothing has changed since.</summary>
    public Rect Bounds => Id != 0 && !IsChanged ? Box : Measure().Bounds;

    // What the physics world last saw of this collider, and its book-keeping.
    internal Shape Shape;
    internal Rect Box;
    internal Layer Layer;
    internal long Id;
    internal long OverlapMark;

    /// <summary>While it is on, a number that no other collider of the world has, and low: where threads keep their marks on it.</summary>
    internal int Slot;
    internal bool IsChanged;
    internal ColliderGrid? Grid;
    internal CellRange Cells;
    internal Solid? Solid;
    internal long ChangedAt;

    public bool Contains(Vector2 point) => Measure().DistanceTo(point, out _) <= 0;

    internal abstract Shape Measure();

    internal override void OnOwnerChanged() => world?.MarkChanged(this);

    /// <summary>Leaves the physics world ahead of its object's destruction, with the exits that this raises.</summary>
    internal void Withdraw() => world?.Remove(this);

    protected internal override void OnEnable()
    {
        world = Owner.App!.Physics;
        if (!Owner.IsDoomed)
        {
            world.Add(this);
        }
    }

    protected internal override void OnDisable()
    {
        world!.Remove(this);
        world = null;
    }

    private protected Shape Place(Vector2 extents, float radius) =>
        new(Owner.ToWorld(Offset), extents, radius, extents == Vector2.Zero ? Vector2.UnitX : Maths.Direction(Owner.WorldRotation));

    private protected void Change<T>(ref T slot, T value)
    {
        slot = value;
        OnOwnerChanged();
    }
}

public sealed class CircleCollider(float radius) : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = radius;

    internal override Shape Measure()
    {
        var scale = Vector2.Abs(Owner.WorldScale);
        return Place(Vector2.Zero, Radius * MathF.Max(scale.X, scale.Y));
    }
}

public sealed class BoxCollider(float width, float height) : Collider
{
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = new(width, height);

    internal override Shape Measure() => Place(Vector2.Abs(Size * Owner.WorldScale) / 2, 0);
}

public enum CapsuleDirection { Vertical, Horizontal }

/// <summary>A box of that size whose two ends are half circles.</summary>
public sealed class CapsuleCollider(float width, float height) : Collider
{
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = new(width, height);

    public CapsuleDirection Direction
    {
        get;
        set => Change(ref field, value);
    } = width > height ? CapsuleDirection.Horizontal : CapsuleDirection.Vertical;

    internal override Shape Measure()
    {
        var half = Vector2.Abs(Size * Owner.WorldScale) / 2;
        var radius = Direction == CapsuleDirection.Vertical ? half.X : half.Y;
        return Place(Vector2.Max(half - new Vector2(radius), Vector2.Zero), radius);
    }
}
