namespace Thornkeep.Platform;

/// <summary>A named way to build an object any number of times. What it builds inactive stays inactive.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>A new copy that is in no scene yet.</summary>
    public SceneObject Build() => build().Named(name);

    /// <summary>A new copy that stands at a world position before its creation step runs.</summary>
    public SceneObject Instantiate(Vector2 position, SceneObject? parent = null)
    {
        parent ??= Scene.Root;
        var copy = Build().At(parent.ToLocal(position));
        parent.Add(copy);
        return copy;
    }
}
