using System.CommandLine;
using System.Diagnostics;

namespace Tavolen.Tools;

/// <summary>
/// Starts the real game again and again on one data folder and kills it without warning around its saves, then
/// checks that every save file left behind is whole and is either the one from before the start or a new one.
/// </summary>
public static class KillCommand
{
    public static Command Create()
    {
        var kills = new Option<int>("--kills")
        {
            Description = "Times to kill the game.",
            DefaultValueFactory = _ => 200,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "Fixes the moments of the kills.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("kill", "Kill the real game around its saves and check that every save survives.")
        {
            kills, seed,
        };
        command.SetAction(result => Run(result.GetValue(kills), result.GetValue(seed)));
        return command;
    }

    private static int Run(int kills, int seed)
    {
        if (!RealGame.HasDisplay("kill"))
        {
            return 1;
        }

        if (!WindowTaps.Available())
        {
            Console.Error.WriteLine("kill: xdotool is needed to tap the game's window.");
            return 1;
        }

        var folder = Directory.CreateTempSubdirectory("tavolen-kill-");
        try
        {
            PlayedFolder.Fill(folder.FullName, seed, inputs: 0);
            FullFolder.Complete(folder.FullName);
            var rounds = new KillRounds(folder.FullName, new Random(seed));
            var clock = Stopwatch.StartNew();
            for (var round = 1; round <= kills; round++)
            {
                rounds.Kill(round);
            }

            var restarted = rounds.StartsAfterwards();
            Console.WriteLine($"kill: {rounds.Tally}; {restarted} in {clock.Elapsed.TotalSeconds:0} s");
            return rounds.Faults == 0 && restarted.StartsWith("ok", StringComparison.Ordinal) ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
