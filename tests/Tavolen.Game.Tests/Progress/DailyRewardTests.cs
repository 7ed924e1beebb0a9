/*
 * Tests the daily gift by moving a held clock and restarting the game on the same save. Two
 * preferences carry the state: RewardProgressKey counts the days taken, and LastRewardDayKey holds
 * the day of the last claim. A claim through the month panel takes two steps, "Claim day" and then
 * "Claim" in the window that follows. DoubleTap is used where a hurried second tap must not pay
 * again.
 */
using Tavolen.Driver;
using Tavolen.Game.Progress.DailyReward;

namespace Tavolen.Game.Tests.Progress;

/// <summary>The daily gift: one day a day whatever the clock does, the week shown, the claim and the close.</summary>
public sealed class DailyRewardTests
{
    [Fact]
    public void The_day_advances_once_a_day_across_restarts_a_clock_set_back_midnight_and_the_new_year()
    {
        var data = ProgressGame.Save();
        // The moves below lead from 23:40 on 31 December back to 23:10 the same day, and then on
        // to 00:10 on 1 January.
        var clock = new HeldClock(new DateTimeOffset(2026, 12, 31, 23, 40, 0, TimeSpan.Zero));
        var game = ProgressGame.Start(data, clock);
        var gold = ProgressGame.Read(game, d => d.Gold);
        DoubleTap(game, "Claim day");
        game.RunFor(0.5);
        game.Tap("Claim");
        game.RunFor(1);
        Assert.Equal(gold + 100, ProgressGame.Read(game, d => d.Gold));
        Assert.Equal(1, game.Runtime.Preferences.GetInt(DailyRewardDays.RewardProgressKey));

        clock.Advance(TimeSpan.FromMinutes(-30));
        game = game.Restart();
        game.RunFor(2.5);
        // The clock stands earlier than the last claim but on the same day, so there is no second
        // gift.
        Assert.DoesNotContain("Claim day", game.ButtonTexts());

        clock.Advance(TimeSpan.FromMinutes(60));
        game = game.Restart();
        game.RunFor(2.5);
        var stock = ProgressGame.Read(game, d => d.GetItemQuantity(100000));
        game.Tap("Claim day");
        game.RunFor(0.5);
        game.Tap("Claim");
        game.RunFor(1);
        Assert.Equal(stock + 1, ProgressGame.Read(game, d => d.GetItemQuantity(100000)));
        Assert.Equal(2, game.Runtime.Preferences.GetInt(DailyRewardDays.RewardProgressKey));
        // The stored day is 1 on 1 January, so the value starts again with the year and a new day
        // cannot be told by a larger number alone.
        Assert.Equal(1, game.Runtime.Preferences.GetInt(DailyRewardDays.LastRewardDayKey));
        game.Dispose();
    }

    [Fact]
    public void A_claim_refused_because_the_clock_went_back_to_a_claimed_day_shows_the_day_as_taken()
    {
        var data = ProgressGame.Save();
        var clock = new HeldClock(new DateTimeOffset(2027, 1, 1, 0, 10, 0, TimeSpan.Zero));
        var game = ProgressGame.Start(data, clock);
        game.Tap("Claim day");
        game.RunFor(0.5);
        game.Tap("Claim");
        game.RunFor(1);
        clock.Advance(TimeSpan.FromDays(1));
        game = game.Restart();
        game.RunFor(2.5);
        var gold = ProgressGame.Read(game, d => d.Gold);

        // From 00:10 on 2 January this goes back to 23:50 on 1 January, a day already claimed. The
        // button was offered before the move, so the refusal has to come at the tap itself.
        clock.Advance(TimeSpan.FromMinutes(-20));
        game.Tap("Claim day");
        game.RunFor(1);

        Assert.DoesNotContain("Claim day", game.ButtonTexts());
        Assert.Equal(gold, ProgressGame.Read(game, d => d.Gold));
        Assert.Equal(1, game.Runtime.Preferences.GetInt(DailyRewardDays.RewardProgressKey));
        game.Dispose();
    }

    /// <summary>
    /// Week and highlighted both count from 0. With 7 days stored the next is the eighth, the first
    /// tile of the second week, hence 1 and 0. When today is already taken no tile is lit, hence
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(7, false, 1, 0)]
    [InlineData(0, true, 0, -1)]
    public void The_month_shows_the_week_of_the_next_day_or_of_the_day_just_taken(int stored, bool takenToday,
        int week, int highlighted)
    {
        using var game = ProgressGame.Start(ProgressGame.Save(), new HeldClock());
        game.Tap("Close");
        game.RunFor(0.5);
        using (game.Runtime.Enter())
        {
            var preferences = game.Runtime.Preferences;
            preferences.SetInt(DailyRewardDays.RewardProgressKey, stored);
            // A last claim dated yesterday leaves today open; one dated today makes it taken.
            var last = DailyRewardDays.Today(game.Runtime) - (takenToday ? 0 : 1);
            preferences.SetInt(DailyRewardDays.LastRewardDayKey, last);
            // Inactive objects are included because the panel was closed above.
            var panel = game.Runtime.Scenes.Active!.FindObjectOfType<DailyRewardPanel>(includeInactive: true)!;
            panel.Show();
            Assert.Same(panel.Data.DataMonth[week], panel.data);
            var lit = panel.Days.Select((d, i) => (d, i)).Where(t => t.d.Background.ArtId == "progress/tile-today");
            // Single also proves that no more than one tile is lit, since it throws on two;
            // DefaultIfEmpty turns no tile into -1.
            Assert.Equal(highlighted, lit.Select(t => t.i).DefaultIfEmpty(-1).Single());
            Assert.Equal(!takenToday, panel.ButtonClaim.Node.ActiveSelf);
            Assert.All(panel.Days, d => Assert.False(d.Tick.ActiveSelf));
        }
    }

    [Fact]
    public void The_seven_day_gift_takes_one_tap_pays_the_day_of_a_long_progress_and_is_kept_if_the_window_closes()
    {
        var data = ProgressGame.Save();
        var clock = new HeldClock();
        var game = ProgressGame.Start(data, clock);
        game.Tap("Close");
        game.RunFor(0.5);
        // With 20 days stored the coming one is the twenty-first. Claiming it sets the progress
        // back to 0, which the check after the taps relies on.
        game.Runtime.Preferences.SetInt(DailyRewardDays.RewardProgressKey, 20);
        var (gold, rubies) = ProgressGame.Read(game, d => (d.Gold, d.Ruby));
        game.Tap("Menu");
        game.RunFor(0.5);
        game.Tap("Daily reward");
        game.RunFor(0.8);
        DoubleTap(game, "Today");
        Assert.Equal(0, game.Runtime.Preferences.GetInt(DailyRewardDays.RewardProgressKey));
        // The game restarts with the gift window still unclaimed, so what is found afterwards was
        // already kept at the tap.
        game = game.Restart();
        Assert.Equal(rubies + 5, ProgressGame.Read(game, d => d.Ruby));
        Assert.InRange(ProgressGame.Read(game, d => d.Gold), gold + 450, gold + 499);
        game.Dispose();
    }

    [Fact]
    public void Closing_the_month_panel_unclaimed_leads_to_the_days_offer_once_and_a_claim_does_not()
    {
        var data = ProgressGame.Save(d => d.SetLevelState(1, 8, 1));
        using var game = ProgressGame.Start(data, new HeldClock());
        Assert.Equal(0, game.Runtime.Preferences.GetInt(Game.Store.Offers.OfferKeys.DailyWeekendShow));
        game.Tap("Close");
        game.RunFor(1);
        Assert.Single(game.AllOf<Game.Store.Offers.DailyWeekendPanel>(), p => p.IsOpen);
        Assert.Equal(1, game.Runtime.Preferences.GetInt(Game.Store.Offers.OfferKeys.DailyWeekendShow));

        // A second game with its own save, so the offer already shown in the first cannot be the
        // reason it stays away here.
        using var other = ProgressGame.Start(ProgressGame.Save(d => d.SetLevelState(1, 8, 1)), new HeldClock());
        other.Tap("Claim day");
        other.RunFor(1);
        Assert.DoesNotContain(other.AllOf<Game.Store.Offers.DailyWeekendPanel>(), p => p.IsOpen);
    }

    /// <summary>Two taps on the same spot, the second while the first one's panel is already going.</summary>
    internal static void DoubleTap(GameDriver game, string button)
    {
        // The pixel is worked out once, before the first tap. The second tap then lands on the
        // same spot even if the button has stopped accepting input by then.
        var pixel = Platform.Input.PointerSpace.PixelOf(game.AllOf<Platform.Widgets.Button>()
            .First(b => b.AcceptsInput && b.Node.Tag == button).Node);
        game.TapAt(pixel);
        game.RunFor(0.1);
        game.TapAt(pixel);
    }
}
