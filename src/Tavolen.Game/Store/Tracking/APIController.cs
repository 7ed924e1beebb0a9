using System.Globalization;
using System.Text.Json;
using Tavolen.Game.Core;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Services.Tracking;

namespace Tavolen.Game.Store.Tracking;

/// <summary>
/// The tracking sender: builds the screen and level records and posts them without waiting. With no tracking host
/// set, or no network, nothing is built or sent.
/// </summary>
public sealed class APIController : KeptController<APIController>
{
    /// <summary>The setting that holds the tracking service's application token.</summary>
    public const string AppIdSetting = "tracking_app_id";

    private const string DesktopOs = "2";
    private static readonly string AppVersion =
        typeof(APIController).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    private ITrackingService? service;

    /// <summary>The posts still on their way, for tests.</summary>
    public Task LastPost { get; private set; } = Task.CompletedTask;

    protected override void OnRegistered() => service = Runtime.Services.Find<ITrackingService>();

    /// <summary>Posts a JSON record to a path of the tracking host; returns at once.</summary>
    public void PostData(string request, string url)
    {
        if (service is { IsEnabled: true })
        {
            LastPost = service.PostAsync(url, request);
        }
    }

    /// <summary>Reports a scene that has just opened.</summary>
    public void TrackScreen(string screenName)
    {
        if (service is { IsEnabled: true })
        {
            var info = DeviceInfo();
            PostData(JsonSerializer.Serialize(new ScreenDataTracking(info.appId, info.deviceId, info.version, info.os,
                screenName), TrackingJsonContext.Default.ScreenDataTracking), TrackingUrl.ScreenTracking);
        }
    }

    /// <summary>Reports a level's start or end.</summary>
    public void TrackLevel(int restaurant, int level, string value)
    {
        if (service is { IsEnabled: true })
        {
            var info = DeviceInfo();
            var name = LevelName(restaurant, level, DataController.Instance.GetLevelState(restaurant, level));
            PostData(JsonSerializer.Serialize(new WinLoseTracking(info.appId, info.deviceId, info.version, info.os,
                name, value), TrackingJsonContext.Default.WinLoseTracking), TrackingUrl.WinLoseTracking);
        }
    }

    /// <summary>A level's tracking name: restaurant, level and times won, joined by "_".</summary>
    public static string LevelName(int restaurant, int level, int timesWon) =>
        string.Join('_', restaurant.ToString(CultureInfo.InvariantCulture),
            level.ToString(CultureInfo.InvariantCulture), timesWon.ToString(CultureInfo.InvariantCulture));

    private DeviceInfoTracking DeviceInfo() => new(Runtime.Settings[AppIdSetting], DeviceIdentity.Of(Runtime),
        AppVersion, DesktopOs);
}
