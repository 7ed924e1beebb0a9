/*
 * Follows the starter, class and no-ads packs through opening, countdown, purchase and restart.
 * The save data and the held clock are created apart from the game, so ShopGame.Restart can begin
 * a new run on the same state while hours pass between runs. Time left is compared through
 * AssertLeft, which allows for the coarse stored stamps, and Goods takes rubies and items together
 * so that one comparison covers the whole delivery. Each Restart returns a new driver, which has
 * to replace the old variable.
 */
using Tavolen.Driver;
using Tavolen.Game.Store.PackOffers;
using Tavolen.Game.Store.Purchases;
using Tavolen.Game.Tests.Progress;

namespace Tavolen.Game.Tests.Store;

/// <summary>The starter, class and no-ads packs: their clocks, what they sell, and that each sells once.</summary>
public sealed class PackTests
{
    private const string Starter = "Starter pack";

    [Fact]
    public void The_starter_clock_starts_at_the_first_opening_runs_on_across_restarts_and_stops_at_zero()
    {
        var data = ProgressGame.Save();
        var clock = new HeldClock();
        var game = ShopGame.Start(data, clock);
        // Zero means that the clock has not been started; only opening the panel starts it.
        Assert.Equal(0f, game.Runtime.Preferences.GetFloat(StarterPackController.STARTER_PACK_HASH));
        clock.Advance(TimeSpan.FromHours(5)); // time before the first opening does not count
        ShopGame.Taps(game, Starter);
        var popup = Assert.Single(game.AllOf<StarterPackPanelController>());
        Assert.Equal(StarterPackController.RegularId, popup.packId);
        AssertLeft(TimeSpan.FromHours(48), popup.SecondsLeft);
        // Only the leading digit is checked, since the countdown may already have dropped from 48
        // to 47 hours.
        Assert.Contains("<color=#e42803>4", popup.countDownText.Text);
        ShopGame.Taps(game, "Close");

        clock.Advance(TimeSpan.FromHours(47));
        game = ShopGame.Restart(game);
        ShopGame.Taps(game, Starter);
        // 48 hours less the 47 that passed while the game was away leaves 1.
        AssertLeft(TimeSpan.FromHours(1), Assert.Single(game.AllOf<StarterPackPanelController>()).SecondsLeft);
        ShopGame.Taps(game, "Close");

        // The regular offer has run out: a player who never paid gets the discount for one more day.
        clock.Advance(TimeSpan.FromHours(2));
        game = ShopGame.Restart(game);
        ShopGame.Taps(game, Starter);
        popup = Assert.Single(game.AllOf<StarterPackPanelController>());
        Assert.Equal(StarterPackController.DiscountId, popup.packId);
        // Two hours on from 1 hour left is 1 hour past the end. The discount's 24 hours run from
        // that end and not from this opening, so 24 - 1 = 23 remain.
        AssertLeft(TimeSpan.FromHours(23), popup.SecondsLeft);
        ShopGame.Taps(game, "Close");

        // Three days are far more than the 23 hours left, so the panel and the shop's own
        // countdown must both stop at zero and not go negative.
        clock.Advance(TimeSpan.FromDays(3));
        game = ShopGame.Restart(game);
        ShopGame.Taps(game, Starter);
        Assert.EndsWith(">0m 0s</color>", Assert.Single(game.AllOf<StarterPackPanelController>()).countDownText.Text);
        Assert.Equal("0m 0s", game.AllOf<StarterPackController>().Single().starterPackCountdown.Text);
        game.Dispose();
    }

    [Fact]
    public void The_starter_pack_sells_once_with_three_of_every_item_and_is_not_offered_again()
    {
        var data = ProgressGame.Save();
        var clock = new HeldClock();
        var game = ShopGame.Start(data, clock);
        var (rubies, items) = Goods(game);
        ShopGame.Taps(game, Starter, "Buy starterpack", "Cancel");
        // A cancelled purchase must change neither number; the tuples are compared by value.
        Assert.Equal((rubies, items), Goods(game));
        // The cancel message has to run out before the buy button is tapped again.
        game.RunFor(IAPTransactionStatus.MessageSeconds + 1);

        ShopGame.Taps(game, "Buy starterpack", "Buy");
        game.RunFor(2);
        var itemKinds = ProgressGame.Read(game, d => d.GetAllItemIds().Length);
        // Three of each kind means that the total grows by three times the number of kinds, so the
        // check holds when a new item is added to the game.
        Assert.Equal((rubies + 200, items + (3 * itemKinds)), Goods(game));
        Assert.True(ProgressGame.Read(game, d => d.IsUnlimitedEnergy()));
        Assert.DoesNotContain(Starter, game.ButtonTexts());

        game = ShopGame.Restart(game);
        Assert.DoesNotContain(Starter, game.ButtonTexts());
        // The same totals after a restart show that the goods were saved and that starting again
        // does not deliver them twice.
        Assert.Equal((rubies + 200, items + (3 * itemKinds)), Goods(game));
        game.Dispose();
    }

    [Fact]
    public void The_class_pack_opens_for_classes_above_zero_with_its_own_clock_and_sells_once_per_pop_up()
    {
        using var game = ShopGame.Start();
        var packs = game.AllOf<PacksLogicController>().Single();
        using (game.Runtime.Enter())
        {
            // A player who has paid nothing is in class zero and gets null with no panel. The
            // check below shows that such a try does not start the pack's clock either.
            Assert.Null(packs.OnClickOpenPackPanel());
        }

        Assert.False(game.Runtime.Preferences.HasKey(PacksLogicController.OpenStampKey));
        // The class follows from the total spent, so writing that sum is enough to raise it
        // without a real purchase.
        game.Runtime.Preferences.SetFloat(IAPPackHelper.IAP_VALUE, 1f); // a spender: class 3
        PackPanelController popup;
        using (game.Runtime.Enter())
        {
            popup = packs.OnClickOpenPackPanel()!;
        }

        game.RunFor(1);
        Assert.Equal(packs.originPacks[4], popup.packId);
        AssertLeft(TimeSpan.FromHours(24), popup.SecondsLeft);
        var rubies = ShopGame.Rubies(game);
        ShopGame.Taps(game, "Buy classpack3", "Buy");
        // Read before more time is run, while the pop-up still exists; two seconds later it has
        // closed itself.
        Assert.True(popup.Purchase.HasSold);
        game.RunFor(2);
        Assert.Equal(rubies + 700, ShopGame.Rubies(game));
        // The sale is recorded in the preferences under the pack's own id.
        Assert.Equal(1, game.Runtime.Preferences.GetInt(popup.packId));
        Assert.Empty(game.AllOf<PackPanelController>());
    }

    [Fact]
    public void The_no_ads_panel_sells_the_removal_which_is_saved_and_a_cancel_keeps_the_adverts()
    {
        var data = ProgressGame.Save();
        var clock = new HeldClock();
        var game = ShopGame.Start(data, clock);
        ShopGame.Taps(game, "No ads", "Buy removeads", "Cancel");
        // Still zero after the cancel: the flag may change only when the store reports a sale.
        Assert.Equal(0, ProgressGame.Read(game, d => d.RemoveAds));
        game.RunFor(IAPTransactionStatus.MessageSeconds + 1);
        ShopGame.Taps(game, "Buy removeads", "Buy");
        Assert.Equal(1, ProgressGame.Read(game, d => d.RemoveAds));

        game = ShopGame.Restart(game);
        Assert.Equal(1, ProgressGame.Read(game, d => d.RemoveAds));
        game.Dispose();
    }

    /// <summary>Stamps are kept as floats, which hold today's seconds to about a minute.</summary>
    private static void AssertLeft(TimeSpan expected, double seconds) =>
        Assert.InRange(seconds, expected.TotalSeconds - 70, expected.TotalSeconds);

    /// <summary>
    /// Sums the quantities over all item ids, so it shows how many items came in total but not how
    /// they are spread over the kinds.
    /// </summary>
    private static (int Rubies, int Items) Goods(GameDriver game) =>
        ProgressGame.Read(game, d => (d.Ruby, d.GetAllItemIds().Sum(d.GetItemQuantity)));
}
