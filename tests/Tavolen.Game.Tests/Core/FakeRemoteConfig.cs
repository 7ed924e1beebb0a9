/*
 * Keeps server, default and active values in separate dictionaries, so a test can tell a fetched
 * value from a default. Server values stay invisible to GetString until an activation copies them
 * over.
 */
using Tavolen.Platform.Services.RemoteConfig;

namespace Tavolen.Game.Tests.Core;

/// <summary>A remote configuration that answers at once with what the test set.</summary>
internal sealed class FakeRemoteConfig : IRemoteConfigService
{
    public RemoteConfigStatus Status { get; init; } = RemoteConfigStatus.Available;

    public bool FetchFails { get; init; }

    /// <summary>Values the server holds, activated by the fetch.</summary>
    public Dictionary<string, string> Server { get; } = [];

    public Dictionary<string, string> Defaults { get; } = [];

    private Dictionary<string, string> Active { get; } = [];

    public Task<RemoteConfigStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        foreach (var (key, value) in defaults)
        {
            Defaults[key] = value;
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// The failure comes as a faulted task, so the caller meets it on awaiting and not on the call
    /// itself.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration) =>
        FetchFails ? Task.FromException(new HttpRequestException("offline")) : Task.CompletedTask;

    /// <summary>
    /// Goes straight to activation, so FetchFails has no effect here.
    /// </summary>
    public Task<bool> FetchAndActivateAsync() => ActivateAsync();

    public Task<bool> ActivateAsync()
    {
        foreach (var (key, value) in Server)
        {
            Active[key] = value;
        }

        // True whenever the server holds any value, even if activation changed nothing.
        return Task.FromResult(Server.Count > 0);
    }

    /// <summary>
    /// An active value wins over a default, and an unknown key gives an empty string.
    /// </summary>
    public string GetString(string key) =>
        Active.TryGetValue(key, out var value) ? value : Defaults.GetValueOrDefault(key, string.Empty);
}
