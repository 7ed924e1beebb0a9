/*
 * Assembles both daily-reward pop-ups from the same card and seven tiles, leaving the tile
 * contents to the panel components. BuildMonth attaches and wires its own panel; BuildWeek
 * attaches no controller, so its caller adds one and hooks the close button. Both panels read a
 * tile's list index as its day, so the tiles must stay in order 0 to 6.
 */
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>Builds the daily-reward pop-ups: a cream card with seven day tiles.</summary>
public static class DailyRewardLayout
{
    /// <summary>
    /// The upper row's outer tiles reach 4.65 + 2.75 / 2 = 6.025 from the middle, within the half
    /// width of 6.8.
    /// </summary>
    public static readonly Vector2 CardSize = new(13.6f, 9f);
    private static readonly Vector2 ClaimSize = new(4.2f, 1.25f);
    private const float ClaimY = -3.35f;

    /// <summary>The menu's four-week panel, hidden until shown.</summary>
    public static DailyRewardPanel BuildMonth(Node overlay, RewardPanelController dialog,
        DailyRewardMonthData table)
    {
        var parts = MenuUi.Panel(overlay, "daily_reward_title", "Daily reward", CardSize);
        var days = Enumerable.Range(0, DailyRewardMonthData.DaysPerWeek)
            .Select(i => DayTile.Build(parts.Body, i)).ToList();
        var claim = MenuUi.MainButton(UiKit.Child(parts.Body, "ClaimAt", 0f, ClaimY), "reward_claim", "Claim",
            ClaimSize);
        var panel = parts.Root.AddComponent(new DailyRewardPanel
        {
            Data = table,
            Anim = parts.Animator,
            Days = days,
            ButtonClaim = claim,
            RewardDialog = dialog,
        });
        claim.Node.Tag = "Claim day";
        claim.OnClick += panel.OnClaim;
        // True lets the automatic offer follow once the panel has hidden; a claim closes with
        // false because the reward dialog opens then.
        parts.Close.OnClick += () => panel.OnClose(true);
        // The tiles hold placeholders until Show activates this root and runs Init.
        parts.Root.SetActive(false);
        return panel;
    }

    /// <summary>The seven-day pop-up with its boxes; the caller fills the days.</summary>
    public static (UiPanel Parts, List<DayTile> Days, Label Hint) BuildWeek(Node parent)
    {
        var parts = MenuUi.Panel(parent, "daily_reward_title", "Daily reward", CardSize);
        var days = Enumerable.Range(0, DailyRewardMonthData.DaysPerWeek)
            .Select(i => DayTile.Build(parts.Body, i)).ToList();
        var hint = MenuUi.Text(UiKit.Child(parts.Body, "Hint", 0f, ClaimY), "daily_reward_hint",
            "Tap today's gift to open it", 44f, UiKit.Ink, new Vector2(11f, 0.8f), outline: false);
        return (parts, days, hint);
    }
}
