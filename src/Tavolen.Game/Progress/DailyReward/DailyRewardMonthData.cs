using System.Text.Json.Serialization;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>The configured cycle of four weeks.</summary>
public sealed class DailyRewardMonthData
{
    public const int DaysPerWeek = 7;
    public const int Weeks = 4;

    [JsonInclude]
    public IReadOnlyList<DailyReward7DaysData> DataMonth { get; internal set; } = [];

    /// <summary>Whether every week holds seven days and the cycle has four weeks.</summary>
    public bool IsComplete => DataMonth.Count >= Weeks && DataMonth.All(w => w.Data7Days.Count == DaysPerWeek);
}
