using Tavolen.Platform.Scenes;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// Every active component of every loaded scene, found in one walk of the scenes. The autoplayer asks several
/// questions of each frame it looks at, and a walk for each of them cost more than the frame itself. A glance holds
/// only until the next frame is stepped.
/// </summary>
public sealed class SceneGlance
{
    private readonly IReadOnlyList<Component> components;

    private SceneGlance(IReadOnlyList<Component> components) => this.components = components;

    public static SceneGlance Take(GameDriver game) => new(game.AllOf<Component>());

    /// <summary>The components of a type, in the order <see cref="GameDriver.AllOf{T}"/> gives them.</summary>
    public List<T> All<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first component of a type, or none.</summary>
    public T? First<T>() where T : class => components.OfType<T>().FirstOrDefault();
}
