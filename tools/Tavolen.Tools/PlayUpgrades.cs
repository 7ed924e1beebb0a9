using Tavolen.Game.Core.Data;

namespace Tavolen.Tools;

/// <summary>Buys upgrades along a restaurant's recommended path with the gold the player holds.</summary>
public static class PlayUpgrades
{
    /// <summary>Buys each next recommended step the gold covers, once it is unlocked at the level reached.</summary>
    public static void BuyAlongPath(DataController data, int reachedLevel)
    {
        while (data.GetRecommendUpgradeId() is var id and >= 0)
        {
            var isMachine = Restaurant(data).IsMachineId(id);
            var unlocked = isMachine ? data.IsMachineUnlocked(id, reachedLevel)
                : data.IsIngredientUnlocked(id, reachedLevel);
            var cost = isMachine ? data.GetMachineUpgradeCost(id) : data.GetIngredientUpgradeCost(id);
            if (!unlocked || data.Gold < cost)
            {
                return;
            }

            data.Gold -= cost;
            if (isMachine)
            {
                data.Experience += data.GetMachineUpgradeExp(id);
                data.SetMachineLevel(id, data.GetMachineLevel(id) + 1);
            }
            else
            {
                data.Experience += data.GetIngredientRewardExp(id);
                data.SetIngredientLevel(id, data.GetIngredientLevel(id) + 1);
            }
        }
    }

    /// <summary>Upgrade steps bought so far: every level above 1 of the restaurant's machines, ingredients.</summary>
    public static int Owned(DataController data)
    {
        var restaurant = Restaurant(data);
        return restaurant.machines.Sum(m => data.GetMachineLevel(m.id) - 1)
            + restaurant.ingredients.Sum(i => data.GetIngredientLevel(i.id) - 1);
    }

    private static Game.Core.Config.RestaurantData Restaurant(DataController data) =>
        data.GetRestaurantById(data.currentChapter)
        ?? throw new InvalidOperationException($"There is no restaurant {data.currentChapter}.");
}
