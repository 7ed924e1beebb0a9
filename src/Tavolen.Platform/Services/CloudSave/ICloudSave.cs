namespace Tavolen.Platform.Services.CloudSave;

/// <summary>
/// Keeps one JSON save for each user id outside this data folder. Calls never block the caller: failures fault the
/// task with a <see cref="CloudSaveException"/>, and tasks complete on any thread.
/// </summary>
public interface ICloudSave
{
    /// <summary>The user's copy as JSON text, or null when there is none.</summary>
    Task<string?> ReadAsync(string userId, CancellationToken cancel = default);

    /// <summary>Replaces the user's copy.</summary>
    Task WriteAsync(string userId, string json, CancellationToken cancel = default);
}
