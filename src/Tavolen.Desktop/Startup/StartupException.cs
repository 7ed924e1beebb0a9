namespace Tavolen.Desktop.Startup;

/// <summary>Stops the start-up with one sentence for the player and the exit code that goes with it.</summary>
public sealed class StartupException(int exitCode, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public int ExitCode { get; } = exitCode;
}
