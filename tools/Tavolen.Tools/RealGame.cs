using System.Diagnostics;

namespace Tavolen.Tools;

/// <summary>The desktop game built beside the tools, started as its own process on a data folder.</summary>
public static class RealGame
{
    private const string Executable = "TavolenWendmoor";

    /// <summary>Starts the game on the folder with the software renderer; its output is read and dropped.</summary>
    public static Process Start(string folder)
    {
        var program = Path.Combine(AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? Executable + ".exe" : Executable);
        var info = new ProcessStartInfo(program)
        {
            ArgumentList = { "--data-dir", folder, "--renderer", "software" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Whether a display is there for the window; prints what to do when there is none.</summary>
    public static bool HasDisplay(string verb)
    {
        if (OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable("DISPLAY") is not null)
        {
            return true;
        }

        Console.Error.WriteLine($"{verb}: the game needs a display; run it under Xvfb with DISPLAY set.");
        return false;
    }

    /// <summary>Lines of the game's log that it wrote as errors or worse.</summary>
    public static IReadOnlyList<string> LoggedErrors(string folder)
    {
        var log = Path.Combine(folder, "log.txt");
        return File.Exists(log)
            ? [.. File.ReadLines(log).Where(l => l.Contains(" fail ", StringComparison.Ordinal)
                || l.Contains(" crit ", StringComparison.Ordinal))]
            : [];
    }
}
