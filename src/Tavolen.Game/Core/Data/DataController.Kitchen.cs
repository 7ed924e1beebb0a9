using Tavolen.Game.Core.Config;

namespace Tavolen.Game.Core.Data;

/// <summary>Machines and ingredients of the current restaurant, with the difficulty tier's effects.</summary>
public sealed partial class DataController
{
    private const float EasyWorkFactor = 0.7f;
    private const float HardWorkFactor = 1.15f;
    private const double EasyFoodFactor = 1.5;

    private RestaurantData CurrentRestaurant => GetRestaurantById(currentChapter)
        ?? throw new InvalidOperationException($"Restaurant {currentChapter} has no table.");

    /// <summary>The difficulty tier; -1 eases the kitchen and 1 makes it harder.</summary>
    public int GetPlayerTier() =>
        Store.Classify.PlayerClassifyController.Find()?.GetPlayerTier() ?? gameData.PlayerTier;

    public int GetMachineLevel(int id) => gameData.GetMachineState(id);

    public void SetMachineLevel(int id, int level) => gameData.SetMachineState(id, level);

    public int GetIngredientLevel(int id) => gameData.GetIngredientState(id);

    public void SetIngredientLevel(int id, int level) => gameData.SetIngredientState(id, level);

    /// <summary>Whether the machine is available; the kitchen passes the level played, the menus -1.</summary>
    public bool IsMachineUnlocked(int id, int currentLevel) =>
        CurrentRestaurant.GetMachine(id)?.IsUnlocked(Math.Max(ProgressLevel(), currentLevel)) ?? false;

    public bool IsIngredientUnlocked(int id, int currentLevel) =>
        CurrentRestaurant.GetIngredient(id)?.IsUnlocked(Math.Max(ProgressLevel(), currentLevel)) ?? false;

    public int GetMachineCount(int id) => CurrentRestaurant.GetMachineCount(id);

    public int GetNextLevelMachineCount(int id) => CurrentRestaurant.GetNextLevelMachineCount(id);

    /// <summary>Seconds of work per product, shorter for struggling players and longer for skilled ones.</summary>
    public float GetMachineWorkTime(int id, bool ignoreNoobMode)
    {
        var seconds = CurrentRestaurant.GetWorkTime(id);
        if (ignoreNoobMode)
        {
            return seconds;
        }

        return GetPlayerTier() switch
        {
            -1 => seconds * EasyWorkFactor,
            1 => seconds * HardWorkFactor,
            _ => seconds,
        };
    }

    public float GetMachineNextLevelWorkTime(int id) => CurrentRestaurant.GetNextLevelWorkTime(id);

    public int GetMachineUpgradeCost(int id) => CurrentRestaurant.GetMachineUpgradeCost(id);

    public int GetIngredientUpgradeCost(int id) => CurrentRestaurant.GetIngredientUpgradeCost(id);

    public int GetMachineUpgradeExp(int id) => CurrentRestaurant.GetMachineUpgradeExp(id);

    public int GetIngredientRewardExp(int id) => CurrentRestaurant.GetIngredientUpgradeExp(id);

    public int GetIngredientValue(int id) => CurrentRestaurant.GetCurrentIngredientValue(id);

    public int GetIngredientUpgradeValue(int id) => CurrentRestaurant.GetUpgradeIngredientValue(id);

    /// <summary>Coins a dish of these ingredients pays; struggling players earn half as much again.</summary>
    public int GetFoodValue(IEnumerable<int> ingredientIds)
    {
        var sum = ingredientIds.Sum(GetIngredientValue);
        return GetPlayerTier() == -1 ? (int)(sum * EasyFoodFactor) : sum;
    }

    public string GetMachineName(int id) =>
        Runtime.Text.Get(CurrentRestaurant.MachineNameKey(id), CurrentRestaurant.GetMachineName(id));

    public string GetIngredientName(int id) =>
        Runtime.Text.Get(CurrentRestaurant.IngredientNameKey(id), CurrentRestaurant.GetIngredientName(id));

    public int[] GetAllUpgradeableMachines() =>
        [.. CurrentRestaurant.machines.Select(m => m.id).Where(id => GetMachineUpgradeCost(id) <= Gold)];

    public int[] GetAllUpgradeableIngredients() =>
        [.. CurrentRestaurant.ingredients.Select(i => i.id).Where(id => GetIngredientUpgradeCost(id) <= Gold)];

    public int GetRecommendUpgradeId() => CurrentRestaurant.GetRecommendUpgradeId();

    public int GetRecommendMachineUpgradeId() => CurrentRestaurant.GetRecommendMachineUpgradeId();

    public int GetRecommendIngredientUpgradeId() => CurrentRestaurant.GetRecommendIngredientUpgradeId();

    /// <summary>The highest level won, or past the last level once a whole pass over the levels is done.</summary>
    private int ProgressLevel()
    {
        var progress = GetHighestLevel(currentChapter);
        return progress >= GetNextLevel(currentChapter) && progress > 1
            ? GetTotalLevelsPerRestaurant(currentChapter) + 1
            : progress;
    }
}
