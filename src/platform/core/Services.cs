namespace Thornkeep.Platform;

/// <summary>What the host gives an app: its store, log, devices and the like, each under its type.</summary>
public sealed class Services : IDisposable
{
    private readonly OrderedDictionary<Type, object> services = [];

    /// <summary>Adds or replaces a service. The app disposes it when it ends.</summary>
    public T Add<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The host gave no {typeof(T).Name}.");

    public void Dispose()
    {
        foreach (var service in services.Values.OfType<IDisposable>().Distinct().Reverse())
        {
            service.Dispose();
        }

        services.Clear();
    }
}
