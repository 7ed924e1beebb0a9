using System.Collections;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Timing;

namespace Tavolen.Platform.Scenes;

/// <summary>A piece of behaviour on a node, with the engine's life-cycle hooks.</summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The game this component lives in.</summary>
    public GameRuntime Runtime => Node.Runtime;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool IsEnabledCalled { get; set; }

    /// <summary>True once the component or its node was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component takes part in frames; a disabled one gets no per-frame call.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Node.Runtime.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an active node.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node.ActiveInHierarchy;

    /// <summary>Game clock of the runtime.</summary>
    protected GameClock Time => Runtime.Clock;

    /// <summary>Called once, when the component first finds itself on an active node.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called once, before the first frame in which the component is active and enabled.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called each frame while active and enabled.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called each frame after every update, routine and tween.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its node is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called when the application is about to quit, before every destroy hook.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Starts a routine owned by this component; it stops when the component is disabled or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => Runtime.Routines.Start(body, this, Runtime.Clock);

    /// <summary>Stops one routine.</summary>
    public static void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine that this component started.</summary>
    public void StopAllRoutines() => Runtime.Routines.StopOwnedBy(this);

    /// <summary>
    /// The tweens of the runtime; tweens made through <see cref="Tween"/> are owned by this component.
    /// </summary>
    protected TweenBuilder Tween(string key) => Runtime.Tweens.Build(key, this);

    /// <summary>Another component of the same node.</summary>
    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Destroys the component at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.Destroy(this);

    internal void CallAwake() => Awake();

    internal void CallStart() => Start();

    internal void CallOnEnable() => OnEnable();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationQuit() => OnApplicationQuit();
}
