namespace Tavolen.Platform.Timing;

/// <summary>Progress of preparing assets (drawings, sounds) on a worker thread before a scene needs them.</summary>
public sealed class Warmup
{
    private readonly Task? task;
    private readonly int total;
    private int prepared;

    private Warmup(Task? task, int total)
    {
        this.task = task;
        this.total = total;
    }

    /// <summary>A warm-up that has nothing to do.</summary>
    public static Warmup Done { get; } = new(null, 0);

    /// <summary>Prepares each id in turn on a worker thread; a failure is the loader's to log.</summary>
    public static Warmup Run(IReadOnlyList<string> ids, Action<string> prepare)
    {
        if (ids.Count == 0)
        {
            return Done;
        }

        Warmup? warmup = null;
        var task = new Task(() =>
        {
            foreach (var id in ids)
            {
                prepare(id);
                Interlocked.Increment(ref warmup!.prepared);
            }
        });
        warmup = new Warmup(task, ids.Count);
        task.Start(TaskScheduler.Default);
        return warmup;
    }

    /// <summary>True once every asset is prepared (or failed and was logged).</summary>
    public bool IsDone => task is null || task.IsCompleted;

    /// <summary>From 0 to 1.</summary>
    public float Progress => total == 0 || IsDone ? 1f : Math.Min(1f, Volatile.Read(ref prepared) / (float)total);
}
