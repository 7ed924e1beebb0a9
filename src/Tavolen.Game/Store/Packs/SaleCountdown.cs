using System.Globalization;
using Tavolen.Game.Core.Data;
using Tavolen.Platform;

namespace Tavolen.Game.Store.PackOffers;

/// <summary>
/// The sale clocks of the class and starter packs. A clock starts the first time its offer opens, is kept in
/// preferences so that it runs on across restarts, and stops at zero.
/// </summary>
public static class SaleCountdown
{
    public const string DescriptionKey = "sale_description";
    public const string DescriptionEnglish = "Sale time left:";

    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    /// <summary>The stamp under a key, written with the time now if the offer has never opened.</summary>
    public static float StartOnce(GameRuntime runtime, string key)
    {
        if (runtime.Preferences.GetFloat(key) == 0f)
        {
            runtime.Preferences.SetFloat(key, (float)Now(runtime));
        }

        return runtime.Preferences.GetFloat(key);
    }

    /// <summary>UTC unix seconds of the game's wall clock.</summary>
    public static double Now(GameRuntime runtime) =>
        DataController.ConvertToUnixTime(runtime.WallClock.GetUtcNow().UtcDateTime);

    /// <summary>Seconds left of a sale that began at a stamp, never below zero nor above its lifetime.</summary>
    public static double Left(GameRuntime runtime, float stamp, float lifeTime) =>
        Math.Clamp(stamp + (double)lifeTime - Now(runtime), 0, Math.Max(0f, lifeTime));

    /// <summary>The pop-ups' coloured line: "Sale time left:" in blue, the time in red.</summary>
    public static string Text(GameRuntime runtime, double left) =>
        "<color=#005ed2>" + runtime.Text.Get(DescriptionKey, DescriptionEnglish) + "</color> <color=#e42803>"
        + Plain(left) + "</color>";

    /// <summary>The time alone: hours only when there are any, then minutes and seconds.</summary>
    public static string Plain(double left)
    {
        var seconds = (int)left;
        var hours = seconds / SecondsPerHour;
        var text = hours > 0 ? hours.ToString(CultureInfo.InvariantCulture) + "h " : string.Empty;
        return text + string.Create(CultureInfo.InvariantCulture,
            $"{seconds / SecondsPerMinute % SecondsPerMinute}m {seconds % SecondsPerMinute}s");
    }
}
