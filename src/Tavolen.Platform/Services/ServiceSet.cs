using Microsoft.Extensions.Logging;
using Tavolen.Platform.Services.Account;
using Tavolen.Platform.Services.Ads;
using Tavolen.Platform.Services.Analytics;
using Tavolen.Platform.Services.CloudSave;
using Tavolen.Platform.Services.Notifications;
using Tavolen.Platform.Services.RemoteConfig;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Services.Tracking;
using Tavolen.Platform.Services.Web;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Services;

/// <summary>
/// The outside services of one game, each behind its interface. The host or a test may provide its own; every
/// service left out gets the built-in provider, which works with no network and no account.
/// </summary>
public sealed class ServiceSet : IDisposable
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Provides a service, replacing any earlier provider of the interface.</summary>
    public ServiceSet Set<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    /// <summary>The provider of a service; throws when the host gave none.</summary>
    public T Get<T>() where T : class =>
        services.GetValueOrDefault(typeof(T)) as T
        ?? throw new InvalidOperationException($"No {typeof(T).Name} service was provided.");

    /// <summary>The provider of a service, or null.</summary>
    public T? Find<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Provides the built-in provider of every service that was not given.</summary>
    internal void AddMissingDefaults(GameSettings settings, IDataFolder data, ILoggerFactory logs, TimeProvider clock)
    {
        if (Find<INetworkStatus>() is null)
        {
            Add<INetworkStatus>(new NetworkStatus(settings));
        }

        var web = Find<IWebClient>() ?? Add<IWebClient>(new WebClient(settings, logs.CreateLogger("Web")));
        if (Find<IRemoteConfigService>() is null)
        {
            var log = logs.CreateLogger("RemoteConfig");
            Add<IRemoteConfigService>(new RemoteConfigService(settings, data, log, clock, web));
        }

        AddAdsAndStore(data, logs);
        AddOnlineDefaults(settings, data, logs, clock, web);
    }

    private void AddOnlineDefaults(GameSettings settings, IDataFolder data, ILoggerFactory logs, TimeProvider clock,
        IWebClient web)
    {
        if (Find<ISignInService>() is null)
        {
            Add<ISignInService>(new LocalProfileSignIn(settings));
        }

        if (Find<ICloudSave>() is null)
        {
            Add(CloudSaveSettings.Create(settings, data, web));
        }

        if (Find<ITrackingService>() is null)
        {
            Add<ITrackingService>(new TrackingService(settings, web, Get<INetworkStatus>(),
                logs.CreateLogger("Tracking")));
        }

        if (Find<IAnalyticsService>() is null || Find<IAttributionService>() is null)
        {
            var local = new LocalAnalytics(data, clock, logs.CreateLogger("Analytics"));
            _ = Find<IAnalyticsService>() ?? Add<IAnalyticsService>(local);
            _ = Find<IAttributionService>() ?? Add<IAttributionService>(local);
        }

        if (Find<INotificationService>() is null)
        {
            Add<INotificationService>(new StoredNotifications(data, clock, logs.CreateLogger("Notifications"),
                Find<IDesktopNotifier>()));
        }
    }

    /// <summary>Closes every provider that holds resources (connections, files).</summary>
    public void Dispose()
    {
        foreach (var service in services.Values.Distinct())
        {
            (service as IDisposable)?.Dispose();
        }

        services.Clear();
    }

    private void AddAdsAndStore(IDataFolder data, ILoggerFactory logs)
    {
        var house = Find<IAdNetwork>() ?? Add<IAdNetwork>(new HouseAdNetwork());
        if (Find<IRewardedAdNetwork>() is null)
        {
            Add<IRewardedAdNetwork>(house);
        }

        if (Find<IStoreService>() is null)
        {
            Add<IStoreService>(new PracticeStore(data, logs.CreateLogger("Store")));
        }
    }

    private T Add<T>(T service) where T : class
    {
        Set(service);
        return service;
    }
}
