/*
 * Builds the tools' command line: each command class supplies its own command through Create, and
 * the root parses the arguments and runs the one they name.
 */
using System.CommandLine;

namespace Tavolen.Tools;

/// <summary>Commands for whoever works on the game: checks, pictures and balance runs.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Tools for working on Tavolen Wendmoor.")
        {
            CheckCommand.Create(),
            ShotsCommand.Create(),
            BenchCommand.Create(),
            PlayCommand.Create(),
            LevelsCommand.Create(),
            CampaignCommand.Create(),
            MonkeyCommand.Create(),
            SoundsCommand.Create(),
            KillCommand.Create(),
            DamageCommand.Create(),
        };
        // Invoke's result becomes the process's exit code.
        return root.Parse(args).Invoke();
    }
}
