namespace Tavolen.Platform.Storage;

/// <summary>The game's read-only data (tables, kitchens, art, rigs, sounds, texts) under one root.</summary>
public sealed class ContentFolder
{
    private readonly RootedFolder rooted;

    public ContentFolder(string root) => rooted = new RootedFolder(root);

    /// <summary>Full path of the content root.</summary>
    public string Root => rooted.Root;

    /// <summary>
    /// Finds the content folder beside the program, or above the working folder when run from a checkout.
    /// </summary>
    public static ContentFolder Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside))
        {
            return new ContentFolder(beside);
        }

        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "tables")))
            {
                return new ContentFolder(candidate);
            }
        }

        throw new DirectoryNotFoundException("The game's content folder was not found beside the program.");
    }

    /// <summary>Whether a file exists at the path relative to the root.</summary>
    public bool Exists(string path) => File.Exists(Resolve(path));

    /// <summary>The text of a file, or null when it does not exist.</summary>
    public string? ReadText(string path)
    {
        var full = Resolve(path);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    /// <summary>Relative paths of the files with the extension directly in a folder, in name order.</summary>
    public IReadOnlyList<string> List(string folder, string extension) => rooted.List(folder, extension);

    /// <summary>Full path of a content file; a path that climbs out of the root is refused.</summary>
    public string Resolve(string path) => rooted.Resolve(path);
}
