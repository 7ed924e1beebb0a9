using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Tutorials.Events;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform.Storage;
using Xunit.Abstractions;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>A newcomer through the cafe by the hands alone meets every hint once, and none after a restart.</summary>
public sealed class NewcomerJourneyTests(ITestOutputHelper output)
{
    private const int Cafe = 1;
    private const int Coffee = 1000;
    private const int MostLevelsPlayed = 40;

    /// <summary>Seconds of play between two looks for a tip on the kitchen.</summary>
    private const double PlaySlice = 4;

    /// <summary>The one-time hints met on the way, by the id the save keeps them under.</summary>
    private static readonly int[] OneTimeHints =
    [
        WaterFoodTutorialPanel.HolderTutorial, TipEvents.FoodBase + Coffee, MysteryBoxTutorialPanel.TutorialId,
        Level6_2TutorialPanel.TutorialId,
    ];

    [Fact]
    public void ANewcomerTappingWhereTheHandsPointMeetsEveryHintOfTheCafeOnceAndNoneReturnsAfterARestart()
    {
        var data = new MemoryDataFolder();
        using (var game = GameDriver.Start(new DriverOptions { Data = data, Tips = true }))
        {
            game.Tap("Play");
            PlayUntilTheSecondStarHintHasPlayed(game);
            var done = Completed(game);
            Assert.All(OneTimeHints, id => Assert.Contains(id, done));
            foreach (var line in new[] { "tut_level_1", "tut_tool_upgrade 110", "tut_tool_upgrade 100",
                "tut_mystery_key_box", "tut_first_combo", "tutorial_complete" })
            {
                Assert.Contains(game.Log.Lines, l => l.Contains(line, StringComparison.Ordinal));
            }
        }

        using var again = GameDriver.Start(new DriverOptions { Data = data, Tips = true });
        again.Settle();
        Assert.All(OneTimeHints, id => Assert.Contains(id, Completed(again)));
        Menus.Levels.LevelPanel.OpenRestaurant(again, Cafe);
        Assert.False(again.RunUntil(() => again.MenuHint() is not null, 4));
    }

    /// <summary>Plays on, a level at a time by taps alone, until the tenth level's hint has started it again.</summary>
    private void PlayUntilTheSecondStarHintHasPlayed(GameDriver game)
    {
        var player = new Autoplayer(game, PlayProfile.Yardstick);
        var walk = new HandsOnlyMenuWalk(game, output.WriteLine);
        var pilot = new MenuPilot(game) { Trace = output.WriteLine };
        for (var played = 0; played < MostLevelsPlayed; played++)
        {
            var replayOfTheTenth = Completed(game).Contains(Level6_2TutorialPanel.TutorialId);
            game.RunFor(1);
            game.FollowLesson();
            var outcome = PlayAnsweringTips(game, player);
            output.WriteLine($"{game.Level()?.levelData?.id}: {(outcome.Won ? "won" : "lost")}");
            if (replayOfTheTenth)
            {
                return;
            }

            // After a loss the end panel leads to the upgrades, and the player buys what the menu recommends there;
            // after a win it goes on where the hands point.
            player.TapThrough(replay: false);
            pilot.LevelEnded(outcome.Won);
            if (outcome.Won)
            {
                walk.StartNextLevel(Cafe);
            }
            else
            {
                Assert.True(pilot.StartNextLevel(Cafe));
            }
        }

        Assert.Fail("The tenth level's hint never came.");
    }

    /// <summary>Plays the level to its end, answering each tip where its hand points as it opens.</summary>
    private static LevelOutcome PlayAnsweringTips(GameDriver game, Autoplayer player)
    {
        while (true)
        {
            var outcome = player.PlayLevel(PlaySlice);
            if (outcome.Ended)
            {
                return outcome;
            }

            while (game.AllOf<TipPanel>().FirstOrDefault(t => t.Overlay is not null) is { Overlay: { } overlay })
            {
                game.RunFor(0.2);
                game.TapAt(TutorialDriving.HandPixel(game, overlay));
                game.Step();
            }
        }
    }

    private static List<int> Completed(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        return [.. DataController.Instance.GetTutorialData()];
    }
}
