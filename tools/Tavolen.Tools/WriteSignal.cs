namespace Tavolen.Tools;

/// <summary>Signals the first time that one of the given files begins to be written in a folder.</summary>
public sealed class WriteSignal : IDisposable
{
    private readonly IReadOnlyList<string> names;
    private readonly FileSystemWatcher watcher;
    private readonly ManualResetEventSlim seen = new();

    public WriteSignal(string folder, IReadOnlyList<string> names)
    {
        this.names = names;
        watcher = new FileSystemWatcher(folder)
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        watcher.Created += Seen;
        watcher.Changed += Seen;
        watcher.EnableRaisingEvents = true;
    }

    /// <summary>Waits for a write; false when none began in time.</summary>
    public bool Wait(TimeSpan patience) => seen.Wait(patience);

    public void Dispose()
    {
        watcher.Dispose();
        seen.Dispose();
    }

    private void Seen(object sender, FileSystemEventArgs e)
    {
        if (names.Any(name => e.Name?.StartsWith(name, StringComparison.Ordinal) == true))
        {
            seen.Set();
        }
    }
}
