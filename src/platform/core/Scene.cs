namespace Thornkeep.Platform;

/// <summary>The running app's scene, and the objects that outlive it.</summary>
public static class Scene
{
    /// <summary>Raised with the scene's name after its creation steps and before its first-frame steps.</summary>
    public static event Action<string> Loaded
    {
        add => Tree.Loaded += value;
        remove => Tree.Loaded -= value;
    }

    /// <summary>Raised between two scenes, when least is alive.</summary>
    public static event Action Unloaded
    {
        add => Tree.Unloaded += value;
        remove => Tree.Unloaded -= value;
    }

    public static string Name => Root.Name;

    public static SceneObject Root => Tree.Root;

    /// <summary>Holds what was given to <see cref="KeepAcrossLoads"/>.</summary>
    public static SceneObject KeptRoot => Tree.KeptRoot;

    private static SceneTree Tree => App.Current.Scenes;

    /// <summary>Makes a scene loadable. Its build index is the number of scenes registered before it.</summary>
    public static void Register(string name, Func<SceneObject> build) => Tree.Builders[name] = build;

    /// <summary>Replaces the scene within a few frames, at any time scale. A later call overrides one that is not done.</summary>
    public static SceneLoad Load(string name) => Tree.Load(name);

    public static T Add<T>(T node) where T : SceneObject
    {
        Root.Add(node);
        return node;
    }

    public static void KeepAcrossLoads(SceneObject node) => node.SetParent(KeptRoot);

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => Objects().FirstOrDefault(node => node.Name == name);

    public static T? Find<T>() where T : class => Objects().SelectMany(node => node.Components).OfType<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Objects(includeInactive).SelectMany(node => node.Components).OfType<T>()];

    /// <summary>Every object, the kept ones first.</summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        KeptRoot.SelfAndDescendants(includeInactive).Skip(1).Concat(Root.SelfAndDescendants(includeInactive).Skip(1));
}

/// <summary>A scene change under way.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene's creation and first-frame steps have run.</summary>
    public bool IsDone => Progress >= 1;
}

/// <summary>An app's objects: the running scene, what is kept across loads, and the load under way.</summary>
internal sealed class SceneTree(App app)
{
    private readonly Queue<SceneObject> doomed = new();
    private readonly PriorityQueue<SceneObject, double> doomedLater = new();
    private SceneLoad? load;

    public event Action<string>? Loaded;
    public event Action? Unloaded;

    public OrderedDictionary<string, Func<SceneObject>> Builders { get; } = [];
    public SceneObject Root { get; private set; } = SceneObject.NewRoot(app, "");
    public SceneObject KeptRoot { get; } = SceneObject.NewRoot(app, "Kept");
    public List<Component> Switching { get; } = [];

    public SceneLoad Load(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        }

        load?.Progress = 1;
        return load = new SceneLoad(name);
    }

    public void AdvanceLoad()
    {
        if (load is not { } current)
        {
            return;
        }

        // One frame shows that the load has begun; the next does the work.
        if (current.Progress == 0)
        {
            current.Progress = 0.5f;
            return;
        }

        load = null;
        Replace(current.Name);
        current.Progress = 1;
    }

    public void Doom(SceneObject node) => doomed.Enqueue(node);

    public void DoomLater(SceneObject node, float delay) => doomedLater.Enqueue(node, app.FrameTime.Now + delay);

    public void DestroyDoomed()
    {
        while (doomedLater.TryPeek(out _, out var due) && due <= app.FrameTime.Now)
        {
            doomedLater.Dequeue().Destroy();
        }

        while (doomed.TryDequeue(out var node))
        {
            node.DestroyNow();
        }
    }

    private void Replace(string name)
    {
        Root.DestroyNow();
        app.Physics.ForgetDestroyed();
        Statics.ForgetDestroyed(app);
        Root = SceneObject.NewRoot(app, name);
        app.Guard(Unloaded);
        app.Guard(() => Root.Add(Builders[name]()));
        app.Guard(() => Loaded?.Invoke(name));
    }
}
