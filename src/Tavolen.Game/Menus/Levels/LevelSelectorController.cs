using System.Globalization;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Levels;

/// <summary>
/// Starts the chosen level: it pays the energy, takes the equipped boosters from the stock, saves and loads the
/// restaurant's kitchen, or the guided scene of a level's first play.
/// </summary>
public sealed class LevelSelectorController : Component
{
    public const string CurrentLevelKey = "current_level";

    private const double StartDelay = 1;
    private const int LevelsPerRestaurantCode = 100;

    private bool isLockUI;

    public required LevelDetailView Detail { get; init; }

    public required Platform.Widgets.Button PlayButton { get; init; }

    /// <summary>Offers a suggestion before play; absent, Play starts at once.</summary>
    public LevelSelectHelper? Helper { get; set; }

    /// <summary>A tap on Play: a suggestion first when one is due, else the level starts.</summary>
    public void OnTapPlay()
    {
        if (isLockUI)
        {
            return;
        }

        if (Helper is { } helper && helper.CanShowHelper() && helper.OpenHelperPanel())
        {
            return;
        }

        OnClickPlay();
    }

    /// <summary>Starts the chosen level; a second call while one is starting does nothing.</summary>
    public void OnClickPlay()
    {
        if (isLockUI || LevelDataController.Instance.currentLevel is not { } level)
        {
            return;
        }

        isLockUI = true;
        var code = ((level.chapter - 1) * LevelsPerRestaurantCode) + level.id;
        if (Runtime.Preferences.GetInt(CurrentLevelKey) < code)
        {
            Runtime.Preferences.SetInt(CurrentLevelKey, code);
            var name = string.Create(CultureInfo.InvariantCulture, $"{level.chapter}_{level.id}");
            Store.Analytics.GameAnalytics.SetUserProperty(Runtime, Store.Analytics.GameAnalytics.CurrentLevelProperty,
                name);
        }

        StartRoutine(SceneController.Instance.HoldTapsThen(StartDelay, () => StartLevel(level)));
    }

    /// <summary>A finished level shows that it is done in place of Play, unless it offers an extra job.</summary>
    public void ShowDetailLevel(int chapter, int id)
    {
        var done = DataController.Instance.GetLevelState(chapter, id) >= RestaurantProgress.MaxStars;
        var extraJob = DataController.Instance.ExtraJobData.IsExtraJob(chapter, id);
        Detail.PlayGroup.SetActive(!done || extraJob);
        Detail.CompletionNotice.SetActive(done && !extraJob);
    }

    private void StartLevel(Core.Config.LevelData level)
    {
        // The panel's arrows may have moved to another restaurant during the delay: the level played is still
        // the one that Play was pressed for, in its own restaurant.
        LevelStart.Begin(level, SceneOf(level), () => DataController.Instance.currentChapter = level.chapter);
        isLockUI = false;
    }

    private static string SceneOf(Core.Config.LevelData level)
    {
        var data = DataController.Instance;
        var scene = data.GetGamePlayScene(level.chapter) ?? "Restaurant" + level.chapter;
        return data.GetLevelState(level.chapter, level.id) == 0
            ? FirstPlayScenes.Of(level.chapter, level.id) ?? scene
            : scene;
    }
}
