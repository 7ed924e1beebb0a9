using System.CommandLine;
using System.Diagnostics;

namespace Tavolen.Tools;

/// <summary>
/// Spoils each file of a played data folder in turn, truncated and then corrupted, starts the real game on it and
/// checks that the game starts and that every other file is left whole and set aside by nothing.
/// </summary>
public static class DamageCommand
{
    private const int PlayedInputs = 1_500;
    private const int DefaultParallel = 3;

    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "Fixes the play and the garbage.",
            DefaultValueFactory = _ => 1,
        };
        var seconds = new Option<double>("--seconds")
        {
            Description = "Seconds the game runs on each damaged folder.",
            DefaultValueFactory = _ => 8,
        };
        var oneOfEach = new Option<bool>("--one-of-each")
        {
            Description = "In a subfolder, spoil only the first file of each extension (one quest file of all).",
        };
        var parallel = new Option<int>("--parallel")
        {
            Description = "Damaged folders the game runs on at once, each in a window of its own.",
            DefaultValueFactory = _ => DefaultParallel,
        };
        var command = new Command("damage", "Spoil each file of the data folder in turn; the game must start.")
        {
            seed, seconds, oneOfEach, parallel,
        };
        command.SetAction(result => Run(result.GetValue(seed), TimeSpan.FromSeconds(result.GetValue(seconds)),
            result.GetValue(oneOfEach), Math.Max(1, result.GetValue(parallel))));
        return command;
    }

    private static int Run(int seed, TimeSpan seconds, bool oneOfEach, int parallel)
    {
        if (!RealGame.HasDisplay("damage"))
        {
            return 1;
        }

        var clock = Stopwatch.StartNew();
        var pristine = Directory.CreateTempSubdirectory("tavolen-damage-");
        try
        {
            Prepare(pristine.FullName, seed, seconds);
            var files = Directory.EnumerateFiles(pristine.FullName, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(pristine.FullName, f)).Order(StringComparer.Ordinal)
                .DistinctBy(f => oneOfEach ? Kind(f) : f).ToArray();
            Console.WriteLine($"damage: spoiling {string.Join(", ", files)}");
            var cases = files.SelectMany(f => Enum.GetValues<DamageKind>().Select(k => (File: f, Kind: k))).ToArray();
            var found = new IReadOnlyList<string>?[cases.Length];
            var printed = 0;
            var options = new ParallelOptions { MaxDegreeOfParallelism = parallel };
            Parallel.For(0, cases.Length, options, i =>
            {
                // Each case has garbage of its own, so that the same seed spoils alike however the cases run.
                var (file, kind) = cases[i];
                found[i] = DamageCase.Run(pristine.FullName, file, kind, seconds, new Random(seed + i));
                lock (found)
                {
                    for (; printed < cases.Length && found[printed] is { } broken; printed++)
                    {
                        Print(cases[printed].File, cases[printed].Kind, broken);
                    }
                }
            });
            var faults = found.Count(f => f!.Count > 0);
            Console.WriteLine($"damage: {files.Length * 2} damaged folders, {faults} faulty, "
                + $"{clock.Elapsed.TotalSeconds:0} s");
            return faults == 0 ? 0 : 1;
        }
        finally
        {
            pristine.Delete(recursive: true);
        }
    }

    private static void Print(string file, DamageKind kind, IReadOnlyList<string> broken) =>
        Console.WriteLine($"damage: {file} {kind.ToString().ToLowerInvariant()}: "
            + (broken.Count == 0 ? "the game starts, the other files are whole"
                : "FAULT " + string.Join("; ", broken)));

    /// <summary>What a file stands for: itself at the top of the folder, its extension in a subfolder.</summary>
    private static string Kind(string file) =>
        Path.GetDirectoryName(file) is { Length: > 0 } folder ? folder + "*" + Path.GetExtension(file) : file;

    /// <summary>
    /// A played folder with every file the game keeps, the settings file, and what the real game writes when it
    /// starts on it (the older log among them).
    /// </summary>
    private static void Prepare(string folder, int seed, TimeSpan seconds)
    {
        PlayedFolder.Fill(folder, seed, PlayedInputs);
        FullFolder.Complete(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{}");
        using var game = RealGame.Start(folder);
        Thread.Sleep(seconds);
        game.Kill();
        game.WaitForExit();
    }
}
