/*
 * Checks the menu's hints through saves made to bring up a chosen one. Each test marks levels as
 * won, starts the menu game from that data, opens the first restaurant and then follows, hides or
 * closes the button a hint points at. What was seen is kept in the save's tutorial data, so the
 * tests that claim a hint never returns restart the game and look again. TakeDailyReward clears
 * the reward panels that would otherwise stand before the restaurant.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Tests.Menus;
using Tavolen.Game.Tests.Menus.Levels;
using Tavolen.Game.Tutorials.Menu;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>The menus' one-time hints: pointing at their buttons, never returning, never trapping a player.</summary>
public sealed class MenuHintTests
{
    /// <summary>
    /// The booster's item id. Its hint is recorded in the tutorial data under the next number,
    /// 110001.
    /// </summary>
    private const int DoubleCoin = 110000;

    /// <summary>
    /// The number owned picks the hint: with 2 in stock it offers to equip the booster, with 0 to
    /// buy it.
    /// </summary>
    [Theory]
    [InlineData(2, ItemSelectTutorialPanel.EquipKey)]
    [InlineData(0, ItemSelectTutorialPanel.BuyKey)]
    public void A_booster_hint_points_at_the_booster_its_tap_runs_the_button_and_it_never_returns(int owned,
        string text)
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            d.SetLevelState(1, 2, 1);
            d.SetLevelState(1, 3, 1);
            d.AddItem(DoubleCoin, owned);
        });
        var game = MenuGame.Start(data);
        LevelPanel.OpenRestaurant(game, 1);
        var button = game.AllOf<ItemBtnController>().Single(b => b.itemId == DoubleCoin);
        var buys = 0;
        // Counts the buy clicks, to tell whether the hint's tap reached the button's own handler:
        // none when the booster is owned, one when it is not.
        button.onClickBuy += () => buys++;

        Assert.True(game.RunUntil(() => game.MenuHint() is not null, 4));
        Assert.Equal(text, game.MenuHint()!.Shown!.Message.TextKey);
        game.FollowHint();
        game.RunFor(0.5);

        // Buying opens the shop, where the booster's free sample is offered at this, its unlock level.
        Assert.Equal(owned > 0 ? null : typeof(FreeItemTutorialPanel), game.MenuHint()?.GetType());
        Assert.Equal(owned > 0, button.isActive);
        Assert.Equal(owned > 0 ? 0 : 1, buys);
        using (game.Runtime.Enter())
        {
            // Equipping puts the booster among the items taken into the level; the buy tap alone
            // leaves that list empty.
            Assert.Equal(owned > 0 ? [DoubleCoin] : [], LevelDataController.Instance.items);
        }

        // Restart returns the game to use from here on, so the variable is reassigned and only the
        // restarted game sits in a using block.
        game = game.Restart();
        using (game)
        {
            game.RunFor(1);
            LevelPanel.OpenRestaurant(game, 1);
            game.RunFor(2);
            Assert.Null(game.MenuHint());
        }
    }

    [Fact]
    public void An_older_record_of_a_booster_hint_counts_as_seen()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            d.SetLevelState(1, 2, 1);
            d.SetLevelState(1, 3, 1);
        });
        using var game = MenuGame.Start(data);
        using (game.Runtime.Enter())
        {
            // The older record is a preference, its key being the prefix followed by the booster's
            // id. It is written before the restaurant opens, as that is when the hint would come
            // up.
            game.Runtime.Preferences.SetInt(ItemSelectTutorialPanel.OldBuyPreference + DoubleCoin, 1);
        }

        LevelPanel.OpenRestaurant(game, 1);
        game.RunFor(2);
        Assert.Null(game.MenuHint());
        using (game.Runtime.Enter())
        {
            // The older record has been carried over into the tutorial data, under the id the hint
            // uses now.
            Assert.Contains(DoubleCoin + 1, DataController.Instance.GetTutorialData());
        }
    }

    [Fact]
    public void A_hint_waiting_for_its_button_keeps_a_second_hint_from_opening_beside_it()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            d.SetLevelState(1, 2, 1);
            d.SetLevelState(1, 3, 1);
            // The boosters' own hints are marked as seen, so that the two spawned by hand below
            // are the ones that compete.
            MenuGame.BoosterHintsSeen(d);
        });
        using var game = MenuGame.Start(data);
        LevelPanel.OpenRestaurant(game, 1);
        var boosters = game.AllOf<ItemBtnController>().Select(b => b.Node).Take(2).ToArray();
        using (game.Runtime.Enter())
        {
            // The first hint's button shows a moment late, as in a list being built.
            boosters[0].SetActive(false);
            ItemSelectTutorialPanel.Spawn(boosters[0], buying: false, () => { });
            ItemSelectTutorialPanel.Spawn(boosters[1], buying: false, () => { });
        }

        // Long enough for the second hint, whose button is visible, to open if the waiting first
        // one did not hold it back.
        game.RunFor(1.1);
        boosters[0].SetActive(true);
        var most = 0;
        // Looks after every frame, since two overlays could overlap for a moment only. The highest
        // count must be exactly 1, so a run in which neither hint opened fails as well.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            most = Math.Max(most, game.AllOf<Game.Tutorials.Steps.TutorialOverlay>().Count);
        }

        Assert.Equal(1, most);
    }

    [Fact]
    public void A_hint_whose_button_leaves_the_screen_lets_go_instead_of_trapping_the_player()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            d.SetLevelState(1, 2, 1);
            d.SetLevelState(1, 3, 1);
        });
        using var game = MenuGame.Start(data);
        LevelPanel.OpenRestaurant(game, 1);
        Assert.True(game.RunUntil(() => game.MenuHint() is not null, 3));
        using (game.Runtime.Enter())
        {
            // Closing the menu takes the button away while the hint is still open, and nobody taps
            // the hint itself.
            game.AllOf<Game.Menus.Hub.MainMenuController>().Single().OnClickClose();
        }

        Assert.True(game.RunUntil(() => game.AllOf<MenuTutorialPanel>().Count == 0, 2));
        Assert.Empty(game.AllOf<Game.Tutorials.Steps.TutorialOverlay>());
    }

    [Fact]
    public void The_tenth_level_hint_leads_to_its_button_then_to_play_and_shows_once()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            for (var level = 1; level <= 9; level++)
            {
                d.SetLevelState(1, level, 3);
            }

            d.SetLevelState(1, 10, 1);
            MenuGame.HintsSeen(d);
            // This must come after HintsSeen: every hint that call marks stays quiet, and taking
            // this one id out again leaves the tenth level's hint free to show.
            d.GetTutorialData().Remove(Level6_2TutorialPanel.TutorialId);
        });
        var game = MenuGame.Start(data);
        TakeDailyReward(game);
        LevelPanel.OpenRestaurant(game, 1);
        var first = game.FollowHint();
        Assert.IsType<Level6_2TutorialPanel>(first);
        // The first tap only selects level 10; the second, below, starts it and changes the scene.
        Assert.Equal(10, LevelPanel.List(game).CurrentSelectedLevel?.index);
        game.FollowHint();
        Assert.True(game.RunUntil(() => game.Scene == "Restaurant1", 10), string.Join("\n", game.Log.Errors));

        game = game.Restart();
        using (game)
        {
            game.RunFor(1);
            TakeDailyReward(game);
            LevelPanel.OpenRestaurant(game, 1);
            game.RunFor(2.5);
            Assert.Null(game.MenuHint());
        }
    }

    /// <summary>The day's reward greets a player with several levels won; it is taken out of the way.</summary>
    private static void TakeDailyReward(GameDriver game)
    {
        // The reward need not appear. After four seconds without it the helper returns, and the
        // test goes on as if it had been taken.
        if (!game.RunUntil(() => game.ButtonTexts().Contains("Claim day"), 4))
        {
            return;
        }

        game.RunFor(1);
        game.Tap("Claim day");
        // Claiming the day leads to a second panel with its own Claim button, which has to be
        // tapped as well.
        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Claim"), 4));
        game.RunFor(1);
        game.Tap("Claim");
        game.RunFor(2);

        // The day's deals may follow the gift; this player buys none.
        if (game.ButtonTexts().Contains("CloseOffer"))
        {
            game.Tap("CloseOffer");
            game.RunFor(1);
        }
    }
}
