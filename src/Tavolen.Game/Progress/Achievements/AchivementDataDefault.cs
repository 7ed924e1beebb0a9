using System.Text.Json.Serialization;

namespace Tavolen.Game.Progress.Achievements;

/// <summary>One achievement of the table: its id, names for readers, and each tier's target and rubies.</summary>
public sealed class AchivementDataDefault
{
    public const int Tiers = 3;

    [JsonInclude]
    public string id { get; internal set; } = string.Empty;

    [JsonInclude]
    public string AchivementName { get; internal set; } = string.Empty;

    [JsonInclude]
    public string AchivementDes { get; internal set; } = string.Empty;

    /// <summary>The count each tier needs; counts run on across tiers.</summary>
    [JsonInclude]
    public IReadOnlyList<int> Target { get; internal set; } = [];

    [JsonInclude]
    public IReadOnlyList<int> Reward { get; internal set; } = [];

    public int TargetAt(int tier) => Target.Count == 0 ? 0 : Target[Math.Clamp(tier, 0, Target.Count - 1)];

    public int RewardAt(int tier) => Reward.Count == 0 ? 0 : Reward[Math.Clamp(tier, 0, Reward.Count - 1)];
}
