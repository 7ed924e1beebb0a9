using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Store.Offers;
using Tavolen.Game.Tests.Menus;

namespace Tavolen.Game.Tests.Store;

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
            Assert.Equal(OfferClock.LocalNow(game.Runtime).AddHours(OneTimeOfferPanel.HoursAfterClose),
                OfferClock.Read(game.Runtime, OfferKeys.OneTimeShowPopUp), TimeSpan.FromSeconds(1));
        }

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
        int[] paid = [320, 1890, 3800, 3800];
        foreach (var expected in paid)
        {
            using (game.Runtime.Enter())
            {
                OneTime(game).OnOpen();
            }

            game.RunFor(0.5);
            game.Tap("BuyOneTime");
            game.Tap("Buy");
            game.RunFor(0.5);
            game.Tap("Claim");
            game.RunFor(1.5);
            Assert.Equal(rubies + expected, Read(game, d => d.Ruby));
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
        var game = GameDriver.Start(new DriverOptions { Data = DailySave(), Clock = clock });
        try
        {
            game.Settle();
            game.RunFor(1.5);
            var offers = Offers(game).dailyWeekend;
            Assert.True(offers.dailyPanel.IsOpen);
            BuyFirstItem(game, OfferProducts.Daily[0]);
            Assert.True(Bought(game, 1));

            game = NextDay(game, clock, hours: 22); // Saturday 10:00: Friday's purchase is gone
            Assert.True(Offers(game).dailyWeekend.weekendPanel.IsOpen);
            Assert.False(Bought(game, 1));
            Assert.StartsWith("Ends in 37:59:", Offers(game).dailyWeekend.weekendPanel.txtTimeLeft!.Text);
            BuyFirstItem(game, OfferProducts.Weekend[0]);

            game = NextDay(game, clock, hours: 24); // Sunday: Saturday's purchase and opening carry on
            Assert.False(Offers(game).dailyWeekend.weekendPanel.IsOpen);
            Assert.True(Bought(game, 1));

            game = NextDay(game, clock, hours: 24); // Monday: a new weekday period
            Assert.True(Offers(game).dailyWeekend.dailyPanel.IsOpen);
            Assert.False(Bought(game, 1));
        }
        finally
        {
            game.Dispose();
        }
    }

    private static void BuyFirstItem(GameDriver game, string productId)
    {
        game.RunFor(0.5);
        game.Tap(productId);
        game.Tap("Buy");
        game.RunFor(0.5);
        game.TapAt(new(100, 100));
        game.TapAt(new(100, 100));
        game.RunFor(0.3);
        Assert.DoesNotContain(productId, game.ButtonTexts());
        game.Tap("CloseOffer");
        game.RunFor(0.5);
    }

    private static GameDriver NextDay(GameDriver game, HeldClock clock, int hours)
    {
        clock.Advance(TimeSpan.FromHours(hours));
        var next = game.Restart();
        next.RunFor(1.5);
        return next;
    }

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

    private static MainMenuController Menu(GameDriver game) => game.AllOf<MainMenuController>().Single();

    private static MenuOffers Offers(GameDriver game) => game.AllOf<MenuOffers>().Single();

    private static OneTimeOfferPanel OneTime(GameDriver game) => Offers(game).oneTimeOffer;

    private static T Read<T>(GameDriver game, Func<DataController, T> read) => StoreGame.Read(game, read);
}
