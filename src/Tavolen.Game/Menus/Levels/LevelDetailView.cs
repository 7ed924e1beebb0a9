using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>
/// The right half of the restaurant panel: the chosen level's title and stars, what the coming star asks
/// (objective, limit and condition, with the kitchen's own icons), its reward, the boosters and Play.
/// </summary>
public sealed class LevelDetailView : Component
{
    public const string TitleKey = "level_x";
    public const string TitleFallback = "Level {0} - {1}";

    private const float DishObjectiveScale = 0.7f;
    private const float ObjectiveScale = 0.8f;
    private const float KeyOnStar = 0.42f;

    private static readonly (string Key, string English)[] ObjectiveTexts =
        [("tooltip_earn_coin", "Earn {0} coins"), ("tooltip_earn_like", "Earn {0} hearts"),
            ("tooltip_earn_dish", "Serve {0} dishes")];

    private static readonly (string Key, string English)[] LimitTexts =
        [("limit_seconds", "In {0} seconds"), ("limit_customers", "With {0} customers")];

    private static readonly (string Key, string English)[] ConditionTexts =
        [("tooltip_burn_limit", "Burn no food"), ("tooltip_throw_limit", "Throw no food away"),
            ("tooltip_leave_limit", "Let nobody leave hungry")];

    /// <summary>Everything of the detail that shows only while a level is chosen.</summary>
    public required Node Body { get; init; }

    public required Animator Animator { get; init; }

    public required Label Title { get; init; }

    public required IReadOnlyList<Image> Stars { get; init; }

    public required Node StarKey { get; init; }

    public required Image ObjectiveIcon { get; init; }

    public required Label ObjectiveText { get; init; }

    public required Image LimitIcon { get; init; }

    public required Label LimitText { get; init; }

    public required Node ConditionRow { get; init; }

    public required Image ConditionIcon { get; init; }

    public required Label ConditionText { get; init; }

    public required Label RewardText { get; init; }

    public required IReadOnlyList<ItemBtnController> Boosters { get; init; }

    /// <summary>The group shown for a level that can still be played: boosters, cost and Play.</summary>
    public required Node PlayGroup { get; init; }

    /// <summary>Shown in place of Play for a finished level.</summary>
    public required Node CompletionNotice { get; init; }

    /// <summary>What the empty detail says when no level is chosen.</summary>
    public required Label Hint { get; init; }

    /// <summary>Under the hint: plays on with the level marked in the list, or taps its key box.</summary>
    public required Button HintButton { get; init; }

    /// <summary>Fills the detail with the star to be played next of a level.</summary>
    public void Show(LevelData level)
    {
        Body.SetActive(true);
        Hint.Node.SetActive(false);
        Animator.Play(BuiltInClips.Appear);
        var stars = DataController.Instance.GetLevelState(level.chapter, level.id);
        Title.Text = Format(TitleKey, TitleFallback, level.id, stars + 1);
        ShowStars(level, stars);
        ShowObjective(level);
        ShowLimit(level);
        ShowCondition(level.ConditionType());
        RewardText.Text = "+" + level.GetRewardExperience().ToString(CultureInfo.CurrentCulture);
        foreach (var booster in Boosters)
        {
            booster.CheckTut();
        }
    }

    public void Hide()
    {
        Body.SetActive(false);
        Hint.Node.SetActive(true);
    }

    /// <summary>Another level was chosen: boosters equipped for the last one are put back.</summary>
    public void OnSelectLevelChange()
    {
        foreach (var booster in Boosters)
        {
            booster.OnSelectLevelChange();
        }
    }

    /// <summary>Tells the player what to do while no level is chosen; its button shows while it can go on.</summary>
    public void ShowHint(bool boxReady, bool canGoOn)
    {
        Hint.TextKey = boxReady ? "open_key_box" : "pick_level";
        Hint.Text = boxReady ? "Open the key box to reach new levels!" : "Pick a level to play.";
        var label = HintButton.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        label.TextKey = boxReady ? "open_box" : "level_play";
        label.Text = boxReady ? "Open" : "Play";
        HintButton.Node.SetActive(canGoOn);
    }

    public void PlayClose() => Animator.Play(BuiltInClips.Disappear);

    private string Format(string key, string english, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, Runtime.Text.Get(key, english), values);

    private void ShowStars(LevelData level, int stars)
    {
        for (var j = 0; j < Stars.Count; j++)
        {
            Stars[j].ArtId = j < stars ? LevelArt.BigStarOn : LevelArt.BigStarOff;
            Stars[j].Node.LocalScale = new Vector2(j == stars ? 1.15f : 1f);
        }

        StarKey.SetActive(!level.IsKeyGranted());
        var keyStar = Stars[Math.Clamp(level.key - 1, 0, Stars.Count - 1)].Node.LocalPosition;
        StarKey.LocalPosition = keyStar + new Vector3(KeyOnStar, -KeyOnStar, 0f);
    }

    private void ShowObjective(LevelData level)
    {
        var type = level.ObjectiveType();
        ObjectiveIcon.ArtId = LevelArt.Objective(type);
        ObjectiveIcon.Node.LocalScale = new Vector2(type == 3 ? DishObjectiveScale : ObjectiveScale) / ObjectiveScale;
        var (key, english) = ObjectiveTexts[Math.Clamp(type - 1, 0, ObjectiveTexts.Length - 1)];
        ObjectiveText.Text = Format(key, english, level.Objective());
    }

    private void ShowLimit(LevelData level)
    {
        var type = level.LimitType();
        LimitIcon.ArtId = LevelArt.Limit(type);
        var (key, english) = LimitTexts[Math.Clamp(type - 1, 0, LimitTexts.Length - 1)];
        LimitText.Text = Format(key, english, level.Limit());
    }

    private void ShowCondition(int type)
    {
        ConditionRow.SetActive(type != 0);
        if (type == 0)
        {
            return;
        }

        ConditionIcon.ArtId = LevelArt.Condition(type);
        var (key, english) = ConditionTexts[Math.Clamp(type - 1, 0, ConditionTexts.Length - 1)];
        ConditionText.Text = Runtime.Text.Get(key, english);
    }
}
