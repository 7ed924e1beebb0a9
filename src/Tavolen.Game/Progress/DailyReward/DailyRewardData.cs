using System.Text.Json.Serialization;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>One day of the configured cycle: what it gives and how much.</summary>
public sealed class DailyRewardData
{
    [JsonInclude]
    public DailyRewardType Type { get; internal set; }

    [JsonInclude]
    public int Qty { get; internal set; }
}
