/*
 * Takes the first level through each way it can finish, changing its limits after it has opened so
 * that an end comes within seconds. A lost level stops playing, waits on a rescue offer, and ends
 * only when the offer is declined or the rescues are used up. Tests that refuse the offer go
 * through DeclineRescue, which must run after play has stopped. A won level is reached by calling
 * the complete-level handler directly, and its gold is read from the hand-off object.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Kitchen.Panels;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>A level from its opening to its end: time and customer limits, rescues, and a paid win.</summary>
public sealed class LevelLoopTests
{
    [Fact]
    public void TheFirstLevelOpensAndCustomersComeIn()
    {
        using var game = KitchenDriving.StartFirstLevel();
        game.RunFor(12);
        Assert.Empty(game.Log.Errors);
        Assert.NotEmpty(game.Customers()!.activeCustomers);
    }

    [Fact]
    public void ASecondsLevelEndsWhenTimeIsUpAndADeclinedRescueEndsIt()
    {
        using var game = KitchenDriving.StartFirstLevel();
        var level = game.Level()!;
        level.levelData!.limit = [10, 10, 10];
        game.Runtime.Singletons.Find<DataController>()!.ClaimFree((int)ItemType.Add_Seconds);
        // A level that has not begun is not playing either, so play time above zero is needed to
        // tell a finished level from an unopened one.
        Assert.True(game.RunUntil(() => !level.isPlaying && level.playTime > 0, maxSeconds: 12));
        Assert.Equal("0", level.limitText!.Text);
        DeclineRescue(game);

        Assert.True(game.RunUntil(() => level.isEnded, maxSeconds: 6));
        Assert.Equal(0, level.itemUsed);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.True(game.AllOf<LosePanelController>().Single().View!.Root.ActiveSelf);
        // Looks at pooled customers as well as those in the scene, since none may be left waiting
        // once the level is over.
        Assert.All(game.Customers()!.customersPool.Concat(game.AllOf<Game.Kitchen.Customers.CustomerController>()),
            c => Assert.False(c.isWaiting));
    }

    [Fact]
    public void EachRescueIsUsedOnceHoweverFastItIsTappedAndTheThirdIsTheLast()
    {
        using var game = KitchenDriving.StartFirstLevel();
        var data = game.Runtime.Singletons.Find<DataController>()!;
        data.AddItem((int)ItemType.Add_Seconds, 5);
        data.ClaimFree((int)ItemType.Add_Seconds);
        var level = game.Level()!;
        // Five seconds of play bring the first offer quickly, and each rescue then adds 20 more,
        // so the 30-second waits in the loop leave room for the next.
        level.levelData!.limit = [5, 5, 5];
        for (var used = 1; used <= GameControllerRescues; used++)
        {
            Assert.True(game.RunUntil(() => level.waiting && game.ButtonTexts().Contains("Use"), maxSeconds: 30));
            game.RunFor(0.4);
            var use = game.AllOf<Platform.Widgets.Button>().Single(b => b.Node.Tag == "Use");
            // The button's place is noted before the tap, because the second tap aims at a pixel
            // and so does not depend on the button still being there.
            var pixel = Platform.Input.PointerSpace.PixelOf(use.Node);
            game.Tap("Use");
            game.TapAt(pixel);
            // Both taps together must count as one use: after the second round that is 2 uses, 40
            // bonus seconds and 3 items left.
            Assert.Equal(used, level.itemUsed);
            Assert.Equal(20 * used, level.bonusTime);
            Assert.Equal(5 - used, data.GetItemQuantity((int)ItemType.Add_Seconds));
        }

        // Nothing is tapped from here on, so the level has to end without another offer being
        // answered; five items less three rescues leaves two.
        Assert.True(game.RunUntil(() => level.isEnded, maxSeconds: 30));
        Assert.Equal(2, data.GetItemQuantity((int)ItemType.Add_Seconds));
        Assert.Equal([100200, 100200, 100200], level.activeItems);
    }

    [Fact]
    public void ACustomersLevelEndsASecondAfterTheLastCountedCustomerLeftTheirSeat()
    {
        using var game = KitchenDriving.StartFirstLevel();
        game.Runtime.Singletons.Find<DataController>()!.ClaimFree((int)ItemType.Add_Customers);
        var level = game.Level()!;
        // Switches the level from a time limit to a customer limit, set to a single customer.
        level.levelData!.limitType = [2, 2, 2];
        level.levelData.limit = [1, 1, 1];
        Assert.True(game.RunUntilSeated());
        Assert.Equal("1", level.limitText!.Text);
        // Serves and steps one frame at a time, so the loop stops close to the moment the customer
        // is counted and the grace period can be timed from there.
        while (level.totalServerCustomer == 0)
        {
            game.ServeOne();
            game.Step();
        }

        game.Step();
        Assert.Equal("0", level.limitText.Text);
        // One frame and 0.9 seconds stay inside the second of grace; the further 0.5 takes the
        // total to about 1.4 and past it.
        game.RunFor(0.9);
        Assert.True(level.isPlaying, "play runs on for a second of grace");
        game.RunFor(0.5);
        Assert.False(level.isPlaying);
        DeclineRescue(game);
        Assert.True(game.RunUntil(() => level.isEnded, maxSeconds: 30));
        Assert.True(level.totalCustomerVisited >= level.totalServerCustomer);
    }

    [Fact]
    public void AWonLevelPaysItsGoldThroughTheHandOffAndGivesEnergyBack()
    {
        using var game = KitchenDriving.StartFirstLevel();
        var data = game.Runtime.Singletons.Find<DataController>()!;
        var energy = data.Energy;
        var level = game.Level()!;
        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            level.OnClickCompleteLevel();
        }

        Assert.True(game.RunUntil(() => level.isEnded, maxSeconds: 10));

        var hand = game.Runtime.Singletons.Find<LevelDataController>()!;
        Assert.Equal(50, hand.collectedGold);
        Assert.Same(level.levelData, hand.lastestPassedLevel);
        // Winning returns one energy up to a ceiling of 5, so 3 becomes 4 while 5 stays 5.
        Assert.Equal(Math.Min(5, energy + 1), data.Energy);
        Assert.True(game.AllOf<WinPanelController>().Single().View!.Root.ActiveSelf);
    }

    [Fact]
    public void APictureOfTheKitchenMidLevel()
    {
        // Drawing is switched on here because this test takes pictures of the window.
        var options = new DriverOptions { Drawing = true, WindowSize = (1920, 1080) };
        using var game = KitchenDriving.StartFirstLevel(options);
        Assert.True(game.RunUntilSeated());
        game.ServeOne();
        game.RunFor(0.2);
        game.ServeOne();
        game.RunFor(14);
        var path = Path.Combine(Path.GetTempPath(), "kitchen-mid-level.png");
        File.WriteAllBytes(path, game.Picture());
        Assert.True(new FileInfo(path).Length > 0);

        game.Tap("Pause");
        game.RunFor(0.5);
        // The pause panel must have stopped the game clock before the second picture is taken.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "kitchen-paused.png"), game.Picture());
    }

    private const int GameControllerRescues = Game.Kitchen.Level.GameController.MaxRescues;

    /// <summary>Closes the buy-or-watch offer that a lost level waits on.</summary>
    private static void DeclineRescue(GameDriver game)
    {
        // The offer can appear some time after play stops, so this waits up to 10 seconds for it
        // and fails if none comes.
        Assert.True(game.RunUntil(() => game.AllOf<Game.Store.FreeRewards.BuyOrWatchAdsItemPanel>().Count > 0, 10));
        game.RunFor(0.5);
        game.Tap("Close");
    }
}
