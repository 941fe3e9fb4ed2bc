namespace Thornkeep.Platform;

/// <summary>The planes of the world, back to front.</summary>
public enum SortingLayer
{
    Ground,

    /// <summary>What lies on the ground and is walked over: rings, puddles, marks.</summary>
    Floor,

    /// <summary>What stands: units and props.</summary>
    World,
    Effects,
    Sky,
}

/// <summary>
/// Something the camera draws. Renderers go by layer, then by order, then from the top of the map down, then as they were
/// made.
/// </summary>
public abstract class Renderer : Component
{
    private RenderList? list;
    private bool wasVisible;
    private Action<bool>? visibilityChanged;

    /// <summary>Raised when it comes into the camera's view or leaves it, whether or not it is enabled.</summary>
    public event Action<bool>? VisibilityChanged
    {
        add
        {
            visibilityChanged += value;
            list?.Watch(this);
        }

        remove => visibilityChanged -= value;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Covers the picture, as strongly as its alpha says.</summary>
    public Color Flash { get; set; }

    public bool Grey { get; set; }

    /// <summary>Adds its light to what lies behind it.</summary>
    public bool Additive { get; set; }

    public bool FlipX { get; set; }

    public SortingLayer SortingLayer { get; set; } = SortingLayer.World;

    public int Order { get; set; }

    /// <summary>Sorts it as if it stood this many units lower on the map, that is, further in front.</summary>
    public float SortOffset { get; set; }

    /// <summary>The object whose height it sorts by, when not its own: a rider sorts with its mount.</summary>
    public SceneObject? SortBy { get; set; }

    /// <summary>
    /// Stays where it is and as it is, so that beneath all that moves it may be drawn once into pictures of the ground. A change
    /// to it is still seen, and costs a redrawing of the ground that it covers.
    /// </summary>
    public bool IsStill { get; init; }

    /// <summary>A box around what it draws, in the world.</summary>
    public virtual Rect Bounds => Geometry.Transform(LocalBounds, Matrix);

    public bool IsVisible => Owner.IsActiveInHierarchy && Camera.Main is { } camera && Bounds.Overlaps(camera.View);

    internal int Serial { get; private set; }

    /// <summary>A <see cref="Foreground"/> draws it, over the overlays beneath that, and the world does not.</summary>
    internal bool IsInForeground { get; set; }

    internal bool IsWatched => visibilityChanged is not null;

    /// <summary>Its layer and order, by which the pieces of a frame are first sorted.</summary>
    internal long Plane => DrawQueue.PlaneOf(SortingLayer, Order);

    /// <summary>Counts the changes to what it draws that its properties do not show.</summary>
    internal int Revision { get; private set; }

    /// <summary>All that decides how it looks, to tell whether that has changed.</summary>
    internal Look Appearance => new(Bounds, Owner.WorldMatrix, Paint, FlipX, Plane, (SortBy ?? Owner).Position.Y - SortOffset, Revision);

    protected virtual Rect LocalBounds => default;

    protected Matrix3x2 Matrix => FlipX ? Matrix3x2.CreateScale(-1, 1) * Owner.WorldMatrix : Owner.WorldMatrix;

    protected Paint Paint => new(Color, Flash, Grey, Additive);

    /// <summary>Queues the pieces that the camera can see. Most renderers are one piece.</summary>
    protected internal virtual void Collect(DrawQueue queue, Rect view)
    {
        if (Bounds.Overlaps(view))
        {
            queue.Add(this, 0, SortingLayer, (SortBy ?? Owner).Position.Y - SortOffset);
        }
    }

    protected internal abstract void Draw(Painter painter, int piece, Rect view);

    /// <summary>
    /// Its drawing changes nothing but what the painter is given, and reads nothing that changes while a frame is drawn, so it
    /// may be drawn on another thread ahead of its turn.
    /// </summary>
    protected internal virtual bool CanDrawAhead => false;

    /// <summary>Notes a change to what it draws, such as a picture more.</summary>
    protected void Changed() => Revision++;

    /// <summary>Hands the pictures it will draw to <see cref="Preload"/>.</summary>
    protected virtual void Warm() { }

    internal void NoteVisibility(bool isVisible)
    {
        if (isVisible == wasVisible)
        {
            return;
        }

        wasVisible = isVisible;
        visibilityChanged?.Invoke(isVisible);
    }

    protected internal override void OnCreate()
    {
        list = RenderList.Current;
        Serial = list.Add(this);
        if (IsWatched)
        {
            list.Watch(this);
        }

        Warm();
    }

    protected internal override void OnDestroy() => list?.Remove(this);
}

/// <summary>How a renderer looks: where, how coloured, in which plane, and at which revision of its content.</summary>
internal readonly record struct Look(Rect Bounds, Matrix3x2 Matrix, Paint Paint, bool FlipX, long Plane, float Height, int Revision);
