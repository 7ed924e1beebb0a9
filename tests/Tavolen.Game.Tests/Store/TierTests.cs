/*
 * Feeds level results straight into PlayerClassifyController and reads the tier back from
 * DataController, without playing any level. The results form one running sequence, so every
 * expected tier depends on all the calls before it. The current chapter is switched along the way,
 * because it decides both whether a result moves the tier and what tier is read.
 */
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Classify;

namespace Tavolen.Game.Tests.Store;

/// <summary>The player's tier as the results of levels move it, outside the first restaurant only.</summary>
public sealed class TierTests
{
    [Fact]
    public void The_tier_rises_with_five_wins_falls_with_four_losses_and_stays_at_zero_in_the_first_restaurant()
    {
        using var game = StoreGame.Start();
        using (game.Runtime.Enter())
        {
            var classes = PlayerClassifyController.Instance;
            var data = DataController.Instance;
            data.currentChapter = 2;
            for (var i = 0; i < 5; i++)
            {
                classes.SaveGameResult(won: true, rescueUsed: false);
            }

            Assert.Equal(1, data.GetPlayerTier());
            data.currentChapter = 1;
            // The tier reads as 0 only while chapter 1 is current; the earned 1 is back once
            // chapter 2 is set again.
            Assert.Equal(0, data.GetPlayerTier());
            classes.SaveGameResult(won: false, rescueUsed: false);
            data.currentChapter = 2;
            Assert.Equal(1, data.GetPlayerTier()); // a result in the first restaurant moves nothing

            for (var i = 0; i < 3; i++)
            {
                classes.SaveGameResult(won: false, rescueUsed: true);
            }

            Assert.Equal(0, data.GetPlayerTier());
            for (var i = 0; i < 4; i++)
            {
                classes.SaveGameResult(won: false, rescueUsed: false);
            }

            Assert.Equal(-1, data.GetPlayerTier());
            // The loss in the first restaurant is counted although it moved no tier: 1 + 3 + 4 = 8
            // losses.
            Assert.Equal((5, 8), (classes.winCount, classes.loseCount));
        }
    }
}
