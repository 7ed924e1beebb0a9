using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Progress.Achievements;
using Tavolen.Game.Progress.DailyReward;
using Tavolen.Game.Progress.Quests;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress;

/// <summary>
/// Puts the progress features into the main menu: the reward dialog, the daily reward, and the side menu's
/// buttons for the seven-day gifts, the quests (once they are set up) and the achievements.
/// </summary>
public static class ProgressMenu
{
    private const float ButtonSize = 1.2f;
    private const float ButtonStep = 1.75f;
    private static readonly Vector2 CaptionBox = new(2.2f, 0.4f);

    /// <summary>How far a caption may reach past its button's right side; the column hugs the window's edge.</summary>
    private const float CaptionReach = 0.15f;

    public static void Build(Node overlay, SandwichPanelController side, MainMenuController menu)
    {
        var dialog = RewardPanelLayout.Build(overlay);
        var month = DailyRewardPanel.LoadTable(overlay.Runtime);
        menu.dailyRewardPanel = DailyRewardLayout.BuildMonth(overlay, dialog, month);
        var achievements = AchievementPanelLayout.Build(overlay);
        achievements.SideMenu = side;
        var column = side.Column;
        var daily = SideButton(column, 1, "Daily reward", "daily_reward_button", RewardArt.DailyButton);
        daily.Button.OnClick += side.OnClickDailyReward;
        side.DailyRewardButton = daily.At;
        side.SpawnDailyReward = () => DailyRewardController.Spawn(overlay, dialog);
        var quests = SideButton(column, 2, "Quests", "daily_quests_button", RewardArt.QuestButton);
        quests.Button.OnClick += () => QuestPanelLayout.Spawn(overlay, dialog);
        overlay.AddComponent(new QuestButtonSwitch { Button = quests.At });
        var trophy = SideButton(column, 3, "Achievements", "achievements", RewardArt.AchievementButton);
        trophy.Button.OnClick += achievements.OnShow;
        side.AchievementDot = Dot(trophy.At);
        column.AddComponent(new SideColumnStack { Rows = [daily.At, quests.At, trophy.At], Step = ButtonStep });
    }

    private static (Node At, Button Button) SideButton(Node column, int row, string tag, string key, string art)
    {
        var at = UiKit.Child(column, tag, 0f, -row * ButtonStep);
        var button = MenuUi.IconButton(at, tag, art, ButtonSize);
        // Flush right under the button: centred, a long caption such as "Achievements" ran off the window.
        var captionX = (ButtonSize / 2f) + CaptionReach - (CaptionBox.X / 2f);
        var caption = MenuUi.Text(UiKit.Child(at, "Caption", captionX, -0.72f), key, tag, 26f, UiKit.White,
            CaptionBox);
        caption.Horizontal = HorizontalAlign.Right;
        return (at, button);
    }

    private static Node Dot(Node parent)
    {
        var dot = UiKit.Child(parent, "Dot", 0.42f, 0.42f);
        UiKit.Picture(dot, MenuArt.NoticeDot, new Vector2(0.45f));
        dot.SetActive(false);
        return dot;
    }
}
