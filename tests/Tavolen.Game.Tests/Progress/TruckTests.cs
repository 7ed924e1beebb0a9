/*
 * Checks the ice-cream truck by claiming batches, buying upgrades and following its first hints in
 * a running game. Start prepares a save on which the truck is available and by default marks both
 * hints as seen, so that they don't get in the way of the other tests. Open then finds the
 * controller, calls its click handler and waits for the panel. IceCreamDuration holds the seconds
 * left until the next batch and 0 means that one is due, so tests set it to 0 to make a claim
 * possible. Results are read from the saved data and from the truck's panels and map.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Truck;

namespace Tavolen.Game.Tests.Progress;

/// <summary>The ice-cream truck: its three-hour batches, a stock capped at fifteen, upgrades, first hints.</summary>
public sealed class TruckTests
{
    private const int IceCream = 102000;

    [Fact]
    public void A_claimed_batch_restarts_three_hours_and_the_next_is_due_after_a_restart_four_hours_later()
    {
        var clock = new HeldClock();
        var data = new Platform.Storage.MemoryDataFolder();
        var game = Start(clock, d =>
        {
            // Upgrade level 2 gives a batch of 7, the number expected in the stock below.
            d.IceCreamTimeLevel = 2;
            d.IceCreamDuration = 0;
        }, data);
        var truck = Open(game);
        Assert.True(truck.Panels.BtnClaimOn.ActiveSelf);
        Assert.True(truck.Map.notification.ActiveSelf);
        var claim = truck.Panels.BtnClaimOn.GetComponentInChildren<Platform.Widgets.Button>()!;
        var at = Platform.Input.PointerSpace.PixelOf(claim.Node);
        // Both taps go to a pixel worked out before the first one, so the second lands there even
        // if the button has gone. A stock of 7 and not 14 shows that it claimed nothing.
        game.TapAt(at);
        game.TapAt(at);
        game.RunFor(1.2);
        Assert.Equal(7, EnergyGame.Read(game, d => d.GetItemQuantity(IceCream)));
        // Three hours are 10800 seconds, and the ten seconds of slack cover the time run since the
        // claim.
        Assert.InRange(EnergyGame.Read(game, d => d.IceCreamDuration), 10790, 10800);
        Assert.True(truck.Panels.BtnClaimOff.ActiveSelf);
        // The first game is closed before a second one is started on the same data folder and
        // clock.
        game.Dispose();

        clock.Advance(TimeSpan.FromHours(4));
        using var again = GameDriver.Start(new DriverOptions { Data = data, Clock = clock });
        again.Settle();
        again.RunFor(1);
        var later = again.AllOf<IceCreamController>().Single();
        Assert.Equal(0, EnergyGame.Read(again, d => d.IceCreamDuration));
        Assert.True(later.Map.notification.ActiveSelf);
        Assert.Equal("7/15", later.Panels.StockLabels[0].Text);
    }

    /// <summary>
    /// Level 0 gives 3, so a stock of 14 would reach 17 and is cut to 15. Level 1 gives 5 and fits
    /// whole. A stock already at 20 stays at 20: the cap limits what a batch adds and takes nothing
    /// away.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 15)]
    [InlineData(4, 3, 15)]
    [InlineData(1, 0, 5)]
    [InlineData(0, 20, 20)]
    public void A_batch_never_raises_the_stock_past_fifteen(int level, int stock, int after)
    {
        using var game = Start(new HeldClock(), d =>
        {
            d.IceCreamTimeLevel = level;
            d.IceCreamDuration = 0;
            d.AddItem(IceCream, stock);
        });
        var truck = Open(game);
        using (game.Runtime.Enter())
        {
            // The handler is called directly so that the row starting at 20 makes a claim too,
            // since a stock at the cap shows the full button in place of the claim button.
            truck.OnBtnClaimClick();
        }

        game.RunFor(1.2);
        Assert.Equal(after, EnergyGame.Read(game, d => d.GetItemQuantity(IceCream)));
        using (game.Runtime.Enter())
        {
            // The claim started a new wait. Ending it makes a batch due again, so only the stock
            // decides which of the two buttons is shown.
            DataController.Instance.IceCreamDuration = 0;
        }

        game.RunFor(1.2);
        Assert.Equal(after >= IceCreamController.StockCap, truck.Panels.BtnFull.ActiveSelf);
        Assert.Equal(after < IceCreamController.StockCap, truck.Panels.BtnClaimOn.ActiveSelf);
    }

    [Fact]
    public void The_last_upgrade_costs_150_rubies_and_gives_way_to_the_top_mark_while_too_few_rubies_pay_nothing()
    {
        using var game = Start(new HeldClock(), d =>
        {
            d.IceCreamTimeLevel = 3;
            d.Ruby = 150;
        });
        var truck = Open(game);
        game.Tap("Upgrade truck");
        game.RunFor(0.7);
        game.Tap("Buy upgrade");
        game.RunFor(0.2);
        using (game.Runtime.Enter())
        {
            // A further click at the top level with no rubies left must change neither the level
            // nor the balance.
            truck.OnBtnUpgradeClick();
        }

        Assert.Equal((4, 0), EnergyGame.Read(game, d => (d.IceCreamTimeLevel, d.Ruby)));
        Assert.True(truck.Panels.Panel1Max.ActiveSelf);
        Assert.Equal(1f, truck.Panels.imgProgressBar.FillAmount);
        game.RunFor(4.5);
        // Levels count from 0 and looks from 1, so level 4 wears look 5. The time run before this
        // lets the map change its picture.
        Assert.Equal(TruckArt.Look(5), truck.Map.CarPicture.ArtId);

        // The first upgrade must be refused with 49 rubies, leaving both the level and the balance
        // as they were.
        using var poor = Start(new HeldClock(), d => d.Ruby = 49);
        var other = Open(poor);
        using (poor.Runtime.Enter())
        {
            other.OnBtnUpgradeClick();
        }

        Assert.Equal((0, 49), EnergyGame.Read(poor, d => (d.IceCreamTimeLevel, d.Ruby)));
    }

    [Fact]
    public void The_first_opening_claims_through_its_hint_then_shows_the_upgrade_and_later_openings_show_neither()
    {
        // With tutorials off the two hints are not marked as seen, so the first opening shows
        // them.
        using var game = Start(new HeldClock(), _ => { }, tutorials: false);
        var truck = Open(game);
        game.RunFor(1.5);
        Assert.True(truck.Panels.BtnClaimOn.ActiveInHierarchy, "the hint gives a batch, so it points at a due one");
        Assert.Contains("Claim", game.ButtonTexts());
        // The first hint leads to a real claim of 3, the batch of level 0, and the second one to
        // the upgrade page.
        game.FollowHint();
        game.RunFor(0.7);
        Assert.Equal(3, EnergyGame.Read(game, d => d.GetItemQuantity(IceCream)));
        game.FollowHint();
        game.RunFor(0.7);
        Assert.True(truck.Panels.Panel1Upgrade.ActiveInHierarchy);

        game.Tap("Close");
        game.RunFor(0.5);
        game.Tap("Close");
        game.RunFor(0.5);
        using (game.Runtime.Enter())
        {
            // Opened again after both hints have been followed, the truck must show no hint and
            // give no second batch.
            truck.OnBtnIceCreamCarClick();
        }

        game.RunFor(0.7);
        Assert.Null(game.MenuHint());
        Assert.Equal(3, EnergyGame.Read(game, d => d.GetItemQuantity(IceCream)));
    }

    private static GameDriver Start(HeldClock clock, Action<DataController> setUp,
        Platform.Storage.MemoryDataFolder? data = null, bool tutorials = true) =>
        EnergyGame.Start(clock, d =>
        {
            d.SetLevelState(2, 13, 1);
            if (tutorials)
            {
                d.GetTutorialData().AddRange([IceCreamController.ClaimTutorial, IceCreamController.UpgradeTutorial]);
            }

            // The test's own set-up runs last, so it can override what was prepared above.
            setUp(d);
        }, data);

    private static IceCreamController Open(GameDriver game)
    {
        var truck = game.AllOf<IceCreamController>().Single();
        Assert.True(truck.IsReady);
        using (game.Runtime.Enter())
        {
            truck.OnBtnIceCreamCarClick();
        }

        game.RunFor(0.7);
        return truck;
    }
}
