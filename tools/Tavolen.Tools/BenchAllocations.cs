using System.Diagnostics.Tracing;

namespace Tavolen.Tools;

/// <summary>
/// Counts what the runtime allocates, by type, from its allocation samples (one roughly every 100 KB), so that the
/// bench can say where a frame's bytes go. Listening costs time, so the timing figures are off while it runs.
/// </summary>
public sealed class BenchAllocations : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const string SampleEvent = "GCAllocationTick";

    private readonly Dictionary<string, long> bytesByType = [];
    private readonly Lock gate = new();

    /// <summary>The types with the most sampled bytes, most first.</summary>
    public IReadOnlyList<(string Type, long Bytes)> Top(int count)
    {
        lock (gate)
        {
            return [.. bytesByType.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value))];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName?.StartsWith(SampleEvent, StringComparison.Ordinal) != true || e.Payload is null)
        {
            return;
        }

        var type = e.PayloadNames?.IndexOf("TypeName") is { } at and >= 0 ? e.Payload[at] as string : null;
        var bytes = e.PayloadNames?.IndexOf("AllocationAmount64") is { } amount and >= 0
            ? Convert.ToInt64(e.Payload[amount], System.Globalization.CultureInfo.InvariantCulture)
            : 0;
        lock (gate)
        {
            var key = type ?? "(unknown)";
            bytesByType[key] = bytesByType.GetValueOrDefault(key) + bytes;
        }
    }
}
