using System.Text.Json.Serialization;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>One week of the configured cycle.</summary>
public sealed class DailyReward7DaysData
{
    [JsonInclude]
    public IReadOnlyList<DailyRewardData> Data7Days { get; internal set; } = [];
}
