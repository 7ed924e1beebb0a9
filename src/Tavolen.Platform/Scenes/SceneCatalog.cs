namespace Tavolen.Platform.Scenes;

/// <summary>The scenes a game can load, by name, each with the art to warm before it is built.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, SceneDefinition> definitions = new(StringComparer.Ordinal);

    /// <summary>Every registered scene name.</summary>
    public IEnumerable<string> Names => definitions.Keys;

    /// <summary>Registers a scene; a later registration of the same name replaces the earlier one.</summary>
    public void Register(SceneDefinition definition) => definitions[definition.Name] = definition;

    /// <summary>Registers a scene from its name and builder.</summary>
    public void Register(string name, Action<Scene> build, Func<IEnumerable<string>>? art = null) =>
        Register(new SceneDefinition(name, build, art ?? (() => [])));

    /// <summary>The definition of a scene, or null when none has that name.</summary>
    public SceneDefinition? Find(string name) => definitions.GetValueOrDefault(name);
}
