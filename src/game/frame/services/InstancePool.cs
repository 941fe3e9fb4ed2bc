namespace Thornkeep.Game;

/// <summary>The copies of one template. A copy is free while it is switched off.</summary>
internal sealed class InstancePool(string name, Template template, SceneObject home)
{
    private readonly List<SceneObject> objectList = [];

    public void Grow(int count)
    {
        for (var made = 0; made < count; made++)
            Make();
    }

    /// <summary>Places a free copy that lies more than <paramref name="clearance"/> from the point, making one if need be.</summary>
    public SceneObject? Take(Vector2 position, SceneObject? parent, float clearance = float.NegativeInfinity)
    {
        bool Serves(Vector2 place) => Vector2.Distance(place, position) > clearance;

        SceneObject? taken = null;
        foreach (var instance in objectList)
        {
            if (instance is { IsDestroyed: false, IsActive: false } && Serves(instance.Position))
            {
                taken = instance;
                break;
            }
        }

        // New copies all stand where the pool does: if that is too near, no number of them would help.
        if (taken is null && !Serves(home.Position))
            return null;

        taken ??= Make();
        taken.SetParent(parent);
        taken.Position = position;
        return taken;
    }

    public void DestroyFree()
    {
        foreach (var instance in objectList.Where(instance => !instance.IsActive))
            instance.Destroy();

        objectList.RemoveAll(instance => !instance.IsActive || instance.IsDestroyed);
    }

    public void ForgetDestroyed() => objectList.RemoveAll(instance => instance.IsDestroyed);

    private SceneObject Make()
    {
        var instance = template.Build();
        instance.Name = $"{name}({objectList.Count})";
        instance.SetActive(false);
        home.Add(instance);
        objectList.Add(instance);
        return instance;
    }
}
