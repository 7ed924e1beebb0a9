namespace Tavolen.Game.Store.Tracking;

/// <summary>A screen that has just opened.</summary>
public sealed record ScreenDataTracking(string appId, string deviceId, string version, string os, string screenName)
    : DeviceInfoTracking(appId, deviceId, version, os);
