namespace Lanewise.Engine.Core;

/// <summary>
/// Services the layers above the engine provide to one runtime (device services, the ad network ...),
/// found by type. Tests put fakes here. The runtime keeps one registry for the whole run and one for
/// the loaded scene (emptied on every scene change).
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service)
        where T : class => _services[typeof(T)] = service;

    public T? Get<T>()
        where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Removes the service of type T if it is <paramref name="service"/> (a newer one stays).</summary>
    public void Remove<T>(T service)
        where T : class
    {
        if (Get<T>() == service)
        {
            _services.Remove(typeof(T));
        }
    }

    public void Clear() => _services.Clear();

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is installed.");
}
