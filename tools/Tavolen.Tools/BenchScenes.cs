using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;

namespace Tavolen.Tools;

/// <summary>Scene switches the benches make, as the level list and the back buttons make them.</summary>
public static class BenchScenes
{
    /// <summary>Starts the switch into a restaurant's kitchen with the level handed over.</summary>
    public static void StartKitchen(GameDriver game, int restaurant, int level)
    {
        using var scope = game.Runtime.Enter();
        DataController.Instance.currentChapter = restaurant;
        LevelDataController.Instance.LoadLevel(restaurant, level);
        var scene = DataController.Instance.GetGamePlayScene(restaurant)
            ?? throw new InvalidOperationException($"Restaurant {restaurant} has no gameplay scene.");
        SceneController.Instance.LoadScene(scene, false);
    }

    /// <summary>Starts the switch back to the map of restaurants.</summary>
    public static void StartMap(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        SceneController.Instance.LoadScene(MainMenuController.SceneName, false);
    }

    /// <summary>Whether a scene switch is under way.</summary>
    public static bool IsSwitching(GameDriver game) =>
        game.Runtime.Singletons.Find<SceneController>() is { IsSwitching: true };
}
