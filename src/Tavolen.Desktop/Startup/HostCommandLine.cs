using System.CommandLine;

namespace Tavolen.Desktop.Startup;

/// <summary>The game's command line: where the data lives and how to draw.</summary>
public static class HostCommandLine
{
    /// <summary>The product name, as the window title and the version line show it.</summary>
    public const string ProductName = "Tavolen Wendmoor";

    private const string GlName = "gl";
    private const string SoftwareName = "software";

    /// <summary>The version line, such as "Tavolen Wendmoor 0.1.0".</summary>
    public static string VersionText
    {
        get
        {
            var version = typeof(HostCommandLine).Assembly.GetName().Version ?? new Version(0, 0, 0);
            return $"{ProductName} {version.ToString(fieldCount: 3)}";
        }
    }

    /// <summary>Parses the arguments and runs the game with them, or prints help, the version or an error.</summary>
    public static int Run(string[] args, Func<HostOptions, int> runGame)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for saves, settings and the log (default: the per-user data folder)",
            HelpName = "DIR",
        };
        var renderer = new Option<string?>("--renderer")
        {
            Description = "Draw through OpenGL or in software (default: OpenGL, or software when it fails)",
        };
        renderer.AcceptOnlyFromAmong(GlName, SoftwareName);

        // Kept out of the help: they only serve the start-up timing of the bench.
        var exitWhenReady = new Option<bool>("--exit-when-ready") { Hidden = true };
        var bareWindow = new Option<bool>("--bare-window") { Hidden = true };

        var root = new RootCommand($"{ProductName}, a restaurant time-management game.")
        {
            dataDir, renderer, exitWhenReady, bareWindow,
        };
        root.Options.OfType<VersionOption>().Single().Action = new VersionAction(VersionText);
        root.SetAction(result =>
            runGame(new HostOptions(
                result.GetValue(dataDir),
                ToChoice(result.GetValue(renderer)),
                ToProbe(result.GetValue(exitWhenReady), result.GetValue(bareWindow)))));

        var parsed = root.Parse(args);
        var exitCode = parsed.Invoke();
        return parsed.Errors.Count > 0 ? ExitCodes.BadArguments : exitCode;
    }

    private static StartupProbe ToProbe(bool exitWhenReady, bool bareWindow)
    {
        if (bareWindow)
        {
            return StartupProbe.BareWindow;
        }

        return exitWhenReady ? StartupProbe.ExitWhenReady : StartupProbe.None;
    }

    private static RendererChoice ToChoice(string? name) => name switch
    {
        GlName => RendererChoice.OpenGl,
        SoftwareName => RendererChoice.Software,
        _ => RendererChoice.Automatic,
    };
}
