namespace Tavolen.Platform.Drawing;

/// <summary>Progress of loading a scene's drawings off the main thread.</summary>
public sealed class ArtWarmup
{
    private readonly Task? task;
    private readonly int total;
    private readonly Func<int> loaded;

    internal ArtWarmup(Task? task, int total, Func<int> loaded)
    {
        this.task = task;
        this.total = total;
        this.loaded = loaded;
    }

    /// <summary>A warm-up that has nothing to do.</summary>
    public static ArtWarmup Done { get; } = new(null, 0, () => 0);

    /// <summary>True once every drawing is loaded (or failed and was logged).</summary>
    public bool IsDone => task is null || task.IsCompleted;

    /// <summary>From 0 to 1.</summary>
    public float Progress => total == 0 || IsDone ? 1f : Math.Min(1f, loaded() / (float)total);
}
