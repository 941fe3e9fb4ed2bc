using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Thornkeep.Platform;

/// <summary>
/// A node of the scene's tree, with components and children. It is built with a nested initialiser and comes alive when it is
/// added under a live object.
/// </summary>
public partial class SceneObject(string name = "") : IEnumerable<SceneObject>
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    /// <summary>The components that follow the object's transform and layer; only colliders do, and most objects have none.</summary>
    private List<Collider>? followers;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>This object's own layer; its children keep theirs.</summary>
    public Layer Layer
    {
        get;
        set
        {
            field = value;
            NotifyComponents();
        }
    } = Layer.Default;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The place among the parent's children, which is the order of drawing and hitting in the UI.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.OnChildrenChanged();
            }
        }
    }

    /// <summary>The names from the top of the scene down to this object, for messages.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        if (component is Collider follower)
        {
            (followers ??= []).Add(follower);
        }

        component.AttachTo(this);
        component.Create();
        component.SyncRunning();
        if (component.IsRunning)
        {
            App!.Physics.AddListener(component);
        }

        return component;
    }

    /// <summary>Makes the object a child of this one; it keeps its local transform.</summary>
    public void Add(SceneObject child) => child.SetParent(this, keepWorldTransform: false);

    public void AddRange(IEnumerable<SceneObject> newChildren)
    {
        foreach (var child in newChildren.ToArray())
        {
            Add(child);
        }
    }

    /// <summary>Moves the object under another, as its last child. Null is the top of the current scene.</summary>
    public virtual void SetParent(SceneObject? parent, bool keepWorldTransform = true)
    {
        parent ??= Scene.Root;
        if (parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");
        }

        var (position, scale, rotation) = keepWorldTransform ? (Position, WorldScale, WorldRotation) : default;
        LeaveParent();
        Parent = parent;
        parent.children.Add(this);
        Invalidate();
        parent.OnChildrenChanged();
        if (keepWorldTransform)
        {
            SetWorldTransform(position, scale, rotation);
        }

        SyncActive();
    }

    /// <summary>True for the object itself and for all below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>A component that the object is known to have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>Looks on this object, then upwards.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Looks on this object, then depth first through its children.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(node => node.components).OfType<T>();

    /// <summary>The first object of that name below this one, active or not.</summary>
    public SceneObject? Find(string childName) => SelfAndDescendants(true).FirstOrDefault(node => node != this && node.Name == childName);

    /// <summary>Depth first, skipping what is about to be destroyed.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (node.children[i] is { isDoomed: false } child && (includeInactive || child.IsActive))
                {
                    pending.Push(child);
                }
            }
        }
    }

    public IEnumerator<SceneObject> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Path;

    /// <summary>A child was added, removed, moved in the order, or switched on or off. Unless overridden, tells the parent.</summary>
    protected virtual void OnChildrenChanged() => Parent?.OnChildrenChanged();

    private void LeaveParent()
    {
        var parent = Parent;
        Parent = null;
        parent?.children.Remove(this);
        parent?.OnChildrenChanged();
    }

    private void NotifyComponents()
    {
        if (followers is null)
        {
            return;
        }

        foreach (var follower in followers)
        {
            follower.OnOwnerChanged();
        }
    }
}
