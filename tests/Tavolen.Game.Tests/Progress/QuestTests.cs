/*
 * Runs the quests inside a full game started from a save held in memory, with a held clock that
 * the tests push forward by hours. Most tests open the menu through ProgressGame.Start, act by
 * taps or by touching QuestController.Instance inside Runtime.Enter, then let game time run so
 * that panels can follow. State is read back through the small helpers at the end, which enter the
 * runtime for each reading. Restart continues on the same save and clock, which is how keeping and
 * redrawing a set is checked. The counting rules are tested without a game, by handing one message
 * to one quest.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Progress.Quests;

namespace Tavolen.Game.Tests.Progress;

/// <summary>The quests: when a set is drawn and kept, what each counts, claims, the chest and swaps.</summary>
public sealed class QuestTests
{
    /// <summary>
    /// The clock passes 11 hours and then 2 more, so the restarts fall on both sides of the
    /// twelve-hour limit: at 11 the set and its progress must be the same, at 13 they must be
    /// fresh.
    /// </summary>
    [Fact]
    public void A_set_is_kept_within_twelve_hours_redrawn_after_and_its_files_survive_quitting_at_the_login()
    {
        var data = ProgressGame.Save();
        var clock = new HeldClock();
        var game = ProgressGame.Start(data, clock);
        var first = ActiveIds(game);
        Assert.Equal([1, 2, 3], Tiers(game));
        using (game.Runtime.Enter())
        {
            // Earning coins gives any active coin quest some progress, so the later comparison
            // covers counts as well as ids.
            DataController.Instance.Gold += 120;
        }

        var coins = Coins(game);
        clock.Advance(TimeSpan.FromHours(11));
        game = game.Restart();
        game.RunFor(1);
        Assert.Equal(first, ActiveIds(game));
        Assert.Equal(coins, Coins(game));

        // Without the login type the next start stops at the login scene. Restarting from there
        // quits a run that never reached the menu, and that must not overwrite the stored set.
        game.Runtime.Preferences.DeleteKey(LoginChoice.LoginTypeKey);
        game = game.Restart();
        Assert.Equal(LoginChoice.LoginScene, game.Scene);
        game.Runtime.Preferences.SetInt(LoginChoice.LoginTypeKey, LoginChoice.GuestLogin);
        game = game.Restart();
        game.RunFor(1);
        Assert.Equal(first, ActiveIds(game));

        clock.Advance(TimeSpan.FromHours(2));
        game = game.Restart();
        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            // A redraw is recognised by its zero counts and an unclaimed chest. The ids are not
            // compared here.
            Assert.All(QuestController.Instance.activeQuests, q => Assert.Equal(0, q.count));
            Assert.False(QuestController.Instance.ClaimState);
        }

        game.Dispose();
    }

    [Fact]
    public void Before_level_2_1_is_won_nothing_is_set_up_and_the_side_menu_has_no_quest_button()
    {
        // The same wins as ProgressGame.Save except for level 2-1, so the missing quests can only
        // come from that one level.
        var data = Menus.MenuGame.WonFirstLevel(d =>
        {
            for (var level = 1; level <= 6; level++)
            {
                d.SetLevelState(1, level, 1);
            }
        });
        using var game = ProgressGame.Start(data, new HeldClock());
        game.Tap("Close");
        game.RunFor(0.5);
        game.Tap("Menu");
        game.RunFor(0.5);
        Assert.Contains("Achievements", game.ButtonTexts());
        Assert.DoesNotContain("Quests", game.ButtonTexts());
        Assert.False(ProgressGame.Read(game, _ => QuestController.Instance.hasInit));
    }

    [Fact]
    public void The_pool_has_five_quests_a_tier_with_distinct_ids_and_none_that_asks_for_a_three_star_replay()
    {
        using var game = ProgressGame.Start(ProgressGame.Save(), new HeldClock());
        var pool = ProgressGame.Read(game, _ => QuestController.Instance.registerQuests.ToList());
        Assert.All(Enumerable.Range(1, QuestController.Tiers), t => Assert.True(pool.Count(q => q.tier == t) >= 5));
        Assert.Equal(pool.Count, pool.Select(q => q.id).Distinct().Count());
        // A LevelQuest of type 4 counts a win only when the message's first number is 3, as the
        // last two rows of the next test show. The threshold must be above zero because it is the
        // count a quest has to reach.
        Assert.DoesNotContain(pool, q => q is LevelQuest { questType: 4 } || q.rewardThreshold <= 0);
    }

    /// <summary>
    /// The four numbers after questType are the message's data in order, and the last is the count
    /// expected from a single message. Gaining 150 coins counts 150, while spending 200 counts 0
    /// and not -200. The same win (1, 2, 0, 0) counts for type 2 but not for type 1, so the two
    /// types read it differently.
    /// </summary>
    [Theory]
    [InlineData("Coin", 0, 150, 0, 0, 0, 150)]
    [InlineData("Coin", 0, -200, 0, 0, 0, 0)]
    [InlineData("Level", 0, 1, 5, 5, 5, 1)]
    [InlineData("Level", 1, 1, 2, 0, 0, 0)]
    [InlineData("Level", 2, 1, 2, 0, 0, 1)]
    [InlineData("Level", 3, 1, 0, 0, 1, 0)]
    [InlineData("Level", 4, 2, 0, 0, 0, 0)]
    [InlineData("Level", 4, 3, 0, 0, 0, 1)]
    public void Quests_count_only_what_they_say(string kind, int questType, int first, int second, int third,
        int fourth, int expected)
    {
        Quest quest = kind == "Coin" ? new CoinQuest() : new LevelQuest { questType = questType };
        var type = kind == "Coin" ? TavolenMessageType.OnCoinChange : TavolenMessageType.OnWinGame;
        quest.Handle(new Message(type, [first, second, third, fourth]));
        Assert.Equal(expected, quest.count);
    }

    [Fact]
    public void A_claim_pays_once_the_chest_opens_after_all_three_and_a_swap_costs_five_rubies()
    {
        // Without a video to offer, the swap is the one for rubies.
        using var game = ProgressGame.Start(ProgressGame.Save(d => d.Ruby = 5), new HeldClock(), videos: false);
        game.Tap("Close");
        game.RunFor(0.5);
        var before = ActiveIds(game)[0];
        game.Tap("Menu");
        game.RunFor(0.5);
        game.Tap("Quests");
        game.RunFor(0.8);
        // The save holds exactly five rubies, so a balance of 0 proves the price. The new quest
        // must differ in id but stay in tier 1, which keeps the set at one quest a tier.
        game.Tap("Swap quest 1");
        Assert.Equal(0, ProgressGame.Read(game, d => d.Ruby));
        Assert.NotEqual(before, ActiveIds(game)[0]);
        Assert.Equal(1, Tiers(game)[0]);
        using (game.Runtime.Enter())
        {
            foreach (var quest in QuestController.Instance.activeQuests)
            {
                quest.count = quest.rewardThreshold;
            }

            // The counts were written straight into the quests, so each row is refreshed by hand
            // before its claim button is tapped.
            foreach (var row in game.AllOf<QuestElementController>())
            {
                row.UpdateElementDetail();
            }
        }

        var gold = ProgressGame.Read(game, d => d.Gold);
        game.Tap("Claim quest 1");
        // A second tap on the same claim must find nothing to tap and throw. The gold check below
        // backs this up, as it allows for each of the three rewards only once.
        Assert.Throws<InvalidOperationException>(() => game.Tap("Claim quest 1"));
        game.Tap("Claim quest 2");
        game.Tap("Claim quest 3");
        var paid = ProgressGame.Read(game, _ => QuestController.Instance.activeQuests.Sum(q => q.coinReward));
        Assert.Equal(gold + paid, ProgressGame.Read(game, d => d.Gold));
        game.Tap("Open chest");
        game.RunFor(0.5);
        game.Tap("Claim");
        game.RunFor(0.5);
        // The energy counter starts counting the half hour down at once.
        Assert.InRange(ProgressGame.Read(game, d => d.UnlimitedEnergyDuration), 29 * 60, 30 * 60);
        Assert.True(ProgressGame.Read(game, _ => QuestController.Instance.ClaimState));
    }

    [Fact]
    public void An_old_set_counts_down_to_zero_a_bar_stops_full_and_a_swap_with_nothing_to_swap_in_pays_nothing()
    {
        var clock = new HeldClock();
        using var game = ProgressGame.Start(ProgressGame.Save(d => d.Ruby = 5), clock, videos: false);
        game.Tap("Close");
        game.RunFor(0.5);
        using (game.Runtime.Enter())
        {
            var quests = QuestController.Instance;
            var first = quests.activeQuests[0];
            // Three times the threshold would be a fill of 3 if nothing limited it. The bar is
            // expected to stop at 1 and the text to read Completed.
            first.count = first.rewardThreshold * 3;
            var second = quests.activeQuests[1];
            foreach (var other in quests.registerQuests.Where(q => q.tier == second.tier && q != second))
            {
                // Moving the other quests of this tier to tier 0 leaves the second quest with no
                // replacement to draw.
                other.tier = 0;
            }
        }

        // The set is drawn once a run, so within this run it stays past its twelve hours.
        clock.Advance(TimeSpan.FromHours(13));
        game.Tap("Menu");
        game.RunFor(0.5);
        game.Tap("Quests");
        game.RunFor(1.5);
        Assert.Equal("0h 0m 0s", game.AllOf<QuestPanelController>().Single().countDownText.Text);
        var rows = game.AllOf<QuestElementController>().OrderBy(r => r.questIndex).ToList();
        Assert.Equal(1f, rows[0].progressBar.Value);
        Assert.Equal("Completed", rows[0].progressText.Text);

        var kept = ActiveIds(game)[1];
        // With no candidate the swap must keep the quest and the five rubies, and log an error
        // that names the tier.
        game.Tap("Swap quest 2");
        Assert.Equal(kept, ActiveIds(game)[1]);
        Assert.Equal(5, ProgressGame.Read(game, d => d.Ruby));
        Assert.Contains(game.Log.Errors, e => e.Contains("tier", StringComparison.Ordinal));
    }

    /// <summary>
    /// The query is turned into an array inside Read because a lazy one would only run after the
    /// runtime had been left again.
    /// </summary>
    private static int[] ActiveIds(GameDriver game) =>
        ProgressGame.Read(game, _ => QuestController.Instance.activeQuests.Select(q => q.id).ToArray());

    private static int[] Tiers(GameDriver game) =>
        ProgressGame.Read(game, _ => QuestController.Instance.activeQuests.Select(q => q.tier).ToArray());

    /// <summary>
    /// Adds up the counts of the active coin quests, and gives 0 when the set holds none.
    /// </summary>
    private static int Coins(GameDriver game) => ProgressGame.Read(game,
        _ => QuestController.Instance.activeQuests.OfType<CoinQuest>().Sum(q => q.count));
}
