/*
 * Drives a level whose clock has run out and checks each way on from there: the free sample, the
 * video, rubies, a ruby pack bought first, or closing the offer. RunOutOfTime starts the game,
 * hands OpenLevel a callback that sets owned items, claimed samples and rubies, then pushes the
 * play time past the limit. Offer waits until the rescue panel takes taps. The tests then tap
 * buttons, run game time, and judge the result by the level's waiting, bonusTime and isEnded and
 * by the saved data.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Items;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.FreeRewards;
using Tavolen.Game.Store.Purchases;

namespace Tavolen.Game.Tests.Store;

/// <summary>The rescue offer when a level's time runs out: the free sample, a video, rubies, or the end.</summary>
public sealed class FreeRescueTests
{
    /// <summary>
    /// NoneOwnedSamplesTaken claims the free sample of these three, so that the game passes over
    /// FreeItemPanel and goes straight to the video-or-rubies offer.
    /// </summary>
    private static readonly int[] RescueItems =
        [(int)ItemType.Add_Customers, (int)ItemType.Add_Seconds, (int)ItemType.Second_Chance];

    [Fact]
    public void The_first_rescue_offer_gives_the_free_sample_then_offers_it_for_use_while_the_loop_waits()
    {
        // One Add_Seconds is owned beforehand, so the later count of 1 + SampleSize shows that the
        // sample is added to the stock and does not replace it.
        using var game = RunOutOfTime(data => data.AddItem((int)ItemType.Add_Seconds, 1));
        var level = game.Level()!;
        Assert.True(game.RunUntil(() => game.AllOf<FreeItemPanel>().Count > 0, maxSeconds: 3));
        // Three more seconds with the panel open show that the level neither resumes nor ends
        // while no choice is made.
        game.RunFor(3);
        Assert.True(level.waiting);
        Assert.False(level.isEnded);

        game.Tap("ClaimFree");
        game.Tap("ClaimFree"); // a second tap in the closing animation claims nothing more
        Assert.True(game.RunUntil(() => game.AllOf<UseItemPanel>().Count > 0, maxSeconds: 2));
        Assert.Empty(game.AllOf<FreeItemPanel>());
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            Assert.Equal(1 + FreeItemPanel.SampleSize, data.GetItemQuantity((int)ItemType.Add_Seconds));
            Assert.True(data.HasClaimFree((int)ItemType.Add_Seconds));
        }

        Assert.True(level.waiting);
    }

    [Fact]
    public void Watching_the_video_adds_ten_seconds_and_the_next_offer_of_the_level_has_no_video()
    {
        using var game = RunOutOfTime(NoneOwnedSamplesTaken);
        var level = game.Level()!;
        var panel = Offer(game);
        game.RunFor(3);
        Assert.True(level.waiting);

        game.Tap("WatchItem");
        // One second beyond the advert's length lets it finish and pay before bonusTime is read.
        game.RunFor(HouseAdPanel.Seconds + 1);
        Assert.Equal(RescueItemText.VideoSeconds, level.bonusTime);
        Assert.False(level.waiting);
        Assert.True(level.itemPanel!.hasWatchAds);
        Assert.True(game.RunUntil(() => game.AllOf<BuyOrWatchAdsItemPanel>().Count == 0, maxSeconds: 1));

        using (game.Runtime.Enter())
        {
            // Bonus seconds extend the limit, so the clock must pass both to run out again: with a
            // bonus of 10 it has to stand at the limit + 11.
            level.playTime = level.levelData!.Limit() + level.bonusTime + 1;
        }

        Assert.False(Offer(game).videoRewardBtn!.Node.ActiveSelf);
        // A different instance shows that the missing video button belongs to a newly opened offer
        // and not to the panel already used.
        Assert.NotSame(panel, Offer(game));
    }

    [Fact]
    public void Rubies_buy_thirty_seconds_and_too_few_open_the_ruby_panel_with_the_buy_button_locked_until_it_closes()
    {
        using var game = RunOutOfTime(data =>
        {
            NoneOwnedSamplesTaken(data);
            // One ruby below the price is the largest amount that must still be refused.
            data.Ruby = BuyOrWatchAdsItemPanel.RubyCost - 1;
        });
        var level = game.Level()!;
        Offer(game);
        game.Tap("BuyItem");
        Assert.True(game.RunUntil(() => game.AllOf<GamePlayBuyRuby>().Count == 1, maxSeconds: 1));
        using (game.Runtime.Enter())
        {
            // Calls the handler directly, so that the lock itself is tested whatever the pointer
            // can reach; one ruby panel afterwards means this click opened no second one.
            game.AllOf<BuyOrWatchAdsItemPanel>().Single().OnClickBuyAndUseItem();
        }

        Assert.Single(game.AllOf<GamePlayBuyRuby>());
        game.Tap("Close");
        Assert.True(game.RunUntil(() => game.AllOf<GamePlayBuyRuby>().Count == 0, maxSeconds: 1));
        using (game.Runtime.Enter())
        {
            // The price plus 5 must leave exactly 5 after the purchase.
            DataController.Instance.Ruby = BuyOrWatchAdsItemPanel.RubyCost + 5;
        }

        game.Tap("BuyItem");
        game.RunFor(0.5);
        Assert.Equal(RescueItemText.RubySeconds, level.bonusTime);
        Assert.Equal(5, Rubies(game));
        Assert.True(level.itemPanel!.hasWatchAds);
    }

    [Fact]
    public void A_ruby_pack_bought_in_the_stopped_level_pays_closes_its_panel_and_the_rescue_can_then_be_bought()
    {
        using var game = RunOutOfTime(data =>
        {
            NoneOwnedSamplesTaken(data);
            data.Ruby = 0;
        });
        var level = game.Level()!;
        Offer(game);
        game.Tap("BuyItem");
        Assert.True(game.RunUntil(() => game.AllOf<GamePlayBuyRuby>().Count == 1, maxSeconds: 1));
        var product = game.AllOf<GamePlayBuyRuby>().Single().Packs[0].productId;
        // With a time scale of zero, a message or closing animation below that counted scaled game
        // time would never finish.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        game.Tap(product);
        game.Tap("Cancel");
        // Lets the cancel message run out before the same product is tapped again.
        game.RunFor(IAPTransactionStatus.MessageSeconds + 1);
        Assert.Equal(0, Rubies(game));
        Assert.Single(game.AllOf<GamePlayBuyRuby>());

        game.Tap(product);
        game.Tap("Buy");
        Assert.True(game.RunUntil(() => game.AllOf<GamePlayBuyRuby>().Count == 0, maxSeconds: 1));
        var pack = StoreGame.Read(game, _ => IAPPackHelper.Current().GetPackById(product)!);
        Assert.Equal(pack.rubyAmount, Rubies(game));
        Assert.True(level.waiting);

        game.Tap("BuyItem");
        game.RunFor(0.5);
        Assert.Equal(RescueItemText.RubySeconds, level.bonusTime);
        Assert.Equal(pack.rubyAmount - BuyOrWatchAdsItemPanel.RubyCost, Rubies(game));
    }

    [Fact]
    public void Closing_the_offer_ends_the_level()
    {
        using var game = RunOutOfTime(NoneOwnedSamplesTaken);
        var level = game.Level()!;
        Offer(game);
        game.Tap("Close");
        game.RunFor(0.5);
        // On failure the message lists the button texts on screen, which shows what was still
        // open.
        Assert.False(level.waiting, string.Join(",", game.ButtonTexts()));
        Assert.True(game.RunUntil(() => level.isEnded, maxSeconds: 6));
        Assert.Equal(0, level.bonusTime);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    /// <summary>
    /// Returns the one open rescue panel once it takes taps. Waiting for isTouch to be false and
    /// then half a second more keeps a tap from coming too early, and Single fails the test if two
    /// offers are open at once.
    /// </summary>
    internal static BuyOrWatchAdsItemPanel Offer(GameDriver game)
    {
        Assert.True(game.RunUntil(() => game.AllOf<BuyOrWatchAdsItemPanel>().Any(p => !p.isTouch), maxSeconds: 3));
        game.RunFor(0.5);
        return game.AllOf<BuyOrWatchAdsItemPanel>().Single();
    }

    internal static void NoneOwnedSamplesTaken(DataController data)
    {
        foreach (var item in RescueItems)
        {
            data.ClaimFree(item);
        }
    }

    private static int Rubies(GameDriver game)
    {
        using (game.Runtime.Enter())
        {
            return DataController.Instance.Ruby;
        }
    }

    /// <summary>Level 1-1, a level against the clock, with its time run out and its objective short.</summary>
    internal static GameDriver RunOutOfTime(Action<DataController> setUp)
    {
        var game = GameDriver.Start();
        game.OpenLevel(restaurant: 1, level: 1, setUp);
        Assert.True(game.RunUntil(() => game.Level() is { isPlaying: true }, maxSeconds: 10));
        var level = game.Level()!;
        using (game.Runtime.Enter())
        {
            // Written only once the level is playing. One second over the limit is enough, and the
            // caller's next run of game time brings the offer. The caller owns the returned driver
            // and must dispose it.
            level.playTime = level.levelData!.Limit() + 1;
        }

        return game;
    }
}
