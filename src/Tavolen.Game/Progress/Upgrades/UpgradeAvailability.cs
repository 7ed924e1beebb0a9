using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>Whether the shown restaurant has an upgrade the coins held can pay for, for the notice dots.</summary>
public static class UpgradeAvailability
{
    /// <summary>Some machine is open, below the top level, and priced within the coins held.</summary>
    public static bool IsMachineUpgradeAvailable()
    {
        var data = DataController.Instance;
        return data.GetRestaurantById(data.currentChapter)?.machines.Any(m => data.IsMachineUnlocked(m.id, -1)
            && data.GetMachineLevel(m.id) < UpgradeScreen.MaxLevel && data.GetMachineUpgradeCost(m.id) <= data.Gold)
            ?? false;
    }

    /// <summary>Some ingredient is open, below the top level, and priced within the coins held.</summary>
    public static bool IsIngredientUpgradeAvailable()
    {
        var data = DataController.Instance;
        return data.GetRestaurantById(data.currentChapter)?.ingredients.Any(i => data.IsIngredientUnlocked(i.id, -1)
            && data.GetIngredientLevel(i.id) < UpgradeScreen.MaxLevel
            && data.GetIngredientUpgradeCost(i.id) <= data.Gold) ?? false;
    }
}
