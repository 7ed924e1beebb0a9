/*
 * Plays one MonkeyRun for each seed, several at once, and sums up the results. Create turns the
 * options into a list of seeds, and Run gives each seed its own plan and game run on a worker
 * thread. The workers share only the tally, the list of faults and the console, all used under one
 * lock. The exit code is 1 when any seed had a fault.
 */
using System.CommandLine;
using System.Diagnostics;
using Tavolen.Driver.Monkey;

namespace Tavolen.Tools;

/// <summary>
/// Throws random input, restarts, kills, clock jumps and failing services at the game over many seeds and saves,
/// and fails with the seed and the last inputs of every run that broke it.
/// </summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "Run seeds 1 to N.", DefaultValueFactory = _ => 8 };
        var first = new Option<int>("--first-seed")
        {
            Description = "The first of the N seeds, to go on from an earlier run.",
            DefaultValueFactory = _ => 1,
        };
        var seed = new Option<int?>("--seed") { Description = "Run only this seed, to replay a fault." };
        var inputs = new Option<int>("--inputs", "--taps")
        {
            Description = "Random inputs for each seed.",
            DefaultValueFactory = _ => 2_000,
        };
        var parallel = new Option<int>("--parallel")
        {
            Description = "Seeds run at once.",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var pictures = new Option<DirectoryInfo?>("--pictures")
        {
            Description = "Write the screen of each fault to this folder as seed-N.png.",
        };
        var command = new Command("monkey", "Throw random input at the game and check that it never breaks.")
        {
            seeds, first, seed, inputs, parallel, pictures,
        };
        // A given --seed overrides both other seed options. Otherwise --first-seed 9 with --seeds
        // 8 runs 9 to 16.
        command.SetAction(result => Run(
            result.GetValue(seed) is { } one ? [one]
                : [.. Enumerable.Range(result.GetValue(first), result.GetValue(seeds))],
            result.GetValue(inputs), result.GetValue(parallel), result.GetValue(pictures)));
        return command;
    }

    private static int Run(int[] seeds, int inputs, int parallel, DirectoryInfo? pictures)
    {
        var clock = Stopwatch.StartNew();
        var total = new MonkeyTally();
        var faults = new List<string>();
        var gate = new Lock();
        // ParallelOptions rejects 0 and reads -1 as no limit, so zero and negative values are
        // raised to one seed at a time.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) };
        Parallel.ForEach(seeds, options, seed =>
        {
            // The plan is made from the seed and the input count together, so a replay needs the
            // same --inputs as the run that failed.
            var plan = MonkeyPlan.ForSeed(seed, inputs);
            var started = Stopwatch.StartNew();
            string line;
            try
            {
                var run = new MonkeyRun(plan) { Drawing = pictures is not null };
                if (pictures is not null)
                {
                    // Create does nothing when the folder exists, so each worker can call it
                    // without agreeing on who goes first.
                    pictures.Create();
                    // The seed in the file name keeps parallel runs from overwriting each other's
                    // pictures.
                    run.AtFault = game => File.WriteAllBytes(Path.Combine(pictures.FullName, $"seed-{seed}.png"),
                        game.Picture());
                }

                var tally = run.Run();
                line = $"{plan}: {tally} in {started.Elapsed.TotalSeconds:0} s";
                lock (gate)
                {
                    // Reached only when the run ends without a fault, so the total leaves out what
                    // faulty seeds did.
                    total.Add(tally);
                }
            }
            catch (MonkeyFault fault)
            {
                // Only a MonkeyFault counts as a finding and lets the other seeds go on. Another
                // exception leaves Parallel.ForEach inside an AggregateException, and no verdict
                // is printed.
                line = "FAULT " + fault.Message;
                lock (gate)
                {
                    faults.Add($"seed {seed}");
                }
            }

            lock (gate)
            {
                // Lines appear in the order the seeds finish, not in seed order.
                Console.WriteLine(line);
            }
        });

        var verdict = faults.Count == 0 ? "no fault" : $"{faults.Count} faulty: {string.Join(", ", faults)}";
        Console.WriteLine($"monkey: {seeds.Length} seeds, {total}, {verdict}, {clock.Elapsed.TotalSeconds:0} s");
        return faults.Count == 0 ? 0 : 1;
    }
}
