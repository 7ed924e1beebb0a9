/*
 * Drives the whole game from the title screen on in-memory folders, using the presence and bytes
 * of data.dat to tell whether a save was written. Play creates the first save and records the
 * guest choice, which a later start on the same folder relies on to go straight in. The other
 * tests interfere with that file, by deleting it or by failing its reads, and watch what the game
 * does next.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Flows;

/// <summary>The title screen: a guest's first start, a returning guest, scene switches that save, a bad save.</summary>
public sealed class FirstLaunchTests
{
    [Fact]
    public void A_new_player_meets_the_title_screen_and_plays_as_a_guest_by_tapping_play()
    {
        var data = new MemoryDataFolder();
        using (var game = GameDriver.Start(new DriverOptions { Data = data }))
        {
            Assert.Equal("Login", game.Scene);
            Assert.False(data.Exists("data.dat"));

            game.Tap("Play");
            game.RunFor(1);

            Assert.True(data.Exists("data.dat"));
            Assert.Equal(LoginChoice.GuestLogin, game.Runtime.Preferences.GetInt(LoginChoice.LoginTypeKey));
        }

        // A returning guest passes the title screen by itself.
        using var again = GameDriver.Start(new DriverOptions { Data = data });
        Assert.True(again.RunUntil(() => again.Scene == "Restaurant1_1", maxSeconds: 3));
        Assert.DoesNotContain("Play", again.ButtonTexts());
    }

    [Fact]
    public void A_switch_saves_first_when_asked_and_a_second_request_meanwhile_is_ignored()
    {
        var data = new MemoryDataFolder();
        using var game = GameDriver.Start(new DriverOptions { Data = data });
        game.Tap("Play");
        game.RunFor(1);
        // With the file gone, its return shows that a switch has saved.
        data.Delete("data.dat");

        using var scope = game.Runtime.Enter();
        var scenes = SceneController.Instance;
        scenes.LoadScene("Login", saveData: false);
        Assert.False(data.Exists("data.dat"));
        scenes.LoadScene("Loading", saveData: true);
        Assert.False(data.Exists("data.dat")); // ignored: the first switch is still under way

        Assert.True(game.RunUntil(() => !scenes.IsSwitching, maxSeconds: 5));
        Assert.Equal("Login", game.Scene);
        scenes.LoadScene("Login", saveData: true);
        // No frame is stepped after the request, so the save must be written within LoadScene
        // itself, before the switch goes on.
        Assert.True(data.Exists("data.dat"));
    }

    [Fact]
    public void Play_on_an_unreadable_save_stops_the_game_with_a_sentence_and_writes_nothing()
    {
        var data = new MemoryDataFolder();
        data.WriteAllBytes("data.dat", [1, 2, 3]);
        using var game = GameDriver.Start(new DriverOptions { Data = data });
        // Set only after the start, so that the title screen opens and the failure comes with the
        // tap on Play.
        data.FailReads = true;

        game.Tap("Play");
        game.Step(5);

        Assert.Contains("could not be read", game.Runtime.StopMessage, StringComparison.Ordinal);
        // Reads are allowed again so that the test itself can look at the bytes.
        data.FailReads = false;
        Assert.Equal([1, 2, 3], data.ReadAllBytes("data.dat"));
        // A file that cannot be read is not proven damaged, so it must not be moved aside like
        // one.
        Assert.False(data.Exists("data.dat.damaged"));
    }
}
