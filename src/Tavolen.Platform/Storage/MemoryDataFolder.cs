namespace Tavolen.Platform.Storage;

/// <summary>A data folder held in memory, for tests and for tools that must not touch the disk.</summary>
public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    // Services write from worker threads (remote values, logs), so every access takes the lock.
    private readonly Lock gate = new();

    public string Description => "memory";

    /// <summary>Makes a write fail with an I/O error, as a full disk would.</summary>
    public bool FailWrites { get; set; }

    /// <summary>Makes every read fail with an I/O error, as a broken disk would.</summary>
    public bool FailReads { get; set; }

    /// <summary>Makes every move fail with an I/O error, as a file that cannot be renamed would.</summary>
    public bool FailMoves { get; set; }

    /// <summary>The files by path.</summary>
    public IReadOnlyDictionary<string, byte[]> Files
    {
        get
        {
            lock (gate)
            {
                return new Dictionary<string, byte[]>(files, StringComparer.Ordinal);
            }
        }
    }

    public bool Exists(string path)
    {
        lock (gate)
        {
            return files.ContainsKey(Normalise(path));
        }
    }

    public byte[] ReadAllBytes(string path)
    {
        if (FailReads)
        {
            throw new IOException($"Reading {path} failed.");
        }

        lock (gate)
        {
            return files.TryGetValue(Normalise(path), out var bytes)
                ? bytes.ToArray()
                : throw new FileNotFoundException($"No file {path}.", path);
        }
    }

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        if (FailWrites)
        {
            throw new IOException($"Writing {path} failed.");
        }

        var copy = bytes.ToArray();
        lock (gate)
        {
            files[Normalise(path)] = copy;
        }
    }

    public void Delete(string path)
    {
        lock (gate)
        {
            files.Remove(Normalise(path));
        }
    }

    public void Move(string from, string to)
    {
        if (FailMoves)
        {
            throw new IOException($"Moving {from} failed.");
        }

        lock (gate)
        {
            if (files.Remove(Normalise(from), out var bytes))
            {
                files[Normalise(to)] = bytes;
            }
        }
    }

    public IReadOnlyList<string> List(string folder, string extension)
    {
        var prefix = Normalise(folder).TrimEnd('/') + "/";
        lock (gate)
        {
            return [.. files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)
            && !k[prefix.Length..].Contains('/', StringComparison.Ordinal)
            && k.EndsWith(extension, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
        }
    }

    private static string Normalise(string path) => path.Replace('\\', '/').TrimStart('/');
}
