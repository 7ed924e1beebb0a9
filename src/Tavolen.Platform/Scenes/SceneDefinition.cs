namespace Tavolen.Platform.Scenes;

/// <summary>How to build one scene, and which art it draws so that loading can prepare it first.</summary>
/// <param name="Name">The scene's name.</param>
/// <param name="Build">Fills an empty scene with its nodes.</param>
/// <param name="Art">Art ids that the scene draws, prepared before it is built.</param>
public sealed record SceneDefinition(string Name, Action<Scene> Build, Func<IEnumerable<string>> Art);
