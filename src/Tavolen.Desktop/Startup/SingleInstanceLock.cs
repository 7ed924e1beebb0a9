namespace Tavolen.Desktop.Startup;

/// <summary>
/// An exclusively locked file in the data folder, held for the whole run, so that two copies of the game never
/// write the same saves. The system drops the lock when the process ends, even after a crash.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    /// <summary>The name of the lock file in the data folder.</summary>
    public const string FileName = "instance.lock";

    private readonly FileStream stream;

    private SingleInstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock, or returns null when another process holds it.</summary>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written.</exception>
    public static SingleInstanceLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SingleInstanceLock(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
