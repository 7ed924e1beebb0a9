using System.CommandLine;
using System.Diagnostics;

namespace Tavolen.Tools;

/// <summary>
/// Plays a restaurant's levels with the autoplayer on several seeds, prints how each level fared at each star and
/// fails when a balance rule is broken.
/// </summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var restaurant = new Option<int>("--restaurant")
        {
            Description = "The restaurant.",
            DefaultValueFactory = _ => 1,
        };
        var seeds = new Option<int>("--seeds") { Description = "Play seeds 1 to N.", DefaultValueFactory = _ => 5 };
        var seed = new Option<int?>("--seed") { Description = "Play only this seed." };
        var levels = new Option<int?>("--levels") { Description = "Play only the first N levels, for a quick look." };
        var command = new Command("play", "Play a restaurant with the autoplayer and check its balance.")
        {
            restaurant, seeds, seed, levels,
        };
        command.SetAction(result => Run(result.GetValue(restaurant), result.GetValue(seed) is { } one ? [one]
            : [.. Enumerable.Range(1, result.GetValue(seeds))], result.GetValue(levels)));
        return command;
    }

    private static int Run(int restaurant, int[] seeds, int? onlyLevels)
    {
        var clock = Stopwatch.StartNew();
        var tables = PlayTables.Read(restaurant);
        var levels = Math.Min(onlyLevels ?? tables.Levels.Count, tables.Levels.Count);
        var runs = seeds.Select(s => new PlayCampaign(restaurant, s, levels)).ToArray();
        var probes = new PlayProbes(restaurant, seeds, levels, tables.LastGroupFrom);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.Invoke(options, [.. runs.Select(r => (Action)r.Run), .. probes.Independent()]);
        Parallel.Invoke(options, [.. probes.AfterRuns(runs, seeds)]);
        var rules = new PlayRules(tables, levels, runs, probes);
        foreach (var line in rules.Lines())
        {
            Console.WriteLine(line);
        }

        Console.WriteLine($"play: {clock.Elapsed.TotalSeconds:0} s");
        return rules.Broken.Count == 0 ? 0 : 1;
    }
}
