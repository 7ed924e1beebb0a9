/*
 * Opens cafe levels with tips turned on and answers each tip as a player would, by a tap where its
 * hand points. Open brings a level up from the title or, after a restart, from the map; the
 * RunPast helpers keep the kitchen going and clear other tips until the wanted one opens. An open
 * tip stops the game clock, so most tests watch TimeScale go from 0 back to 1 to see that it has
 * closed. What was shown is read from the tutorial data, and tests that restart the game check
 * that it stays recorded.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Tutorials.Events;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>The kitchen's tips and hints: what each points at, its tap, broken rules, and each shown once.</summary>
public sealed class TipTests
{
    /// <summary>
    /// Dish id of the coffee; its hint is recorded under TipEvents.FoodBase plus this number.
    /// </summary>
    private const int Coffee = 1000;
    /// <summary>
    /// Seconds to wait for a tip; waits that depend on guests or on burning toast use twice as
    /// much.
    /// </summary>
    private const double TipWithin = 30;
    /// <summary>
    /// Counted in frames, not seconds: bread is tapped when the frame number divides by it, as at
    /// 180, 360 and 540.
    /// </summary>
    private const int BreadEvery = 180;

    [Fact]
    public void TheBreadBasketHintOfLevelTwoLoadsAToasterAtTheHandsTapAndNeverReturnsAfterARestart()
    {
        var data = new MemoryDataFolder();
        var game = GameDriver.Start(new DriverOptions { Tips = true, Data = data });
        Open(game, 2);
        Assert.True(game.RunUntil(() => OpenTip<WaterFoodTutorialPanel>(game) is not null, 3));
        var tip = OpenTip<WaterFoodTutorialPanel>(game)!;
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        // One tap has three results, checked in turn: the hint is recorded, a toaster starts
        // working and time runs again.
        TapTheHand(game, tip);
        Assert.Contains(WaterFoodTutorialPanel.HolderTutorial, Accessor(game).GetTutorialData());
        Assert.True(game.RunUntil(() => game.AllOf<BreadMachine>().Any(m => m.state == MachineStates.Working), 1));
        Assert.True(game.RunUntil(() => game.Runtime.Clock.TimeScale == 1f, 1));

        game = game.Restart();
        using (game)
        {
            Open(game, 2);
            game.RunFor(3);
            Assert.Empty(game.AllOf<WaterFoodTutorialPanel>());
            Assert.Empty(game.Log.Errors);
        }
    }

    [Fact]
    public void AHintWhoseTargetIsOutOfSightClosesAtATapAnywhere()
    {
        using var game = GameDriver.Start(new DriverOptions { Tips = true });
        Open(game, 2);
        Assert.True(game.RunUntil(() => OpenTip<WaterFoodTutorialPanel>(game) is not null, 3));
        using (game.Runtime.Enter())
        {
            // Moves the view far from the kitchen, so the hint's target is off the screen and the
            // middle of the window has to do for the tap.
            game.Runtime.Camera.Position = new(0f, 40f);
        }

        game.RunFor(0.4);
        game.TapAt(new(game.Runtime.Viewport.PixelWidth / 2f, game.Runtime.Viewport.PixelHeight / 2f));
        Assert.True(game.RunUntil(() => game.Runtime.Clock.TimeScale == 1f, 1));
    }

    [Fact]
    public void TheTossHintThrowsTheBurnedToastAwayOnlyAtTwoQuickTaps()
    {
        using var game = GameDriver.Start(new DriverOptions { Tips = true });
        Open(game, 4);
        Assert.True(RunPastOtherTips<FoodTossTutorialPanel>(game));
        var tip = OpenTip<FoodTossTutorialPanel>(game)!;
        // The machine is kept in a variable because its state is still checked after the tip has
        // closed.
        var machine = tip.burnMachine!;
        game.RunFor(0.4);
        var hand = TutorialDriving.HandPixel(game, tip.Overlay!);
        game.TapAt(hand);
        // The gap of 0.6 seconds is too long for a double tap, so the second tap must leave the
        // toast burned and time stopped.
        game.RunFor(0.6);
        game.TapAt(hand);
        Assert.Equal(MachineStates.Burned, machine.state);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        // This gap is short enough: the third tap pairs with the second one and throws the toast
        // away. The game clock stands at 0 meanwhile, so the pairing cannot depend on it.
        game.RunFor(0.3);
        game.TapAt(hand);
        game.Step();
        Assert.NotEqual(MachineStates.Burned, machine.state);
        Assert.True(game.RunUntil(() => game.Runtime.Clock.TimeScale == 1f, 1));
        Assert.Contains(TipEvents.Toss, Accessor(game).GetTutorialData());
    }

    [Fact]
    public void TheFirstNoBurnLevelExplainsItsRulesThenABurnShowsTheBreakAndNoTossHint()
    {
        using var game = GameDriver.Start(new DriverOptions { Tips = true });
        Open(game, 3);

        // The level limits time and forbids burned food: both tips open together, the later one on top.
        Assert.True(game.RunUntil(() => game.AllOf<ConditionTutorialPanelController>().Count == 2, 5));
        var shown = game.AllOf<ConditionTutorialPanelController>().Select(t => t.tutorialMessage).ToList();
        // Sorted before comparing, so the test does not depend on which of the two tips was
        // created first.
        Assert.Equal(["tut_burned_condidtion", "tut_time_limit"], shown.Order());
        foreach (var _ in shown)
        {
            // Checked before each tap, so on the second turn it shows that closing one tip of two
            // does not set time running.
            Assert.Equal(0f, game.Runtime.Clock.TimeScale);
            TapTheHand(game, game.AllOf<ConditionTutorialPanelController>().Last(t => t.Overlay is not null));
        }

        Assert.True(game.RunUntil(() => game.Runtime.Clock.TimeScale == 1f, 1));
        Assert.Contains(TipEvents.BurnCondition, Accessor(game).GetTutorialData());
        Assert.Contains(TipEvents.TimeLimit, Accessor(game).GetTutorialData());

        // BurnOne is a condition that also acts: each time it is asked it may load bread, and it
        // turns true once the broken rule's panel is up.
        Assert.True(RunPastFoodHints(game, () => BurnOne(game)));
        Assert.True(game.RunUntil(() => game.Runtime.Clock.TimeScale == 0f, 0.2));
        // In a level that forbids burning, the burned toast brings up the break panel and not the
        // toss hint, whose id must stay unrecorded too.
        Assert.Empty(game.AllOf<FoodTossTutorialPanel>());
        game.TapAt(new(game.Runtime.Viewport.PixelWidth / 2f, game.Runtime.Viewport.PixelHeight / 2f));
        Assert.True(game.RunUntil(() => game.AllOf<ConditionViolatePanelController>().Count == 0, 1));
        Assert.True(game.RunUntil(() => game.Runtime.Clock.TimeScale == 1f, 1));

        // The break's overlay records nothing and keeps listening for the next break.
        using (game.Runtime.Enter())
        {
            // Three is also the number of listeners right after a first start, as the first-run
            // test below finds, so closing the panel has removed none.
            Assert.Equal(3, MessageManager.Instance.CountOf(TavolenMessageType.OnConditionViolate));
        }

        Assert.DoesNotContain(TipEvents.Toss, Accessor(game).GetTutorialData());
    }

    [Fact]
    public void TheFirstCoffeeOrderPointsAtItsIconAndTheTapPoursItThenTheHintNeverReturns()
    {
        var data = new MemoryDataFolder();
        var game = GameDriver.Start(new DriverOptions { Tips = true, Data = data });
        Open(game, 3);
        // The two rule tips of level 3 stop time, so they have to go before a guest can walk in
        // and order.
        CloseRuleTips(game);
        Assert.True(game.RunUntil(() => OpenTip<WaterFoodTutorialPanel>(game) is not null, TipWithin * 2));
        var tip = OpenTip<WaterFoodTutorialPanel>(game)!;
        using (game.Runtime.Enter())
        {
            var hole = tip.Overlay!.Dimmer.Hole!.Value;
            // The icon's place is in world units and the hole is in design units, so the icon is
            // converted before the two are compared.
            var icon = game.Runtime.Camera.WorldToDesign(
                new(tip.mask!.Position.X, tip.mask.Position.Y));
            Assert.True(hole.Contains(icon.X, icon.Y), $"hole {hole} misses the order at {icon}");
        }

        TapTheHand(game, tip);
        Assert.Contains(TipEvents.FoodBase + Coffee, Accessor(game).GetTutorialData());
        Assert.True(game.RunUntil(() => game.AllOf<WaterFoodTutorialPanel>().Count == 0, 1));

        game = game.Restart();
        using (game)
        {
            Open(game, 3);
            // Looks for tips of every kind, so it also proves that the level's two rule tips do
            // not come back.
            Assert.False(game.RunUntil(() => game.AllOf<TipPanel>().Count > 0, TipWithin));
        }
    }

    [Fact]
    public void TwoTipsAndThePauseKeepTimeStoppedUntilTheLastClosesAndThenItRuns()
    {
        using var game = GameDriver.Start(new DriverOptions { Tips = true });
        Open(game, 3);
        Assert.True(game.RunUntil(() => game.AllOf<ConditionTutorialPanelController>().Count == 2, 5));
        using (game.Runtime.Enter())
        {
            // Pauses on top of two open tips, which makes three holders of the stopped clock; time
            // may run only when the last of them lets go.
            game.Level()!.OnClickPause();
        }

        // The tips stay on top of the pause; each closes at its hand's tap, and the pause closes last.
        TapTheHand(game, game.AllOf<ConditionTutorialPanelController>().Last());
        game.RunFor(0.5);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        // Single does part of the checking: it throws unless exactly one tip is still open after
        // the first tap.
        TapTheHand(game, game.AllOf<ConditionTutorialPanelController>().Single(t => t.Overlay is not null));
        game.RunFor(0.5);
        // Both tips are closed by now, so it is the pause alone that keeps time at 0.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        game.Tap("Continue");
        game.RunFor(0.5);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.Empty(game.AllOf<TipPanel>());
    }

    [Fact]
    public void TheFirstRunResetsTheTipsAndAnOldGamesFileOrTheSaveKeepsThemSeen()
    {
        var data = new MemoryDataFolder();
        // The old game's record has to be in the folder before the game starts, so that the first
        // run can take it over.
        data.WriteAllBytes(GameEvent.LegacyFolder + "Heart Goal" + GameEvent.LegacyExtension,
            "{\"id\":7041,\"isCompleted\":true}"u8);
        using var game = GameDriver.Start(new DriverOptions { Tips = true, Data = data });
        game.Tap("Play");
        game.Settle();
        // The scope stays open to the end of the test, and Accessor enters it once more inside, so
        // entering has to work when nested.
        using var scope = game.Runtime.Enter();
        var tips = EventManager.Instance.registerEvents;
        Assert.Equal(1, game.Runtime.Preferences.GetInt(EventManager.FirstTimeKey));
        Assert.Contains(TipEvents.Hearts, Accessor(game).GetTutorialData());
        // The reset of the first run, shown by the preference above, spares the tip that has a
        // record and leaves the others open.
        Assert.True(tips.Single(t => t.id == TipEvents.Hearts).isCompleted);
        Assert.All(tips.Where(t => t.id != TipEvents.Hearts), t => Assert.False(t.isCompleted));
        Assert.Equal(3, MessageManager.Instance.CountOf(TavolenMessageType.OnConditionViolate));
    }

    /// <summary>
    /// Opens a level of the cafe, with the levels before it won: from the title for a new game, from the map for a
    /// game that was restarted.
    /// </summary>
    private static void Open(GameDriver game, int level)
    {
        // The Play button tells a new game, still on its title, from a restarted one. Only the new
        // game needs the earlier levels marked as won; the restarted one already has them in its
        // save.
        if (game.ButtonTexts().Contains("Play"))
        {
            game.OpenLevel(1, level, d => d.WinBefore(1, level));
            return;
        }

        using (game.Runtime.Enter())
        {
            DataController.Instance.currentChapter = 1;
            LevelDataController.Instance.LoadLevel(1, level);
            SceneController.Instance.LoadScene(DataController.Instance.GetGamePlayScene(1)!, saveData: true);
        }

        game.Settle();
    }

    /// <summary>Keeps the toasters loaded until one burns and the broken rule shows; a tap every few seconds.</summary>
    private static bool BurnOne(GameDriver game)
    {
        // Asked first, so no more bread is loaded once the panel is up.
        if (game.AllOf<ConditionViolatePanelController>().Count > 0)
        {
            return true;
        }

        if (game.Runtime.Clock.FrameCount % BreadEvery == 0)
        {
            game.TapStation("bread");
        }

        return false;
    }

    /// <summary>Loads the toasters every few seconds and taps away other tips until the wanted tip opens.</summary>
    private static bool RunPastOtherTips<T>(GameDriver game) where T : TipPanel => game.RunUntil(() =>
    {
        // The wanted tip is looked for first, because it is a TipPanel as well and the check below
        // would tap it away.
        if (OpenTip<T>(game) is not null)
        {
            return true;
        }

        if (OpenTip<TipPanel>(game) is { } other)
        {
            game.TapAt(TutorialDriving.HandPixel(game, other.Overlay!));
            game.Step();
        }
        else if (game.Runtime.Clock.FrameCount % BreadEvery == 0)
        {
            game.TapStation("bread");
        }

        return false;
    }, TipWithin * 2);

    /// <summary>
    /// Finds the last panel of the type that has an overlay, or null. A panel can exist without
    /// one, before it opens or while it goes away, and such a panel does not count as open.
    /// </summary>
    private static T? OpenTip<T>(GameDriver game) where T : TipPanel =>
        game.AllOf<T>().LastOrDefault(t => t.Overlay is not null);

    /// <summary>Reads the tip, then taps where its hand points (the window's middle when it points nowhere).</summary>
    private static void TapTheHand(GameDriver game, TipPanel tip)
    {
        // Runs on a little before tapping, as the overlay has only just opened when the tests find
        // it.
        game.RunFor(0.4);
        game.TapAt(TutorialDriving.HandPixel(game, tip.Overlay!));
        game.Step();
    }

    private static void CloseRuleTips(GameDriver game)
    {
        Assert.True(game.RunUntil(() => game.AllOf<ConditionTutorialPanelController>().Count == 2, 5));
        // Asks again after every tap and takes the last open tip, which is the one on top, until
        // none has an overlay.
        while (game.AllOf<ConditionTutorialPanelController>().LastOrDefault(t => t.Overlay is not null) is { } tip)
        {
            TapTheHand(game, tip);
        }
    }

    /// <summary>Steps until the condition holds, tapping away any food hint that opens meanwhile.</summary>
    private static bool RunPastFoodHints(GameDriver game, Func<bool> condition)
    {
        // Allows for three hints on the way. Each turn ends at a timeout, at the condition or at a
        // hint, and only a hint leads to another turn.
        for (var hints = 0; hints < 3; hints++)
        {
            if (!game.RunUntil(() => condition() || OpenTip<FoodTutorialPanel>(game) is not null, TipWithin))
            {
                return false;
            }

            // With no hint open, it was the condition that ended the wait. If both came in the
            // same frame, the hint is tapped away first and the condition is asked again.
            if (OpenTip<FoodTutorialPanel>(game) is not { } tip)
            {
                return true;
            }

            TapTheHand(game, tip);
        }

        // Reached after the third hint was closed; the condition gets one last look without
        // further waiting.
        return condition();
    }

    private static DataController Accessor(GameDriver game)
    {
        // The scope covers only the lookup of the instance and is closed again when the method
        // returns; callers read the controller's data after that.
        using var scope = game.Runtime.Enter();
        return DataController.Instance;
    }
}
