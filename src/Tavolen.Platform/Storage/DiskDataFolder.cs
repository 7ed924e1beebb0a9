namespace Tavolen.Platform.Storage;

/// <summary>A data folder on disk; writes go to a temporary file that is flushed and renamed into place.</summary>
public sealed class DiskDataFolder : IDataFolder
{
    private const string TemporarySuffix = ".tmp";

    private readonly RootedFolder rooted;

    public DiskDataFolder(string root)
    {
        rooted = new RootedFolder(root);
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder's full path.</summary>
    public string Root => rooted.Root;

    public string Description => Root;

    public bool Exists(string path) => File.Exists(Resolve(path));

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(Resolve(path));

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var target = Resolve(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temporary = target + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, target, overwrite: true);
    }

    public void Delete(string path)
    {
        var target = Resolve(path);
        if (File.Exists(target))
        {
            File.Delete(target);
        }
    }

    public void Move(string from, string to) => File.Move(Resolve(from), Resolve(to), overwrite: true);

    public IReadOnlyList<string> List(string folder, string extension) => rooted.List(folder, extension);

    /// <summary>Keeps every path inside the folder: a name from a table or a save cannot climb out of it.</summary>
    private string Resolve(string path) => rooted.Resolve(path);
}
