namespace Tavolen.Platform.Services.Tracking;

/// <summary>Posts small JSON records about screens and levels to the maker's web service.</summary>
public interface ITrackingService
{
    /// <summary>Whether records go anywhere; senders skip building them when not.</summary>
    bool IsEnabled { get; }

    /// <summary>
    /// Posts a record to a path on the tracking host. The task completes when the answer arrived or the post
    /// failed; it never faults, as a lost record only reaches the log.
    /// </summary>
    Task PostAsync(string path, string json);
}
