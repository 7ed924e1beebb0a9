using System.Text;

namespace Tavolen.Desktop.Logging;

/// <summary>
/// The log file in the data folder. It is flushed line by line so that a crash leaves its cause behind, and it
/// rolls over to a single older file once it grows past its limit, so it never fills a disk.
/// </summary>
public sealed class BoundedLogFile : ILogSink
{
    /// <summary>The name of the current log.</summary>
    public const string FileName = "log.txt";

    /// <summary>The name the previous log is kept under after a roll.</summary>
    public const string OlderFileName = "log.1.txt";

    /// <summary>The size at which the log rolls over.</summary>
    public const long DefaultLimitBytes = 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private readonly Lock gate = new();
    private readonly string path;
    private readonly string olderPath;
    private readonly long limitBytes;
    private FileStream stream;

    /// <summary>Opens (or starts) the log in the folder; throws when the folder cannot be written.</summary>
    public BoundedLogFile(string folder, long limitBytes = DefaultLimitBytes)
    {
        path = Path.Combine(folder, FileName);
        olderPath = Path.Combine(folder, OlderFileName);
        this.limitBytes = limitBytes;
        stream = Open();
        if (stream.Length >= limitBytes)
        {
            Roll();
        }
    }

    /// <summary>Full path of the current log.</summary>
    public string FilePath => path;

    public void Write(string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        lock (gate)
        {
            if (stream.Length > 0 && stream.Length + bytes.Length > limitBytes)
            {
                Roll();
            }

            stream.Write(bytes);
            stream.Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream.Dispose();
        }
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    private void Roll()
    {
        stream.Dispose();
        File.Move(path, olderPath, overwrite: true);
        stream = Open();
    }
}
