/*
 * Declares the quest log lines as ILogger extensions whose bodies the logging source generator
 * writes, filling each placeholder from the parameter of the same name regardless of case, so a
 * parameter and its placeholder must be renamed together.
 */
using Microsoft.Extensions.Logging;

namespace Tavolen.Game.Progress.Quests;

/// <summary>The quests' log lines.</summary>
internal static partial class QuestLog
{
    [LoggerMessage(Level = LogLevel.Warning, Message = "The quest file {Path} cannot be read: {Reason}")]
    public static partial void LogQuestFileUnreadable(this ILogger log, string path, string reason);

    [LoggerMessage(Level = LogLevel.Error, Message = "No quest of tier {Tier} can be drawn; the set stays short")]
    public static partial void LogNoQuestOfTier(this ILogger log, int tier);

    [LoggerMessage(Level = LogLevel.Error, Message = "The quest pool {Path} cannot be read: {Reason}")]
    public static partial void LogPoolUnreadable(this ILogger log, string path, string reason);
}
