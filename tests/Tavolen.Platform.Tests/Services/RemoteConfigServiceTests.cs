/*
 * Tests RemoteConfigService from its defaults through fetching and activation to the copy it keeps
 * for the next run. Values are layered: defaults at the bottom, activated values above them, and a
 * fetched answer counts only once activated. StartAsync builds a service with the defaults set,
 * EarlierRun prepares a folder that already holds a kept copy, and a second service on the same
 * folder plays the next run. Failures come from a LoopbackServer using BadAnswers, and must leave
 * both the served values and the kept file as they were.
 */
using System.Diagnostics;
using System.Text;
using Tavolen.Driver;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.RemoteConfig;
using Tavolen.Platform.Services.Web;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Services;

/// <summary>The remote configuration: defaults, fetching, its kept copy, cache age and bad addresses.</summary>
public sealed class RemoteConfigServiceTests
{
    /// <summary>
    /// Covers each kind of value: a string, an object, a number, a null that must not hide the
    /// default, and a key without a default.
    /// </summary>
    private const string GoodAnswer =
        """{"tip_bonus": "30", "menu": {"soup": [1, 2]}, "speed": 1.5, "only_default": null, "new_key": "n"}""";

    /// <summary>
    /// Slack on top of the time limit, so a busy machine doesn't fail the timing check.
    /// </summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    private static readonly Dictionary<string, string> Defaults = new()
    {
        ["tip_bonus"] = "10",
        ["menu"] = "{}",
        ["only_default"] = "kept",
    };

    private static GameSettings Settings(string? address, string timeout = "0.5") =>
        GameSettings.From(new Dictionary<string, string>
        {
            [RemoteConfigService.AddressSetting] = address ?? string.Empty,
            [RemoteConfigService.TimeoutSetting] = timeout,
        });

    /// <summary>
    /// The caller owns the service and disposes of it. Without a log or clock of its own, a test
    /// gets a fresh TestLogger and the service's usual time source.
    /// </summary>
    private static async Task<RemoteConfigService> StartAsync(IDataFolder data, string? address,
        TestLogger? log = null, TimeProvider? clock = null, string timeout = "0.5")
    {
        var service = new RemoteConfigService(Settings(address, timeout), data, log ?? new TestLogger(), clock);
        await service.SetDefaultsAsync(Defaults);
        return service;
    }

    /// <summary>A data folder in which an earlier run activated a tip bonus of 25.</summary>
    private static MemoryDataFolder EarlierRun()
    {
        // Written through the service's own file name and format, so the service loads it as if it
        // had saved it itself.
        var data = new MemoryDataFolder();
        var kept = new RemoteConfigSnapshot(new Dictionary<string, string> { ["tip_bonus"] = "25" },
            new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero));
        data.WriteAllBytes(RemoteConfigService.FileName, RemoteConfigJson.WriteKept(kept));
        return data;
    }

    [Fact]
    public async Task With_no_address_the_defaults_and_the_earlier_runs_values_are_served_at_once()
    {
        using var service = await StartAsync(EarlierRun(), address: null);

        Assert.Equal(RemoteConfigStatus.Available, await service.CheckAndFixDependenciesAsync());
        // With nobody to ask, the task must be finished on return rather than merely finish soon.
        Assert.True(service.FetchAsync(TimeSpan.Zero).IsCompletedSuccessfully);
        var activation = service.FetchAndActivateAsync();
        Assert.True(activation.IsCompletedSuccessfully);
        Assert.False(await activation);
        // The earlier run's 25 wins over the default of 10, while a key missing from the kept copy
        // falls through to its default.
        Assert.Equal(("25", "kept", ""),
            (service.GetString("tip_bonus"), service.GetString("only_default"), service.GetString("absent")));
    }

    [Fact]
    public async Task A_good_answer_is_served_once_activated_and_kept_for_the_next_run()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer(200, GoodAnswer));
        var data = new MemoryDataFolder();
        using var service = await StartAsync(data, server.Address.ToString());

        await service.FetchAsync(TimeSpan.Zero);
        // The answer has arrived but isn't active yet, so the default still shows. This keeps
        // values from changing in the middle of use.
        Assert.Equal("10", service.GetString("tip_bonus"));
        Assert.True(await service.ActivateAsync());
        // Only the first activation reports a change; repeating it, or fetching the same answer
        // again, reports false.
        Assert.False(await service.ActivateAsync());
        Assert.False(await service.FetchAndActivateAsync());

        // Has no address, so whatever it serves beyond the defaults must come from the folder.
        using var nextRun = await StartAsync(data, address: null);
        foreach (var served in new[] { service, nextRun })
        {
            // Values that aren't strings are served as their JSON text, so the menu comes back as
            // written and 1.5 as "1.5". The null leaves the default "kept" in place.
            Assert.Equal(("30", """{"soup": [1, 2]}""", "1.5", "kept", "n"), (served.GetString("tip_bonus"),
                served.GetString("menu"), served.GetString("speed"), served.GetString("only_default"),
                served.GetString("new_key")));
        }
    }

    [Fact]
    public async Task A_fetch_within_the_cache_age_asks_nobody_even_in_the_next_run_unless_the_clock_went_back()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer(200, GoodAnswer));
        var data = new MemoryDataFolder();
        var clock = new HeldClock();
        var hour = TimeSpan.FromHours(1);
        using var service = await StartAsync(data, server.Address.ToString(), clock: clock);

        await service.FetchAsync(hour);
        // Activating comes before the next run starts, so that the kept copy is in the folder for
        // it to read.
        await service.ActivateAsync();
        clock.Advance(TimeSpan.FromMinutes(59));
        using var nextRun = await StartAsync(data, server.Address.ToString(), clock: clock);
        await nextRun.FetchAsync(hour);
        // The answer is 59 minutes old and the allowed age is 60, so the new run must not ask,
        // although it never fetched anything itself.
        Assert.Single(server.Requests);

        // Now 61 minutes old, so the server is asked a second time.
        clock.Advance(TimeSpan.FromMinutes(2));
        await nextRun.FetchAsync(hour);
        Assert.Equal(2, server.Requests.Count);

        // The last fetch now lies in the future. Its negative age would pass as fresh for a whole
        // day, so the service must ask again.
        clock.Advance(-TimeSpan.FromDays(1));
        await nextRun.FetchAsync(hour);
        Assert.Equal(3, server.Requests.Count);
    }

    public static TheoryData<string, WebFailure> Failures => new()
    {
        { BadAnswers.Slow, WebFailure.Timeout },
        { BadAnswers.ServerError, WebFailure.HttpStatus },
        { BadAnswers.Garbage, WebFailure.InvalidContent },
        { BadAnswers.AList, WebFailure.InvalidContent },
        { BadAnswers.Oversized, WebFailure.TooLarge },
        { BadAnswers.OversizedUnannounced, WebFailure.TooLarge },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failed_fetch_faults_and_changes_nothing(string answer, WebFailure expected)
    {
        using var server = new LoopbackServer(BadAnswers.For(answer, RemoteConfigService.MaxAnswerBytes));
        var data = EarlierRun();
        // Taken before the service exists, to compare the file byte for byte at the end.
        var kept = data.ReadAllBytes(RemoteConfigService.FileName);
        // Only the slow answer meets the short limit: on a loaded machine a megabyte of padding may outlast it too.
        var limit = expected == WebFailure.Timeout ? 0.5 : 10;
        // The invariant culture writes 0.5 with a point even where the machine's culture uses a
        // comma.
        using var service = await StartAsync(data, server.Address.ToString(),
            timeout: limit.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var clock = Stopwatch.StartNew();

        var fetch = service.FetchAndActivateAsync();
        var failure = await Assert.ThrowsAsync<WebRequestException>(() => fetch);

        Assert.Equal(expected, failure.Failure);
        Assert.Contains(server.Address.ToString(), failure.Message, StringComparison.Ordinal);
        // For the slow case this allows 2.5 s, well under the 10 s the server waits, so the client
        // must have given up by itself.
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(limit) + Grace);
        // False shows that no part of the bad answer was left waiting to be activated.
        Assert.False(await service.ActivateAsync());
        Assert.Equal(("25", "kept"), (service.GetString("tip_bonus"), service.GetString("only_default")));
        Assert.Equal(kept, data.ReadAllBytes(RemoteConfigService.FileName));
    }

    /// <summary>
    /// Four kinds of damage: JSON that is cut off, a list at the root, values that aren't an
    /// object, and no values at all.
    /// </summary>
    [Theory]
    [InlineData("{\"values\": {\"tip_bonus\": ")]
    [InlineData("[]")]
    [InlineData("{\"values\": 3}")]
    [InlineData("{\"fetched_at\": \"2030-01-01T00:00:00Z\"}")]
    public async Task A_damaged_kept_copy_is_moved_aside_and_the_defaults_serve(string damaged)
    {
        var data = new MemoryDataFolder();
        data.WriteAllBytes(RemoteConfigService.FileName, Encoding.UTF8.GetBytes(damaged));
        // Takes the first name for a damaged copy, so the service has to pick the next one instead
        // of overwriting older evidence.
        data.WriteAllBytes(RemoteConfigService.FileName + ".damaged", [1]);
        var log = new TestLogger();

        using var service = await StartAsync(data, address: null, log);

        Assert.Equal("10", service.GetString("tip_bonus"));
        Assert.False(data.Exists(RemoteConfigService.FileName));
        // The bytes are moved unchanged, so the damaged copy can still be examined.
        Assert.Equal(damaged, Encoding.UTF8.GetString(data.ReadAllBytes(RemoteConfigService.FileName + ".damaged2")));
        Assert.Contains(log.Errors, line => line.Contains("kept aside", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two foreign schemes and a relative address without any scheme.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/config.json")]
    [InlineData("file:///tmp/config.json")]
    [InlineData("config.json")]
    public async Task An_address_other_than_http_or_https_is_refused(string address)
    {
        using var service = await StartAsync(EarlierRun(), address);

        Assert.Equal(RemoteConfigStatus.UnavailableInvalid, await service.CheckAndFixDependenciesAsync());
        var failure = await Assert.ThrowsAsync<WebRequestException>(() => service.FetchAndActivateAsync());
        Assert.Equal(WebFailure.InvalidAddress, failure.Failure);
        // A refused address stops fetching only; the earlier run's values are still served.
        Assert.Equal("25", service.GetString("tip_bonus"));
    }

    [Fact]
    public async Task A_timeout_setting_that_is_not_a_number_falls_back_to_the_usual_limit()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer(200, GoodAnswer));
        var log = new TestLogger();
        // Built directly with "soon" as the timeout and no defaults set. The fetch must still
        // succeed, and the log must name the setting so that the mistake can be found.
        using var service = new RemoteConfigService(Settings(server.Address.ToString(), "soon"),
            new MemoryDataFolder(), log);

        Assert.True(await service.FetchAndActivateAsync());
        Assert.Contains(log.Lines,
            line => line.Contains(RemoteConfigService.TimeoutSetting, StringComparison.Ordinal));
    }
}
