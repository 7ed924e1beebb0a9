using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// After the first win of the first restaurant's tenth level, its key still missing: the hand points at that
/// level, then at Play, so that the player goes back for the second star. Shown once per player.
/// </summary>
public sealed class Level6_2TutorialPanel : MenuTutorialPanel
{
    public const int TutorialId = 62;
    public const int Restaurant = 1;
    public const int KeyLevel = 10;
    public const string LevelKey = "tut_second_star_level";
    public const string PlayKey = "tut_second_star_play";

    /// <summary>Where older versions remembered the hint.</summary>
    public const string OldPreference = "level6_2_tut";

    private const double ShowDelay = 1;

    public required LevelSelectController List { get; init; }

    protected override bool SoundWithFirstStep => true;

    /// <summary>
    /// Opens the hint when the menu shows the first restaurant with its tenth level won once and owing its key,
    /// unless the player went up a level since the menu opened; it records the hint and chooses that level.
    /// </summary>
    public static bool Offer(MainMenuController menu)
    {
        var data = DataController.Instance;
        if (menu.Runtime.Preferences.GetInt(OldPreference, 0) == 1)
        {
            MenuTutorialRecord.TryRecord(menu.Runtime, TutorialId);
        }

        if (data.GetTutorialData().Contains(TutorialId) || menu.currentChapter != Restaurant
            || data.GetFocusKeyLevel(Restaurant) != KeyLevel || data.GetLevelState(Restaurant, KeyLevel) != 1
            || data.Level != menu.lastLevel)
        {
            return false;
        }

        var list = menu.LevelSelect;
        MenuTutorialRecord.TryRecord(menu.Runtime, TutorialId);
        Place(menu.Node.Scene, new Level6_2TutorialPanel { List = list });
        list.GetLevelBtn(Restaurant, KeyLevel)?.OnSelectLevel();
        return true;
    }

    /// <summary>The level's button: it shows the level in the detail.</summary>
    public void OnClickLevelBtnTut() => List.GetLevelBtn(Restaurant, KeyLevel)?.OnSelectLevel();

    /// <summary>Play on the detail: the level starts.</summary>
    public void OnClickPlay()
    {
        List.Starter.OnClickPlay();
        TutorialEvents.Report(Runtime, TutorialEvents.Complete);
    }

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() =>
    [
        new(() => Visible(List.GetLevelBtn(Restaurant, KeyLevel)?.Button.Node), LevelKey, OnClickLevelBtnTut,
            ShowDelay),
        new(() => Visible(List.Starter.PlayButton.Node), PlayKey, OnClickPlay, Mood: ChefMoods.Cheer),
    ];
}
