namespace Tavolen.Desktop.Logging;

/// <summary>
/// Writes log lines to standard output. Standard error is kept for the one sentence that explains why the game
/// could not start, so that a script sees only that.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock gate = new();

    public void Write(string line)
    {
        lock (gate)
        {
            Console.Out.WriteLine(line);
        }
    }

    public void Dispose() => Console.Out.Flush();
}
