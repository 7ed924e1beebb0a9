using System.Globalization;
using System.Reflection;
using Tavolen.Game.Core.Save;
using Tavolen.Platform;

namespace Tavolen.Game.Core.Data;

/// <summary>The record's other state, the ice-cream timer, time conversion and the offer packs' end times.</summary>
public sealed partial class DataController
{
    public const string BeginnerPackKey = "BeginnerPackTimestamp";
    public const string Res2SalePackKey = "Res2SalePackTimestamp";
    public const string Res3SalePackKey = "Res3SalePackTimestamp";

    private const int SecondsPerHour = 3600;

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public int RemoveAds
    {
        get => gameData.RemoveAds;
        set => gameData.RemoveAds = value;
    }

    public int Zone
    {
        get => gameData.zone;
        set => gameData.zone = value;
    }

    public int CurrentZone
    {
        get => gameData.currentZone;
        set => gameData.currentZone = value;
    }

    public int IceCreamTimeLevel
    {
        get => gameData.IceCreamLevel;
        set => gameData.IceCreamLevel = value;
    }

    /// <summary>The truck's last countdown step; a record that never had one starts a batch now.</summary>
    public double IceCreamTimeStamp
    {
        get
        {
            StartIceCreamTimerIfUnset();
            return gameData.IceCreamTimeStamp;
        }
        set => gameData.IceCreamTimeStamp = value;
    }

    public int IceCreamDuration
    {
        get
        {
            StartIceCreamTimerIfUnset();
            return gameData.IceCreamTimeDuration;
        }
        set => gameData.IceCreamTimeDuration = Math.Max(0, value);
    }

    public DateTime BeginnerPackEndTime => PackEndTime(BeginnerPackKey);

    public DateTime Res2SalePackEndTime => PackEndTime(Res2SalePackKey);

    public DateTime Res3SalePackEndTime => PackEndTime(Res3SalePackKey);

    public bool CanShowBeginnerPack => CanShowPack(BeginnerPackKey);

    public bool CanShowRes2SalePack => CanShowPack(Res2SalePackKey);

    public bool CanShowRes3SalePack => CanShowPack(Res3SalePackKey);

    /// <summary>Seconds from 1970-01-01 to the date-time's wall-clock value, whatever its zone.</summary>
    public static double ConvertToUnixTime(DateTime t) => (t - Epoch).TotalSeconds;

    /// <summary>Seconds from 1970 to the last day of the calendar.</summary>
    private const double MaxCalendarSeconds = 253_402_300_799;

    /// <summary>Seconds from the first day of the calendar to 1970.</summary>
    private const double EpochSeconds = 62_135_596_800;

    public static DateTime ConvertFromUnixTime(double s) =>
        Epoch.AddMilliseconds(Math.Round(Math.Clamp(s, -EpochSeconds, MaxCalendarSeconds) * 1000));

    public static int GetHours(float s) => (int)(s / SecondsPerHour);

    public static int GetMinutes(float s) => (int)(s / SecondsPerMinute % SecondsPerMinute);

    public static int GetSeconds(float s) => (int)(s % SecondsPerMinute);

    public List<int> GetTutorialData() => gameData.completedTutorials;

    public AchivementDatas GetAchievementData() => gameData.achivementDatas;

    public GameData GetGameData() => gameData;

    public void SaveUserID(string id) => gameData.userID = id;

    /// <summary>Whether this build is the version published in the store.</summary>
    public bool CheckVersion() => version.androidVersion == AppVersion();

    /// <summary>Stores a pack's end, in local-clock seconds, in the form every device reads back.</summary>
    public void SetPackEndTime(string preferenceKey, double localSeconds) =>
        Runtime.Preferences.SetString(preferenceKey, localSeconds.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Now, in unix seconds of UTC.</summary>
    internal static double UtcUnixNow() => ConvertToUnixTime(GameRuntime.Current.WallClock.GetUtcNow().UtcDateTime);

    private static string AppVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(DataController).Assembly;
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        var build = text.IndexOf('+', StringComparison.Ordinal);
        return build >= 0 ? text[..build] : text;
    }

    private void StartIceCreamTimerIfUnset()
    {
        if (gameData.IceCreamTimeStamp == 0)
        {
            gameData.IceCreamTimeStamp = UtcUnixNow();
            gameData.IceCreamTimeDuration = GameData.IceCreamBatchSeconds;
        }
    }

    private DateTime PackEndTime(string key) =>
        TryReadSeconds(Runtime.Preferences.GetString(key), out var seconds) ? ConvertFromUnixTime(seconds) : Epoch;

    private bool CanShowPack(string key) =>
        Runtime.Preferences.HasKey(key) && PackEndTime(key) > Runtime.WallClock.GetLocalNow().DateTime;

    /// <summary>
    /// Older builds wrote the number in the device's own format, so a change of language must not lose the
    /// offer: the invariant form is read first, then the current culture's, then a decimal comma. A time beyond
    /// the calendar is not a time.
    /// </summary>
    private static bool TryReadSeconds(string text, out double seconds)
    {
        var read = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
            || double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out seconds)
            || double.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out seconds);
        return read && seconds is >= 0 and <= MaxCalendarSeconds;
    }
}
