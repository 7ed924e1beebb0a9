using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;

namespace Tavolen.Game.Progress.Events;

/// <summary>What the event maps and the event kitchens ask: levels, keys, unlocks, work times and values.</summary>
public sealed partial class EventDataController
{
    public RestaurantData? GetRestaurantById(int id) => Array.Find(eventRestaurantDatas, r => r.id == id);

    /// <summary>The last level of each group of the restaurant's map.</summary>
    public IReadOnlyList<int> GetLevelProgressUnlock(int chapter) =>
        GetRestaurantById(chapter)?.levelProgressLock ?? [];

    public int GetTotalLevelsPerRestaurant(int chapter) => GetRestaurantById(chapter)?.LevelCount ?? 0;

    public int GetLevelState(int chapter, int level) => gameData.GetLevelState(chapter, level);

    public void SetLevelState(int chapter, int level, int value)
    {
        gameData.SetLevelState(chapter, level, value);
        SaveData();
    }

    /// <summary>The highest level won at least once; 1 when none is.</summary>
    public int GetHighestLevel(int chapter) =>
        LevelRuns.Highest(GetTotalLevelsPerRestaurant(chapter), level => GetLevelState(chapter, level));

    /// <summary>The first level won no more often than the last one; past the last when there is none.</summary>
    public int GetNextLevel(int chapter)
    {
        var total = GetTotalLevelsPerRestaurant(chapter);
        var last = GetLevelState(chapter, total);
        for (var level = 1; level <= total; level++)
        {
            if (GetLevelState(chapter, level) <= last)
            {
                return level;
            }
        }

        return total + 1;
    }

    /// <summary>The first level whose key is still to come; once every key is in, the next level.</summary>
    public int GetFocusKeyLevel(int chapter)
    {
        var total = GetTotalLevelsPerRestaurant(chapter);
        for (var level = 1; level <= total; level++)
        {
            if (!IsKeyGranted(chapter, level))
            {
                return level;
            }
        }

        return GetNextLevel(chapter);
    }

    public int GetRestaurantKeyGranted(int chapter) => KeysUpTo(chapter, GetTotalLevelsPerRestaurant(chapter));

    public int GetTotalKeyGranted() => eventRestaurantDatas.Sum(r => GetRestaurantKeyGranted(r.id));

    /// <summary>The keys granted among the restaurant's levels 1 to the given one.</summary>
    public int KeysUpTo(int chapter, int lastLevel) =>
        Enumerable.Range(1, Math.Max(0, lastLevel)).Count(level => IsKeyGranted(chapter, level));

    /// <summary>Whether the level has been won as often as its key asks.</summary>
    public bool IsKeyGranted(int chapter, int level) =>
        GetLevelState(chapter, level) >= LevelDataController.Instance.GetEventLevelData(chapter, level).key;

    public bool IsMachineUnlocked(int machineId, int currentLevel) =>
        CurrentRestaurant?.GetMachine(machineId)?.IsUnlocked(Math.Max(ProgressLevel(), currentLevel)) ?? false;

    public bool IsIngredientUnlocked(int ingredientId, int currentLevel) =>
        CurrentRestaurant?.GetIngredient(ingredientId)?.IsUnlocked(Math.Max(ProgressLevel(), currentLevel)) ?? false;

    /// <summary>The look level of the machine in the events' record; nothing raises it, so it stays 1.</summary>
    public int GetMachineLevel(int machineId) => gameData.GetMachineState(machineId);

    public int GetIngredientLevel(int ingredientId) => gameData.GetIngredientState(ingredientId);

    public void SetMachineLevel(int machineId, int level)
    {
        gameData.SetMachineState(machineId, level);
        SaveData();
    }

    /// <summary>
    /// Seconds of work from the event's table at the main save's level of the same machine; never eased or
    /// hardened by the player's tier, so an event plays alike for everyone.
    /// </summary>
    public float GetMachineWorkTime(int machineId, bool ignoreNoobMode) => Current.GetWorkTime(machineId);

    public int GetMachineCount(int machineId) => Current.GetMachineCount(machineId);

    public int GetIngredientValue(int ingredientId) => Current.GetCurrentIngredientValue(ingredientId);

    public int GetFoodValue(IEnumerable<int> ingredientIds) => ingredientIds.Sum(GetIngredientValue);

    public bool HasRestaurantRewarded(int chapter, int progress) =>
        Runtime.Preferences.GetInt(EventRestaurants.RewardProgressKey + chapter, -1) == progress;

    public void SetRestaurantRewarded(int chapter, int progress) =>
        Runtime.Preferences.SetInt(EventRestaurants.RewardProgressKey + chapter, progress);

    public string? GetGamePlayScene(int chapter) => GetRestaurantById(chapter)?.sceneName;

    public string GetMachineName(int machineId) => Current.GetMachineName(machineId);

    public string GetIngredientName(int ingredientId) => Current.GetIngredientName(ingredientId);

    private RestaurantData? CurrentRestaurant => GetRestaurantById(currentChapter);

    private RestaurantData Current => CurrentRestaurant
        ?? throw new InvalidOperationException($"Event restaurant {currentChapter} has no table.");

    /// <summary>The highest level won, or past the last once every level has been won as often as the last.</summary>
    private int ProgressLevel()
    {
        var high = GetHighestLevel(currentChapter);
        return high >= GetNextLevel(currentChapter) && high > 1
            ? GetTotalLevelsPerRestaurant(currentChapter) + 1
            : high;
    }
}
