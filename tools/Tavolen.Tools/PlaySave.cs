using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Events;

namespace Tavolen.Tools;

/// <summary>
/// Saves made for one measured play: the levels before it won three times, this one won star - 1 times, and the
/// kitchen at the given upgrade levels. Written through the game's own data accessor.
/// </summary>
public static class PlaySave
{
    /// <summary>Every upgrade level of the current restaurant, by machine or ingredient id.</summary>
    public static Dictionary<int, int> UpgradeLevels(DataController data)
    {
        var restaurant = data.GetRestaurantById(data.currentChapter)!;
        return restaurant.machines.Select(m => (m.id, data.GetMachineLevel(m.id)))
            .Concat(restaurant.ingredients.Select(i => (i.id, data.GetIngredientLevel(i.id))))
            .ToDictionary(p => p.Item1, p => p.Item2);
    }

    /// <summary>A new game whose save stands just before the play, its level open.</summary>
    public static GameDriver OpenAt(int restaurant, int level, int star, int seed,
        IReadOnlyDictionary<int, int>? upgrades)
    {
        var game = LevelLauncher.NewGame(seed);
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            data.SetLevelState(restaurant, level, star - 1);
            if (EventRestaurants.IsEvent(restaurant))
            {
                WinEventBefore(restaurant, level);
            }
            else
            {
                WinBefore(data, restaurant, level, upgrades);
            }
        }

        LevelLauncher.Open(game, restaurant, level);
        return game;
    }

    /// <summary>An event is won level by level once each, and its kitchen is never upgraded.</summary>
    private static void WinEventBefore(int restaurant, int level)
    {
        for (var before = 1; before < level; before++)
        {
            EventDataController.Instance.SetLevelState(restaurant, before, 1);
        }
    }

    private static void WinBefore(DataController data, int restaurant, int level,
        IReadOnlyDictionary<int, int>? upgrades)
    {
        data.currentChapter = restaurant;
        for (var before = 1; before < level; before++)
        {
            data.SetLevelState(restaurant, before, 3);
        }

        var restaurantData = data.GetRestaurantById(restaurant)!;
        foreach (var (id, upgradeLevel) in upgrades ?? new Dictionary<int, int>())
        {
            if (restaurantData.IsMachineId(id))
            {
                data.SetMachineLevel(id, upgradeLevel);
            }
            else
            {
                data.SetIngredientLevel(id, upgradeLevel);
            }
        }
    }

    /// <summary>Plays one prepared level with a profile and returns how it ended.</summary>
    public static LevelOutcome PlayOnce(int restaurant, int level, int star, int seed, PlayProfile profile,
        IReadOnlyDictionary<int, int>? upgrades)
    {
        using var game = OpenAt(restaurant, level, star, seed, upgrades);
        return new Autoplayer(game, profile).PlayLevel();
    }
}
