/*
 * Turns the chosen restaurants into PlayRestaurant objects that put their work into one shared
 * PlayQueue, then judges and prints them. Run keeps a fixed order: queue all runs, queue all
 * probes, run the queue, and only then call Judge. The exit code is 1 when any restaurant breaks a
 * rule.
 */
using System.CommandLine;
using System.Diagnostics;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Events;

namespace Tavolen.Tools;

/// <summary>
/// Plays restaurants' levels with the autoplayer on several seeds, prints how each level fared at each star and
/// a line for each restaurant, and fails when a balance rule is broken.
/// </summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var restaurant = new Option<int[]>("--restaurant")
        {
            Description = "The restaurant, or several, each judged on its own.",
            DefaultValueFactory = _ => [1],
            AllowMultipleArgumentsPerToken = true,
        };
        var all = new Option<bool>("--all")
        {
            Description = "Every restaurant there is and both events, one after another.",
        };
        var seeds = new Option<int>("--seeds") { Description = "Play seeds 1 to N.", DefaultValueFactory = _ => 5 };
        var seed = new Option<int?>("--seed") { Description = "Play only this seed." };
        var levels = new Option<int?>("--levels") { Description = "Play only the first N levels, for a quick look." };
        var command = new Command("play", "Play restaurants with the autoplayer and check their balance.")
        {
            restaurant, all, seeds, seed, levels,
        };
        // With --all the --restaurant list is ignored, and --seed overrides --seeds: --seed 3
        // plays only 3, while --seeds 3 plays 1, 2 and 3.
        command.SetAction(result => Run(
            result.GetValue(all) ? AllRestaurants() : result.GetValue(restaurant)!,
            result.GetValue(seed) is { } one ? [one] : [.. Enumerable.Range(1, result.GetValue(seeds))],
            result.GetValue(levels)));
        return command;
    }

    private static int Run(int[] restaurants, int[] seeds, int? onlyLevels)
    {
        var clock = Stopwatch.StartNew();
        // The list must be built here: a lazy query would make new PlayRestaurant objects at each
        // pass, and those judged would not be those that queued the work.
        var plays = restaurants.Select(r => new PlayRestaurant(r, seeds, onlyLevels)).ToList();
        var queue = new PlayQueue(Environment.ProcessorCount);

        // The runs take longest and the later restaurants' longest of all, so they start first.
        foreach (var play in plays.OrderByDescending(p => p.Restaurant))
        {
            play.QueueRuns(queue);
        }

        // Probes join the queue after the runs of all restaurants, in the order the restaurants
        // were given.
        plays.ForEach(p => p.QueueProbes(queue));
        queue.Run();
        // Results follow the order of the request, whatever order the work was queued in. Storing
        // them in a list means Judge is called once for each restaurant, though its rules are read
        // several times below.
        var judged = plays.Select(p => p.Judge()).ToList();
        foreach (var rules in judged)
        {
            foreach (var line in rules.Lines())
            {
                Console.WriteLine(line);
            }

            Console.WriteLine();
        }

        var broken = judged.Sum(r => r.Broken.Count);
        // A single restaurant's lines already stand just above the total, so the summaries are
        // printed only for two or more.
        if (judged.Count > 1)
        {
            judged.ForEach(r => Console.WriteLine(r.Summary()));
        }

        Console.WriteLine($"play: {judged.Count} restaurants, {seeds.Length} seeds, "
            + $"{(broken == 0 ? "every rule holds" : $"{broken} rules broken")}, {clock.Elapsed.TotalSeconds:0} s");
        return broken == 0 ? 0 : 1;
    }

    /// <summary>Every restaurant the game's tables hold, in order, and then the events.</summary>
    private static int[] AllRestaurants()
    {
        // The tables are read through a running game, so one is started just for this list.
        using var game = LevelLauncher.NewGame(1);
        using var scope = game.Runtime.Enter();
        // Entries without levels are dropped, as there is nothing to play. The array is filled
        // before the scope and then the game are disposed, so the ids outlive both.
        return [.. DataController.Instance.restaurantDatas.Concat(EventDataController.Instance.eventRestaurantDatas)
            .Where(r => r.LevelCount > 0).Select(r => r.id)];
    }
}
