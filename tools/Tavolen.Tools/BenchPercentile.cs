namespace Tavolen.Tools;

/// <summary>Percentiles of samples, by nearest rank: the value that the given share of samples stays under.</summary>
public static class BenchPercentile
{
    /// <summary>The sample that the share of samples (0.99 for the 99th percentile) is at most; 0 when none.</summary>
    public static T Of<T>(ReadOnlySpan<T> samples, double share) where T : struct, IComparable<T>
    {
        if (samples.IsEmpty)
        {
            return default;
        }

        var sorted = samples.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
