namespace Tavolen.Platform.Services;

/// <summary>The outside services of one game, each behind its interface, set by the host before start.</summary>
public sealed class ServiceSet
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Provides a service, replacing any earlier provider of the interface.</summary>
    public ServiceSet Set<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    /// <summary>The provider of a service; throws when the host gave none.</summary>
    public T Get<T>() where T : class =>
        services.GetValueOrDefault(typeof(T)) as T
        ?? throw new InvalidOperationException($"No {typeof(T).Name} service was provided.");

    /// <summary>The provider of a service, or null.</summary>
    public T? Find<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;
}
