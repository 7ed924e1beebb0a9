namespace Tavolen.Platform.Input;

/// <summary>
/// A component, usually beside a fading group, that can let every tap fall through its subtree: a dimmed scene
/// behind a pop-up keeps its looks but takes nothing, and a panel that fades in takes taps only once it is there.
/// </summary>
public interface IInputGroup
{
    /// <summary>False lets taps pass through this node and everything below it.</summary>
    bool TakesInput { get; }
}
