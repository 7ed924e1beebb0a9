using System.Globalization;
using Tavolen.Game.Core.Data;
using Tavolen.Platform;

namespace Tavolen.Game.Store.Offers;

/// <summary>
/// The offers' view of time: the device's local wall clock, and stamps kept in preferences as the decimal text
/// of local seconds since 1970, the form every build reads back.
/// </summary>
public static class OfferClock
{
    public static DateTime LocalNow(GameRuntime runtime) => runtime.WallClock.GetLocalNow().DateTime;

    /// <summary>The stamp under the key; an absent or unreadable one reads as 1970.</summary>
    public static DateTime Read(GameRuntime runtime, string key) =>
        double.TryParse(runtime.Preferences.GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture,
            out var seconds) && seconds is >= 0 and < MaxSeconds
            ? DataController.ConvertFromUnixTime(seconds)
            : DateTime.UnixEpoch;

    public static void Write(GameRuntime runtime, string key, DateTime localTime) =>
        runtime.Preferences.SetString(key,
            DataController.ConvertToUnixTime(localTime).ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Seconds that still fit the calendar.</summary>
    private const double MaxSeconds = 253_402_300_799;
}
