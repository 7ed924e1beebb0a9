/*
 * Plays the menu's reward videos by button taps: a doubled daily gift, an energy refill and a
 * quest swap. OpenMenu starts a game over a prepared save and closes the gift panel; a test then
 * taps its way to the advert and lets game time run, past the advert's end or only part of the
 * way. The verdicts come from the player's data and the reported events as well as from the
 * buttons, so a panel that closes without paying still fails.
 */
using Tavolen.Driver;
using Tavolen.Game.Progress.DailyReward;
using Tavolen.Game.Progress.Quests;
using Tavolen.Game.Store.Ads;

namespace Tavolen.Game.Tests.Progress;

/// <summary>The videos of the menu's rewards: watched through they pay once, closed early they pay nothing.</summary>
public sealed class VideoRewardTests
{
    /// <summary>
    /// One second beyond the advert's length, so that a run of this many seconds gets past its end.
    /// </summary>
    private const double Watched = HouseAdPanel.Seconds + 1;

    [Fact]
    public void A_seven_day_gift_doubled_by_a_video_pays_twice_its_amounts_once()
    {
        using var game = OpenMenu(ProgressGame.Save());
        // A stored progress of 1 makes today's gift the one for day 2; claiming it moves the key
        // to 2.
        game.Runtime.Preferences.SetInt(DailyRewardDays.RewardProgressKey, 1);
        var (rubies, boosters) = ProgressGame.Read(game, d => (d.Ruby, Boosters(d)));
        game.Tap("Menu");
        game.RunFor(0.5);
        game.Tap("Daily reward");
        game.RunFor(0.8);
        game.Tap("Today");
        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Double reward"), 3));
        Assert.Contains("Claim", game.ButtonTexts());
        game.RunFor(0.6);
        game.Tap("Double reward");
        game.RunFor(Watched);
        Assert.DoesNotContain("Double reward", game.ButtonTexts());

        // Day 2 is one ruby and one booster.
        Assert.Equal((rubies + 2, boosters + 2), ProgressGame.Read(game, d => (d.Ruby, Boosters(d))));
        Assert.Equal(2, game.Runtime.Preferences.GetInt(DailyRewardDays.RewardProgressKey));
        Assert.Contains("""daily_reward {"progress":2}""", ProgressGame.Events(game));
        Assert.Contains("""x2_reward {"click":1}""", ProgressGame.Events(game));
    }

    [Fact]
    public void A_video_gives_one_energy_and_closes_the_refill_panel_and_one_closed_early_gives_none()
    {
        var data = ProgressGame.Save(d => d.Energy = 0);
        using var game = OpenMenu(data);
        game.Tap("Refill energy");
        game.RunFor(0.7);
        game.Tap("Energy video");
        // Two seconds fall short of the advert's end, so closing it here must leave the energy at
        // 0.
        game.RunFor(2);
        game.Tap("CloseAdvert");
        game.RunFor(1);
        Assert.Equal(0, ProgressGame.Read(game, d => d.Energy));
        Assert.DoesNotContain("Energy video", game.ButtonTexts()); // off until the panel closes

        game.Tap("Close");
        game.RunFor(0.5);
        game.Tap("Refill energy");
        game.RunFor(0.7);
        game.Tap("Energy video");
        game.RunFor(Watched);
        Assert.Equal(1, ProgressGame.Read(game, d => d.Energy));
        Assert.DoesNotContain("Refill", game.ButtonTexts());
        // The event counts videos asked for, not paid: the one closed early and the one watched
        // through make two, though only one energy was given.
        Assert.Equal(2, ProgressGame.Events(game).Count(e => e == """energy {"ads_fill":1}"""));
    }

    [Fact]
    public void A_quest_swapped_for_a_video_keeps_its_tier_and_costs_no_rubies()
    {
        using var game = OpenMenu(ProgressGame.Save(d => d.Ruby = 5));
        // Index 1 is the quest that the buttons call quest 2.
        var before = ProgressGame.Read(game, _ => QuestController.Instance.activeQuests[1]);
        game.Tap("Menu");
        game.RunFor(0.5);
        game.Tap("Quests");
        game.RunFor(0.8);
        Assert.DoesNotContain("Swap quest 2", game.ButtonTexts());
        game.Tap("Video swap quest 2");
        game.RunFor(Watched);
        var after = ProgressGame.Read(game, _ => QuestController.Instance.activeQuests[1]);
        Assert.NotEqual(before.id, after.id);
        Assert.Equal(before.tier, after.tier);
        // The 5 rubies from the save must be untouched, which tells the video swap from one paid
        // in rubies.
        Assert.Equal(5, ProgressGame.Read(game, d => d.Ruby));
    }

    /// <summary>The menu after today's gift has been put aside.</summary>
    private static GameDriver OpenMenu(Platform.Storage.MemoryDataFolder data)
    {
        // The caller owns the returned game and has to dispose of it.
        var game = ProgressGame.Start(data, new HeldClock());
        game.Tap("Close");
        game.RunFor(0.5);
        return game;
    }

    /// <summary>
    /// Sums the quantities of all item ids, so a gift counts whichever booster it holds.
    /// </summary>
    private static int Boosters(Game.Core.Data.DataController data) =>
        data.GetAllItemIds().Sum(data.GetItemQuantity);
}
