using Microsoft.Extensions.Logging;

namespace Tavolen.Platform.Services.Notifications;

/// <summary>
/// Hands reminders to the desktop's notification program ("notify-send" on Linux), found on the search path and
/// started directly with the title and text as its arguments. Where there is no such program it stays silent.
/// </summary>
public sealed class CommandLineNotifier : IDesktopNotifier
{
    public const string ProgramName = "notify-send";

    /// <summary>Longest title and text handed on; a notifier shows a few lines at most.</summary>
    public const int MaxTextLength = 400;

    private const string AppNameOption = "--app-name=Tavolen Wendmoor";

    private readonly string program;
    private readonly IProgramRunner runner;
    private readonly ILogger log;

    private CommandLineNotifier(string program, IProgramRunner runner, ILogger log)
    {
        this.program = program;
        this.runner = runner;
        this.log = log;
    }

    /// <summary>The notifier of this desktop, or null where there is none (not Linux, or no program found).</summary>
    public static CommandLineNotifier? Find(ILogger log, IProgramRunner? runner = null, string? searchPath = null,
        bool? isLinux = null)
    {
        if (!(isLinux ?? OperatingSystem.IsLinux()))
        {
            return null;
        }

        var found = FindOnPath(searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "");
        return found is null ? null : new CommandLineNotifier(found, runner ?? new ProcessProgramRunner(), log);
    }

    /// <summary>The full path of the program in the first folder of the path that holds it.</summary>
    internal static string? FindOnPath(string searchPath) =>
        searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(Path.IsPathFullyQualified)
            .Select(folder => Path.Combine(folder, ProgramName))
            .FirstOrDefault(File.Exists);

    public void Show(string title, string text)
    {
        // "--" ends the options, so a text that starts with a dash is shown rather than read as an option.
        string[] arguments = [AppNameOption, "--", Clip(title), Clip(text)];
        if (!runner.Start(program, arguments))
        {
            log.LogWarning("The desktop notifier could not be started");
        }
    }

    private static string Clip(string value) => value.Length <= MaxTextLength ? value : value[..MaxTextLength];
}
