using System.Diagnostics;

namespace Tavolen.Tools;

/// <summary>
/// Times and weighs the game's own steps: wall time and bytes allocated on this thread around each one, and the
/// collections that ran meanwhile. Its buffers are made up front so that it adds nothing to what it measures.
/// </summary>
public sealed class BenchMeter
{
    private readonly long[] bytes;
    private readonly int[] collectionsAtStart = new int[GC.MaxGeneration + 1];
    private long ticks;
    private long startedAt;
    private long allocatedAt;

    public BenchMeter(int frames)
    {
        bytes = new long[frames];
        for (var generation = 0; generation <= GC.MaxGeneration; generation++)
        {
            collectionsAtStart[generation] = GC.CollectionCount(generation);
        }
    }

    /// <summary>Frames measured so far.</summary>
    public int Frames { get; private set; }

    public bool IsFull => Frames == bytes.Length;

    public double GameSeconds { get; private set; }

    public double WallSeconds => (double)ticks / Stopwatch.Frequency;

    public int Dishes { get; set; }

    public void Begin()
    {
        allocatedAt = GC.GetAllocatedBytesForCurrentThread();
        startedAt = Stopwatch.GetTimestamp();
    }

    public void End(double frameSeconds)
    {
        var endedAt = Stopwatch.GetTimestamp();
        bytes[Frames++] = GC.GetAllocatedBytesForCurrentThread() - allocatedAt;
        ticks += endedAt - startedAt;
        GameSeconds += frameSeconds;
    }

    public double MeanBytes => Frames == 0 ? 0 : (double)bytes.AsSpan(0, Frames).ToArray().Sum() / Frames;

    /// <summary>The bytes a frame stays under in the given share of frames (0.99 for the 99th percentile).</summary>
    public long PercentileBytes(double share) => BenchPercentile.Of<long>(bytes.AsSpan(0, Frames), share);

    public long MaxBytes => Frames == 0 ? 0 : bytes.AsSpan(0, Frames).ToArray().Max();

    /// <summary>Collections of each generation since the meter was made.</summary>
    public IReadOnlyList<int> Collections() =>
        [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(g => GC.CollectionCount(g) - collectionsAtStart[g])];
}
