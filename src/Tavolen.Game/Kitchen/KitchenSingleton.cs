using Tavolen.Platform;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen;

/// <summary>
/// A controller that a kitchen scene holds once: it registers when it starts, a second copy destroys its own
/// node, and the registration ends with the scene.
/// </summary>
public abstract class KitchenSingleton<T> : Component where T : KitchenSingleton<T>
{
    /// <summary>The registered instance of the game stepping on this thread.</summary>
    public static T Instance => GameRuntime.Current.Singletons.Get<T>();

    /// <summary>The registered instance, or null when the scene has none (yet).</summary>
    public static T? Find() => GameRuntime.Current.Singletons.Find<T>();

    protected sealed override void Start()
    {
        if (!Runtime.Singletons.TryRegister((T)this))
        {
            Node.Destroy();
            return;
        }

        OnRegistered();
    }

    /// <summary>Runs once, when this copy has become the scene's instance.</summary>
    protected virtual void OnRegistered()
    {
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister((T)this);
}
