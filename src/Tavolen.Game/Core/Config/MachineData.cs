using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Core.Config;

/// <summary>One machine of a restaurant: its units, work times, upgrade prices and rewards per level.</summary>
public sealed class MachineData
{
    /// <summary>Price shown for a machine that cannot be upgraded further.</summary>
    public const int MaxedUpgradePrice = 10_000_000;

    public int id { get; init; }

    public string machineName { get; init; } = string.Empty;

    /// <summary>The level a fresh save starts the machine at.</summary>
    public int level { get; init; } = 1;

    public int unlock { get; init; } = 1;

    public IReadOnlyList<int> machineCounts { get; init; } = [1, 2, 3];

    public IReadOnlyList<float> workTimes { get; init; } = [];

    /// <summary>Entry L is the price of going from level L to L + 1; entry 0 is unused.</summary>
    public IReadOnlyList<int> upgradePrices { get; init; } = [];

    /// <summary>Entry L is the experience that the upgrade from level L grants; entry 0 is unused.</summary>
    public IReadOnlyList<int> rewardExps { get; init; } = [];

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
