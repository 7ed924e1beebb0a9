namespace Tavolen.Game.Store.Tracking;

/// <summary>The fields every tracking record starts with: the app's token, the device, the version and the system.</summary>
public record DeviceInfoTracking(string appId, string deviceId, string version, string os);

/// <summary>A screen that has just opened.</summary>
public sealed record ScreenDataTracking(string appId, string deviceId, string version, string os, string screenName)
    : DeviceInfoTracking(appId, deviceId, version, os);

/// <summary>A level's start or end: its name (restaurant, level and times won) and "start", "win", "lose" or "quit".</summary>
public sealed record WinLoseTracking(string appId, string deviceId, string version, string os, string name,
    string value) : DeviceInfoTracking(appId, deviceId, version, os);
