using Tavolen.Game.Core.Data;
using Tavolen.Platform.Storage;

namespace Tavolen.Driver.Monkey;

/// <summary>
/// Data folders for the starts of a random run, written through the game's own data accessor on a game that has
/// been taken past its title screen, so that the save is one the game itself could have made.
/// </summary>
public static class MonkeySaves
{
    private const int EarlyLevels = 6;
    private const int MiddleDoneRestaurants = 5;
    private const int LateDoneRestaurants = 8;
    private const int Gold = 2_500;
    private const int Rubies = 40;
    private const int ItemsEach = 2;

    /// <summary>A data folder holding the save of the start; the fresh start has an empty one.</summary>
    public static MemoryDataFolder Build(MonkeyStart start, int seed, HeldClock clock)
    {
        var data = new MemoryDataFolder();
        if (start == MonkeyStart.Fresh)
        {
            return data;
        }

        using var game = GameDriver.Start(new DriverOptions { Data = data, Seed = seed, Clock = clock });
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var accessor = DataController.Instance;
            Fill(accessor, start);
            accessor.SaveData(false);
        }

        return data;
    }

    private static void Fill(DataController data, MonkeyStart start)
    {
        if (start == MonkeyStart.Early)
        {
            WinLevels(data, 1, EarlyLevels);
            return;
        }

        data.MarkMenuHintsSeen();
        var done = start == MonkeyStart.Middle ? MiddleDoneRestaurants : LateDoneRestaurants;
        for (var restaurant = 1; restaurant <= done; restaurant++)
        {
            WinLevels(data, restaurant, data.GetTotalLevelsPerRestaurant(restaurant));
            data.SetRestaurantRewarded(restaurant);
        }

        var next = done + 1;
        WinLevels(data, next, data.GetTotalLevelsPerRestaurant(next) / 2);
        data.currentChapter = next;
        data.Gold = Gold;
        data.Ruby = Rubies;
        foreach (var item in data.GetAllItemIds())
        {
            data.AddItem(item, ItemsEach);
        }
    }

    private static void WinLevels(DataController data, int restaurant, int through)
    {
        for (var level = 1; level <= through; level++)
        {
            // Not all three stars everywhere, so that replays can still earn some.
            data.SetLevelState(restaurant, level, 1 + (level % 3));
        }
    }
}
