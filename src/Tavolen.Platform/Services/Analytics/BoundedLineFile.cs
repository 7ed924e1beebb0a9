using System.Text;
using Microsoft.Extensions.Logging;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Services.Analytics;

/// <summary>
/// A JSON-lines file that never grows past its limit: the oldest lines go first. Lines are kept in memory and the
/// file is rewritten off the main thread, one write at a time, so logging an event costs a frame nothing.
/// </summary>
public sealed class BoundedLineFile
{
    private readonly IDataFolder folder;
    private readonly string path;
    private readonly long maxBytes;
    private readonly ILogger log;
    private readonly Lock gate = new();
    private readonly LinkedList<string> lines = [];
    private long size;
    private Task writing = Task.CompletedTask;
    private bool dirty;

    public BoundedLineFile(IDataFolder folder, string path, long maxBytes, ILogger log)
    {
        this.folder = folder;
        this.path = path;
        this.maxBytes = maxBytes;
        this.log = log;
        foreach (var line in ReadExisting())
        {
            Keep(line);
        }
    }

    /// <summary>The lines kept now, oldest first.</summary>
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

    /// <summary>Adds a line (without its line break) and schedules the file's rewrite.</summary>
    public void Append(string line)
    {
        lock (gate)
        {
            Keep(line);
            if (dirty)
            {
                return; // the write already queued will take this line too
            }

            dirty = true;
            writing = writing.ContinueWith(_ => Flush(), TaskScheduler.Default);
        }
    }

    /// <summary>Waits for the writes queued so far, for tests and for quitting.</summary>
    public Task WhenWritten()
    {
        lock (gate)
        {
            return writing;
        }
    }

    private void Keep(string line)
    {
        var bytes = Encoding.UTF8.GetByteCount(line) + 1;
        if (bytes > maxBytes)
        {
            return; // one line larger than the whole file would empty it
        }

        lines.AddLast(line);
        size += bytes;
        while (size > maxBytes)
        {
            size -= Encoding.UTF8.GetByteCount(lines.First!.Value) + 1;
            lines.RemoveFirst();
        }
    }

    private void Flush()
    {
        string text;
        lock (gate)
        {
            dirty = false;
            text = string.Concat(lines.Select(l => l + "\n"));
        }

        try
        {
            folder.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("{Path} could not be written: {Message}", path, e.Message);
        }
    }

    private string[] ReadExisting()
    {
        try
        {
            return folder.Exists(path)
                ? Encoding.UTF8.GetString(folder.ReadAllBytes(path)).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("{Path} could not be read and starts again: {Message}", path, e.Message);
            return [];
        }
    }
}
