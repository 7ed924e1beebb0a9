/*
 * Checks the advert rules of AdsController: when a rewarded video pays, when a pause brings an
 * interstitial, and how quota and cooldown close a place. Two local counters stand for the paid
 * and closed callbacks, and the controller is used inside Runtime.Enter. Frames and game seconds
 * are advanced by the driver, while the quota test moves a HeldClock by minutes and hours.
 * NotReadyNetwork replaces the ad services where no advert may be available.
 */
using Tavolen.Driver;
using Tavolen.Game.Store.Ads;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.Ads;

namespace Tavolen.Game.Tests.Store;

/// <summary>The adverts: a rewarded one pays only when watched through, interstitials on pause, quotas.</summary>
public sealed class AdsTests
{
    /// <summary>
    /// The two callbacks exclude each other: watched to the end gives (1, 0), closed early gives
    /// (0, 1).
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void A_rewarded_house_advert_pays_only_when_watched_to_the_end_and_pauses_the_game(bool closeEarly,
        int earned, int closed)
    {
        using var game = StoreGame.Start();
        var (paid, shut) = (0, 0);
        using (game.Runtime.Enter())
        {
            Assert.True(AdsController.Instance.IsRewardVideoAdsReady);
            AdsController.Instance.ShowVideoReward(() => paid++, () => shut++);
        }

        game.Step(2);
        // The time scale of 0 stops the game but not the advert, which must still reach its end
        // below.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        if (closeEarly)
        {
            game.RunFor(2);
            game.Tap("CloseAdvert");
        }

        // Runs the full length even after an early close, so a payment that came late would be
        // caught.
        game.RunFor(HouseAdPanel.Seconds + 0.5);
        Assert.Equal((earned, closed), (paid, shut));
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_pause_asks_for_an_interstitial_after_a_second_and_leaving_sooner_asks_nothing()
    {
        using var game = GameDriver.Start();
        game.OpenLevel(restaurant: 1, level: 1);
        Assert.True(game.RunUntil(() => game.Level() is { isPlaying: true }, maxSeconds: 10));
        using (game.Runtime.Enter())
        {
            AdsController.Instance.AdsFullCondition = new AdsFullCondition();
        }

        game.Tap("Pause");
        game.RunFor(0.5);
        game.Tap("Exit");
        // Exit came half a second into the pause. Running on to two seconds passes the one-second
        // mark, so a count of 0 means the request was dropped and not merely late.
        game.RunFor(1.5);
        Assert.Equal(0, Interstitials(game));

        game.Tap("Close");
        game.RunFor(0.5);
        game.Tap("Pause");
        game.RunFor(1.5);
        Assert.Equal(1, Interstitials(game));
    }

    [Fact]
    public void A_video_asked_for_when_none_is_ready_runs_the_closed_callback_in_a_later_frame()
    {
        // One object serves both service types, so neither interstitials nor rewarded videos have
        // anything to show.
        var none = new NotReadyNetwork();
        using var game = GameDriver.Start(new DriverOptions
        {
            Data = Progress.ProgressGame.Save(),
            Services = () => new ServiceSet().Set<IAdNetwork>(none).Set<IRewardedAdNetwork>(none),
        });
        game.RunFor(2.5);
        var (paid, shut) = (0, 0);
        using (game.Runtime.Enter())
        {
            Assert.False(AdsController.Instance.IsRewardVideoAdsReady);
            AdsController.Instance.ShowVideoReward(() => paid++, () => shut++);
            Assert.Equal(0, shut); // a caller locks its buttons after asking; the answer must come later
        }

        game.Step(2);
        Assert.Equal((0, 1), (paid, shut));
    }

    [Fact]
    public void A_place_refuses_over_its_quota_until_the_window_has_passed()
    {
        var clock = new HeldClock();
        using var game = Progress.ProgressGame.Start(Progress.ProgressGame.Save(), clock);
        using (game.Runtime.Enter())
        {
            var ads = AdsController.Instance;
            // The setting and the data entry must carry the same name. A quota of 2 and a cooldown
            // of 600 seconds make each 11-minute step, 660 seconds, outlast the cooldown.
            ads.adsSettings = [new AdsSetting { adsName = "test", adsQuota = 2, adsCooldown = 600 }];
            ads.adsDataCollection.adsCollection.Add(AdsData.Fresh("test"));
            ads.OnWatchAdsCompleted("test");
            Assert.False(ads.CanShowAds("test"));
            clock.Advance(TimeSpan.FromMinutes(11));
            Assert.True(ads.CanShowAds("test"));
            ads.OnWatchAdsCompleted("test");
            clock.Advance(TimeSpan.FromMinutes(11));
            // The cooldown is over again, but two views have used up the quota, so the quota alone
            // refuses.
            Assert.False(ads.CanShowAds("test"));
            Assert.Equal(1, ads.GetAdsCooldown("test"));
            // Now 19 hours and 22 minutes after the first view, the quota has opened again.
            clock.Advance(TimeSpan.FromHours(19));
            Assert.True(ads.CanShowAds("test"));
        }
    }

    /// <summary>A network that never has anything to show.</summary>
    private static int Interstitials(GameDriver game)
    {
        // Reads the controller's own count of interstitials, which starts the pause test at 0.
        using (game.Runtime.Enter())
        {
            return AdsController.Instance.interstitialDisplayedCount;
        }
    }

    /// <summary>A network that never has anything to show.</summary>
    private sealed class NotReadyNetwork : IAdNetwork
    {
        public bool IsRewardedReady => false;

        public bool IsInterstitialReady => false;

        /// <summary>
        /// Answers within the call itself, so a callback that arrives a frame later owes its delay
        /// to AdsController.
        /// </summary>
        public void ShowRewarded(Action<AdOutcome> ended) => ended(AdOutcome.NotReady);

        public void ShowInterstitial(Action<AdOutcome> ended) => ended(AdOutcome.NotReady);
    }
}
