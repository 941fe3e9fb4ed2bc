namespace Thornkeep.Platform;

/// <summary>What would be static fields, kept in the running app.</summary>
public static class Statics
{
    /// <summary>The instance registered under <typeparamref name="T"/>; null once its object is destroyed.</summary>
    public static T? Get<T>() where T : class =>
        App.Current.Statics.TryGetValue(typeof(T), out var value) && value is not Component { IsDestroyed: true } ? (T)value : null;

    /// <summary>The instance of something that cannot be absent where it is asked for.</summary>
    public static T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public static void Set<T>(T? instance) where T : class
    {
        if (instance is null)
        {
            App.Current.Statics.Remove(typeof(T));
        }
        else
        {
            App.Current.Statics[typeof(T)] = instance;
        }
    }

    /// <summary>The app's one <typeparamref name="T"/>, made on first use.</summary>
    public static T Shared<T>() where T : class, new()
    {
        if (Get<T>() is not { } instance)
        {
            Set(instance = new T());
        }

        return instance;
    }

    /// <summary>One destroyed manager would keep its whole scene in memory.</summary>
    internal static void ForgetDestroyed(App app)
    {
        foreach (var (type, instance) in app.Statics)
        {
            if (instance is Component { IsDestroyed: true })
            {
                app.Statics.Remove(type);
            }
        }
    }
}
