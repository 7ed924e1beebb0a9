using System.Text.Json.Serialization;

namespace Tavolen.Game.Progress.Achievements;

/// <summary>The achievement table, in the order of <see cref="AchivementID"/>.</summary>
public sealed class AchivementDataDefaults
{
    [JsonInclude]
    public List<AchivementDataDefault> Achivement { get; internal set; } = [];
}
