using System.Text.Json;
using System.Text.Json.Serialization;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform;

namespace Tavolen.Game.Progress.Quests;

/// <summary>The table of every quest that a daily set may draw.</summary>
public sealed class QuestPool
{
    public const string TableName = "quest_pool";

    [JsonInclude]
    public IReadOnlyList<QuestEntry> Quests { get; internal set; } = [];

    /// <summary>The pool's quest assets in table order; an unreadable table gives none, with a logged error.</summary>
    public static List<Quest> Load(GameRuntime runtime)
    {
        var path = TableNames.PathOf(TableName);
        try
        {
            var text = runtime.Content.ReadText(path) ?? throw new JsonException("the file is missing");
            var pool = JsonSerializer.Deserialize(text, ProgressJsonContext.Default.QuestPool);
            return [.. (pool?.Quests ?? []).Select(e => e.Create()).OfType<Quest>()];
        }
        catch (JsonException e)
        {
            runtime.Log.LogPoolUnreadable(path, e.Message);
            return [];
        }
    }
}
