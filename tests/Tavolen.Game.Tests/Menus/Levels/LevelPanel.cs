using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Menus.Levels;

/// <summary>Drives the restaurant panel by taps, as a player would.</summary>
internal static class LevelPanel
{
    private const int SecondIslandFrom = 6;

    /// <summary>Taps a building of the map and waits until its panel has eased in.</summary>
    public static void OpenRestaurant(GameDriver game, int restaurant)
    {
        var node = game.AllOf<RestaurantButton>().Single(b => b.resIndex == restaurant).Node;
        game.TapAt(PointerSpace.PixelOf(node));
        game.RunFor(1.5);
    }

    /// <summary>The level list of the menu, once its panel shows.</summary>
    public static LevelSelectController List(GameDriver game)
    {
        game.RunUntil(() => game.AllOf<LevelSelectController>().Count > 0, 5);
        return game.AllOf<LevelSelectController>().Single();
    }

    /// <summary>The menu loads as after a kitchen of the restaurant: with a won level held, or without.</summary>
    public static void Arrive(GameDriver game, int restaurant, int? passed, int gold)
    {
        using (game.Runtime.Enter())
        {
            var levels = LevelDataController.Instance;
            if (passed is { } level)
            {
                levels.LoadLevel(restaurant, level);
                levels.lastestPassedLevel = levels.currentLevel;
                levels.collectedGold = gold;
            }

            DataController.Instance.currentChapter = restaurant;
            SceneController.Instance.LoadScene(MainMenuController.SceneName, false);
        }

        game.Settle();
    }

    /// <summary>
    /// Every level of the restaurants up to the given one won three times and their rewards taken, so that the
    /// next one is open; from the sixth on the player is on the second island.
    /// </summary>
    public static void FinishRestaurants(DataController data, int through)
    {
        MenuGame.HintsSeen(data);
        for (var restaurant = 1; restaurant <= through; restaurant++)
        {
            for (var level = 1; level <= data.GetTotalLevelsPerRestaurant(restaurant); level++)
            {
                data.SetLevelState(restaurant, level, 3);
            }

            data.SetRestaurantRewarded(restaurant);
        }

        if (through >= SecondIslandFrom - 1)
        {
            data.Zone = 1;
            data.CurrentZone = 1;
        }
    }

    /// <summary>Takes the day's gift that a player past level 1-6 meets first, and turns down the deals.</summary>
    public static void TakeTodaysGift(GameDriver game)
    {
        game.RunUntil(() => game.ButtonTexts().Contains("Claim day"), 3);
        game.RunFor(1);
        game.Tap("Claim day");
        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Claim"), 6));
        game.RunFor(1);
        game.Tap("Claim");
        for (var offer = 0; offer < 3 && game.RunUntil(() => game.ButtonTexts().Contains("CloseOffer"), 2); offer++)
        {
            game.RunFor(0.5);
            var top = game.ButtonTexts().Contains("Close") ? "Close" : "CloseOffer";
            game.Tap(top);
            game.RunFor(1);
        }
    }
}
