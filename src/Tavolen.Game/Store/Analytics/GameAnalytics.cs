using System.Globalization;
using Tavolen.Platform;
using Tavolen.Platform.Services.Analytics;

namespace Tavolen.Game.Store.Analytics;

/// <summary>The game's analytics events, each named once here so the kitchen and the menus log them alike.</summary>
public static class GameAnalytics
{
    public const string LevelStartEvent = "level_start";
    public const string LevelEndEvent = "level_end";
    public const string PausePanelEvent = "pause_panel";
    public const string ShopEvent = "shop";
    public const string ShopBoostEvent = "shop_boost";
    public const string FreeRubyEvent = "free_ruby";
    public const string FreeBoostEvent = "free_boost";
    public const string StarterPackEvent = "starter_pack";
    public const string WinPanelDoubleEvent = "win_panel_x2reward";

    /// <summary>The user property that sorts players by what they have spent: "free", "paid", "super_paid".</summary>
    public const string PaidUserProperty = "paid_user";

    /// <summary>The user property of the furthest level reached, as restaurant and level joined by "_".</summary>
    public const string CurrentLevelProperty = "current_level";

    /// <summary>Logs an event with its parameters, or does nothing in a game without analytics.</summary>
    public static void LogEvent(GameRuntime runtime, string name, params KeyValuePair<string, object>[] parameters) =>
        runtime.Services.Find<IAnalyticsService>()?.LogEvent(name, parameters);

    /// <summary>Logs an event with a single parameter.</summary>
    public static void LogEvent(GameRuntime runtime, string name, string parameter, object value) =>
        LogEvent(runtime, name, new KeyValuePair<string, object>(parameter, value));

    public static void SetUserProperty(GameRuntime runtime, string name, string value) =>
        runtime.Services.Find<IAnalyticsService>()?.SetUserProperty(name, value);

    /// <summary>A level has started, at the stars it has before this play.</summary>
    public static void LevelStart(GameRuntime runtime, int restaurant, string level, int stars) =>
        LogEvent(runtime, LevelStartEvent, Text("restarant", restaurant), new("level", level), Text("star", stars));

    /// <summary>A level has ended; the stars are still those before this play.</summary>
    public static void LevelEnd(GameRuntime runtime, int restaurant, string level, int stars, bool won,
        int rescuesUsed) =>
        LogEvent(runtime, LevelEndEvent, Text("restarant", restaurant), new("level", level), Text("star", stars),
            new("game_result", won ? "win" : "lose"), new("boost_endgame", rescuesUsed));

    private static KeyValuePair<string, object> Text(string key, int value) =>
        new(key, value.ToString(CultureInfo.InvariantCulture));
}
