/*
 * Starts the game against a LoopbackServer over a real connection, so the fetch ends on its own
 * thread and in real time. StartGuest stores the guest login and passes the server's address
 * before the driver starts, then WaitForData steps frames until the log shows that start-up is
 * past the configuration. The tests then read one item's cost inside Runtime.Enter: 6 is the
 * built-in value, 1 the server's.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Services;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Core.Startup;

/// <summary>Start-up against a real configuration server on this machine, whatever the server does.</summary>
public sealed class RemoteStartupTests
{
    private const int CheaperDoubleCoin = 1;
    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(30);

    public static TheoryData<string> BadServers => ["slow", "error", "garbage"];

    [Theory]
    [MemberData(nameof(BadServers))]
    public void Start_up_goes_on_with_the_built_in_tables_when_the_server_fails(string kind)
    {
        // The slow server sends valid JSON, but after 3 seconds against a limit of 0.5, so it is
        // the time-out that makes it fail. The error case has a failing status, and garbage has a
        // good status with a body that is no table.
        using var server = new LoopbackServer(kind switch
        {
            "slow" => LoopbackServer.Slow(TimeSpan.FromSeconds(3), "{}"),
            "error" => LoopbackServer.Answer(503, "busy"),
            _ => LoopbackServer.Answer(200, "<html>not a table</html>"),
        });
        using var game = StartGuest(new MemoryDataFolder(), server);

        Assert.True(WaitForData(game), "start-up stopped; log:\n" + string.Join('\n', game.Log.Lines));
        using (game.Runtime.Enter())
        {
            Assert.Equal(6, DataController.Instance.GetItemCost(110000));
        }
    }

    [Fact]
    public void Values_from_a_good_answer_are_kept_and_used_from_the_next_start()
    {
        var items = JsonSerializer.Serialize(new
        {
            items = new[] { new { id = 110000, itemName = "Double Coins", unlock = "1_4", cost = CheaperDoubleCoin } },
        });
        using var server = new LoopbackServer(LoopbackServer.Answer(200,
            JsonSerializer.Serialize(new Dictionary<string, string> { ["item_config"] = items })));
        // Both starts share this folder, which is what carries the kept values from the first to
        // the second.
        var data = new MemoryDataFolder();
        using (var first = StartGuest(data, server))
        {
            Assert.True(WaitForData(first));
            // Passing the configuration does not prove that the file is written yet, so it is
            // polled for before the first game is closed.
            Assert.True(SpinUntil(() => data.Exists("remote_config.json")), "the fetched values were not kept");

            // One request a start: activating must not ask again, or a failed second answer would lose the first.
            Assert.Single(server.Requests);
        }

        using var second = StartGuest(data, server);
        Assert.True(WaitForData(second));
        using (second.Runtime.Enter())
        {
            Assert.Equal(CheaperDoubleCoin, DataController.Instance.GetItemCost(110000));
        }
    }

    private static GameDriver StartGuest(MemoryDataFolder data, LoopbackServer server)
    {
        var preferences = new Preferences(data, NullLogger.Instance);
        preferences.SetInt(LoginChoice.LoginTypeKey, LoginChoice.GuestLogin);
        // The driver gets only the folder, not this object, so the login type must be flushed into
        // it first. Without a guest login, start-up would end at the login scene.
        preferences.Flush();
        var settings = GameSettings.From(new Dictionary<string, string>
        {
            ["remote_config_url"] = server.Address.ToString(),
            ["remote_config_timeout_seconds"] = "0.5",
        });
        return GameDriver.Start(new DriverOptions { Data = data, Settings = settings });
    }

    /// <summary>
    /// The fetch answers on another thread, so frames are stepped in real time until start-up has gone on past the
    /// configuration, which loads a guest's data in the same frame.
    /// </summary>
    private static bool WaitForData(GameDriver game) => SpinUntil(() =>
    {
        game.Step();
        return game.Log.Lines.Any(l => l.Contains("enableLoginSociavo", StringComparison.Ordinal));
    });

    private static bool SpinUntil(Func<bool> done)
    {
        var until = DateTime.UtcNow + RealTimeLimit;
        // The condition is tried before the time is checked, so it runs at least once, and false
        // means that the limit passed without success.
        while (!done())
        {
            if (DateTime.UtcNow > until)
            {
                return false;
            }

            Thread.Sleep(5);
        }

        return true;
    }
}
