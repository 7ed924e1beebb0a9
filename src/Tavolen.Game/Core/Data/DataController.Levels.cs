using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;

namespace Tavolen.Game.Core.Data;

/// <summary>Levels, stars, keys and restaurants.</summary>
public sealed partial class DataController
{
    private const int LevelsOfUnknownRestaurant = 10;
    private const int RestaurantsInFirstZone = 5;
    private const int LevelsUnlockedByDeveloperAid = 164;
    private const string RestaurantRewardPreference = "res_reward";

    public int GetLevelState(int chapter, int levelId) => gameData.GetLevelState(chapter, levelId);

    public void SetLevelState(int chapter, int levelId, int value) => gameData.SetLevelState(chapter, levelId, value);

    /// <summary>The restaurant's number of levels.</summary>
    public int GetTotalLevelsPerRestaurant(int chapter) =>
        GetRestaurantById(chapter)?.LevelCount ?? LevelsOfUnknownRestaurant;

    public IReadOnlyList<int> GetLevelProgressUnlock(int chapter) =>
        GetRestaurantById(chapter)?.levelProgressLock ?? [];

    /// <summary>The highest level won at least once; 1 when none is.</summary>
    public int GetHighestLevel(int chapter) =>
        LevelRuns.Highest(GetTotalLevelsPerRestaurant(chapter), level => GetLevelState(chapter, level));

    /// <summary>The level with which the current pass over the restaurant's levels goes on.</summary>
    public int GetNextLevel(int chapter)
    {
        var total = GetTotalLevelsPerRestaurant(chapter);
        var last = GetLevelState(chapter, total);
        for (var level = 1; level < total; level++)
        {
            if (GetLevelState(chapter, level) <= last)
            {
                return level;
            }
        }

        return total;
    }

    /// <summary>The first level whose key is still to come; once every key is in, the next level.</summary>
    public int GetFocusKeyLevel(int chapter)
    {
        var total = GetTotalLevelsPerRestaurant(chapter);
        if (total == 0)
        {
            return 1;
        }

        for (var level = 1; level <= total; level++)
        {
            if (!LevelDataController.Instance.GetLevelData(chapter, level).IsKeyGranted())
            {
                return level;
            }
        }

        return GetNextLevel(chapter);
    }

    public int GetRestaurantKeyGranted(int chapter)
    {
        var levels = LevelDataController.Instance;
        return Enumerable.Range(1, GetTotalLevelsPerRestaurant(chapter))
            .Count(level => levels.GetLevelData(chapter, level).IsKeyGranted());
    }

    public int GetTotalKeyGranted() => restaurantDatas.Sum(r => GetRestaurantKeyGranted(r.id));

    /// <summary>Keys of the first zone's five restaurants, or of every later restaurant.</summary>
    public int GetTotalKeyGrantedByZone(int zone)
    {
        var restaurants = zone == 0
            ? restaurantDatas.Take(RestaurantsInFirstZone)
            : restaurantDatas.Skip(RestaurantsInFirstZone);
        return restaurants.Sum(r => GetRestaurantKeyGranted(r.id));
    }

    public bool IsRestaurantUnlocked(int id) =>
        GetRestaurantById(id) is { } restaurant && GetTotalKeyGranted() >= restaurant.keyRequired;

    public string? GetGamePlayScene(int chapter) => GetRestaurantById(chapter)?.sceneName;

    public RestaurantData? GetRestaurantById(int id) => Array.Find(restaurantDatas, r => r.id == id);

    /// <summary>Whether the completion reward was granted; an older game marked it in the preferences.</summary>
    public bool HasRestaurantRewarded(int chapterId)
    {
        if (!gameData.HasRestaurantRewarded(chapterId)
            && Runtime.Preferences.GetInt(RestaurantRewardPreference + chapterId) == 1)
        {
            gameData.SetRestaurantRewarded(chapterId);
        }

        return gameData.HasRestaurantRewarded(chapterId);
    }

    /// <summary>Marks the completion reward as granted and saves with upload.</summary>
    public void SetRestaurantRewarded(int chapterId)
    {
        gameData.SetRestaurantRewarded(chapterId);
        SaveData(true);
    }

    /// <summary>Developer aid: wins every level three times and returns to the menu.</summary>
    public void UnlockAllLevel()
    {
        foreach (var state in gameData.levelStates.Take(LevelsUnlockedByDeveloperAid))
        {
            state.level = 3;
        }

        SceneController.Instance.LoadScene(MainMenuScene, true);
    }
}
