/*
 * Plays a real game through a driver, by button taps and measured runs of time, and reads the
 * result from the panels, the save data and the runtime clock. Each test starts in Playing, which
 * returns only once the first level is running, then opens the pause and checks what the player
 * could do there. The clock's time scale is the shared thread: 0 while the game is held, 1 once it
 * goes on. RunFor still moves the panels along at scale 0, so the short runs after taps let them
 * open and close.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Kitchen.Items;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Menus.Levels;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The pause panel: its quit page, boosters bought or locked there, no pause once play has stopped.</summary>
public sealed class PausePanelTests
{
    private const int DoubleCoin = (int)ItemType.Double_Coin;
    /// <summary>
    /// Taps find the toggle by this name while lookups use the id above, so both constants must
    /// point at the same booster.
    /// </summary>
    private const string DoubleCoinToggle = "Booster110000";

    [Fact]
    public void TheQuitPageClosesBackToTheGameAndItsLeaveLeavesTheLevel()
    {
        using var game = Playing();
        game.Tap("Pause");
        game.RunFor(0.5);
        game.Tap("Exit");
        game.RunFor(0.5);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        // Close on the quit page resumes play directly: both the quit page and the pause panel
        // under it must be gone, not just the upper one.
        game.Tap("Close");
        game.RunFor(0.5);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.False(Pause(game).quitPanel!.Root.ActiveSelf);
        Assert.False(Pause(game).pausePanel!.ActiveSelf);

        // Closing resumed the level, so the way to Leave starts again from the pause button.
        game.Tap("Pause");
        game.RunFor(0.5);
        game.Tap("Exit");
        game.RunFor(0.5);
        game.Tap("Leave");
        game.Settle();
        Assert.Equal(WinPanelController.MainMenu, game.Scene);
        // Leaving from a held game must also release the clock, or the main menu would inherit a
        // time scale of 0.
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void ABoosterWithNoneOwnedIsBoughtOnceFromThePauseAndThenSwitchedOnForTheLevel()
    {
        // The booster is unlocked but none is owned, which is why the toggle shows its plus icon
        // instead of a count.
        using var game = Playing(data =>
        {
            Unlock(data, DoubleCoin);
            data.Ruby = 20;
        });
        game.Tap("Pause");
        game.RunFor(0.5);
        var toggle = game.AllOf<GamePlayItemBtn>().Single(t => t.itemId == DoubleCoin);
        Assert.True(toggle.plusIcon!.ActiveSelf);
        Assert.False(toggle.itemCount!.Node.ActiveSelf);

        game.Tap(DoubleCoinToggle);
        game.RunFor(0.5);
        Assert.Single(game.AllOf<GamePlayBuyItemPanelController>());
        game.Tap("Buy");
        game.Step();
        // The buy handler is called again one step after the tap, while the panel still exists.
        // The ruby and quantity checks below then prove that only one purchase went through: a
        // second would charge the cost twice and leave two bundles.
        game.AllOf<GamePlayBuyItemPanelController>().Single().OnClickBuyAndUse();
        game.RunFor(1.2);
        var data = Data(game);
        Assert.Equal(20 - data.GetItemCost(DoubleCoin), data.Ruby);
        Assert.Equal(GamePlayBuyItemPanelController.Bundle, data.GetItemQuantity(DoubleCoin));
        Assert.Empty(game.AllOf<GamePlayBuyItemPanelController>());
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        // The recount has noticed the purchase: the count replaces the "+".
        Assert.False(toggle.plusIcon.ActiveSelf);
        Assert.True(toggle.itemCount.Node.ActiveSelf);
        // The text is a literal, so this also pins the bundle at 3; after Continue the save must
        // hold 3 - 1 = 2.
        Assert.Equal("3", toggle.itemCount.Text);

        game.Tap(DoubleCoinToggle);
        Assert.True(toggle.tick!.ActiveSelf);
        game.Tap("Continue");
        game.RunFor(0.5);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.True(game.Runtime.Singletons.Find<LevelDataController>()!.CheckItemActive(DoubleCoin));
        Assert.Equal(GamePlayBuyItemPanelController.Bundle - 1, data.GetItemQuantity(DoubleCoin));
        Assert.Single(Store.AnalyticsTests.Lines(game), l => l == $"event pause_panel boost={DoubleCoin}");
    }

    [Fact]
    public void ALockedBoosterTellsWhenItUnlocksAndCannotBeSwitchedOn()
    {
        // No set-up is passed, so the booster keeps the locked state of a new save.
        using var game = Playing();
        game.Tap("Pause");
        game.RunFor(0.5);
        game.Tap(DoubleCoinToggle);
        game.RunFor(0.5);

        var messages = game.AllOf<ItemMessagePanel>().Single();
        Assert.True(messages.messagePanel.ActiveSelf);
        using (game.Runtime.Enter())
        {
            Assert.Equal(Data(game).GetItemUnlockMessage(DoubleCoin), messages.itemMessage.Text);
        }

        // A tap on a locked booster must neither select it nor lead to the purchase panel.
        Assert.Empty(Pause(game).activeItems);
        Assert.Empty(game.AllOf<GamePlayBuyItemPanelController>());

        game.Tap("OK");
        game.RunFor(0.5);
        Assert.False(messages.messagePanel.ActiveSelf);
    }

    [Fact]
    public void NoPauseOpensOncePlayHasStoppedSoTimeStaysStoppedUnderTheRescueOffer()
    {
        using var game = Playing(data =>
        {
            data.AddItem((int)ItemType.Add_Seconds, 1);
            data.AddItem((int)ItemType.Add_Customers, 1);
            data.ClaimFree((int)ItemType.Add_Seconds);
            data.ClaimFree((int)ItemType.Add_Customers);
        });
        var level = game.Level()!;
        using (game.Runtime.Enter())
        {
            // Both counters are pushed to the limit, so play ends whether the level is limited by
            // time or by customers.
            level.playTime = level.levelData!.Limit() + 1;
            level.totalServerCustomer = level.levelData.Limit();
        }

        Assert.True(game.RunUntil(() => !level.isPlaying, maxSeconds: 3));

        // Paused between the end of play and the offer, Continue would start time again under the offer.
        PressPause(game);
        Assert.False(Pause(game).pausePanel!.ActiveSelf);

        // The offer comes up some time after play stops. The first press falls into that gap and
        // this second one falls under the open offer; neither may open the pause.
        Assert.True(game.RunUntil(() => game.AllOf<UseItemPanel>().Count > 0, maxSeconds: 2));
        PressPause(game);
        game.RunFor(1);
        Assert.False(Pause(game).pausePanel!.ActiveSelf);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.True(level.waiting);
    }

    /// <summary>The first level played from a new game whose save was set up first.</summary>
    private static GameDriver Playing(Action<DataController>? setUp = null)
    {
        var game = GameDriver.Start();
        game.OpenLevel(restaurant: 1, level: 1, setUp);
        // Opening the level does not yet mean play has begun. While Level() is null the pattern is
        // false, so the wait simply goes on, for 10 seconds at most.
        Assert.True(game.RunUntil(() => game.Level() is { isPlaying: true }, maxSeconds: 10));
        return game;
    }

    private static void Unlock(DataController data, int item)
    {
        // The unlock text must be two whole numbers joined by an underscore: "2_5" would become
        // WinBefore(2, 5).
        var unlock = data.GetItemDataById(item)!.unlock.Split('_').Select(int.Parse).ToArray();
        data.WinBefore(unlock[0], unlock[1]);
    }

    /// <summary>The HUD's pause, pressed even where an offer's dimmer covers it.</summary>
    private static void PressPause(GameDriver game)
    {
        // Calls the handler directly, since a tap could be caught by whatever lies on top; the
        // step afterwards lets the game react before the caller asserts.
        using (game.Runtime.Enter())
        {
            game.Level()!.OnClickPause();
        }

        game.Step();
    }

    /// <summary>
    /// Single also demands that exactly one controller exists, and it is found even while its panel
    /// is hidden.
    /// </summary>
    private static PausePanelController Pause(GameDriver game) => game.AllOf<PausePanelController>().Single();

    private static DataController Data(GameDriver game) => game.Runtime.Singletons.Find<DataController>()!;
}
