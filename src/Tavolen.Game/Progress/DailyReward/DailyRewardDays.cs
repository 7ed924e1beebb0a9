using Tavolen.Platform;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>
/// The day state that both daily-reward panels share: the local day of the year of the last claim and the
/// index of the next day to claim. Progress moves by claims, not by calendar days.
/// </summary>
public static class DailyRewardDays
{
    public const string LastRewardDayKey = "last_reward_day";
    public const string RewardProgressKey = "reward_progress";

    private const int NoClaim = -1;

    /// <summary>The day of the year of the device's local date, 1 to 366.</summary>
    public static int Today(GameRuntime runtime) => runtime.WallClock.GetLocalNow().DayOfYear;

    /// <summary>Whether today's reward is still to take.</summary>
    public static bool CanClaimReward(GameRuntime runtime) =>
        runtime.Preferences.GetInt(LastRewardDayKey, NoClaim) != Today(runtime);

    /// <summary>The day of the last claim; the first time, yesterday, so that a first claim is there at once.</summary>
    public static int LastRewardDay(GameRuntime runtime)
    {
        var last = runtime.Preferences.GetInt(LastRewardDayKey, NoClaim);
        if (last == NoClaim)
        {
            last = Today(runtime) - 1;
            runtime.Preferences.SetInt(LastRewardDayKey, last);
        }

        return last;
    }

    public static int Progress(GameRuntime runtime) => runtime.Preferences.GetInt(RewardProgressKey, 0);

    /// <summary>Records today's claim: the next day is <paramref name="next"/>.</summary>
    public static void RecordClaim(GameRuntime runtime, int next)
    {
        runtime.Preferences.SetInt(RewardProgressKey, next);
        runtime.Preferences.SetInt(LastRewardDayKey, Today(runtime));
    }

    /// <summary>The progress to show: one back when today's day is taken, so that the day just claimed shows.</summary>
    public static (int Shown, bool ClaimedToday) Shown(GameRuntime runtime)
    {
        var claimed = LastRewardDay(runtime) == Today(runtime);
        var progress = Progress(runtime);
        return (claimed ? progress - 1 : progress, claimed);
    }
}
