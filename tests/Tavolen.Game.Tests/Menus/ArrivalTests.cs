/*
 * Replays the return to the menu after level 1-6 is won and checks that closing the daily reward
 * without claiming it leaves isRewarding false, so the World button still opens the zones scene.
 */
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Tests.Menus.Levels;

namespace Tavolen.Game.Tests.Menus;

/// <summary>Back on the menu after a win, a daily reward closed unclaimed leaves the world button working.</summary>
public sealed class ArrivalTests
{
    [Fact]
    public void A_daily_reward_closed_unclaimed_after_a_win_leaves_the_zone_buttons_working()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            foreach (var level in Enumerable.Range(2, 4))
            {
                d.SetLevelState(1, level, 1);
            }

            MenuGame.HintsSeen(d);
        });
        using var game = MenuGame.Start(data);
        LevelPanel.Arrive(game, 1, passed: 6, gold: 0);
        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Claim day"), 6));
        game.RunFor(1);
        game.Tap("Close");
        game.RunFor(1);
        // More than one offer may follow the closed reward, so they are closed in turn until none
        // is left over the menu.
        while (game.ButtonTexts().Contains("CloseOffer"))
        {
            game.Tap("CloseOffer");
            game.RunFor(1);
        }

        Assert.False(game.AllOf<MainMenuController>().Single().isRewarding);
        game.Tap("World");
        Assert.True(game.RunUntil(() => game.Scene == MainMenuController.ZonesScene, 5));
    }
}
