using System.Text.Json.Serialization;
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

    [JsonInclude]
    public int chapter { get; internal set; } = 1;

    [JsonInclude]
    public int id { get; internal set; } = 1;

    /// <summary>Stars at which the level gives its key.</summary>
    [JsonInclude]
    public int key { get; internal set; } = 1;

    /// <summary>1 gold, 2 hearts, 3 dishes served.</summary>
    [JsonInclude]
    public IReadOnlyList<int> objectiveType { get; internal set; } = [1, 1, 1];

    [JsonInclude]
    public IReadOnlyList<int> objective { get; internal set; } = [10, 10, 10];

    /// <summary>1 seconds, 2 customers.</summary>
    [JsonInclude]
    public IReadOnlyList<int> limitType { get; internal set; } = [1, 1, 1];

    [JsonInclude]
    public IReadOnlyList<int> limit { get; internal set; } = [10, 10, 10];

    /// <summary>0 none, 1 no burned food, 2 no thrown food, 3 no customer leaving unserved.</summary>
    [JsonInclude]
    public IReadOnlyList<int> conditionType { get; internal set; } = [1, 1, 1];

    [JsonInclude]
    public IReadOnlyList<int> experiences { get; internal set; } = [50, 50, 50];

    /// <summary>Order strings: one per star, or six of which the last three serve players further on.</summary>
    [JsonInclude]
    public IReadOnlyList<string> waves { get; internal set; } = [];

    [JsonInclude]
    public IReadOnlyList<string> foodSpawnPercents { get; internal set; } = [];

    [JsonInclude]
    public IReadOnlyList<float> customerSpeed { get; internal set; } = [0f, 0f, 0f];

    [JsonInclude]
    public IReadOnlyList<int> customerIntervals { get; internal set; } = [5, 5, 4];

    [JsonInclude]
    public IReadOnlyList<int> customerWaitTime { get; internal set; } = [30, 30, 30];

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

    /// <summary>
    /// A record of its own with the same values. Parsed records are shared by their table's text, and each
    /// hand-over of a level must be a record of its own, since the menu tells one win from the next by it.
    /// </summary>
    public LevelData Copy() => (LevelData)MemberwiseClone();

    public bool IsKeyGranted() => TimesWon >= key;

    public bool IsJustGrantKey() => TimesWon == key;
}
