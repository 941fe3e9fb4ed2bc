namespace Thornkeep.Platform;

public partial class SceneObject
{
    private Matrix3x2 worldMatrix;
    private bool isStale = true;

    /// <summary>Whether a child may have read its matrix since this object was last invalidated; most never do.</summary>
    private bool hasFreshChild;

    public Vector2 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A negative x mirrors the object and all below it.</summary>
    public Vector2 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees anticlockwise, relative to the parent.</summary>
    public float Rotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The place in the world.</summary>
    public virtual Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => Parent is null ? Rotation : Parent.WorldRotation + (Parent.Handedness * Rotation);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (isStale)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                isStale = false;
                if (Parent is { } parent)
                {
                    parent.hasFreshChild = true;
                }
            }

            return worldMatrix;
        }
    }

    /// <summary>Scale, then rotation, then position. A subclass that adds to it calls <see cref="Invalidate"/> when its part changes.</summary>
    protected virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    private float Handedness => WorldMatrix.GetDeterminant() < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    protected void Invalidate()
    {
        // All below a stale object is stale, as reading a matrix refreshes those above it.
        if (isStale)
        {
            return;
        }

        isStale = true;
        NotifyComponents();
        if (!hasFreshChild)
        {
            return;
        }

        hasFreshChild = false;
        foreach (var child in children)
        {
            child.Invalidate();
        }
    }

    private void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (!slot.Equals(value))
        {
            slot = value;
            Invalidate();
        }
    }

    private void SetWorldTransform(Vector2 position, Vector2 scale, float rotation)
    {
        var above = Parent!.WorldScale;
        if (above.X != 0 && above.Y != 0)
        {
            LocalScale = scale / above;
        }

        Rotation = Parent.Handedness * (rotation - Parent.WorldRotation);
        Position = position;
    }
}
