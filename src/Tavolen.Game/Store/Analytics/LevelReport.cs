using System.Globalization;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Tracking;
using Tavolen.Platform;

namespace Tavolen.Game.Store.Analytics;

/// <summary>
/// What the kitchen reports about a level: an analytics event every time, and a tracking record when tracking is
/// on. The stars are those before this play, as the menu raises them only on arrival.
/// </summary>
public static class LevelReport
{
    public const string Start = "start";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Quit = "quit";

    public static void Started(GameRuntime runtime, LevelData level)
    {
        GameAnalytics.LevelStart(runtime, level.chapter, Name(level), Stars(level));
        APIController.Find()?.TrackLevel(level.chapter, level.id, Start);
    }

    public static void Ended(GameRuntime runtime, LevelData level, bool won, int rescuesUsed)
    {
        GameAnalytics.LevelEnd(runtime, level.chapter, Name(level), Stars(level), won, rescuesUsed);
        APIController.Find()?.TrackLevel(level.chapter, level.id, won ? Win : Lose);
    }

    public static void Quitted(GameRuntime runtime, LevelData level)
    {
        GameAnalytics.LogEvent(runtime, GameAnalytics.PausePanelEvent,
            new KeyValuePair<string, object>("quit_level", 1));
        APIController.Find()?.TrackLevel(level.chapter, level.id, Quit);
    }

    /// <summary>The level's name in events: restaurant, level and the times it was won, joined by "_".</summary>
    public static string Name(LevelData level) => string.Create(CultureInfo.InvariantCulture,
        $"{level.chapter}_{level.id}_{Stars(level)}");

    private static int Stars(LevelData level) => DataController.Find()?.GetLevelState(level.chapter, level.id) ?? 0;
}
