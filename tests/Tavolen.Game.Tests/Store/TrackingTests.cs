/*
 * Checks the reminder plan as a pure calculation from a date and a NotificationState, then runs
 * whole games to see what they leave scheduled and what they post. The plan tests need no game, as
 * the time is passed in. The run tests use a fresh data folder, and the guest run sends its
 * tracking to a server on the same machine.
 */
using Tavolen.Driver;
using Tavolen.Game.Store.Tracking;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.Notifications;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Store;

/// <summary>The reminder plan, the level records' names, and what a run sends and schedules.</summary>
public sealed class TrackingTests
{
    /// <summary>
    /// A state that adds nothing to the daily slots; tests vary it using with, so only the energy
    /// differs.
    /// </summary>
    private static readonly NotificationState Rested = new(Energy: 5, IceCreamSeconds: null, StarterPackSeconds: null);

    /// <summary>
    /// Delays are in seconds from the given time: 07:30 to 08:00 is 1800, 08:30 to 08:00 the next
    /// day is 23.5 hours or 84600, and 13:00 to noon the next day is 23 hours or 82800.
    /// </summary>
    [Theory]
    [InlineData(7, 30, 0, 1800)] // the morning slot is today at 08:00
    [InlineData(8, 30, 0, 84600)] // past 08:00 it is tomorrow
    [InlineData(13, 0, 1, 82800)] // past noon the login slot is tomorrow at 12:00
    public void Daily_slots_fall_on_the_next_time_of_their_hour(int hour, int minute, int slot, int seconds)
    {
        var plan = NotificationPlan.For(new DateTime(2025, 3, 4, hour, minute, 0), Rested);

        Assert.Equal(seconds, plan[slot].DelaySeconds);
        // The ids and their order stay the same whatever the hour, even when a slot moves to
        // tomorrow.
        Assert.Equal([2, 4, 6, 8, 10, 12], plan.Select(p => p.Id));
    }

    [Fact]
    public void Energy_takes_the_nearest_slot_once_and_only_when_low()
    {
        // At 06:00 the login slot (12:00) lies 21600 s away; with 1 energy it is full again in 7200 s, at 08:00.
        var low = NotificationPlan.For(new DateTime(2025, 3, 4, 6, 0, 0), Rested with { Energy = 1 });
        var energy = Assert.Single(low, p => p.Type == PushNotificationType.Energ);
        Assert.Equal(7200, energy.DelaySeconds);
        // The refill at 08:00 falls exactly on the morning slot, so the energy reminder takes that
        // slot's place instead of being added beside it.
        Assert.DoesNotContain(low, p => p.Type == PushNotificationType.DailyMorning);

        var enough = NotificationPlan.For(new DateTime(2025, 3, 4, 6, 0, 0), Rested with { Energy = 3 });
        Assert.DoesNotContain(enough, p => p.Type == PushNotificationType.Energ);
    }

    [Fact]
    public void A_level_record_names_restaurant_level_and_times_won() =>
        Assert.Equal("2_4_1", APIController.LevelName(2, 4, 1));

    [Fact]
    public void Quitting_on_the_title_screen_schedules_nothing_and_sends_nothing()
    {
        var data = new MemoryDataFolder();
        var game = GameDriver.Start(new DriverOptions { Data = data });
        Assert.Equal("Login", game.Scene);

        game.Dispose();

        // Reads the same data folder after the game has ended, so it sees what the run left in
        // storage.
        Assert.Empty(new StoredNotifications(data, game.Clock, game.Log).Pending);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_guest_run_plans_six_reminders_and_posts_screens_to_the_tracking_host()
    {
        // Answers requests with status 200 and an empty JSON object; the settings below point the
        // tracking host at its address.
        using var server = new LoopbackServer(LoopbackServer.Answer(200, "{}"));
        var data = new MemoryDataFolder();
        using var game = GameDriver.Start(new DriverOptions
        {
            Data = data,
            Settings = GameSettings.From(new Dictionary<string, string>
            {
                ["tracking_host"] = server.Address.ToString(),
                ["tracking_app_id"] = "0123456789abcdef01234567",
            }),
        });
        game.Tap("Play");
        game.Settle();

        Assert.Equal(6, game.Runtime.Services.Get<INotificationService>().Pending.Count);
        // The post travels in real time, not on the game's clock, so the wait uses the system
        // time: it looks every 5 ms for at most 10 seconds. If nothing arrives, First below throws
        // and the test fails.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!server.Requests.Any(r => r.Path == TrackingUrl.ScreenTracking) && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }

        var screen = server.Requests.First(r => r.Path == TrackingUrl.ScreenTracking);
        // Comparing the start of the body also fixes the order of the first two fields; the device
        // id's value is left open.
        Assert.StartsWith("{\"appId\":\"0123456789abcdef01234567\",\"deviceId\":", screen.Body,
            StringComparison.Ordinal);
        Assert.Contains("\"screenName\":", screen.Body, StringComparison.Ordinal);
    }
}
