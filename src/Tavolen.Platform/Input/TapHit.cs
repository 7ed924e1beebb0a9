using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Input;

/// <summary>A target found under a pixel, and whether it lives on a screen canvas or in the world.</summary>
/// <param name="Component">The target as a component, for its node and its life.</param>
/// <param name="OnScreen">True for design space (screen canvases), false for world space.</param>
public readonly record struct TapHit(Component Component, bool OnScreen)
{
    /// <summary>The target itself.</summary>
    public ITapTarget Target => (ITapTarget)Component;

    /// <summary>The node that holds the target.</summary>
    public Node Node => Component.Node;
}
