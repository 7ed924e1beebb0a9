using Microsoft.Extensions.Logging;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Services.Analytics;

/// <summary>
/// The built-in analytics and attribution: every event, user property and attribution start becomes one line of
/// "analytics.jsonl" in the data folder, which keeps at most its newest 256 KiB.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService, IAttributionService, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long MaxBytes = 256 * 1024;

    /// <summary>How long closing waits for the last lines to reach the file.</summary>
    private static readonly TimeSpan LastWriteWait = TimeSpan.FromSeconds(2);

    private readonly TimeProvider clock;
    private bool attributionStarted;

    public LocalAnalytics(IDataFolder data, TimeProvider clock, ILogger log)
    {
        this.clock = clock;
        File = new BoundedLineFile(data, FileName, MaxBytes, log);
    }

    /// <summary>The file the lines go to.</summary>
    public BoundedLineFile File { get; }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        File.Append(AnalyticsLine.Write(clock.GetUtcNow(), "event", name, parameters));

    public void SetUserProperty(string name, string value) =>
        File.Append(AnalyticsLine.Write(clock.GetUtcNow(), "user_property", name, [new("value", value)]));

    public void Start(string appName)
    {
        if (attributionStarted)
        {
            return;
        }

        attributionStarted = true;
        File.Append(AnalyticsLine.Write(clock.GetUtcNow(), "attribution", "start", [new("app", appName)]));
    }

    /// <summary>Waits a moment for the lines still being written, so that a quick restart reads them all.</summary>
    public void Dispose() => File.WhenWritten().Wait(LastWriteWait);
}
