/*
 * Signs a player in against a loopback server and checks, before and after, which id makes the
 * player a tester. Listed sets the tester list to one id at a time and asks DeveloperAids.IsTester
 * after each change, so one call gives a pair: known by device, known by cloud id. The pair turns
 * from (true, false) to (false, true) once the sign-in has brought up an AccountAlert.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Store.Account;
using Tavolen.Platform.Services;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Menus;

/// <summary>Who counts as a tester: the device before signing in to the cloud, the cloud id after.</summary>
public sealed class TesterTests
{
    /// <summary>
    /// Must equal the ClientID inside CloudCopy, since the server's answer is what gives the
    /// signed-in player this id.
    /// </summary>
    private const string CloudId = "tester-cloud-7";
    private const string CloudCopy = """{"ClientID":"tester-cloud-7","DateTime":0,"ClientVersion":"","GameData":{}}""";
    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(15);

    [Fact]
    public void ATesterIsKnownByTheDeviceUntilSignedInAndThenByTheCloudId()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer(200, CloudCopy));
        using var game = GameDriver.Start(new DriverOptions
        {
            Data = new MemoryDataFolder(),
            Settings = GameSettings.From(new Dictionary<string, string>
            {
                ["profile_name"] = "Ada",
                ["cloud_save_url"] = server.Address.ToString(),
                ["cloud_save_token"] = "token",
            }),
        });
        var device = DeviceIdentity.Of(game.Runtime);
        Assert.Equal((true, false), Listed(game, device));

        game.Tap("Sign in");
        game.Tap("Sign in");
        Assert.True(game.SpinUntil(() => game.AllOf<AccountAlert>().Count > 0, RealTimeLimit), "no copy was read");
        Assert.Equal((false, true), Listed(game, device));
    }

    /// <summary>Whether the player is a tester with only this device listed, and with only the cloud id.</summary>
    private static (bool ByDevice, bool ByCloud) Listed(GameDriver game, string device)
    {
        using var scope = game.Runtime.Enter();
        var testers = DataController.Instance.deviceIdData;
        // Each question replaces the whole list, so neither answer depends on what an earlier call
        // left there.
        testers.deviceId = [device];
        var byDevice = DeveloperAids.IsTester(game.Runtime);
        testers.deviceId = [CloudId];
        return (byDevice, DeveloperAids.IsTester(game.Runtime));
    }
}
