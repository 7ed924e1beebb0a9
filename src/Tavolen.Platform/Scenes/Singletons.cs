namespace Tavolen.Platform.Scenes;

/// <summary>The single registered instance of each long-lived controller of one game.</summary>
public sealed class Singletons
{
    private readonly Dictionary<Type, object> instances = [];

    /// <summary>Registers the instance unless one of its type is registered; returns whether it was.</summary>
    public bool TryRegister<T>(T instance) where T : class => instances.TryAdd(typeof(T), instance);

    /// <summary>The registered instance, or null.</summary>
    public T? Find<T>() where T : class => instances.GetValueOrDefault(typeof(T)) as T;

    /// <summary>The registered instance; throws when none is.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered.");

    /// <summary>Forgets the instance if it is the registered one.</summary>
    public void Unregister<T>(T instance) where T : class
    {
        if (instances.TryGetValue(typeof(T), out var registered) && ReferenceEquals(registered, instance))
        {
            instances.Remove(typeof(T));
        }
    }
}
