namespace Tavolen.Game.Store.Tracking;

/// <summary>The paths of the tracking records on the tracking host.</summary>
public static class TrackingUrl
{
    public const string ScreenTracking = "/api/user/trackscreen";
    public const string WinLoseTracking = "/api/user/event";
    public const string OpenAppTracking = "/api/user/track";
}
