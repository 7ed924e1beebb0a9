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
        var command = new Command("damage", "Spoil each file of the data folder in turn; the game must start.")
        {
            seed, seconds, oneOfEach,
        };
        command.SetAction(result => Run(result.GetValue(seed), TimeSpan.FromSeconds(result.GetValue(seconds)),
            result.GetValue(oneOfEach)));
        return command;
    }

    private static int Run(int seed, TimeSpan seconds, bool oneOfEach)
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
            var random = new Random(seed);
            var faults = 0;
            foreach (var file in files)
            {
                foreach (var kind in Enum.GetValues<DamageKind>())
                {
                    var broken = DamageCase.Run(pristine.FullName, file, kind, seconds, random);
                    Console.WriteLine($"damage: {file} {kind.ToString().ToLowerInvariant()}: "
                        + (broken.Count == 0 ? "the game starts, the other files are whole"
                            : "FAULT " + string.Join("; ", broken)));
                    faults += broken.Count == 0 ? 0 : 1;
                }
            }

            Console.WriteLine($"damage: {files.Length * 2} damaged folders, {faults} faulty, "
                + $"{clock.Elapsed.TotalSeconds:0} s");
            return faults == 0 ? 0 : 1;
        }
        finally
        {
            pristine.Delete(recursive: true);
        }
    }

    /// <summary>What a file stands for: itself at the top of the folder, its extension in a subfolder.</summary>
    private static string Kind(string file) =>
        Path.GetDirectoryName(file) is { Length: > 0 } folder ? folder + "*" + Path.GetExtension(file) : file;

    /// <summary>A played folder with the settings file and what the real game writes when it starts on it.</summary>
    private static void Prepare(string folder, int seed, TimeSpan seconds)
    {
        PlayedFolder.Fill(folder, seed, PlayedInputs);
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{}");
        using var game = RealGame.Start(folder);
        Thread.Sleep(seconds);
        game.Kill();
        game.WaitForExit();
    }
}
