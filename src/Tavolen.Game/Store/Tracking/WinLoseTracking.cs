namespace Tavolen.Game.Store.Tracking;

/// <summary>
/// A level's start or end: its name (restaurant, level and times won) and "start", "win", "lose" or "quit".
/// </summary>
public sealed record WinLoseTracking(string appId, string deviceId, string version, string os, string name,
    string value) : DeviceInfoTracking(appId, deviceId, version, os);
