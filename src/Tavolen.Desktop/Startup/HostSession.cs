using Microsoft.Extensions.Logging;
using Tavolen.Desktop.Logging;

namespace Tavolen.Desktop.Startup;

/// <summary>
/// The run's hold on its data folder: the folder made and proved writable, the single-instance lock, and the
/// loggers. Opened before anything else so that every later failure reaches the log.
/// </summary>
public sealed class HostSession : IDisposable
{
    private const string ProbeFileName = "write-check.tmp";

    private readonly SingleInstanceLock instanceLock;
    private readonly HostLoggerProvider logs;

    private HostSession(string folder, SingleInstanceLock instanceLock, HostLoggerProvider logs)
    {
        Folder = folder;
        this.instanceLock = instanceLock;
        this.logs = logs;
        LoggerFactory = Microsoft.Extensions.Logging.LoggerFactory.Create(b => b.AddProvider(logs));
    }

    /// <summary>Full path of the data folder.</summary>
    public string Folder { get; }

    public ILoggerFactory LoggerFactory { get; }

    /// <summary>Makes the folder, takes its lock and opens the log; each failure is one sentence.</summary>
    /// <exception cref="StartupException">The folder is unusable or held by another copy of the game.</exception>
    public static HostSession Open(string folder)
    {
        Create(folder);
        var instanceLock = Lock(folder);
        try
        {
            ProveWritable(folder);
            var file = new BoundedLogFile(folder);
            var logs = new HostLoggerProvider([new ConsoleLogSink(), file], LogLevel.Information);
            return new HostSession(folder, instanceLock, logs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            instanceLock.Dispose();
            throw Unwritable(folder, e);
        }
    }

    public void Dispose()
    {
        LoggerFactory.Dispose();
        logs.Dispose();
        instanceLock.Dispose();
    }

    private static void Create(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new StartupException(
                ExitCodes.DataFolderUnusable, $"The data folder {folder} could not be created ({Reason(e)}).", e);
        }
    }

    private static SingleInstanceLock Lock(string folder)
    {
        try
        {
            return SingleInstanceLock.TryAcquire(folder) ?? throw new StartupException(
                ExitCodes.AlreadyRunning, "Tavolen Wendmoor is already running with this data folder.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, e);
        }
    }

    /// <summary>Saves are written beside a temporary file and renamed, so a new file must be possible.</summary>
    private static void ProveWritable(string folder)
    {
        var probe = Path.Combine(folder, ProbeFileName);
        File.WriteAllBytes(probe, []);
        File.Delete(probe);
    }

    private static StartupException Unwritable(string folder, Exception e) =>
        new(ExitCodes.DataFolderUnusable, $"The data folder {folder} cannot be written ({Reason(e)}).", e);

    private static string Reason(Exception e) =>
        e is UnauthorizedAccessException ? "permission denied" : e.Message.TrimEnd('.', ' ');
}
