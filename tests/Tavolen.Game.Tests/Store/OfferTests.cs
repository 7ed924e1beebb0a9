/*
 * Runs the timed offers on the menu under a clock that moves only as the tests advance it, so
 * hours and days pass at once. ReturnWithWin stages the return from a won level that can bring up
 * the one-time offer, and NextDay advances the clock and restarts the game for the daily and
 * weekend offers. Purchases go through the same buttons as a player's, and their results are read
 * from the rubies and from the stored preferences under OfferKeys. Panels are looked up anew at
 * each use, because scene loads and restarts can replace them.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Store.Offers;
using Tavolen.Game.Store.Purchases;
using Tavolen.Game.Tests.Menus;

namespace Tavolen.Game.Tests.Store;

/// <summary>The timed offers: the one-time offer and its tiers, daily, weekend and restaurant sales.</summary>
public sealed class OfferTests
{
    [Fact]
    public void The_one_time_offer_pops_up_after_a_win_at_its_time_and_closing_it_leaves_the_menu_working()
    {
        var clock = new HeldClock();
        using var game = GameDriver.Start(new DriverOptions { Data = OneTimeSave(), Clock = clock });
        game.Settle();
        ReturnWithWin(game);
        Assert.False(OneTime(game).IsOpen); // not in the first five minutes of the run

        // Moves the run past its opening quiet time, so that the same kind of win that brought
        // nothing before now opens the offer.
        clock.Advance(TimeSpan.FromSeconds(OneTimeOfferController.RunSecondsBefore));
        ReturnWithWin(game);
        Assert.True(OneTime(game).IsOpen);
        Assert.True(Menu(game).isRewarding);

        game.Tap("CloseOffer");
        game.RunFor(0.5);
        Assert.False(OneTime(game).IsOpen);
        Assert.False(Menu(game).isRewarding);
        using (game.Runtime.Enter())
        {
            // The next showing is stored as the closing time plus HoursAfterClose. The second of
            // tolerance covers the game time run between the closing and this reading.
            Assert.Equal(OfferClock.LocalNow(game.Runtime).AddHours(OneTimeOfferPanel.HoursAfterClose),
                OfferClock.Read(game.Runtime, OfferKeys.OneTimeShowPopUp), TimeSpan.FromSeconds(1));
        }

        // Leaving for the zones scene proves that no closed offer still blocks the menu's buttons.
        game.Tap("World");
        game.Settle();
        Assert.Equal(MainMenuController.ZonesScene, game.Scene);

        // An hour later it is still waiting; a day later it would be due, but this run already found it waiting.
        clock.Advance(TimeSpan.FromHours(1));
        ReturnWithWin(game);
        Assert.False(OneTime(game).IsOpen);
        clock.Advance(TimeSpan.FromHours(24));
        ReturnWithWin(game);
        Assert.False(OneTime(game).IsOpen);
    }

    [Fact]
    public void Each_one_time_purchase_pays_its_tier_once_and_climbs_to_the_last()
    {
        var clock = new HeldClock();
        using var game = GameDriver.Start(new DriverOptions { Data = OneTimeSave(), Clock = clock });
        game.Settle();
        var rubies = Read(game, d => d.Ruby);
        // Rubies added by each purchase in turn. The last two are equal because the highest tier
        // is sold again once it is reached, so the running gain goes 320, 2210, 6010, 9810.
        int[] paid = [320, 1890, 3800, 3800];
        foreach (var expected in paid)
        {
            using (game.Runtime.Enter())
            {
                // Opened directly, so each round tests the payment alone and needs neither a win
                // nor a waiting time.
                OneTime(game).OnOpen();
            }

            game.RunFor(0.5);
            game.Tap("BuyOneTime");
            game.Tap("Buy");
            game.RunFor(0.5);
            game.Tap("Claim");
            game.RunFor(1.5);
            Assert.Equal(rubies + expected, Read(game, d => d.Ruby));
            // The new balance becomes the base of the next round, so each tier is checked on its
            // own and a double payment shows at once.
            rubies += expected;
            Assert.False(OneTime(game).IsOpen);
        }

        Assert.Equal(OneTimeOfferTier.All.Length, game.Runtime.Preferences.GetInt(OfferKeys.OneTimeBuyCount));
    }

    [Fact]
    public void The_daily_and_weekend_offers_follow_the_clock_across_restarts()
    {
        // Friday 1 January 2027, noon.
        var clock = new HeldClock(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero));
        // Not a using variable, because NextDay puts a new driver in its place; the finally block
        // disposes whichever one is current when the test ends or fails.
        var game = GameDriver.Start(new DriverOptions { Data = DailySave(), Clock = clock });
        try
        {
            game.Settle();
            game.RunFor(1.5);
            var offers = Offers(game).dailyWeekend;
            Assert.True(offers.dailyPanel.IsOpen);
            BuyFirstItem(game, OfferProducts.Daily);
            Assert.True(Bought(game, 1));

            // Noon on Friday plus 22 hours is 10:00 on Saturday. From there to midnight at the end
            // of Sunday is 14 + 24 = 38 hours, and the seconds already run bring the countdown to
            // 37:59.
            game = NextDay(game, clock, hours: 22); // Saturday 10:00: Friday's purchase is gone
            Assert.True(Offers(game).dailyWeekend.weekendPanel.IsOpen);
            Assert.False(Bought(game, 1));
            Assert.StartsWith("Ends in 37:59:", Offers(game).dailyWeekend.weekendPanel.txtTimeLeft!.Text);
            BuyFirstItem(game, OfferProducts.Weekend);

            game = NextDay(game, clock, hours: 24); // Sunday: Saturday's purchase and opening carry on
            // The weekend offer does not open by itself a second time in the same weekend, while
            // the purchase flag from Saturday still stands.
            Assert.False(Offers(game).dailyWeekend.weekendPanel.IsOpen);
            Assert.True(Bought(game, 1));

            game = NextDay(game, clock, hours: 24); // Monday: a new weekday period
            Assert.True(Offers(game).dailyWeekend.dailyPanel.IsOpen);
            // The flags are shared by daily and weekend items, so a new period must clear them or
            // the first daily item would count as already bought.
            Assert.False(Bought(game, 1));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Every_timed_offer_sells_its_own_packs_from_the_catalogue()
    {
        using var game = StoreGame.Start();
        // Declared after the game, so it is disposed first and the runtime is left before the game
        // is shut down.
        using var entered = game.Runtime.Enter();
        var catalogue = IAPPackHelper.Current();
        (string Offer, int Packs)[] offers =
        [
            (OfferProducts.Beginner, 1), (OfferProducts.Restaurant2, 1), (OfferProducts.Restaurant3, 1),
            (OfferProducts.Daily, DailyWeekendPanel.Items), (OfferProducts.Weekend, DailyWeekendPanel.Items),
        ];
        // Gathers the ids of all five offers in one list: three single packs and twice
        // DailyWeekendPanel.Items. Any id shared by two offers would make the distinct count
        // smaller.
        var ids = offers.SelectMany(o => OfferProducts.Of(catalogue, o.Offer)).ToArray();

        Assert.All(offers, o => Assert.Equal(o.Packs, OfferProducts.Of(catalogue, o.Offer).Length));
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.All(ids.Select(catalogue.GetPackById), pack =>
        {
            Assert.True(pack!.price > 0f);
            // Adding up rubies, energy time and items accepts a pack with any one of these and
            // rejects one that would sell nothing.
            Assert.True(pack.rubyAmount + pack.unlimitedEnergyTime + pack.itemAmounts.Sum() > 0);
        });
    }

    [Fact]
    public void The_restaurant_sale_pays_its_pack_each_time_and_leaves_after_the_third_purchase()
    {
        var clock = new HeldClock();
        using var game = GameDriver.Start(new DriverOptions { Data = OneTimeSave(), Clock = clock });
        game.Settle();
        string product;
        Pack pack;
        using (game.Runtime.Enter())
        {
            var now = DataController.ConvertToUnixTime(OfferClock.LocalNow(game.Runtime));
            // The sale is given one hour to run. This has to be stored before Check is called, as
            // the icon tapped below depends on the sale being active.
            DataController.Instance.SetPackEndTime(DataController.Res2SalePackKey, now + 3600);
            Offers(game).salePacks.Check();
            product = OfferProducts.Nth(OfferProducts.Restaurant2, 0);
            pack = IAPPackHelper.Current().GetPackById(product)!;
        }

        var rubies = Read(game, d => d.Ruby);
        for (var bought = 1; bought <= Res2SalePack.MaxPurchases; bought++)
        {
            game.Tap("Res2Icon");
            game.RunFor(0.5);
            game.Tap(product);
            game.Tap("Buy");
            game.RunFor(0.5);
            // Counted from the balance before the loop, so after the second purchase the gain must
            // be exactly twice the pack's rubies.
            Assert.Equal(rubies + (bought * pack.rubyAmount), Read(game, d => d.Ruby));
            Assert.Equal(bought, game.Runtime.Preferences.GetInt(OfferKeys.BuySalePack2Count));
            // The panel stays open after the earlier purchases and has to be closed by hand to
            // reach the icon again. After the last one it closes by itself, so there is no
            // CloseOffer to tap.
            if (bought < Res2SalePack.MaxPurchases)
            {
                game.Tap("CloseOffer");
                game.RunFor(0.5);
            }
        }

        Assert.False(Offers(game).res2SalePack.IsOpen);
        Assert.DoesNotContain("Res2Icon", game.ButtonTexts());
    }

    /// <summary>
    /// Buys the offer's first pack and leaves the menu free again. The panel must be open already.
    /// Once the purchase is done the product's button must be gone, which shows that the item
    /// cannot be bought twice in the period.
    /// </summary>
    private static void BuyFirstItem(GameDriver game, string offer)
    {
        string productId;
        using (game.Runtime.Enter())
        {
            productId = OfferProducts.Nth(offer, 0);
        }

        game.RunFor(0.5);
        game.Tap(productId);
        game.Tap("Buy");
        game.RunFor(0.5);
        // Two taps with no game time between them count as a double tap, which dismisses what the
        // purchase left on screen before the offer is closed.
        game.TapAt(new(100, 100));
        game.TapAt(new(100, 100));
        game.RunFor(0.3);
        Assert.DoesNotContain(productId, game.ButtonTexts());
        game.Tap("CloseOffer");
        game.RunFor(0.5);
    }

    /// <summary>
    /// The clock moves before the restart, so the new run already starts at the later time. The
    /// caller must go on with the returned driver in place of the one passed in.
    /// </summary>
    private static GameDriver NextDay(GameDriver game, HeldClock clock, int hours)
    {
        clock.Advance(TimeSpan.FromHours(hours));
        var next = game.Restart();
        next.RunFor(1.5);
        return next;
    }

    /// <summary>
    /// Items are numbered from 1 here but from 0 in OfferProducts.Nth, so Bought(game, 1) answers
    /// for the pack that BuyFirstItem buys.
    /// </summary>
    private static bool Bought(GameDriver game, int item) =>
        game.Runtime.Preferences.GetInt(OfferKeys.DailyWeekendItemBuy(item)) == 1;

    /// <summary>Level 2-5 won, as the one-time offer asks, and nothing else due after a win.</summary>
    private static Platform.Storage.MemoryDataFolder OneTimeSave() =>
        MenuGame.WonFirstLevel(data => data.SetLevelState(2, 5, 1));

    /// <summary>Level 1-8 won, as the daily offer asks, with the daily reward not yet due.</summary>
    private static Platform.Storage.MemoryDataFolder DailySave() =>
        MenuGame.WonFirstLevel(data => data.SetLevelState(1, 8, 1));

    /// <summary>Back on the menu from a win of level 1-2, then the arrival's wait.</summary>
    private static void ReturnWithWin(GameDriver game)
    {
        // LoadLevel comes first because it sets currentLevel, which is then recorded as the level
        // just passed. Without that record the menu would have no win to react to.
        using (game.Runtime.Enter())
        {
            var levels = LevelDataController.Instance;
            levels.LoadLevel(1, 2);
            levels.lastestPassedLevel = levels.currentLevel;
            DataController.Instance.currentChapter = 1;
            SceneController.Instance.LoadScene(MainMenuController.SceneName, false);
        }

        game.Settle();
        game.RunFor(2.5);
    }

    /// <summary>
    /// Single fails the test if the menu is missing or present twice, for instance when a scene has
    /// not finished loading.
    /// </summary>
    private static MainMenuController Menu(GameDriver game) => game.AllOf<MainMenuController>().Single();

    private static MenuOffers Offers(GameDriver game) => game.AllOf<MenuOffers>().Single();

    private static OneTimeOfferPanel OneTime(GameDriver game) => Offers(game).oneTimeOffer;

    private static T Read<T>(GameDriver game, Func<DataController, T> read) => StoreGame.Read(game, read);
}
