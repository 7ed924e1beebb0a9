using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Progress.Events;

namespace Tavolen.Tools;

/// <summary>A restaurant's table and its level tables, read as the game reads them, an event's from its own.</summary>
public sealed record PlayTables(RestaurantData Restaurant, IReadOnlyList<LevelData> Levels)
{
    public static PlayTables Read(int restaurant)
    {
        using var game = LevelLauncher.NewGame(1);
        using var scope = game.Runtime.Enter();
        var isEvent = EventRestaurants.IsEvent(restaurant);
        var table = (isEvent ? EventDataController.Instance.GetRestaurantById(restaurant)
            : DataController.Instance.GetRestaurantById(restaurant))
            ?? throw new InvalidOperationException($"There is no restaurant {restaurant}.");
        var hand = LevelDataController.Instance;
        var levels = Enumerable.Range(1, table.LevelCount)
            .Select(l => isEvent ? hand.GetEventLevelData(restaurant, l) : hand.GetLevelData(restaurant, l)).ToArray();
        return new PlayTables(table, levels);
    }

    /// <summary>Whether these are an event's tables: its kitchen is never upgraded.</summary>
    public bool IsEvent => EventRestaurants.IsEvent(Restaurant.id);

    /// <summary>The first level of the restaurant's last group.</summary>
    public int LastGroupFrom => Restaurant.levelProgressLock.Count > 1 ? Restaurant.levelProgressLock[^2] + 1 : 1;

    /// <summary>The price of the first two steps of the recommended path, where the upgrade guide starts.</summary>
    public int GuideStartCost()
    {
        var steps = Restaurant.shopUpgradeProgress.Split('-').Take(2).Select(s => int.Parse(s.Split('_')[0],
            System.Globalization.CultureInfo.InvariantCulture));
        return steps.Sum(id => Restaurant.GetMachine(id)?.upgradePrices[1]
            ?? Restaurant.GetIngredient(id)?.upgradePrices[1] ?? 0);
    }
}
