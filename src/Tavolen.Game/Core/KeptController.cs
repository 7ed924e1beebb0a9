using Tavolen.Platform;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Core;

/// <summary>
/// A long-lived controller: the first one to start registers as the single instance and is kept across scene
/// switches. A later copy either destroys itself or stays unregistered and unused, as each controller says.
/// </summary>
public abstract class KeptController<T> : Component where T : KeptController<T>
{
    /// <summary>The registered instance of the game stepping on this thread.</summary>
    public static T Instance => GameRuntime.Current.Singletons.Get<T>();

    /// <summary>The registered instance, or null before one has started.</summary>
    public static T? Find() => GameRuntime.Current.Singletons.Find<T>();

    /// <summary>Whether this copy is the registered one.</summary>
    protected bool IsRegistered { get; private set; }

    /// <summary>True: a later copy destroys its object. False: it stays, unregistered and never asked.</summary>
    protected virtual bool DestroysDuplicate => true;

    protected sealed override void Start()
    {
        if (!Runtime.Singletons.TryRegister((T)this))
        {
            if (DestroysDuplicate)
            {
                Node.Destroy();
            }

            return;
        }

        IsRegistered = true;
        Node.DontDestroyOnLoad();
        OnRegistered();
    }

    /// <summary>Runs once, when this copy has become the registered instance.</summary>
    protected virtual void OnRegistered()
    {
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister((T)this);
}
