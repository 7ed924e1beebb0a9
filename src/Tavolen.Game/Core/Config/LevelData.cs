using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Core.Config;

/// <summary>
/// One level's settings for each of its three stars. A read takes the entry of the star being played, which is
/// the level's times won (at most the third entry).
/// </summary>
public sealed class LevelData
{
    /// <summary>Seconds of patience that the easy tier adds and the hard tier takes away.</summary>
    public const int TierWaitSeconds = 5;

    private const int LastStarIndex = 2;

    public int chapter { get; init; } = 1;

    public int id { get; init; } = 1;

    /// <summary>Stars at which the level gives its key.</summary>
    public int key { get; init; } = 1;

    /// <summary>1 gold, 2 hearts, 3 dishes served.</summary>
    public IReadOnlyList<int> objectiveType { get; init; } = [1, 1, 1];

    public IReadOnlyList<int> objective { get; init; } = [10, 10, 10];

    /// <summary>1 seconds, 2 customers.</summary>
    public IReadOnlyList<int> limitType { get; init; } = [1, 1, 1];

    public IReadOnlyList<int> limit { get; init; } = [10, 10, 10];

    /// <summary>0 none, 1 no burned food, 2 no thrown food, 3 no customer leaving unserved.</summary>
    public IReadOnlyList<int> conditionType { get; init; } = [1, 1, 1];

    public IReadOnlyList<int> experiences { get; init; } = [50, 50, 50];

    /// <summary>Order strings: one per star, or six of which the last three serve players further on.</summary>
    public IReadOnlyList<string> waves { get; init; } = [];

    public IReadOnlyList<string> foodSpawnPercents { get; init; } = [];

    public IReadOnlyList<float> customerSpeed { get; init; } = [0f, 0f, 0f];

    public IReadOnlyList<int> customerIntervals { get; init; } = [5, 5, 4];

    public IReadOnlyList<int> customerWaitTime { get; init; } = [30, 30, 30];

    private int TimesWon => DataController.Instance.GetLevelState(chapter, id);

    private int Star => Math.Min(LastStarIndex, TimesWon);

    public int ObjectiveType() => objectiveType[Star];

    public int Objective() => objective[Star];

    public int LimitType() => limitType[Star];

    public int Limit() => limit[Star];

    public int ConditionType() => conditionType[Star];

    public int GetRewardExperience() => experiences[Star];

    public string GetCurrentWave() => waves[Star];

    public string GetFoodSpawnPercent() => foodSpawnPercents[Star];

    public float GetCustomerSpeed() => customerSpeed[Star];

    public int GetCustomerAppearInterval() => customerIntervals[Star];

    /// <summary>The patience of a customer, longer for struggling players and shorter for skilled ones.</summary>
    public int GetCustomerWaitTime() =>
        customerWaitTime[Star] - (TierWaitSeconds * DataController.Instance.GetPlayerTier());

    public bool IsKeyGranted() => TimesWon >= key;

    public bool IsJustGrantKey() => TimesWon == key;
}
