using System.Diagnostics;

namespace Tavolen.Tools;

/// <summary>The wall times of a run of frames in milliseconds, and the art that had to be made during them.</summary>
public sealed class BenchFrameTimes
{
    private readonly List<double> milliseconds = [];

    /// <summary>Frames that had to read or rasterise a drawing while they were drawn.</summary>
    public int FramesWaitingOnArt { get; private set; }

    /// <summary>Drawings read and rasters made during the frames.</summary>
    public long ArtMisses { get; private set; }

    public int Count => milliseconds.Count;

    public double Median => BenchPercentile.Of<double>(milliseconds.ToArray(), 0.5);

    /// <summary>The time that 99 frames of 100 fit in.</summary>
    public double Percentile99 => BenchPercentile.Of<double>(milliseconds.ToArray(), 0.99);

    public double Worst => milliseconds.Count == 0 ? 0 : milliseconds.Max();

    /// <summary>Adds a frame that ran from the timestamp until now and made the given misses.</summary>
    public void Add(long startedAt, long misses)
    {
        milliseconds.Add(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds);
        if (misses > 0)
        {
            FramesWaitingOnArt++;
            ArtMisses += misses;
        }
    }
}
