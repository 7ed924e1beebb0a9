using System.Text.Json.Serialization;
using Tavolen.Game.Progress.Achievements;
using Tavolen.Game.Progress.DailyReward;
using Tavolen.Game.Progress.Quests;

namespace Tavolen.Game.Progress;

/// <summary>Reads the daily-reward cycle, the quest pool and the achievement table without reflection.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(DailyRewardMonthData))]
[JsonSerializable(typeof(QuestPool))]
[JsonSerializable(typeof(AchivementDataDefaults))]
internal sealed partial class ProgressJsonContext : JsonSerializerContext;
