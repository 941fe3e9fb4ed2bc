namespace Thornkeep.Platform;

/// <summary>A behaviour of a <see cref="SceneObject"/>. Only the steps that a class overrides are scheduled.</summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    /// <summary>A disabled component gets no per-frame steps; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => owner is { IsDestroyed: true };

    /// <summary>The owner's place in the world.</summary>
    public Vector2 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }
    internal Callback Scheduled { get; set; }
    internal List<Routine>? Routines { get; set; }

    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <summary>Runs the iterator up to its first wait. It dies when the owner is deactivated, and does not start on an inactive one.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Owner.App?.Routines.Start(this, steps) ?? Routine.Finished;

    /// <summary>Stops every routine of this component that came from the iterator method of that name: pass <c>nameof(Method)</c>.</summary>
    public void StopRoutine(string name)
    {
        for (var i = (Routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (Routines![i].Name == name)
            {
                Routines[i].Stop();
            }
        }
    }

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>Calls the action after so many game seconds, as a routine.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Delay());

        IEnumerator<Wait> Delay()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>When the component is added to its object, which may be inactive or in no scene yet.</summary>
    protected internal virtual void OnAttach() { }

    /// <summary>The creation step: once, when the owner is first active, before any first-frame step.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>The first-frame step: once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Update() { }

    /// <summary>Before each physics step; not at time scale 0.</summary>
    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    /// <summary>Only if <see cref="OnCreate"/> ran.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>A collider of the owner began to overlap one that it <see cref="Collider.Sees"/>; one of the two is a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Follows every enter, also when either side was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The owner's world transform or layer is about to differ from when it was last read. Objects tell only their colliders.</summary>
    internal virtual void OnOwnerChanged() { }

    internal void AttachTo(SceneObject target)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"This {GetType().Name} is already on {owner.Name}.");
        }

        owner = target;
        OnAttach();
    }

    internal void Create()
    {
        if (!IsCreated && Owner.IsActiveInHierarchy)
        {
            IsCreated = true;
            Call(Callback.Create);
        }
    }

    internal void SyncRunning()
    {
        var shouldRun = Enabled && IsCreated && Owner.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Owner.App!.Scheduler.Add(this);
        }

        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void Call(Callback callback, Collider? other = null)
    {
        try
        {
            switch (callback)
            {
                case Callback.Update: Update(); break;
                case Callback.FixedUpdate: FixedUpdate(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.TriggerEnter: OnTriggerEnter(other!); break;
                case Callback.TriggerExit: OnTriggerExit(other!); break;
                case Callback.Create: OnCreate(); break;
                case Callback.Start: Start(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error) when (!Owner.App!.ThrowOnError)
        {
            Owner.App.Report(error);
        }
    }
}
