/*
 * Drives the two instant items through the real kitchen by tapping their controls, then checks the
 * stock left, the customers' patience, the clock and the analytics lines. WithItems prepares most
 * tests: it opens the first level, unlocks both items, sets the stock and loads the level again,
 * returning once play is running. Owned and Uses then read the two records that must agree with
 * each tap, namely the quantity held and the use events logged. Buying is covered as its own path,
 * since an item used straight from a purchase logs no use event.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Items;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The pudding and ice cream in a level: when their controls show, what they do, buying them there.</summary>
public sealed class InstantItemTests
{
    private const int Pudding = (int)ItemType.Pudding;
    private const int IceCream = (int)ItemType.IceCream;

    [Fact]
    public void TheItemControlsShowOnlyOnceTheItemsAreUnlocked()
    {
        using var plain = KitchenDriving.StartFirstLevel();
        Assert.DoesNotContain("Pudding", plain.ButtonTexts());
        Assert.DoesNotContain("IceCream", plain.ButtonTexts());

        // With none owned the controls still show, so it is the unlock and not the stock that
        // brings them up.
        using var unlocked = WithItems(puddings: 0, iceCreams: 0);
        Assert.Contains("Pudding", unlocked.ButtonTexts());
        Assert.Contains("IceCream", unlocked.ButtonTexts());
    }

    [Fact]
    public void ThePuddingHoldsEveryPatienceAndTheTimerUntilItWearsOffAndCannotBeUsedTwiceMeanwhile()
    {
        using var game = WithItems(puddings: 2, iceCreams: 0);
        Assert.True(game.RunUntilSeated());
        var level = game.Level()!;
        var customers = game.Customers()!.activeCustomers;
        // Halving the patience first makes the refill visible; customers who were still full would
        // pass the check below without it.
        customers.ForEach(c => c.remainTime = c.waitTime / 2f);

        game.Tap("Pudding");
        // The second tap falls while the first pudding is active and must cost nothing, so two
        // owned become one and not zero.
        game.Tap("Pudding");
        Assert.Equal(1, Owned(game, Pudding));
        Assert.True(level.isPuddingActive);
        var timer = level.playTime;
        game.RunFor(4);
        Assert.Equal(timer, level.playTime);
        Assert.All(customers, c => Assert.True(c.isUnderPuddingEffect && c.remainTime == c.waitTime));

        // Four seconds of the effect have already run, so this covers the rest and half a second
        // more: with an effect of 8 seconds it runs 4.5.
        game.RunFor(PuddingSeconds(game) - 4 + 0.5);
        Assert.False(level.isPuddingActive);
        Assert.True(level.playTime > timer);
        Assert.All(customers, c => Assert.False(c.isUnderPuddingEffect));
        // Patience drains again only after the effect, and the check is limited to customers still
        // waiting by then.
        Assert.All(customers.Where(c => c.isWaiting), c => Assert.True(c.remainTime < c.waitTime));

        // Worn off, it may be used again.
        game.Tap("Pudding");
        Assert.Equal(0, Owned(game, Pudding));
        // Three taps in all, but only the two that used a pudding are logged.
        Assert.Equal(2, Uses(game, "use_pudding"));
    }

    [Fact]
    public void APuddingTappedWithNoneOwnedOffersItAndClosingTheOfferUsesNothing()
    {
        using var game = WithItems(puddings: 0, iceCreams: 0);
        Assert.True(game.RunUntilSeated());
        game.Tap("Pudding");
        // The offer stops the game clock while it is open, and closing it must set the scale back
        // to 1.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.Single(game.AllOf<GamePlayBuyItemPanelController>());

        game.RunFor(0.5);
        game.Tap("Close");
        game.RunFor(0.5);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.Empty(game.AllOf<GamePlayBuyItemPanelController>());
        Assert.False(game.Level()!.isPuddingActive);
        Assert.Equal(0, Owned(game, Pudding));
        Assert.Equal(0, Uses(game, "use_pudding"));
    }

    [Fact]
    public void APuddingBoughtFromItsControlIsUsedAtOnceAndReportedOnlyAsAPurchase()
    {
        using var game = WithItems(puddings: 0, iceCreams: 0);
        Assert.True(game.RunUntilSeated());
        game.Runtime.Singletons.Find<DataController>()!.Ruby = 100;
        game.Tap("Pudding");
        game.RunFor(0.5);
        game.Tap("Buy");
        game.RunFor(0.5);

        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.True(game.Level()!.isPuddingActive);
        // The purchase adds a whole bundle and one of it is used on the spot, so one less than the
        // bundle remains.
        Assert.Equal(GamePlayBuyItemPanelController.Bundle - 1, Owned(game, Pudding));
        Assert.Equal(0, Uses(game, "use_pudding"));
    }

    [Fact]
    public void TheIceCreamRefillsTheLeastPatientWaitingCustomerOncePerFlight()
    {
        using var game = WithItems(puddings: 0, iceCreams: 2);

        // With nobody waiting yet there is no one to give it to, and none is used.
        game.Tap("IceCream");
        Assert.Equal(2, Owned(game, IceCream));

        // Two waiting customers are the least that can show both the one who is refilled and one
        // who is not.
        Assert.True(game.RunUntil(() => game.Customers()!.activeCustomers.Count(c => c.isWaiting) >= 2, 40));
        var waiting = game.Customers()!.activeCustomers.Where(c => c.isWaiting).ToList();
        waiting.ForEach(c => c.remainTime = c.waitTime * 0.6f);
        // The last customer in the list is made the least patient, so simply picking the first one
        // waiting would fail the test.
        var target = waiting[^1];
        target.remainTime = target.waitTime * 0.1f;

        game.Tap("IceCream");
        // This tap comes while the first ice cream is still on its way, so it must use none: two
        // owned become one.
        game.Tap("IceCream");
        Assert.Equal(1, Owned(game, IceCream));
        game.RunFor(0.3);
        // Patience may already be draining again after the refill, so the check asks for nearly
        // full and not for exactly full.
        Assert.True(target.remainTime > target.waitTime * 0.95f);
        Assert.Equal(1, Uses(game, "use_icecream"));
        // The others started at 0.6 of their patience and must now be below it, which shows they
        // were not refilled and kept on draining.
        Assert.All(waiting.Where(c => c != target), c => Assert.True(c.remainTime < c.waitTime * 0.6f));
        Assert.Equal(CustomerAnimationController.Happy, target.animationController!.currentAnim);
    }

    /// <summary>The first level reopened for a player who has unlocked both items and owns the given numbers.</summary>
    private static GameDriver WithItems(int puddings, int iceCreams)
    {
        var game = KitchenDriving.StartFirstLevel();
        // Lets the first scene switch finish before another load is asked for below.
        game.RunUntil(() => game.Runtime.Singletons.Find<SceneController>()?.IsSwitching == false, maxSeconds: 5);
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            foreach (var item in new[] { Pudding, IceCream })
            {
                // The unlock text is a restaurant and a level joined by an underscore. The level
                // just before it is given state 1, so "1_5" would set level 4 of restaurant 1.
                var unlock = data.GetItemDataById(item)!.unlock.Split('_').Select(int.Parse).ToArray();
                data.SetLevelState(unlock[0], unlock[1] - 1, 1);
            }

            data.AddItem(Pudding, puddings);
            data.AddItem(IceCream, iceCreams);
            // Loads the kitchen afresh, so that it opens with the items already unlocked and in
            // stock.
            SceneController.Instance.LoadScene(KitchenDriving.FirstLevel, saveData: true);
        }

        game.Settle();
        // A lesson holds back the level's loop, so it is put aside before waiting for play to
        // begin.
        game.SetLessonAside();
        Assert.True(game.RunUntil(() => game.Level() is { isPlaying: true }, maxSeconds: 10));
        return game;
    }

    /// <summary>
    /// Compares whole lines, so an event logged with parameters after its name would not be
    /// counted.
    /// </summary>
    private static int Uses(GameDriver game, string name) =>
        Store.AnalyticsTests.Lines(game).Count(l => l == "event " + name);

    private static int Owned(GameDriver game, int item) =>
        game.Runtime.Singletons.Find<DataController>()!.GetItemQuantity(item);

    /// <summary>
    /// Reads the duration from the pudding's controller, falling back to 8 seconds when there is
    /// none; more than one controller would throw.
    /// </summary>
    private static double PuddingSeconds(GameDriver game) =>
        game.AllOf<PuddingItemController>().SingleOrDefault()?.itemDurationEffect ?? 8;
}
