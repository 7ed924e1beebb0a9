using Tavolen.Driver;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Menus.Levels;

/// <summary>Drives the restaurant panel by taps, as a player would.</summary>
internal static class LevelPanel
{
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
}
