namespace Tavolen.Desktop.Logging;

/// <summary>A place that takes finished log lines: the console or the log file.</summary>
public interface ILogSink : IDisposable
{
    /// <summary>Writes one finished line; called from any thread.</summary>
    void Write(string line);
}
