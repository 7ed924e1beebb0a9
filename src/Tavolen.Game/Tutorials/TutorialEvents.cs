using Microsoft.Extensions.Logging;
using Tavolen.Game.Store.Analytics;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials;

/// <summary>The analytics events of the lessons and the menu hints, named once here; the log has them too.</summary>
public static class TutorialEvents
{
    public const string Begin = "tutorial_begin";
    public const string Complete = "tutorial_complete";
    public const string FirstFood = "tut_level_1";
    public const string FirstCombo = "tut_first_combo";
    public const string FirstDishOfLine = "tut_food_first_time";
    public const string ToolUpgrade = "tut_tool_upgrade";
    public const string KeyBox = "tut_mystery_key_box";
    public const string PlayButton = "tut_playbtn_click";

    /// <summary>An event without parameters.</summary>
    public static void Report(GameRuntime runtime, string name)
    {
        runtime.Log.LogInformation("{Event}", name);
        GameAnalytics.LogEvent(runtime, name);
    }

    /// <summary>An event with one whole-number parameter.</summary>
    public static void Report(GameRuntime runtime, string name, string parameter, int value)
    {
        runtime.Log.LogInformation("{Event} {Parameter}={Value}", name, parameter, value);
        GameAnalytics.LogEvent(runtime, name, parameter, value);
    }
}
