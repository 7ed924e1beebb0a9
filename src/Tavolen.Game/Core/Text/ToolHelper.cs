using System.Globalization;

namespace Tavolen.Game.Core.Text;

/// <summary>Text forms of remaining times for the offer countdowns and the ice-cream truck.</summary>
public static class ToolHelper
{
    private static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    /// <summary>"02d 05h 30m" for a day or more, otherwise "05:30:12".</summary>
    public static string ToCustomString(TimeSpan span) =>
        span.TotalDays >= 1
            ? string.Format(Digits, "{0:00}d {1:00}h {2:00}m", span.Days, span.Hours, span.Minutes)
            : string.Format(Digits, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);

    /// <summary>"26:03:04": total hours, minutes and seconds.</summary>
    public static string ToCustomString2(TimeSpan span) =>
        string.Format(Digits, "{0:00}:{1:00}:{2:00}", (span.Days * 24) + span.Hours, span.Minutes, span.Seconds);

    /// <summary>Hours of the day, minutes and seconds of a number of seconds; whole days are dropped.</summary>
    public static string GetTextTime(double sec, bool isOfflineReward)
    {
        _ = isOfflineReward; // both callers want the same text
        var span = TimeSpan.FromMilliseconds(Math.Round(Math.Max(0, sec) * 1000));
        return $"{Part(span.Hours)}:{Part(span.Minutes)}:{Part(span.Seconds)}";
    }

    private static string Part(int value) => value < 1 ? "00" : value.ToString("00", Digits);
}
