namespace Tavolen.Tools;

/// <summary>
/// Signals when one of the chosen files begins to be written in a folder or below it, and remembers which file it
/// was and when the last such write was seen.
/// </summary>
public sealed class WriteSignal : IDisposable
{
    private readonly Func<string, bool> chosen;
    private readonly FileSystemWatcher watcher;
    private readonly ManualResetEventSlim seen = new();
    private long lastTicks = DateTime.UtcNow.Ticks;

    /// <summary>Watches the folder for writes of the files <paramref name="chosen"/> picks by their path.</summary>
    public WriteSignal(string folder, Func<string, bool> chosen)
    {
        this.chosen = chosen;
        watcher = new FileSystemWatcher(folder)
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
            IncludeSubdirectories = true,
        };
        watcher.Created += Seen;
        watcher.Changed += Seen;
        watcher.EnableRaisingEvents = true;
    }

    /// <summary>The file, relative to the folder, of the first write since the start or the last reset.</summary>
    public string? First { get; private set; }

    /// <summary>Waits for a write; false when none began in time.</summary>
    public bool Wait(TimeSpan patience) => seen.Wait(patience);

    /// <summary>Waits until no chosen file has been written for the given time; false when that never came.</summary>
    public bool WaitForQuiet(TimeSpan quiet, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < until)
        {
            if (DateTime.UtcNow - new DateTime(Interlocked.Read(ref lastTicks), DateTimeKind.Utc) >= quiet)
            {
                return true;
            }

            Thread.Sleep(quiet / 10);
        }

        return false;
    }

    /// <summary>Forgets the writes seen so far, so that the next one signals again.</summary>
    public void Reset()
    {
        First = null;
        seen.Reset();
    }

    public void Dispose()
    {
        watcher.Dispose();
        seen.Dispose();
    }

    private void Seen(object sender, FileSystemEventArgs e)
    {
        // A write goes to the file's temporary twin first; it stands for the file.
        var name = e.Name is { } path && path.EndsWith(KillRounds.Temporary, StringComparison.Ordinal)
            ? path[..^KillRounds.Temporary.Length]
            : e.Name;
        if (name is null || !chosen(name))
        {
            return;
        }

        Interlocked.Exchange(ref lastTicks, DateTime.UtcNow.Ticks);
        if (!seen.IsSet)
        {
            First ??= name;
            seen.Set();
        }
    }
}
