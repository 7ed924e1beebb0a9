using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Audio;

/// <summary>Scores for a test: the game's own, or a scratch folder that is deleted afterwards.</summary>
internal sealed class ScoreFolder : IDisposable
{
    private readonly string? scratch;

    private ScoreFolder(ContentFolder content, string? scratch)
    {
        Content = content;
        this.scratch = scratch;
    }

    public ContentFolder Content { get; }

    /// <summary>The game's content folder, found above the test's build output.</summary>
    public static ScoreFolder Shipped()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "sounds")))
            {
                return new ScoreFolder(new ContentFolder(Path.Combine(dir.FullName, "content")), null);
            }
        }

        throw new DirectoryNotFoundException("The game's sounds were not found above the tests.");
    }

    /// <summary>A scratch folder holding the scores, by id.</summary>
    public static ScoreFolder With(params (string Id, string Json)[] scores)
    {
        var root = Path.Combine(Path.GetTempPath(), "scores-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "sounds"));
        foreach (var (id, json) in scores)
        {
            File.WriteAllText(Path.Combine(root, "sounds", id + ".json"), json);
        }

        return new ScoreFolder(new ContentFolder(root), root);
    }

    public void Dispose()
    {
        if (scratch is not null)
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
