/*
 * Checks the two rewards paid for watching a video, coins from a spawned panel and rubies offered
 * when the map shop closes. Both tests note the balance, claim, run past the advert's length, tap
 * the final Claim and compare the balance again. The coin test then asks for the same panel once
 * more to show that its place must rest, while the ruby test also checks when the offer appears at
 * all.
 */
using Tavolen.Driver;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.FreeRewards;
using Tavolen.Game.Tests.Menus;

namespace Tavolen.Game.Tests.Store;

/// <summary>Free coins and rubies for a video: paid once when watched, and offered only where and when due.</summary>
public sealed class FreeRewardTests
{
    [Fact]
    public void Free_coins_pay_once_for_a_watched_video_and_are_not_offered_again_while_their_place_rests()
    {
        using var game = Menu(_ => { });
        var gold = StoreGame.Read(game, d => d.Gold);
        using (game.Runtime.Enter())
        {
            Assert.NotNull(FreeCoinPanelController.Spawn(240, Overlay(game)));
        }

        game.RunFor(0.5);
        game.Tap("ClaimCoins");
        using (game.Runtime.Enter())
        {
            // Clicks again while the first video is running; a second video would upset the single
            // payment of 240 checked below.
            game.AllOf<FreeCoinPanelController>().Single().OnClickClaim(); // asks for no second video
        }

        game.RunFor(HouseAdPanel.Seconds + 1);
        game.Tap("Claim");
        game.RunFor(1);
        Assert.Equal(gold + 240, StoreGame.Read(game, d => d.Gold));
        Assert.Empty(game.AllOf<FreeCoinPanelController>());
        using (game.Runtime.Enter())
        {
            Assert.False(AdsController.Instance.CanShowAds(FreeCoinPanelController.DefaultPlace));
            // Spawn answers null while the default place cannot show adverts, so a caller must be
            // ready for no panel.
            Assert.Null(FreeCoinPanelController.Spawn(240, Overlay(game)));
        }
    }

    /// <summary>
    /// One win of level 1-6 is just short of the condition and two just meet it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_map_shop_offers_free_rubies_on_closing_once_level_1_6_is_won_twice(int wins, bool offered)
    {
        using var game = ShopGame.Start(data => data.SetLevelState(1, 6, wins));
        FreeRubyPanelController panel;
        using (game.Runtime.Enter())
        {
            // Fetched before the shop opens, so the same panel can be checked both when it is
            // offered and when it stays hidden.
            panel = FreeRubyPanelController.Of(Overlay(game));
        }

        ShopGame.Taps(game, "Add rubies", "Close");
        game.RunFor(0.5);
        Assert.Equal(offered, panel.panel.Root.ActiveSelf);
        Assert.Equal(offered, game.ButtonTexts().Contains("ClaimRubies"));
        if (!offered)
        {
            return;
        }

        var rubies = StoreGame.Read(game, d => d.Ruby);
        game.Tap("ClaimRubies");
        game.RunFor(HouseAdPanel.Seconds + 2);
        game.Tap("Claim");
        game.RunFor(1);
        // The amount can differ between runs, so it is checked against both bounds, each of which
        // is allowed.
        Assert.InRange(StoreGame.Read(game, d => d.Ruby) - rubies, FreeRubyVideoRewards.FewestRubies,
            FreeRubyVideoRewards.MostRubies);
        Assert.False(panel.btn.Node.ActiveSelf);
        Assert.Contains("event free_ruby received=1", AnalyticsTests.Lines(game));
    }

    /// <summary>
    /// Starts on a save with the first level won, under a held clock, and lets the menu settle
    /// before a test spawns anything on it.
    /// </summary>
    private static GameDriver Menu(Action<Game.Core.Data.DataController> save)
    {
        var game = GameDriver.Start(new DriverOptions { Data = MenuGame.WonFirstLevel(save), Clock = new HeldClock() });
        game.Settle();
        game.RunFor(1);
        return game;
    }

    private static Platform.Scenes.Node Overlay(GameDriver game) =>
        game.Runtime.Scenes.Active!.Roots.First(r => r.Name == "Overlay");
}
