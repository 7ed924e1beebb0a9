/*
 * Tests energy by writing an amount and a time stamp into the save through EnergyGame.Start and
 * looking at the result once the menu is open. Time passes by advancing the held clock; RunFor
 * then lets the menu's counter notice it. Checks on stamps and countdowns allow a few seconds,
 * because the game also runs while the menu opens. The last test covers refills bought with
 * rubies, and the events they log.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Energy;
using Tavolen.Platform.Input;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tests.Progress;

/// <summary>Energy: refills by whole intervals, a clock set back, unlimited energy, and refills paid once.</summary>
public sealed class EnergyTests
{
    private const int Interval = EnergyController.ENERGY_REPLENISH_TIME;

    /// <summary>
    /// An interval is 1800 seconds, shown as 30:00. With 2 energy and 3000 seconds gone, one whole
    /// interval is credited, giving 3, and the other 1200 seconds are dropped as the countdown
    /// starts afresh. Twenty intervals on top of 1 still stop at 5, where the countdown reads FULL.
    /// </summary>
    [Theory]
    [InlineData(2, 3000, 3, "30:00")]
    [InlineData(5, 7200, 5, "FULL")]
    [InlineData(0, 4 * Interval, 4, "30:00")]
    [InlineData(1, 20 * Interval, 5, "FULL")]
    public void Opening_the_menu_credits_whole_intervals_and_restarts_the_interval(int energy, int secondsAgo,
        int expected, string countdown)
    {
        using var game = EnergyGame.Start(new HeldClock(), data =>
        {
            data.gameData.energy = energy;
            data.EnergyTimeStamp = DataController.UtcUnixNow() - secondsAgo;
        });

        Assert.Equal(expected, EnergyGame.Read(game, d => d.Energy));
        Assert.InRange(EnergyGame.Now(game) - EnergyGame.Read(game, d => d.EnergyTimeStamp), 0, 3);
        // The countdown may have run for up to ten seconds, so 29:50 to 30:00 passes.
        Assert.Matches(countdown == "FULL" ? "^FULL$" : "^(30:00|29:5[0-9])$", EnergyGame.Countdown(game));
    }

    [Fact]
    public void Energy_refills_across_a_restart_over_midnight_and_the_years_end()
    {
        // In UTC the clock crosses into 2027 during the test, while two hours ahead it is already
        // 2027 at the start. Local and UTC dates thus change at different moments.
        var clock = new HeldClock(new DateTimeOffset(2026, 12, 31, 23, 20, 0, TimeSpan.Zero),
            TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2"));
        var data = new Platform.Storage.MemoryDataFolder();
        var game = EnergyGame.Start(clock, d => d.Energy = 1, data);
        game.Dispose();
        // That is 5500 seconds, from 23:20 to a little past 00:51. Three whole intervals raise the
        // energy from 1 to 4.
        clock.Advance(TimeSpan.FromSeconds((3 * Interval) + 100));

        using var again = GameDriver.Start(new DriverOptions { Data = data, Clock = clock });
        again.Settle();
        again.RunFor(1);

        Assert.Equal(2027, clock.GetUtcNow().Year);
        Assert.Equal(4, EnergyGame.Read(again, d => d.Energy));
        Assert.Matches("^(30:00|29:5[0-9])$", EnergyGame.Countdown(again));
    }

    [Fact]
    public void A_clock_set_back_takes_energy_away_and_the_interval_starts_again_at_the_new_time()
    {
        var clock = new HeldClock();
        using var game = EnergyGame.Start(clock, d =>
        {
            d.gameData.energy = 4;
            // Two intervals are 3600 seconds; the 100 on top keep the gap above two even if some
            // seconds pass while the menu opens.
            d.EnergyTimeStamp = DataController.UtcUnixNow() + 3700;
        });

        // An hour and more behind is two intervals lost, and the stamp ahead of the clock is let go at the first tick.
        Assert.Equal(2, EnergyGame.Read(game, d => d.Energy));
        Assert.InRange(EnergyGame.Now(game) - EnergyGame.Read(game, d => d.EnergyTimeStamp), 0, 3);
        Assert.DoesNotContain("-", EnergyGame.Countdown(game));
    }

    [Fact]
    public void While_the_menu_is_open_one_energy_arrives_once_an_interval_has_passed()
    {
        var clock = new HeldClock();
        using var game = EnergyGame.Start(clock, d => d.Energy = 3);
        // Stops ten seconds short of the interval, so the countdown must be in its last seconds
        // with nothing credited yet. The 20 seconds added below then carry it past the end.
        clock.Advance(TimeSpan.FromSeconds(Interval - 10));
        game.RunFor(1.2);
        Assert.Equal(3, EnergyGame.Read(game, d => d.Energy));
        Assert.Matches("^00:0[0-9]$", EnergyGame.Countdown(game));

        clock.Advance(TimeSpan.FromSeconds(20));
        game.RunFor(1.2);
        Assert.Equal(4, EnergyGame.Read(game, d => d.Energy));
        Assert.StartsWith("29:5", EnergyGame.Countdown(game));
    }

    [Fact]
    public void Unlimited_energy_shows_its_minutes_hides_the_number_and_counts_down()
    {
        using var game = EnergyGame.Start(new HeldClock(), d => d.AddUnlimitedEnergy(90));
        var counter = game.AllOf<EnergyController>().Single();

        // Minutes are not folded into hours: 90 minutes, a moment later, read as 89:5x.
        Assert.StartsWith("89:5", counter.timeCountDown.Text);
        Assert.False(counter.energyCount.Caption!.Node.ActiveSelf);
        Assert.True(counter.unlimitedIcon.ActiveSelf);
        Assert.True(EnergyGame.Read(game, d => d.IsUnlimitedEnergy()));
    }

    [Fact]
    public void Energy_gained_under_unlimited_energy_shows_in_the_number_when_unlimited_energy_ends()
    {
        var clock = new HeldClock();
        using var game = EnergyGame.Start(clock, d =>
        {
            d.Energy = 3;
            d.AddUnlimitedEnergy(1);
        });
        var counter = game.AllOf<EnergyController>().Single();
        // One interval has to pass for the energy to rise from 3 to 4. This jump is longer than
        // the minute of unlimited energy, yet the number stays hidden, so the display does not end
        // with the clock alone.
        clock.Advance(TimeSpan.FromSeconds(Interval + 10));
        game.RunFor(1.2);
        Assert.Equal(4, EnergyGame.Read(game, d => d.Energy));
        Assert.False(counter.energyCount.Caption!.Node.ActiveSelf);

        // Leaves one second on the counter's own remaining time, so that unlimited energy ends
        // within the run below.
        counter.remainUnlimitedTime = 1;
        game.RunFor(2.2);
        Assert.True(counter.energyCount.Caption.Node.ActiveSelf);
        Assert.Equal(4, counter.energyCount.Value);
    }

    [Fact]
    public void A_refill_is_paid_once_however_fast_it_is_tapped_and_not_at_all_without_the_rubies()
    {
        using var game = EnergyGame.Start(new HeldClock(), d =>
        {
            d.Energy = 0;
            // One ruby short of the price of 40, so the refill must change neither energy nor
            // rubies.
            d.Ruby = 39;
        });
        game.Tap("Refill energy");
        game.RunFor(0.7);
        game.Tap("Refill");
        game.RunFor(0.5);
        Assert.Equal((0, 39), EnergyGame.Read(game, d => (d.Energy, d.Ruby)));
        Assert.Contains("Refill", game.ButtonTexts());
        var shop = game.AllOf<Game.Store.Shop.ShopPanelController>().Single();
        Assert.True(shop.IsOpen); // too few rubies lead to the ruby shop

        using (game.Runtime.Enter())
        {
            shop.OnClickClose();
            // Enough for two refills. Paying once leaves 41, while paying twice would leave 1, so
            // the total shows whether the second tap was charged.
            DataController.Instance.Ruby = 81;
        }

        game.RunFor(0.5);

        var refill = game.AllOf<Button>().Single(b => b.Node.Tag == "Refill");
        var at = PointerSpace.PixelOf(refill.Node);
        // Both taps are sent before the game is run on, at a position taken while the button was
        // still there.
        game.TapAt(at);
        game.TapAt(at);
        game.RunFor(1);

        Assert.Equal((5, 41), EnergyGame.Read(game, d => (d.Energy, d.Ruby)));
        Assert.DoesNotContain("Refill", game.ButtonTexts());
        Assert.Equal("5", game.AllOf<EnergyController>().Single().energyCount.Caption!.Text);

        // The analytics file is written behind the game's back; a busy machine may take a moment.
        for (var look = 0; look < 50 && !ProgressGame.Events(game).Contains("""energy {"fill":5}"""); look++)
        {
            // Up to 50 looks with 100 milliseconds between them wait about five seconds at most;
            // after that the checks below decide.
            Thread.Sleep(100);
        }

        var events = ProgressGame.Events(game);
        Assert.Single(events, """energy {"click":1}"""); // the panel stayed open through the shop
        Assert.Single(events, """energy {"fill":5}""");
    }
}
