using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Progress.Events;

namespace Tavolen.Driver.Autoplay;

/// <summary>Opens a kitchen level the way the level list hands it over, with the energy topped up first.</summary>
public static class LevelLauncher
{
    private const double OpenSeconds = 20;

    /// <summary>A new game taken through the title screen, its data ready.</summary>
    public static GameDriver NewGame(int seed)
    {
        var game = GameDriver.Start(new DriverOptions { Seed = seed });
        game.Tap("Play");
        game.Settle();
        return game;
    }

    /// <summary>
    /// Hands the level over and switches to its restaurant's kitchen; returns once its level runs. An event's
    /// level comes from the event tables and opens the event kitchen, as its map's Play does.
    /// </summary>
    /// <exception cref="InvalidOperationException">The restaurant has no kitchen or it did not open.</exception>
    public static void Open(GameDriver game, int restaurant, int level)
    {
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            var isEvent = EventRestaurants.IsEvent(restaurant);
            if (!isEvent)
            {
                // An event's map leaves the restaurant the menu shows alone.
                data.currentChapter = restaurant;
            }

            data.Energy = GameData.MaxEnergy;
            var hand = LevelDataController.Instance;
            hand.lastestPassedLevel = null;
            hand.collectedGold = 0;
            hand.currentLevel = isEvent ? hand.GetEventLevelData(restaurant, level)
                : hand.GetLevelData(restaurant, level);
            var scene = (isEvent ? EventDataController.Instance.GetGamePlayScene(restaurant)
                : data.GetGamePlayScene(restaurant))
                ?? throw new InvalidOperationException($"Restaurant {restaurant} has no kitchen scene.");
            SceneController.Instance.LoadScene(scene, true);
        }

        if (!game.RunUntil(() => game.Level() is { levelData.id: var id } && id == level && !IsSwitching(game),
            OpenSeconds))
        {
            throw new InvalidOperationException($"Level {restaurant}-{level} did not open; scene {game.Scene}.");
        }
    }

    /// <summary>Whether the game is between two scenes.</summary>
    public static bool IsSwitching(GameDriver game) =>
        game.Runtime.Singletons.Find<SceneController>() is { IsSwitching: true };
}
