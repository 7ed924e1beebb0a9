/*
 * Tests achievements from both ends: two tests claim tiers through the menu panel, and the third
 * feeds events to AchivementController and compares counters. Progress is put into the save before
 * the game starts, and the daily gift panel is closed before the menu is opened. Ruby totals are
 * read before claiming, so the checks rest on the difference and not on what a new save holds.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Achievements;
using Tavolen.Game.Progress.Rewards;

namespace Tavolen.Game.Tests.Progress;

/// <summary>Achievements: tiers claimed once, the order of the rows, and what each counter counts.</summary>
public sealed class AchievementTests
{
    [Fact]
    public void A_tier_is_claimed_once_even_across_a_restart_and_the_row_then_waits_for_the_next_target()
    {
        var data = ProgressGame.Save(d =>
            AchivementController.Instance.AddAchivementProgress(AchivementID.Achivement_3, 30));
        var game = ProgressGame.Start(data, new HeldClock());
        game.Tap("Close");
        game.RunFor(0.5);
        // Read before the claim; the restarted game must show this amount plus the 5 rubies of the
        // first tier, paid once.
        var rubies = ProgressGame.Read(game, d => d.Ruby);
        game.Tap("Menu");
        game.RunFor(0.5);
        game.Tap("Achievements");
        game.RunFor(0.8);
        game.Tap("Claim Achivement_3");
        Assert.DoesNotContain("Claim Achivement_3", game.ButtonTexts());
        game = game.Restart();
        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            Assert.Equal(rubies + 5, DataController.Instance.Ruby);
            Assert.Equal(1, AchivementController.Instance.GetAchivementData(AchivementID.Achivement_3).idDone);
            // The tier just paid is not paid again, and a progress of 30 does not reach the next
            // one, so the claim returns 0.
            Assert.Equal(0, AchivementController.Instance.ClaimTier(AchivementID.Achivement_3));
        }

        game.Dispose();
    }

    [Fact]
    public void Ready_rows_lead_the_list_a_row_through_its_three_tiers_ends_it_and_uncounted_rows_are_left_out()
    {
        var data = ProgressGame.Save(d =>
        {
            AchivementController.Instance.AddAchivementProgress(AchivementID.Achivement_3, 30);
            // Enough for all three tiers at once, so the row stays claimable from one tap to the
            // next in the loop below.
            AchivementController.Instance.AddAchivementProgress(AchivementID.Achivement_5, 100000);
        });
        using var game = ProgressGame.Start(data, new HeldClock());
        game.Tap("Close");
        game.RunFor(0.5);
        var rubies = ProgressGame.Read(game, d => d.Ruby);
        game.Tap("Menu");
        game.RunFor(0.5);
        game.Tap("Achievements");
        game.RunFor(0.8);
        var panel = game.AllOf<AchivementPanel>().Single();
        Assert.DoesNotContain(panel.itemAchivements, r => AchivementController.Uncounted.Contains(r.Id));
        // Of two ready rows the later one ends up in front.
        Assert.Equal([AchivementID.Achivement_5, AchivementID.Achivement_3],
            panel.itemAchivements.Take(2).Select(r => r.Id));
        // The button keeps its name from tier to tier, so the same tap claims each in turn. The
        // row leaves the front only when its last tier is claimed, and is then found at the end.
        for (var tier = 0; tier < AchivementDataDefault.Tiers; tier++)
        {
            game.Tap("Claim Achivement_5");
        }

        var row = panel.itemAchivements[^1];
        Assert.Equal(AchivementID.Achivement_5, row.Id);
        Assert.All(row.imgStars, s => Assert.Equal(RewardArt.StarOn, s.ArtId));
        Assert.False(row.Reward.ActiveSelf);
        Assert.False(row.BtnClaim.ActiveSelf);
        var paid = ProgressGame.Read(game, _ =>
            AchivementController.Instance.GetAchivementDataDefault(AchivementID.Achivement_5)!.Reward.Sum());
        // All tiers of Achivement_5 were claimed and none of Achivement_3, so the gain is exactly
        // the sum of the one reward table.
        Assert.Equal(rubies + paid, ProgressGame.Read(game, d => d.Ruby));
    }

    [Fact]
    public void Counters_follow_wins_streaks_items_dishes_gold_and_a_restaurant_won_through()
    {
        using var game = ProgressGame.Start(ProgressGame.Save(), new HeldClock());
        using (game.Runtime.Enter())
        {
            var achievements = AchivementController.Instance;
            int Value(AchivementID id) => achievements.GetAchivementData(id).CurrentValue;
            var counted = new[]
            {
                AchivementID.Achivement_12, AchivementID.Achivement_13, AchivementID.Achivement_14,
                AchivementID.Achivement_20, AchivementID.Achivement_21, AchivementID.Achivement_1,
                AchivementID.Achivement_0, AchivementID.Achivement_16,
            };
            // ToArray reads the counters now. A query left lazy would read them after the events,
            // and the differences would all come out as 0.
            var before = counted.Select(Value).ToArray();
            // A 0 breaks the run: two wins, a loss and a win leave Achivement_2 at 1, not at 3.
            foreach (var won in new[] { 1, 1, 0, 1 })
            {
                achievements.AddAchivementProgress(AchivementID.Achivement_2, won);
            }

            achievements.OnWinUseItems([100000, 100100, 100200, 130000, 100300]);
            achievements.OnServeFood(1130);
            achievements.OnServeFood(9999);
            DataController.Instance.Gold += 500;
            DataController.Instance.Gold -= 500;
            Assert.Equal(1, Value(AchivementID.Achivement_2));
            // The expected gains stand in the order of the counted array: Achivement_12 gains 1,
            // Achivement_13 and Achivement_14 gain nothing, and so on to Achivement_16 with 2.
            Assert.Equal([1, 0, 0, 1, 1, 1, 2, 2], counted.Select((id, i) => Value(id) - before[i]));

            var data = DataController.Instance;
            var last = data.GetLevelProgressUnlock(1)[^1];
            for (var level = 1; level <= last; level++)
            {
                // Level 7 is left unwon on purpose. One gap must keep the restaurant from counting
                // as won through, even with its last level won; filling it then raises the counter
                // from 0 to 1.
                data.SetLevelState(1, level, level == 7 ? 0 : 1);
            }

            achievements.CheckAchivementWinAllChapter(1);
            Assert.Equal(0, Value(AchivementID.Achivement_23));
            data.SetLevelState(1, 7, 1);
            achievements.CheckAchivementWinAllChapter(1);
            achievements.CheckAchivementWinAllChapter(5);
            Assert.Equal(1, Value(AchivementID.Achivement_23));

            // Restaurant 4's completion is the last of the four.
            var fourth = Value(AchivementID.Achivement_26);
            for (var level = 1; level <= data.GetLevelProgressUnlock(4)[^1]; level++)
            {
                data.SetLevelState(4, level, 1);
            }

            achievements.CheckAchivementWinAllChapter(4);
            Assert.Equal(fourth + 1, Value(AchivementID.Achivement_26));
        }
    }
}
