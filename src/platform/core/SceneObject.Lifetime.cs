namespace Thornkeep.Platform;

public partial class SceneObject
{
    private bool isDoomed;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while the object is in a scene and it and all above it are switched on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from <see cref="Destroy()"/>, of the object and all below it.</summary>
    internal bool IsDoomed => isDoomed || (Parent?.IsDoomed ?? false);

    /// <summary>Null until the object is first active in a scene.</summary>
    internal App? App { get; private set; }

    public void SetActive(bool active)
    {
        if (active != IsActive)
        {
            IsActive = active;
            Parent?.OnChildrenChanged();
            SyncActive();
        }
    }

    /// <summary>Destroys the object and all below it at the end of the frame. Searches skip it from now on.</summary>
    public void Destroy()
    {
        if (!isDoomed)
        {
            isDoomed = true;
            App.Current.Scenes.Doom(this);

            // Physics steps before the frame ends; a doomed object must neither be hit nor enter a trigger there.
            foreach (var collider in GetAllInChildren<Collider>(includeInactive: true))
            {
                collider.Withdraw();
            }
        }
    }

    /// <summary>Destroys the object after so many game seconds, whether it is active or not.</summary>
    public void Destroy(float delay) => App.Current.Scenes.DoomLater(this, delay);

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    internal static SceneObject NewRoot(App app, string name) => new(name) { App = app, IsActiveInHierarchy = true };

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        isDoomed = true;
        IsActive = false;
        SyncActive();
        MarkDestroyed();
        LeaveParent();
    }

    private void MarkDestroyed()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsCreated)
            {
                components[i].Call(Callback.Destroy);
            }
        }

        IsDestroyed = isDoomed = true;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].MarkDestroyed();
        }
    }

    private bool ShouldBeActive => IsActive && !IsDestroyed && Parent is { IsActiveInHierarchy: true };

    // The whole subtree changes state before any callback runs, and is all created before any of it is enabled.
    private void SyncActive()
    {
        if (ShouldBeActive == IsActiveInHierarchy)
        {
            return;
        }

        // Callbacks may switch other objects, so the app's one list is used as a stack.
        var affected = (App ?? Parent!.App!).Scenes.Switching;
        var first = affected.Count;
        Propagate(affected);
        var end = affected.Count;
        for (var i = first; i < end; i++)
        {
            affected[i].Create();
        }

        for (var i = first; i < end; i++)
        {
            affected[i].SyncRunning();
        }

        affected.RemoveRange(first, end - first);
    }

    private void Propagate(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = !IsActiveInHierarchy;
        App ??= Parent!.App;
        foreach (var component in components)
        {
            component.StopAllRoutines();
            affected.Add(component);
        }

        foreach (var child in children)
        {
            child.Propagate(affected);
        }
    }
}
