namespace Tavolen.Tools;

/// <summary>
/// Everything played to judge one restaurant: the yardstick's run on each seed and the other players' probes,
/// queued so that several restaurants can share the threads, then judged by its rules.
/// </summary>
public sealed class PlayRestaurant
{
    private readonly PlayTables tables;
    private readonly int levels;
    private readonly PlayCampaign[] runs;
    private readonly PlayProbes probes;

    public PlayRestaurant(int restaurant, int[] seeds, int? onlyLevels)
    {
        Restaurant = restaurant;
        tables = PlayTables.Read(restaurant);
        levels = Math.Min(onlyLevels ?? tables.Levels.Count, tables.Levels.Count);
        runs = [.. seeds.Select(s => new PlayCampaign(restaurant, s, levels))];
        // An event kitchen is never upgraded, so no level of it is played again without upgrades.
        probes = new PlayProbes(restaurant, seeds, levels, tables.IsEvent ? levels + 1 : tables.LastGroupFrom);
    }

    public int Restaurant { get; }

    /// <summary>The yardstick's runs, each followed by the slow player's stars on its seed.</summary>
    public void QueueRuns(PlayQueue queue)
    {
        foreach (var run in runs)
        {
            queue.Add(q =>
            {
                run.Run();
                foreach (var play in probes.AfterRun(run))
                {
                    q.Add(play);
                }
            });
        }
    }

    /// <summary>The plays that need nothing from the runs.</summary>
    public void QueueProbes(PlayQueue queue)
    {
        foreach (var play in probes.Independent())
        {
            queue.Add(play);
        }
    }

    /// <summary>The rules judged once everything queued has been played.</summary>
    public PlayRules Judge() => new(tables, levels, runs, probes);
}
