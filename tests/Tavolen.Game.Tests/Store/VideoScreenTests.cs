using Tavolen.Driver;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Progress.DailyReward;
using Tavolen.Game.Progress.Quests;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.FreeRewards;

namespace Tavolen.Game.Tests.Store;

/// <summary>
/// The screens that offer a video, each tapped through by pointer: a video watched to the end pays, and one
/// closed early pays nothing and leaves the screen's buttons working. The refill panel's video and the
/// watched videos of the shop, rescue, free-coin, free-ruby, daily and quest screens are played by their own
/// tests.
/// </summary>
public sealed class VideoScreenTests
{
    private const double Watched = HouseAdPanel.Seconds + 1;
    private const double BeforeClosing = 1;
    private const int WonGold = 40;

    public static TheoryData<string, bool> Screens => new()
    {
        { "win", true }, { "win", false }, { "no ads", true }, { "no ads", false }, { "daily", false },
        { "quest", false }, { "free coins", false }, { "free rubies", false }, { "rescue", false },
        { "shop", false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_video_pays_when_watched_and_a_skipped_one_pays_nothing_and_leaves_the_screen_working(
        string screen, bool watch)
    {
        var offer = Open(screen);
        using var game = offer.Game;
        var before = offer.Reward(game);
        game.Tap(offer.Video);
        if (!watch)
        {
            game.RunFor(BeforeClosing);
            game.Tap("CloseAdvert");
        }

        game.RunFor(watch ? Watched : 1);
        Assert.False(StoreGame.Read(game, _ => AdsController.Instance.IsShowingVideo));
        if (watch)
        {
            Assert.NotEqual(before, offer.Reward(game));
            return;
        }

        Assert.Equal(before, offer.Reward(game));
        Assert.All(offer.Working, tag => Assert.Contains(tag, game.ButtonTexts()));
    }

    /// <summary>A screen with its video showing, what it pays, and the buttons that must work after a skip.</summary>
    private sealed record Offer(GameDriver Game, string Video, Func<GameDriver, object> Reward, string[] Working);

    private static Offer Open(string screen) => screen switch
    {
        "win" => Win(),
        "no ads" => NoAds(),
        "daily" => Daily(),
        "quest" => Quest(),
        "free coins" => FreeCoins(),
        "free rubies" => FreeRubies(),
        "rescue" => Rescue(),
        _ => Shop(),
    };

    /// <summary>The win panel of the first level, which doubles the level's gold.</summary>
    private static Offer Win()
    {
        var game = KitchenDriving.StartFirstLevel();
        using (game.Runtime.Enter())
        {
            LevelDataController.Instance.collectedGold = WonGold;
            game.AllOf<WinPanelController>().Single().Init(WonGold, 0);
        }

        game.RunFor(1.5);
        return new(game, "WatchVideo", g => StoreGame.Read(g, _ => LevelDataController.Instance.collectedGold),
            ["WatchVideo", "Continue"]);
    }

    /// <summary>The no-ads panel, whose video rests the interstitials.</summary>
    private static Offer NoAds()
    {
        var game = ShopGame.Start();
        ShopGame.Taps(game, "No ads");
        return new(game, "Watch",
            g => StoreGame.Read(g, _ => AdsController.Instance.CanShowAds(AdPlaces.NoInterstitial)),
            ["Watch", "Buy removeads"]);
    }

    /// <summary>Today's gift of the week, offered doubled for a video.</summary>
    private static Offer Daily()
    {
        var game = ShopGame.Start();
        game.Runtime.Preferences.SetInt(DailyRewardDays.RewardProgressKey, 1);
        ShopGame.Taps(game, "Menu", "Daily reward", "Today");
        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Double reward"), 3));
        game.RunFor(0.6);
        return new(game, "Double reward", g => StoreGame.Read(g, d => (d.Ruby, Boosters(d))),
            ["Double reward", "Claim"]);
    }

    /// <summary>The quest list, where a video swaps the second quest.</summary>
    private static Offer Quest()
    {
        var game = ShopGame.Start(d => d.Ruby = 5);
        ShopGame.Taps(game, "Menu", "Quests");
        return new(game, "Video swap quest 2",
            g => StoreGame.Read(g, _ => QuestController.Instance.activeQuests[1].id), ["Video swap quest 2"]);
    }

    /// <summary>Coins for a video, as the menu offers them after a lost level.</summary>
    private static Offer FreeCoins()
    {
        var game = ShopGame.Start();
        using (game.Runtime.Enter())
        {
            Assert.NotNull(FreeCoinPanelController.Spawn(240, Overlay(game)));
        }

        game.RunFor(0.5);
        return new(game, "ClaimCoins", g => StoreGame.Read(g, d => d.Gold), ["ClaimCoins", "Close"]);
    }

    /// <summary>Rubies for a video, offered as the map's shop closes.</summary>
    private static Offer FreeRubies()
    {
        var game = ShopGame.Start(d => d.SetLevelState(1, 6, 2));
        ShopGame.Taps(game, "Add rubies", "Close");
        game.RunFor(0.5);
        return new(game, "ClaimRubies", g => StoreGame.Read(g, d => d.Ruby), ["ClaimRubies", "CloseFreeRuby"]);
    }

    /// <summary>A rescue offer at the end of the first level's clock: ten seconds for a video.</summary>
    private static Offer Rescue()
    {
        var game = FreeRescueTests.RunOutOfTime(FreeRescueTests.NoneOwnedSamplesTaken);
        FreeRescueTests.Offer(game);
        game.RunFor(3);
        return new(game, "WatchItem", g => g.Level()!.bonusTime, ["WatchItem", "BuyItem", "Close"]);
    }

    /// <summary>The tabbed shop's rubies for a video.</summary>
    private static Offer Shop()
    {
        var game = ShopGame.Start();
        ShopGame.Taps(game, "Shop");
        return new(game, "Watch", g => StoreGame.Read(g, d => d.Ruby), ["Watch", "Close"]);
    }

    private static Platform.Scenes.Node Overlay(GameDriver game) =>
        game.Runtime.Scenes.Active!.Roots.First(r => r.Name == "Overlay");

    private static int Boosters(Game.Core.Data.DataController data) => data.GetAllItemIds().Sum(data.GetItemQuantity);
}
