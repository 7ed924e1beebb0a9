namespace Tavolen.Platform.Scenes;

/// <summary>A scene load or unload that runs over several frames.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene being loaded or unloaded.</summary>
    public string SceneName { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the work is finished (or failed).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The loaded scene, once a load is done; null after a failure or for an unload.</summary>
    public Scene? Scene { get; internal set; }
}
