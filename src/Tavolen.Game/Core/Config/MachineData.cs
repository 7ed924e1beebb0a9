using System.Text.Json.Serialization;
using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Core.Config;

/// <summary>One machine of a restaurant: its units, work times, upgrade prices and rewards per level.</summary>
public sealed class MachineData
{
    /// <summary>Price shown for a machine that cannot be upgraded further.</summary>
    public const int MaxedUpgradePrice = 10_000_000;

    [JsonInclude]
    public int id { get; internal set; }

    [JsonInclude]
    public string machineName { get; internal set; } = string.Empty;

    /// <summary>The level a fresh save starts the machine at.</summary>
    [JsonInclude]
    public int level { get; internal set; } = 1;

    [JsonInclude]
    public int unlock { get; internal set; } = 1;

    [JsonInclude]
    public IReadOnlyList<int> machineCounts { get; internal set; } = [1, 2, 3];

    [JsonInclude]
    public IReadOnlyList<float> workTimes { get; internal set; } = [];

    /// <summary>Entry L is the price of going from level L to L + 1; entry 0 is unused.</summary>
    [JsonInclude]
    public IReadOnlyList<int> upgradePrices { get; internal set; } = [];

    /// <summary>Entry L is the experience that the upgrade from level L grants; entry 0 is unused.</summary>
    [JsonInclude]
    public IReadOnlyList<int> rewardExps { get; internal set; } = [];

    private int Level => DataController.Instance.GetMachineLevel(id);

    public bool IsUnlocked(int highestLevel) => highestLevel >= unlock;

    public int MachineCount() => UpgradeLevels.AtLevel(machineCounts, Level);

    public int NextLevelMachineCount() => UpgradeLevels.AtNextLevel(machineCounts, Level);

    public float WorkTime() => UpgradeLevels.AtLevel(workTimes, Level);

    public float NextLevelWorkTime() => UpgradeLevels.AtNextLevel(workTimes, Level);

    public int UpgradePrice() =>
        Level >= UpgradeLevels.Max ? MaxedUpgradePrice : UpgradeLevels.AtNextLevel(upgradePrices, Level);

    public int RewardExp() => UpgradeLevels.AtNextLevel(rewardExps, Level);
}
