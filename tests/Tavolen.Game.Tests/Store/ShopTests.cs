/*
 * Plays two shops by tapping buttons as a player would: the paged one behind "Add rubies"
 * (ShopPanelController) and the tabbed one behind "Shop" (ShopController). Tests that need a game
 * start their own through ShopGame, then compare saved data, preferences and the buttons on screen
 * with worked-out amounts. An answer takes game time to play, so a purchase is followed by a run
 * of the clock before the balance is read. The order of taps matters, since each tap relies on the
 * page or dialog that the one before it opened.
 */
using Tavolen.Game.Core.Config;
using Tavolen.Game.Store.Purchases;
using Tavolen.Game.Store.Shop;

namespace Tavolen.Game.Tests.Store;

/// <summary>The shop: ruby packs, booster samples and prices, pack limits, removing adverts, its video.</summary>
public sealed class ShopTests
{
    private const int DoubleCoin = (int)ItemType.Double_Coin;
    /// <summary>
    /// Starting with 6 + 1 = 7 rubies pays for exactly one booster purchase and leaves 1, too few
    /// for a second.
    /// </summary>
    private const int DoubleCoinCost = 6;

    [Fact]
    public void The_map_shop_sells_a_ruby_pack_by_taps_and_a_cancelled_one_gives_nothing()
    {
        using var game = ShopGame.Start(d => d.Ruby = 10);
        ShopGame.Taps(game, "Add rubies");
        var shop = game.AllOf<ShopPanelController>().Single();
        Assert.Equal(ShopPanelController.GemPage, shop.shopPanel.Shown);
        // The fourth pack can't be tapped yet; it takes "More" and a drag to bring it up.
        Assert.DoesNotContain("Buy ruby4", game.ButtonTexts());

        ShopGame.Taps(game, "Buy ruby2", "Cancel");
        Assert.Equal(10, ShopGame.Rubies(game));
        // Runs one second past the time a transaction message stays, so the cancelled purchase's
        // message is out of the way of the next taps.
        game.RunFor(IAPTransactionStatus.MessageSeconds + 1);

        ShopGame.Taps(game, "More");
        // Drags 800 pixels to the left at a constant height, which scrolls the row of packs
        // towards its later ones.
        ShopGame.Drag(game, new(1000, 360), new(200, 360));
        ShopGame.Taps(game, "Buy ruby4", "Buy");
        game.RunFor(1.5);
        // 10 + 1000: only the bought pack counts, and the balance shown in the shop must agree
        // with the saved one.
        Assert.Equal(1010, ShopGame.Rubies(game));
        Assert.Equal(1010, shop.shopPanel.Balance.Value);
        // The last argument is the number of decimal places compared, as the price is kept as a
        // float.
        Assert.Equal(9.99f, game.Runtime.Preferences.GetFloat(IAPPackHelper.IAP_VALUE), 3);

        ShopGame.Taps(game, "Close");
        Assert.False(shop.IsOpen);
        Assert.Contains("Add rubies", game.ButtonTexts()); // the header is back
    }

    [Fact]
    public void A_booster_sample_is_free_once_then_costs_its_price_and_too_few_rubies_turn_to_the_ruby_page()
    {
        using var game = ShopGame.Start(d => d.Ruby = DoubleCoinCost + 1);
        ShopGame.Taps(game, "Add rubies", "Boosters");
        var shop = game.AllOf<ShopPanelController>().Single();

        ShopGame.Taps(game, "Buy booster 2");
        game.RunFor(1.5);
        // The first tap takes the free sample: three boosters arrive and the 7 rubies stay
        // untouched.
        Assert.Equal(DoubleCoinCost + 1, ShopGame.Rubies(game));
        Assert.Equal(3, ProgressGameRead(game, DoubleCoin));

        ShopGame.Taps(game, "Buy booster 2");
        game.RunFor(1.5);
        // The second tap pays: 7 - 6 = 1 ruby left, and three more boosters make 6.
        Assert.Equal(1, ShopGame.Rubies(game));
        Assert.Equal(6, ProgressGameRead(game, DoubleCoin));

        // With 1 ruby against a price of 6 nothing is sold; the shop turns to its ruby page and
        // the count stays at 6.
        ShopGame.Taps(game, "Buy booster 2");
        Assert.Equal(ShopPanelController.GemPage, shop.shopPanel.Shown);
        Assert.Equal(6, ProgressGameRead(game, DoubleCoin));
    }

    [Fact]
    public void A_booster_info_button_tells_what_it_does_or_when_it_unlocks()
    {
        using var game = ShopGame.Start();
        ShopGame.Taps(game, "Add rubies", "Boosters", "Booster info 2");
        var tip = game.AllOf<Game.Kitchen.Panels.TooltipController>().Single();
        Assert.True(tip.isTipOpen);
        // The expected text is looked up under the same key, prefix plus item id, so rewording the
        // description does not break the test.
        Assert.Equal(game.Runtime.Text.Get(ShopItemBtnController.DescriptionKey + DoubleCoin, "?"),
            tip.descriptionText!.DisplayedText);

        ShopGame.Taps(game, "Booster info 4");
        Assert.False(tip.isTipOpen); // the tap closes the tip, and a locked booster says when it unlocks instead
        // Filters by visibility because hidden message panels may exist in the scene too; Single
        // then demands exactly one on show.
        var message = game.AllOf<Game.Menus.Levels.ItemMessagePanel>().Single(m => m.messagePanel.ActiveInHierarchy);
        Assert.StartsWith("Unlocks at level", message.itemMessage.DisplayedText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_shop_pack_sells_three_times_and_its_button_locks_at_once_while_the_shop_stays_open()
    {
        using var game = ShopGame.Start();
        var rubies = ShopGame.Rubies(game);
        ShopGame.Taps(game, "Shop", "Buy saletest", "Cancel");
        Assert.Equal(rubies, ShopGame.Rubies(game));
        game.RunFor(IAPTransactionStatus.MessageSeconds + 1);

        // The shop is not reopened between sales, so each round also proves that the button still
        // works after the one before. The stored count is read right after the taps, while the
        // rubies are left until the clock has run on.
        for (var sale = 1; sale <= ShopPackController.PurchaseLimit; sale++)
        {
            ShopGame.Taps(game, "Buy saletest", "Buy");
            Assert.Equal(sale, game.Runtime.Preferences.GetInt(ShopLayout.SalePackKey + "_count"));
        }

        game.RunFor(2);
        // Three sales of 150 rubies add 450; the cancelled one at the start adds nothing.
        Assert.Equal(rubies + (3 * 150), ShopGame.Rubies(game));
        Assert.DoesNotContain("Buy saletest", game.ButtonTexts());
        Assert.Contains(game.AllOf<Platform.Widgets.Label>(), l => l.Text == "You have 0 times left to buy this pack!");
    }

    [Fact]
    public void The_ruby_tab_is_made_for_the_class_of_each_opening()
    {
        using var game = ShopGame.Start();
        ShopGame.Taps(game, "Shop", "Rubies");
        var shop = game.AllOf<ShopController>().Single();
        Assert.Equal(0, shop.RubyPanelClass);
        ShopGame.Taps(game, "Buy ruby1", "Buy", "Close");
        // Closing drops the ruby panel, so the next opening has to build a new one and picks up
        // the class the purchase has just changed.
        Assert.Null(shop.rubyPanel);

        ShopGame.Taps(game, "Shop", "Rubies");
        Assert.Equal(3, shop.RubyPanelClass); // a first purchase makes a spender
        Assert.Equal("RubyClass3", shop.rubyPanel!.Name);
        Assert.Contains("Buy ruby5", game.ButtonTexts());
    }

    [Fact]
    public void Remove_ads_bought_in_the_shop_is_saved_and_its_tile_goes()
    {
        var data = Progress.ProgressGame.Save();
        var clock = new Driver.HeldClock();
        // Disposed by hand rather than by a using declaration, because the first game must end
        // before the second starts on the same data.
        var game = ShopGame.Start(data, clock);
        ShopGame.Taps(game, "Shop", "Buy removeads", "Buy");
        Assert.DoesNotContain("Buy removeads", game.ButtonTexts());
        game.Dispose();

        game = ShopGame.Start(data, clock);
        // The second game shares only the data folder and clock with the first, so the flag must
        // have come from storage.
        Assert.Equal(1, Progress.ProgressGame.Read(game, d => d.RemoveAds));
        ShopGame.Taps(game, "Shop");
        Assert.DoesNotContain("Buy removeads", game.ButtonTexts());
        game.Dispose();
    }

    [Fact]
    public void The_shop_video_offers_two_to_four_rubies_in_the_reward_dialog_and_closes_the_shop()
    {
        using var game = ShopGame.Start();
        ShopGame.Taps(game, "Shop");
        var shop = game.AllOf<ShopController>().Single();
        ShopGame.Taps(game, "Watch");
        // Runs the whole video and a little longer, so that the reward dialog has time to appear.
        game.RunFor(Game.Store.Ads.HouseAdPanel.Seconds + 1.5);

        Assert.False(shop.IsOpen);
        using (game.Runtime.Enter())
        {
            var dialog = Game.Progress.Rewards.RewardPanelController.Find(game.Runtime)!;
            Assert.True(dialog.IsShowing);
            // The amount varies from run to run within the range, and both ends are allowed.
            Assert.InRange(dialog.rubyAmount, 2, 4);
        }
    }

    /// <summary>
    /// 65 minutes split into 1 hour and 5 minutes. Zero hours or minutes are still written, and
    /// minutes are not padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(65, "1h 5m")]
    [InlineData(1, "0h 1m")]
    [InlineData(120, "2h 0m")]
    public void A_video_rest_reads_in_hours_and_minutes(int minutes, string text) =>
        Assert.Equal(text, ShopVideoController.Cooldown(minutes));

    private static int ProgressGameRead(Driver.GameDriver game, int item) =>
        Progress.ProgressGame.Read(game, d => d.GetItemQuantity(item));
}
