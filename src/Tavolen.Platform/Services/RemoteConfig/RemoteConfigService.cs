using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Platform.Services.Web;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Services.RemoteConfig;

/// <summary>
/// Remote configuration from the address in the setting "remote_config_url", or, with no address, the defaults
/// and whatever an earlier run activated. Activated values are kept in the data folder for later runs.
/// </summary>
public sealed class RemoteConfigService : IRemoteConfigService, IDisposable
{
    /// <summary>The kept copy of the activated values in the data folder.</summary>
    public const string FileName = "remote_config.json";

    public const string AddressSetting = "remote_config_url";
    public const string TimeoutSetting = "remote_config_timeout_seconds";

    /// <summary>A balance table is a few kilobytes; anything this large is a mistake on the server.</summary>
    public const long MaxAnswerBytes = 4L * 1024 * 1024;

    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private readonly IDataFolder data;
    private readonly ILogger log;
    private readonly TimeProvider clock;
    private readonly Uri? address;
    private readonly RemoteConfigStatus status;
    private readonly WebLimits limits;
    private readonly IWebClient? web;
    private readonly bool ownsWeb;
    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private RemoteConfigSnapshot active;
    private RemoteConfigSnapshot? fetched;

    /// <summary>
    /// A service that reads its address and time limit from the settings. Without a web client of the host's it
    /// makes its own, and disposes it; the clock, the system's by default, dates each fetch for the cache age.
    /// </summary>
    public RemoteConfigService(GameSettings settings, IDataFolder data, ILogger log, TimeProvider? clock = null,
        IWebClient? web = null)
    {
        this.data = data;
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        (address, status) = ReadAddress(settings);
        limits = new WebLimits(ReadTimeout(settings), MaxAnswerBytes);
        if (address is not null)
        {
            ownsWeb = web is null;
            this.web = web ?? new WebClient(settings, log);
        }

        active = LoadKept();
    }

    /// <summary>The address fetched from, or null when the service serves only what it has.</summary>
    public Uri? Address => address;

    public Task<RemoteConfigStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        var copy = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
        lock (gate)
        {
            this.defaults = copy;
        }

        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (status != RemoteConfigStatus.Available)
        {
            return Task.FromException(new WebRequestException(WebFailure.InvalidAddress, null,
                $"The setting {AddressSetting} is not an http or https address; nothing was fetched."));
        }

        return web is null || address is null || IsFresh(cacheExpiration)
            ? Task.CompletedTask
            : FetchFromServerAsync(web, address);
    }

    /// <summary>
    /// Activates values that a fetch brought and nothing has activated yet; only when there are none does it
    /// fetch first. A failed second request must not throw away a good answer that is already here.
    /// </summary>
    public async Task<bool> FetchAndActivateAsync()
    {
        bool pending;
        lock (gate)
        {
            pending = fetched is not null;
        }

        if (!pending)
        {
            await FetchAsync(TimeSpan.Zero).ConfigureAwait(false);
        }

        return await ActivateAsync().ConfigureAwait(false);
    }

    public Task<bool> ActivateAsync()
    {
        RemoteConfigSnapshot next;
        bool changed;
        lock (gate)
        {
            if (fetched is null)
            {
                return Task.FromResult(false);
            }

            next = fetched;
            fetched = null;
            changed = !next.SameValues(active);
            active = next;
        }

        Keep(next);
        return Task.FromResult(changed);
    }

    public string GetString(string key)
    {
        lock (gate)
        {
            return active.Values.TryGetValue(key, out var text) ? text : defaults.GetValueOrDefault(key, string.Empty);
        }
    }

    public void Dispose()
    {
        if (ownsWeb && web is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }

    private async Task FetchFromServerAsync(IWebClient client, Uri from)
    {
        try
        {
            var answer = await client.GetBytesAsync(from, limits).ConfigureAwait(false);
            var values = ParseAnswer(from, answer);
            lock (gate)
            {
                fetched = new RemoteConfigSnapshot(values, clock.GetUtcNow());
            }

            log.LogInformation("Remote configuration fetched: {Count} values from {Address}", values.Count, from);
        }
        catch (WebRequestException e)
        {
            log.LogWarning("Remote configuration was not fetched: {Message}", e.Message);
            throw;
        }
    }

    private static Dictionary<string, string> ParseAnswer(Uri from, byte[] answer)
    {
        try
        {
            return RemoteConfigJson.ReadAnswer(answer);
        }
        catch (JsonException e)
        {
            throw new WebRequestException(WebFailure.InvalidContent, from,
                $"{from} did not answer a JSON object of texts: {e.Message}", e);
        }
    }

    private bool IsFresh(TimeSpan cacheExpiration)
    {
        lock (gate)
        {
            var last = fetched?.FetchedAt ?? active.FetchedAt;
            var age = clock.GetUtcNow() - last;

            // A fetch dated in the future means the clock was turned back: trust it no longer.
            return last != DateTimeOffset.MinValue && age >= TimeSpan.Zero && age < cacheExpiration;
        }
    }

    private (Uri? Address, RemoteConfigStatus Status) ReadAddress(GameSettings settings)
    {
        if (!settings.Has(AddressSetting))
        {
            return (null, RemoteConfigStatus.Available);
        }

        if (WebAddress.TryParse(settings[AddressSetting], out var parsed))
        {
            return (parsed, RemoteConfigStatus.Available);
        }

        log.LogWarning("The setting {Setting} is not an http or https address; remote values stay off.",
            AddressSetting);
        return (null, RemoteConfigStatus.UnavailableInvalid);
    }

    private TimeSpan ReadTimeout(GameSettings settings)
    {
        if (!settings.Has(TimeoutSetting))
        {
            return DefaultTimeout;
        }

        var text = settings[TimeoutSetting];
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && double.IsFinite(seconds) && seconds > 0)
        {
            return TimeSpan.FromSeconds(seconds);
        }

        log.LogWarning("The setting {Setting} is not a positive number of seconds ({Text}); {Default} s it is.",
            TimeoutSetting, text, DefaultTimeout.TotalSeconds);
        return DefaultTimeout;
    }

    private RemoteConfigSnapshot LoadKept()
    {
        try
        {
            return data.Exists(FileName)
                ? RemoteConfigJson.ReadKept(data.ReadAllBytes(FileName))
                : RemoteConfigSnapshot.None;
        }
        catch (JsonException e)
        {
            // Kept aside for inspection; the next activation writes a good copy.
            log.LogError("The kept remote configuration was damaged and is kept aside: {Message}", e.Message);
            KeepAside();
            return RemoteConfigSnapshot.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("The kept remote configuration could not be read: {Message}", e.Message);
            return RemoteConfigSnapshot.None;
        }
    }

    private void KeepAside()
    {
        try
        {
            data.Move(FileName, DamagedFiles.NameFor(FileName, data.Exists));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("The damaged remote configuration could not be moved aside: {Message}", e.Message);
        }
    }

    private void Keep(RemoteConfigSnapshot snapshot)
    {
        try
        {
            data.WriteAllBytes(FileName, RemoteConfigJson.WriteKept(snapshot));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values are current for this run all the same; the next run starts from the older copy.
            log.LogError("The remote configuration could not be kept: {Message}", e.Message);
        }
    }
}
