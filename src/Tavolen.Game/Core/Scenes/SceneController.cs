using System.Collections;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Core.Scenes;

/// <summary>
/// Switches scenes: saves when asked, shows the loading scene with its bar over the switch, and removes it
/// once the new scene is active.
/// </summary>
public sealed class SceneController : KeptController<SceneController>
{
    /// <summary>The scene shown over every switch.</summary>
    public const string LoadingScene = "Loading";

    private const double PollSeconds = 0.06;
    private const float UnloadShare = 0.5f;
    private const float LoadCeiling = 0.82f;
    private static readonly float[] FinalSteps = [0.82f, 0.88f, 0.94f];

    /// <summary>Above every pop-up and overlay of the game.</summary>
    private const int VeilSortOrder = 2000;

    /// <summary>
    /// An invisible veil over the whole window while a switch runs: until the loading scene is up, the scene
    /// being left would still take taps, and a second tap there (the next restaurant, another level) would change
    /// what the scene being loaded reads.
    /// </summary>
    private Node? veil;

    /// <summary>True while a switch runs; a second request meanwhile is ignored.</summary>
    public bool IsSwitching { get; private set; }

    /// <summary>The scene that the last switch left; null before the first switch.</summary>
    public string? PreviousScene { get; private set; }

    /// <summary>Raised once a switch has finished, with the new scene's name.</summary>
    public event Action<string>? SceneSwitched;

    /// <summary>Saves locally first when asked (never uploading), then switches through the loading scene.</summary>
    public void LoadScene(string sceneName, bool saveData)
    {
        if (IsSwitching)
        {
            Runtime.Log.LogWarning("A switch to {Scene} was asked for during another switch and is ignored", sceneName);
            return;
        }

        if (Runtime.Scenes.Catalog.Find(sceneName) is null)
        {
            // Leaving the current scene for one that cannot be built would strand the player on nothing.
            Runtime.Log.LogError("There is no scene named {Scene}; the switch is not made", sceneName);
            return;
        }

        if (saveData)
        {
            DataController.Instance.SaveData(false);
        }

        IsSwitching = true;
        veil?.SetActive(true);
        StartRoutine(Switch(sceneName));
    }

    /// <summary>
    /// A routine that holds every tap off the game for a moment and then takes the step that may switch scenes:
    /// once a level is chosen, a tap during its start (another restaurant, an upgrade screen) must not change
    /// what the next scene reads. The hold ends with the routine, however it ends, unless a switch has begun.
    /// </summary>
    public IEnumerator HoldTapsThen(double seconds, Action step)
    {
        veil?.SetActive(true);
        try
        {
            yield return Wait.Seconds(seconds);
            step();
        }
        finally
        {
            veil?.SetActive(IsSwitching);
        }
    }

    protected override void OnRegistered()
    {
        veil = UiKit.Canvas(Node.Scene, "SwitchVeil", VeilSortOrder);
        veil.AddComponent(new ScreenBlocker { Color = SKColors.Transparent });
        veil.SetActive(false);
    }

    /// <summary>The switch; however it ends, a failure included, the next switch may run.</summary>
    private IEnumerator Switch(string sceneName)
    {
        try
        {
            var steps = Steps(sceneName);
            while (steps.MoveNext())
            {
                yield return steps.Current;
            }
        }
        finally
        {
            IsSwitching = false;
            veil?.SetActive(false);
        }

        SceneSwitched?.Invoke(sceneName);
    }

    private IEnumerator Steps(string sceneName)
    {
        var scenes = Runtime.Scenes;
        var previous = scenes.Active;
        PreviousScene = previous?.Name;
        var loadingOperation = scenes.LoadAdditive(LoadingScene);
        while (!loadingOperation.IsDone)
        {
            yield return Wait.RealSeconds(PollSeconds);
        }

        var view = loadingOperation.Scene?.FindObjectOfType<LoadingSceneController>();
        if (previous is not null && previous.IsLoaded)
        {
            var unloading = scenes.Unload(previous);
            while (!unloading.IsDone)
            {
                view?.UpdateLoadingBar(unloading.Progress * UnloadShare);
                yield return Wait.RealSeconds(PollSeconds);
            }
        }

        var loading = scenes.LoadAdditive(sceneName);
        while (!loading.IsDone)
        {
            view?.UpdateLoadingBar(Math.Min((loading.Progress * UnloadShare) + UnloadShare, LoadCeiling));
            yield return null;
        }

        if (loading.Scene is { } target)
        {
            scenes.SetActive(target);
        }

        // A pause belongs to the scene that made it: a level's closing routine may stop time after its quit
        // button started it again, and the next scene must not inherit that.
        Runtime.Clock.TimeScale = 1f;

        yield return null;
        foreach (var step in FinalSteps)
        {
            view?.UpdateLoadingBar(step);
            yield return Wait.RealSeconds(PollSeconds);
        }

        view?.UpdateLoadingBar(1f);
        if (view is not null)
        {
            yield return Wait.RealSeconds(view.FadeOutScene());
        }

        Store.Tracking.APIController.Find()?.TrackScreen(sceneName);
        if (loadingOperation.Scene is { IsLoaded: true } loadingScene)
        {
            scenes.Unload(loadingScene);
        }
    }
}
