using System.Globalization;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.Ads;
using Tavolen.Platform.Services.CloudSave;
using Tavolen.Platform.Services.RemoteConfig;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Services.Tracking;

namespace Tavolen.Driver.Monkey;

/// <summary>
/// The services and settings of a random run under a kind of trouble. Each start of the game gets new providers;
/// the run reaches the current ones to let their held answers go.
/// </summary>
public sealed class TroubledServices : IDisposable
{
    /// <summary>Seconds the web services wait before they give up; short, so hangs end within a run.</summary>
    private const double WebTimeoutSeconds = 1;

    /// <summary>Longer than any run, so the web services hang to the end instead of being refused.</summary>
    private static readonly TimeSpan ServerLifetime = TimeSpan.FromHours(2);

    private readonly ServiceTrouble trouble;
    private readonly LoopbackServer? silent;

    public TroubledServices(ServiceTrouble trouble)
    {
        this.trouble = trouble;
        if (trouble == ServiceTrouble.Hanging)
        {
            silent = new LoopbackServer(async (_, cancel) => await Task.Delay(Timeout.Infinite, cancel),
                ServerLifetime);
        }

        Address = silent?.Address.ToString() ?? $"http://127.0.0.1:{LoopbackServer.FreePort()}/";
        Settings = trouble == ServiceTrouble.None ? GameSettings.Empty : GameSettings.From(WebSettings());
    }

    public GameSettings Settings { get; }

    /// <summary>Where the web services are sent: a closed port, or a server that never answers.</summary>
    public string Address { get; }

    public TroubledAds? Ads { get; private set; }

    public TroubledStore? Store { get; private set; }

    /// <summary>A new set of providers for one start of the game.</summary>
    public ServiceSet Create()
    {
        var services = new ServiceSet();
        if (trouble == ServiceTrouble.None)
        {
            return services;
        }

        var hangs = trouble == ServiceTrouble.Hanging;
        Ads = new TroubledAds(hangs);
        Store = new TroubledStore(hangs);
        return services.Set<IAdNetwork>(Ads).Set<IRewardedAdNetwork>(Ads).Set<IStoreService>(Store);
    }

    /// <summary>Ends the adverts and purchases held so far; call inside the game's runtime.</summary>
    public void Release()
    {
        Ads?.Release();
        Store?.Release();
    }

    public void Dispose() => silent?.Dispose();

    private Dictionary<string, string> WebSettings()
    {
        // A port that nothing listens on refuses at once; the silent server takes the call and never answers.
        var address = Address;
        var timeout = WebTimeoutSeconds.ToString(CultureInfo.InvariantCulture);
        return new Dictionary<string, string>
        {
            [CloudSaveSettings.UrlSetting] = address,
            [CloudSaveSettings.TimeoutSetting] = timeout,
            [RemoteConfigService.AddressSetting] = address + "config",
            [RemoteConfigService.TimeoutSetting] = timeout,
            [TrackingService.HostSetting] = address,
        };
    }
}
