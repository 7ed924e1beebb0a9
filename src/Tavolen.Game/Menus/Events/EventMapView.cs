using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Events;

/// <summary>The widgets of an event's map: the card, the scrolling rows, and the chosen level's detail.</summary>
public sealed class EventMapView
{
    private const float KeyOnStar = 0.3f;

    public required Node Root { get; init; }

    public required Animator Animator { get; init; }

    public required Label Title { get; init; }

    public required ScrollView Scroller { get; init; }

    public required Node Content { get; init; }

    /// <summary>Everything of the detail that shows only while a level is chosen.</summary>
    public required Node Body { get; init; }

    public required Label Hint { get; init; }

    public required Label LevelTitle { get; init; }

    /// <summary>The star marks of the level's wins; the key rides on the star that grants it.</summary>
    public required IReadOnlyList<Image> subLevelBtns { get; init; }

    public required Node StarKey { get; init; }

    public required Image objectiveIcon { get; init; }

    public required Label objectiveText { get; init; }

    public required Image limitIcon { get; init; }

    public required Label limitText { get; init; }

    public required Node conditionRow { get; init; }

    public required Image conditionIcon { get; init; }

    public required Label conditionText { get; init; }

    public required IReadOnlyList<ItemBtnController> Boosters { get; init; }

    /// <summary>The boosters and Play, shown for a level never won.</summary>
    public required Node PlayGroup { get; init; }

    public required Button PlayButton { get; init; }

    /// <summary>Shown in place of Play once the level is won.</summary>
    public required Node WonNotice { get; init; }

    /// <summary>The notice's words: the level's key is in, or every key is and the box waits.</summary>
    public required Label WonText { get; init; }

    public void ShowHint()
    {
        Body.SetActive(false);
        Hint.Node.SetActive(true);
    }

    /// <summary>Fills the detail with the level and its wins; a won level points at a box that waits.</summary>
    public void ShowLevel(LevelData level, int won, bool boxReady, GameRuntime runtime)
    {
        Body.SetActive(true);
        Hint.Node.SetActive(false);
        LevelTitle.Text = Format(runtime, "event_level_x", "Level {0}", level.id);
        for (var i = 0; i < subLevelBtns.Count; i++)
        {
            subLevelBtns[i].ArtId = i < won ? LevelArt.BigStarOn : LevelArt.BigStarOff;
        }

        // A picture sits on a node of its own; the star's place is its parent's.
        var star = subLevelBtns[Math.Clamp(level.key - 1, 0, subLevelBtns.Count - 1)];
        var keyStar = star.Node.Parent!.LocalPosition;
        StarKey.LocalPosition = keyStar + new Vector3(KeyOnStar, -KeyOnStar, 0f);
        objectiveIcon.ArtId = LevelArt.Objective(level.ObjectiveType());
        objectiveText.Text = Format(runtime, ObjectiveKey(level.ObjectiveType()), "{0}", level.Objective());
        limitIcon.ArtId = LevelArt.Limit(level.LimitType());
        limitText.Text = Format(runtime, level.LimitType() == 1 ? "limit_seconds" : "limit_customers", "{0}",
            level.Limit());
        var condition = level.ConditionType();
        conditionRow.SetActive(condition != 0);
        conditionIcon.ArtId = LevelArt.Condition(condition);
        conditionText.Text = runtime.Text.Get(ConditionKey(condition), string.Empty);
        PlayGroup.SetActive(won == 0);
        WonNotice.SetActive(won > 0);
        WonText.TextKey = boxReady ? Tutorials.Menu.MysteryBoxTutorialPanel.TextKey : "event_level_won";
        foreach (var booster in Boosters)
        {
            booster.CheckTut();
        }
    }

    private static string ObjectiveKey(int type) => type switch
    {
        1 => "tooltip_earn_coin",
        2 => "tooltip_earn_like",
        _ => "tooltip_earn_dish",
    };

    private static string ConditionKey(int type) => type switch
    {
        1 => "tooltip_burn_limit",
        2 => "tooltip_throw_limit",
        _ => "tooltip_leave_limit",
    };

    private static string Format(GameRuntime runtime, string key, string english, int value) =>
        string.Format(CultureInfo.CurrentCulture, runtime.Text.Get(key, english), value);
}
