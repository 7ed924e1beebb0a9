namespace Tavolen.Platform.Storage;

/// <summary>Paths under one root folder on disk: a relative path never climbs out of it.</summary>
internal sealed class RootedFolder(string root)
{
    /// <summary>The root's full path.</summary>
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>Full path of a relative one; a path that leaves the root is refused.</summary>
    public string Resolve(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path.Replace('\\', '/').TrimStart('/')));
        var inside = full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? full : throw new ArgumentException($"The path {path} leaves the folder {Root}.", nameof(path));
    }

    /// <summary>Relative paths of the files with the extension directly in a folder, in name order.</summary>
    public IReadOnlyList<string> List(string folder, string extension)
    {
        var directory = Resolve(folder);
        if (!Directory.Exists(directory))
        {
            return [];
        }

        return [.. Directory.GetFiles(directory, "*" + extension)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }
}
