namespace Tavolen.Platform.Services.Web;

/// <summary>How long a request may take, from sending to the last byte, and how long its answer may be.</summary>
public readonly record struct WebLimits(TimeSpan Timeout, long MaxBytes)
{
    private const long FourMebibytes = 4L * 1024 * 1024;
    private static readonly TimeSpan TenSeconds = TimeSpan.FromSeconds(10);

    /// <summary>Limits that suit a small JSON answer or a profile picture.</summary>
    public static WebLimits Standard => new(TenSeconds, FourMebibytes);
}
