using Tavolen.Platform.Scenes;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// Every active component of every loaded scene, found in one walk of the scenes. The autoplayer asks several
/// questions of each frame it looks at, and a walk for each of them cost more than the frame itself. A glance holds
/// only until the next frame is stepped, and its list is refilled by the next glance of the same owner.
/// </summary>
public sealed class SceneGlance
{
    private readonly List<Component> components;

    private SceneGlance(List<Component> components) => this.components = components;

    /// <summary>A glance at the game now, kept in the given list.</summary>
    public static SceneGlance Take(GameDriver game, List<Component> into)
    {
        game.CollectAll(into);
        return new SceneGlance(into);
    }

    /// <summary>The first component of a type, in the order <see cref="GameDriver.AllOf{T}"/> gives them.</summary>
    public T? First<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Whether a component of a type meets the condition.</summary>
    public bool Any<T>(Func<T, bool> condition) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && condition(match))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The last component of a type that meets the condition, or none.</summary>
    public T? Last<T>(Func<T, bool> condition) where T : class
    {
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is T match && condition(match))
            {
                return match;
            }
        }

        return null;
    }
}
