/*
 * Reads the logged analytics lines to check what a level reports, and follows the win panel's
 * video reward to its end. The first test enters through the Play button, so a lesson is still
 * holding the level when its start is reported, then completes the level and looks for one end
 * line. The second wins a level, watches the video and compares the gold held, the gold shown and
 * the floating text. Reports finds level events by their opening text.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Kitchen.Combo;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Tests.Store;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>A level's analytics: its start and end each reported once, and the win panel's doubling video.</summary>
public sealed class LevelReportTests
{
    /// <summary>
    /// These texts are matched as line openings, spelling included, so they must agree letter for
    /// letter with what the game logs; the star and result fields are checked apart.
    /// </summary>
    private const string Started = "event level_start restarant=1 level=1_1_0";
    private const string Ended = "event level_end restarant=1 level=1_1_0";

    [Fact]
    public void ALessonsLevelIsReportedStartedAsItsKitchenOpensOnceAndEndedWhenJudged()
    {
        using var game = GameDriver.Start();
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.Scene == KitchenDriving.FirstLevel && game.Level() is not null, 15));
        game.Step();

        // The lesson still holds the loop, yet the level counts as started.
        Assert.False(game.Level()!.isPlaying);
        Assert.Single(Reports(game, Started), l => l.EndsWith("star=0", StringComparison.Ordinal));

        game.SetLessonAside();
        var level = game.Level()!;
        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            level.OnClickCompleteLevel();
        }

        Assert.True(game.RunUntil(() => level.isEnded, maxSeconds: 10));
        // Counted again after the level has ended, to show that setting the lesson aside and
        // playing on did not report a second start.
        Assert.Single(Reports(game, Started));
        var end = Assert.Single(Reports(game, Ended));
        Assert.EndsWith("star=0 game_result=win boost_endgame=0", end, StringComparison.Ordinal);
    }

    [Fact]
    public void TheWinPanelsVideoDoublesTheGoldAndFloatsWhatItAdded()
    {
        using var game = KitchenDriving.StartFirstLevel();
        var level = game.Level()!;
        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            level.OnClickCompleteLevel();
        }

        var panel = game.AllOf<WinPanelController>().Single();
        // The video button comes up some time after the win, so the test waits for it to be active
        // before tapping.
        Assert.True(game.RunUntil(() => panel.videoRewardBtn!.Node.ActiveInHierarchy, maxSeconds: 15));
        var hand = game.Runtime.Singletons.Find<LevelDataController>()!;
        // Kept from before the video, as the later figures build on it: with 50 gold the total
        // must be 100 and the floating text "+50".
        var gold = hand.collectedGold;
        game.Tap("WatchVideo");
        // Allows for the full length of the video and 3 seconds more for the text to appear.
        Assert.True(game.RunUntil(() => game.AllOf<ComboTextController>().Count > 0, HouseAdPanel.Seconds + 3));

        Assert.Equal(2 * gold, hand.collectedGold);
        Assert.Equal((2 * gold).ToString(), panel.goldText!.Text);
        var added = game.AllOf<ComboTextController>().Single();
        Assert.Equal("+" + gold, added.comboText!.Text);
        Assert.Same(panel.goldText.Node, added.Node.Parent);
        Assert.Single(AnalyticsTests.Lines(game), l => l == "event win_panel_x2reward");
    }

    private static IEnumerable<string> Reports(GameDriver game, string prefix) =>
        AnalyticsTests.Lines(game).Where(l => l.StartsWith(prefix, StringComparison.Ordinal));
}
