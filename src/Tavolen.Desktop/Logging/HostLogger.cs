/*
 * Turns each accepted log call into one string and hands it to the provider, which passes it to
 * the sinks.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Tavolen.Desktop.Logging;

/// <summary>Writes one category's messages as lines with a time and a level, to every sink.</summary>
public sealed class HostLogger(string category, HostLoggerProvider provider) : ILogger
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>
    /// None ranks above Critical and would pass the minimum check, so it is excluded by name.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => logLevel >= provider.MinimumLevel && logLevel != LogLevel.None;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        // Checked before the formatter runs, so a dropped message costs no formatting.
        if (!IsEnabled(logLevel))
        {
            return;
        }

        var time = DateTimeOffset.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        var line = $"{time} {LevelTag(logLevel)} {category}: {formatter(state, exception)}";
        if (exception is not null)
        {
            // The exception's text joins the same string, so it reaches each sink in the same
            // write as its message.
            line += Environment.NewLine + exception;
        }

        provider.Write(line);
    }

    /// <summary>
    /// Critical takes the default arm; None never arrives, since Log has already returned.
    /// </summary>
    private static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Trace => "trce",
        LogLevel.Debug => "dbug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "fail",
        _ => "crit",
    };
}
