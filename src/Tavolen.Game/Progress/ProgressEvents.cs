using Tavolen.Game.Store.Analytics;
using Tavolen.Platform;

namespace Tavolen.Game.Progress;

/// <summary>The analytics events of energy, rewards, the daily gift and the truck, each named once here.</summary>
public static class ProgressEvents
{
    public const string Energy = "energy";
    public const string DoubleReward = "x2_reward";
    public const string DailyReward = "daily_reward";
    public const string LevelUp = "level_up";
    public const string TruckClaimTutorial = "tut_icecream_claim";
    public const string TruckUpgradeTutorial = "tut_icecream_upgrade";

    /// <summary>The refill panel opened.</summary>
    public static void EnergyPanelOpened(GameRuntime runtime) => Log(runtime, Energy, "click", 1);

    /// <summary>Energy filled to the top for rubies.</summary>
    public static void EnergyBought(GameRuntime runtime, int energy) => Log(runtime, Energy, "fill", energy);

    /// <summary>A video asked for one energy.</summary>
    public static void EnergyVideo(GameRuntime runtime) => Log(runtime, Energy, "ads_fill", 1);

    /// <summary>A video asked for to double a reward.</summary>
    public static void DoubleAsked(GameRuntime runtime) => Log(runtime, DoubleReward, "click", 1);

    /// <summary>A seven-day gift opened; <paramref name="progress"/> counts the days from one.</summary>
    public static void DailyClaimed(GameRuntime runtime, int progress) =>
        Log(runtime, DailyReward, "progress", progress);

    public static void LevelReached(GameRuntime runtime) => GameAnalytics.LogEvent(runtime, LevelUp);

    /// <summary>The tap on one of the truck's first hints.</summary>
    public static void TruckHint(GameRuntime runtime, string name) => GameAnalytics.LogEvent(runtime, name);

    private static void Log(GameRuntime runtime, string name, string key, int value) =>
        GameAnalytics.LogEvent(runtime, name, new KeyValuePair<string, object>(key, value));
}
