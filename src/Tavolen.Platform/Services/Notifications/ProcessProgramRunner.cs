using System.ComponentModel;
using System.Diagnostics;

namespace Tavolen.Platform.Services.Notifications;

/// <summary>Starts programs as child processes, each argument passed as it is and no shell in between.</summary>
public sealed class ProcessProgramRunner : IProgramRunner
{
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            // The process is not waited for: a slow notifier must never hold up a frame.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }
}
