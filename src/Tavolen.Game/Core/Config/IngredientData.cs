using System.Text.Json.Serialization;
using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Core.Config;

/// <summary>One ingredient of a restaurant: the coins it adds to a dish, its prices and rewards per level.</summary>
public sealed class IngredientData
{
    /// <summary>Price shown for an ingredient that cannot be upgraded further.</summary>
    public const int MaxedUpgradePrice = 1_000_000;

    [JsonInclude]
    public int id { get; internal set; }

    [JsonInclude]
    public string ingredientName { get; internal set; } = string.Empty;

    /// <summary>The level a fresh save starts the ingredient at.</summary>
    [JsonInclude]
    public int level { get; internal set; } = 1;

    [JsonInclude]
    public int unlock { get; internal set; } = 1;

    [JsonInclude]
    public IReadOnlyList<int> golds { get; internal set; } = [];

    /// <summary>Entry L is the price of going from level L to L + 1; entry 0 is unused.</summary>
    [JsonInclude]
    public IReadOnlyList<int> upgradePrices { get; internal set; } = [];

    /// <summary>Entry L is the experience that the upgrade from level L grants; entry 0 is unused.</summary>
    [JsonInclude]
    public IReadOnlyList<int> rewardExps { get; internal set; } = [];

    private int Level => DataController.Instance.GetIngredientLevel(id);

    public bool IsUnlocked(int highestLevel) => highestLevel >= unlock;

    public int Gold() => UpgradeLevels.AtLevel(golds, Level);

    public int GetUpgradedGoldValue() => UpgradeLevels.AtNextLevel(golds, Level);

    public int UpgradePrice() =>
        Level >= UpgradeLevels.Max ? MaxedUpgradePrice : UpgradeLevels.AtNextLevel(upgradePrices, Level);

    public int RewardExp() => UpgradeLevels.AtNextLevel(rewardExps, Level);
}
