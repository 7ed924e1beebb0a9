/*
 * Tests the providers that work without a network, each on settings or a folder held in memory.
 * Whether data outlives a run is checked by building a second object on the same folder and
 * comparing what it reads. Time comes from a HeldClock that the test advances, so due reminders
 * need no real waiting.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Tavolen.Driver;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.Account;
using Tavolen.Platform.Services.Analytics;
using Tavolen.Platform.Services.Notifications;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Services;

/// <summary>The built-in providers that need no network: the local profile, the analytics file and reminders.</summary>
public sealed class LocalServicesTests
{
    [Fact]
    public async Task The_same_profile_name_gives_the_same_user_id()
    {
        static async Task<string> IdOf(string name) =>
            (await new LocalProfileSignIn(Settings(LocalProfileSignIn.NameSetting, name)).SignInAsync(true)).User!
            .UserId;

        // Outer spaces and letter case don't count, so a name typed a little differently still
        // leads to the same user.
        Assert.Equal(await IdOf("Ada"), await IdOf(" ada "));
        Assert.NotEqual(await IdOf("Ada"), await IdOf("Bea"));
        Assert.Equal("Ada", new LocalProfileSignIn(Settings(LocalProfileSignIn.NameSetting, "Ada\n")).ProfileName);
    }

    [Fact]
    public async Task The_analytics_file_keeps_only_its_newest_lines_within_its_size()
    {
        var folder = new MemoryDataFolder();
        var file = new BoundedLineFile(folder, "a.jsonl", 100, NullLogger.Instance);
        for (var i = 0; i < 30; i++)
        {
            // Each line takes 8 bytes with its line break, so 30 lines need 240 bytes and at most
            // 12 whole lines fit into 100. The oldest must go.
            file.Append($"line {i:00}");
        }

        // Appending doesn't wait for the disk, so the folder may be read only after this.
        await file.WhenWritten();
        var written = System.Text.Encoding.UTF8.GetString(folder.ReadAllBytes("a.jsonl"));
        Assert.True(written.Length <= 100);
        Assert.EndsWith("line 29\n", written, StringComparison.Ordinal);
        // A new file object on the same folder must load just the lines that the first one still
        // holds.
        Assert.Equal(file.Lines, new BoundedLineFile(folder, "a.jsonl", 100, NullLogger.Instance).Lines);
    }

    [Fact]
    public async Task Events_become_json_lines_and_attribution_starts_once()
    {
        var folder = new MemoryDataFolder();
        var analytics = new LocalAnalytics(folder, new HeldClock(), NullLogger.Instance);
        analytics.LogEvent("level_start", [new("level", "1_2"), new("star", 1)]);
        analytics.Start("game");
        analytics.Start("game");
        await analytics.File.WhenWritten();

        // One line for the event and one for the first Start; the second Start adds none.
        Assert.Equal(2, analytics.File.Lines.Count);
        // Parameters keep their type: the text is quoted and the number is not.
        Assert.Contains("\"parameters\":{\"level\":\"1_2\",\"star\":1}", analytics.File.Lines[0],
            StringComparison.Ordinal);
    }

    [Fact]
    public void A_reminder_that_falls_due_goes_to_the_desktop_once_and_the_plan_outlives_the_run()
    {
        var folder = new MemoryDataFolder();
        var clock = new HeldClock();
        var shown = new List<string>();
        var reminders = new StoredNotifications(folder, clock, NullLogger.Instance, new ListNotifier(shown));
        reminders.Schedule(new LocalNotification(2, "soon", "a", clock.GetUtcNow().AddMinutes(1)));
        reminders.Schedule(new LocalNotification(4, "later", "b", clock.GetUtcNow().AddHours(1)));

        // Both reminders are pending, and a second instance finds them in the folder alone.
        Assert.Equal(2, new StoredNotifications(folder, clock, NullLogger.Instance).Pending.Count);
        clock.Advance(TimeSpan.FromMinutes(2));
        reminders.DeliverDue();
        // Two minutes on, only the first reminder is due. The second call proves that delivery
        // removes it from the plan; otherwise "soon" would be shown twice.
        reminders.DeliverDue();

        Assert.Equal(["soon"], shown);
        Assert.Equal(4, Assert.Single(reminders.Pending).Id);
    }

    private static GameSettings Settings(string key, string value) =>
        GameSettings.From(new Dictionary<string, string> { [key] = value });

    /// <summary>Keeps the titles of the reminders the desktop was asked to show.</summary>
    private sealed class ListNotifier(List<string> shown) : IDesktopNotifier
    {
        public void Show(string title, string text) => shown.Add(title);
    }
}
