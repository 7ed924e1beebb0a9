namespace Tavolen.Platform.Services.RemoteConfig;

/// <summary>
/// Remote configuration: texts by key that a server may override. Defaults are installed first; a fetch brings
/// new values, and activating makes them current (and keeps them for later runs). Tasks complete on any thread;
/// callers continue on the main thread through <see cref="MainThreadQueue"/>.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Checks that the service can run here; answers the status.</summary>
    Task<RemoteConfigStatus> CheckAndFixDependenciesAsync();

    /// <summary>Installs the texts answered for keys that no activated value overrides.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches new values when the cached ones are older than the age; faults when the fetch fails.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Fetches, then activates what was fetched.</summary>
    Task<bool> FetchAndActivateAsync();

    /// <summary>Makes the fetched values current; answers whether anything changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The current text of a key: the activated value, else the default, else empty text.</summary>
    string GetString(string key);
}
