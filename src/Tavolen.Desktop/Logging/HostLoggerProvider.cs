using Microsoft.Extensions.Logging;

namespace Tavolen.Desktop.Logging;

/// <summary>Makes the host's loggers and owns the sinks they write to.</summary>
public sealed class HostLoggerProvider(IReadOnlyList<ILogSink> sinks, LogLevel minimumLevel) : ILoggerProvider
{
    /// <summary>Messages below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; } = minimumLevel;

    public ILogger CreateLogger(string categoryName) => new HostLogger(categoryName, this);

    /// <summary>Sends a finished line to every sink; a sink that fails does not stop the others.</summary>
    public void Write(string line)
    {
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk must not take the game down with it; the console still has the line.
            }
        }
    }

    public void Dispose()
    {
        foreach (var sink in sinks)
        {
            sink.Dispose();
        }
    }
}
