/*
 * Drives the menu through two ways a booster is brought to the player's notice on the level panel.
 * The first test follows the buy hint for an unowned booster into the shop, then restarts the game
 * to see that the hint is not reported again. The second goes from Play to the suggestion and the
 * pointing hand, then takes the booster into the kitchen; LevelDataController carries the choice
 * and DataController the stock.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Store.Shop;
using Tavolen.Game.Tests.Store;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Menus.Levels;

/// <summary>The boosters on the level panel: a buy hint for one not owned, and the suggestion before play.</summary>
public sealed class BoosterTests
{
    private const int DoubleCoin = (int)ItemType.Double_Coin;

    [Fact]
    public void A_booster_with_none_owned_reports_its_buy_hint_once_and_its_tap_opens_the_booster_shop_unequipped()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            d.SetLevelState(1, 2, 1);
            d.SetLevelState(1, 3, 1);
        });
        // Held without using, because Restart hands back the driver to go on with, and that one is
        // disposed below.
        var game = MenuGame.Start(data);
        LevelPanel.OpenRestaurant(game, 1);
        game.FollowHint();
        game.RunFor(1);

        var button = game.AllOf<ItemBtnController>().Single(b => b.itemId == DoubleCoin);
        Assert.False(button.isActive);
        Assert.Contains(game.AllOf<ShopPanelController>(), shop => shop.Node.ActiveInHierarchy);
        using (game.Runtime.Enter())
        {
            Assert.Empty(LevelDataController.Instance.items);
        }

        game = game.Restart();
        using (game)
        {
            game.RunFor(1);
            LevelPanel.OpenRestaurant(game, 1);
            game.RunFor(2);
            // Opening the list again after the restart must add no second event.
            Assert.Single(AnalyticsTests.Lines(game), l => l == $"event tut_boost_level_select buy={DoubleCoin}");
        }
    }

    [Fact]
    public void The_suggestion_before_play_points_at_the_booster_that_suits_the_level_until_the_next_press()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            // Level 1-6 asks for coins, which the double-coin booster suits.
            foreach (var level in Enumerable.Range(2, 4))
            {
                d.SetLevelState(1, level, 1);
            }

            // Two are owned, so one is left in stock after the other is taken into the level.
            d.AddItem(DoubleCoin, 2);
            MenuGame.HintsSeen(d);
        });
        using var game = MenuGame.Start(data);
        LevelPanel.OpenRestaurant(game, 1);
        var button = game.AllOf<ItemBtnController>().Single(b => b.itemId == DoubleCoin);
        Assert.True(button.recommendTag.ActiveSelf);

        game.Tap("Play");
        // The first Play does not start the level: it brings up the suggestion, whose Equip button
        // only shows the hand at the booster.
        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Equip"), 3));
        game.RunFor(0.5);
        game.Tap("Equip");
        game.RunFor(0.5);
        Assert.True(button.helperHand!.ActiveSelf);
        // A press elsewhere, here on the level's title, is enough to hide the hand.
        game.TapAt(PointerSpace.PixelOf(LevelPanel.List(game).Detail.Title.Node));
        Assert.False(button.helperHand.ActiveSelf);

        // Taken now, the booster goes into the level; the suggestion does not come twice in a row.
        game.Tap("Double_Coin");
        game.RunFor(0.2);
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.Scene == "Restaurant1", 10), string.Join("\n", game.Log.Errors));
        using (game.Runtime.Enter())
        {
            Assert.Equal([DoubleCoin], LevelDataController.Instance.items);
            Assert.Equal(1, DataController.Instance.GetItemQuantity(DoubleCoin));
        }
    }
}
