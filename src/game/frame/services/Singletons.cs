using System.Diagnostics.CodeAnalysis;

namespace Thornkeep.Game;

/// <summary>A component of which one is wanted: asking for it finds the one in the scene, or makes it.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>Null only while the app is closing.</summary>
    public static T? Instance
    {
        get
        {
            if (appIsClosing)
            {
                return null;
            }

            if (Statics.Get<T>() is not { } instance)
            {
                Statics.Set(instance = FindOrMake());
            }

            return instance;
        }
    }

    private static bool appIsClosing => App.Current.IsQuitting;

    private static T FindOrMake()
    {
        var found = Scene.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("There is more than one " + typeof(T).Name + " in the scene.");
        }

        var name = typeof(T).FullName!;
        return found.FirstOrDefault() ?? (Scene.Find(name) ?? Scene.Add(new SceneObject(name))).Add(new T());
    }
}

/// <summary>The base of a scene's manager. Whether one <see cref="IsValid"/> tells code which scene it is in.</summary>
public abstract class ManagerSingleton<T> : Component where T : ManagerSingleton<T>
{
    public static T? Instance => Statics.Get<T>();

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsValid() => Instance is not null;

    protected override void OnCreate() => Statics.Set((T)this);
}
