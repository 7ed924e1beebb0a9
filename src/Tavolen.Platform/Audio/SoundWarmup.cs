namespace Tavolen.Platform.Audio;

/// <summary>Progress of rendering a scene's sounds off the main thread.</summary>
public sealed class SoundWarmup
{
    private readonly Task? task;
    private readonly int total;
    private readonly Func<int> rendered;

    internal SoundWarmup(Task? task, int total, Func<int> rendered)
    {
        this.task = task;
        this.total = total;
        this.rendered = rendered;
    }

    /// <summary>A warm-up that has nothing to do.</summary>
    public static SoundWarmup Done { get; } = new(null, 0, () => 0);

    /// <summary>True once every sound is rendered (or failed and was logged).</summary>
    public bool IsDone => task is null || task.IsCompleted;

    /// <summary>From 0 to 1.</summary>
    public float Progress => total == 0 || IsDone ? 1f : Math.Min(1f, rendered() / (float)total);
}
