/*
 * Looks up replayable levels and their rewards in a list read from JSON, scanning in table order
 * so that the first match wins and a later duplicate has no effect.
 */
using System.Text.Json.Serialization;
namespace Tavolen.Game.Core.Config;

/// <summary>The extra-job table.</summary>
public sealed class ExtraJobData
{
    /// <summary>What <see cref="GetExtraJobId"/> answers for a restaurant without extra jobs.</summary>
    public const int NoExtraJobId = 100;

    [JsonInclude]
    public IReadOnlyList<ExtraJob> ExtraJobs { get; internal set; } = [];

    public bool IsExtraJob(int chapter, int id) => GetExtraJob(chapter, id) is not null;

    public ExtraJob? GetExtraJob(int chapter, int id) =>
        ExtraJobs.FirstOrDefault(j => j.chapter == chapter && j.id == id);

    /// <summary>
    /// A pair that is not in the table pays 0.
    /// </summary>
    public int GetRewardExtraJob(int chapter, int id) => GetExtraJob(chapter, id)?.reward ?? 0;

    public int GetExtraJobId(int chapter) => ExtraJobs.FirstOrDefault(j => j.chapter == chapter)?.id ?? NoExtraJobId;
}
