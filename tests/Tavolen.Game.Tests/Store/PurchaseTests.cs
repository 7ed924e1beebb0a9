/*
 * Takes purchases through the practice store from the tap on a button to the goods in the save.
 * The plain cases add a button to a running game, answer the store's question with Buy or Cancel,
 * and step the game so that the answer is handled. The harder cases break this path: the button
 * vanishes, the game stops before granting, or the save is deleted. Tests that span several runs
 * pass the same data folder to each start, which is what carries an unfinished or earlier purchase
 * over.
 */
using Tavolen.Driver;
using Tavolen.Game.Store.Purchases;
using Tavolen.Game.Tests.Progress;
using Tavolen.Platform.Services.Store;

namespace Tavolen.Game.Tests.Store;

/// <summary>A purchase from tap to goods: paid once, cancelled, interrupted, restored, never leaving a block.</summary>
public sealed class PurchaseTests
{
    [Fact]
    public void A_purchase_bought_by_pointer_pays_once_adds_the_price_and_leaves_nothing_pending()
    {
        using var game = StoreGame.Start();
        var rubies = StoreGame.Read(game, d => d.Ruby);
        var button = StoreGame.AddButton(game, "Pack", StoreGame.Rubies80);
        button.SellsOnce = true;
        game.Tap("Pack");
        Assert.Contains("Buy", game.ButtonTexts());
        game.Tap("Buy");
        game.Step(2);

        Assert.Equal(rubies + 80, StoreGame.Read(game, d => d.Ruby));
        // The sum spent is kept as a float, so it is compared to three decimals.
        Assert.Equal(0.99f, game.Runtime.Preferences.GetFloat(IAPPackHelper.IAP_VALUE), 3);
        Assert.Empty(StoreGame.Store(game).Pending);
        Assert.DoesNotContain("Pack", game.ButtonTexts()); // the pack's limit holds while its pop-up is open
    }

    [Fact]
    public void A_cancelled_purchase_pays_nothing_and_its_message_closes_on_a_double_tap()
    {
        using var game = StoreGame.Start();
        var rubies = StoreGame.Read(game, d => d.Ruby);
        StoreGame.AddButton(game, "Pack", StoreGame.Rubies80);
        game.Tap("Pack");
        game.Tap("Cancel");
        game.Step(2);

        Assert.Equal(rubies, StoreGame.Read(game, d => d.Ruby));
        Assert.Equal(0f, game.Runtime.Preferences.GetFloat(IAPPackHelper.IAP_VALUE));
        var overlay = game.AllOf<IAPTransactionStatus>().Single();
        Assert.True(overlay.IsOpen);
        // The first two taps are half a second apart and must not count as a pair. The third
        // follows the second at once, so these two form the double tap that closes the message.
        game.TapAt(new(100, 100));
        game.RunFor(0.5);
        game.TapAt(new(100, 100));
        Assert.True(overlay.IsOpen); // two taps half a second apart are not a double tap
        game.TapAt(new(100, 100));
        Assert.False(overlay.IsOpen);
        Assert.Contains("Pack", game.ButtonTexts());
    }

    /// <summary>
    /// Covers both ways a button can go: destroyed with its node, or only switched off with its
    /// node kept.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_that_goes_away_while_its_purchase_waits_does_not_leave_the_screen_blocked(bool removed)
    {
        using var game = StoreGame.Start();
        var button = StoreGame.AddButton(game, "Pack", StoreGame.Rubies80);
        game.Tap("Pack");
        var overlay = game.AllOf<IAPTransactionStatus>().Single();
        Assert.True(overlay.IsOpen);
        using (game.Runtime.Enter())
        {
            if (removed)
            {
                button.Node.Destroy();
            }
            else
            {
                button.Node.SetActive(false);
            }
        }

        game.Step(2);
        Assert.False(overlay.IsOpen);
        // The store's question is still open, so its answer now arrives with no button waiting for
        // it. That late result must not bring the overlay back.
        game.Tap("Cancel");
        game.Step(2);
        Assert.False(overlay.IsOpen);
    }

    [Fact]
    public void A_purchase_interrupted_before_its_goods_were_saved_arrives_at_the_next_start_once()
    {
        var data = ProgressGame.Save();
        var game = StoreGame.Start(data);
        var rubies = StoreGame.Read(game, d => d.Ruby);
        // The game is closed first so that only the store built below writes to the shared folder.
        game.Dispose();
        var store = new PracticeStore(data, new TestLogger());
        store.Initialize([new StoreProduct(StoreGame.Rubies80, "Rubies", 0.99m)]);
        // Subscribed before Purchase is called, because the handler is what answers the store's
        // question with a yes.
        store.ConfirmRequested += c => c.Buy();
        store.Purchase(StoreGame.Rubies80); // journalled, and then the game went away before granting it

        game = StoreGame.Start(data);
        Assert.Equal(rubies + 80, StoreGame.Read(game, d => d.Ruby));
        // A second start on the same data must find nothing left to grant, or the 80 rubies would
        // be paid again.
        game = game.Restart();
        game.RunFor(2);
        Assert.Equal(rubies + 80, StoreGame.Read(game, d => d.Ruby));
        game.Dispose();
    }

    [Fact]
    public void Remove_ads_is_saved_when_bought_and_given_back_by_restore_after_the_save_is_lost()
    {
        var data = ProgressGame.Save();
        var game = StoreGame.Start(data);
        StoreGame.AddButton(game, "NoAds", StoreGame.RemoveAds);
        game.Tap("NoAds");
        game.Tap("Buy");
        game.Step(2);
        Assert.Equal(1, StoreGame.Read(game, d => d.RemoveAds));
        game.Dispose();

        // Removes the save alone. The rest of the folder stays, so the store can still know of the
        // purchase although the game has forgotten it.
        data.Delete("data.dat");
        game = StoreGame.Start(data);
        Assert.Equal(0, StoreGame.Read(game, d => d.RemoveAds));
        StoreGame.AddButton(game, "Restore", string.Empty, PurchaseButtonType.Restore);
        game.Tap("Restore");
        game.Step(2);
        Assert.Equal(1, StoreGame.Read(game, d => d.RemoveAds));
        // Restarting shows that the restored flag was written to the new save and not only held in
        // memory.
        game = game.Restart();
        Assert.Equal(1, StoreGame.Read(game, d => d.RemoveAds));
        game.Dispose();
    }
}
