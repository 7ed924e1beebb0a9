using System.Collections;
using Tavolen.Game.Core.Data;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Core.Scenes;

/// <summary>Switches scenes, saving first when asked.</summary>
public sealed class SceneController : Component
{
    public static SceneController Instance => GameRuntime.Current.Singletons.Get<SceneController>();

    protected override void Start()
    {
        if (!Runtime.Singletons.TryRegister(this))
        {
            Node.Destroy();
            return;
        }

        Node.DontDestroyOnLoad();
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>Replaces the loaded scenes with the named one, saving locally first when asked.</summary>
    public void LoadScene(string sceneName, bool saveData)
    {
        if (saveData)
        {
            DataController.Instance.SaveData(false);
        }

        StartRoutine(Switch(sceneName));
    }

    private IEnumerator Switch(string sceneName)
    {
        var scenes = Runtime.Scenes;
        var previous = scenes.Loaded.ToArray();
        var loading = scenes.LoadAdditive(sceneName);
        yield return Wait.Until(() => loading.IsDone);
        if (loading.Scene is null)
        {
            yield break;
        }

        scenes.SetActive(loading.Scene);
        foreach (var scene in previous)
        {
            scenes.Unload(scene);
        }
    }
}
