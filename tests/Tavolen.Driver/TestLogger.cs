using Microsoft.Extensions.Logging;

namespace Tavolen.Driver;

/// <summary>Collects a game's log lines so that a test can fail on any error that the game logged.</summary>
public sealed class TestLogger : ILogger, ILoggerProvider, ILoggerFactory
{
    private readonly List<string> lines = [];
    private readonly Lock gate = new();

    /// <summary>Every line logged, with its level.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return [.. lines];
            }
        }
    }

    /// <summary>Lines logged as errors or worse.</summary>
    public IReadOnlyList<string> Errors => [.. Lines.Where(l => l.StartsWith("Error", StringComparison.Ordinal)
        || l.StartsWith("Critical", StringComparison.Ordinal))];

    public IDisposable BeginScope<TState>(TState state) where TState : notnull => NullScope.Instance;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        var text = $"{logLevel}: {formatter(state, exception)}";
        if (exception is not null)
        {
            text += Environment.NewLine + exception;
        }

        lock (gate)
        {
            lines.Add(text);
        }
    }

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public void Dispose()
    {
    }

    /// <summary>The scope the log hands out: it holds nothing.</summary>
    private sealed class NullScope : IDisposable
    {
        public static NullScope Instance { get; } = new();

        public void Dispose()
        {
        }
    }
}
