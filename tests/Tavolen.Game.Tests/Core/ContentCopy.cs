/*
 * Copies the JSON tables into a temporary folder with a random name, so that tests can spoil them
 * without touching the real ones or each other.
 */
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Core;

/// <summary>A throw-away copy of the game's tables that a test may break.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tavolen-content-" + Guid.NewGuid().ToString("N"));

    public ContentCopy()
    {
        var source = ContentFolder.Locate().Root;
        foreach (var file in Directory.GetFiles(Path.Combine(source, "tables"), "*.json", SearchOption.AllDirectories))
        {
            // The path relative to the source is kept, so the same table names resolve in the
            // copy.
            var target = Path.Combine(root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Folder = new ContentFolder(root);
    }

    public ContentFolder Folder { get; }

    public void Edit(string path, Func<string, string> change)
    {
        var full = Folder.Resolve(path);
        var before = File.ReadAllText(full);
        var after = change(before);
        // An edit that changes nothing fails here, before a test can rest on it.
        Assert.NotEqual(before, after);
        File.WriteAllText(full, after);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
