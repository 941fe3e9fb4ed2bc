namespace Thornkeep.Game;

/// <summary>A service of which the whole run has one: made on first use and kept across scene loads.</summary>
public abstract class KeptService<T> : Component where T : KeptService<T>, new()
{
    public static T Instance => Statics.Get<T>() ?? Create();

    protected sealed override void OnCreate()
    {
        if (Statics.Get<T>() is { } first && first != this)
        {
            Owner.Destroy();
            return;
        }

        Statics.Set((T)this);
        Scene.KeepAcrossLoads(Owner);
        OnRegistered();
    }

    protected virtual void OnRegistered()
    {
    }

    private static T Create()
    {
        var service = new T();
        Statics.Set(service);
        Scene.Add(new SceneObject(typeof(T).Name) { service });
        return service;
    }
}
