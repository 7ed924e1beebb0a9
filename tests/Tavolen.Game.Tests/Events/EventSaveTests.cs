/*
 * Starts core games on in-memory data folders and checks what the events' save and preferences
 * hold afterwards. Tests about restarts pass one folder to several games in turn, disposing each
 * before the next starts, so anything that carries over must have gone through the folder. Level
 * states are kept in the event save file, while the week's time stamps and the reward progress are
 * kept in preferences. The damage tests overwrite the file between two starts and then compare its
 * bytes.
 */
using System.Text;
using Tavolen.Driver;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Progress.Events;
using Tavolen.Game.Tests.Core;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Events;

/// <summary>The events' own save: made fresh, kept across restarts, renewed weekly, and guarded when damaged.</summary>
public sealed class EventSaveTests
{
    private const int Pizza = EventRestaurants.PizzaFestival;
    private const int Harvest = EventRestaurants.HarvestFair;

    [Fact]
    public void The_first_load_makes_a_fresh_event_save_starts_the_week_and_marks_no_box_paid()
    {
        using var game = new CoreGame().Start();

        var events = EventDataController.Instance;
        Assert.True(game.Data.Exists(EventDataController.SaveFileName));
        Assert.Equal([Pizza, Harvest], events.eventRestaurantDatas.Select(r => r.id));
        Assert.Equal(15, events.GetTotalLevelsPerRestaurant(Pizza));
        // Box steps count from 0, so -1 is the value for no box paid; 0 would already mean the
        // first one.
        Assert.Equal(-1, game.Runtime.Preferences.GetInt(EventRestaurants.RewardProgressKey + Pizza));
        Assert.Equal(-1, game.Runtime.Preferences.GetInt(EventRestaurants.RewardProgressKey + Harvest));
        Assert.True(game.Runtime.Preferences.HasKey(EventRestaurants.TimeStampKey));
        Assert.True(game.Runtime.Preferences.HasKey(EventRestaurants.TimeStampKey2));
        // Event levels belong to the event save alone, so the main save must hold no chapter from
        // the event ids upward.
        Assert.DoesNotContain(game.Accessor.gameData.levelStates, s => s.chapterId >= Pizza);
    }

    [Fact]
    public void Event_progress_survives_a_restart_and_a_week_later_the_events_are_fresh()
    {
        var data = new MemoryDataFolder();
        // The clock is shared by all three starts, so time passes between them only where the test
        // advances it.
        var clock = new HeldClock();
        using (var first = new CoreGame(data, clock: clock).Start())
        {
            var events = EventDataController.Instance;
            events.SetLevelState(Pizza, 1, 1);
            events.SetLevelState(Harvest, 2, 1);
            events.SetRestaurantRewarded(Pizza, 0);
            // Time stamps and reward progress are in the preferences, so they are written out now
            // for the next start to find.
            first.Runtime.Preferences.Flush(now: true);
        }

        using (var second = new CoreGame(data, clock: clock).Start())
        {
            Assert.Equal(1, EventDataController.Instance.GetLevelState(Pizza, 1));
            Assert.True(EventDataController.Instance.HasRestaurantRewarded(Pizza, 0));
            second.Runtime.Preferences.Flush(now: true);
        }

        // Eight days is one more than the week, so the reset is due whichever event is looked at.
        clock.Advance(TimeSpan.FromDays(8));
        using var later = new CoreGame(data, clock: clock).Start();

        var fresh = EventDataController.Instance;
        Assert.Equal(0, fresh.GetLevelState(Pizza, 1));
        Assert.Equal(0, fresh.GetLevelState(Harvest, 2));
        Assert.False(fresh.HasRestaurantRewarded(Pizza, 0));

        // The fresh record was built from the tables, not from nothing.
        Assert.Equal(30, fresh.gameData.levelStates.Length);
    }

    [Fact]
    public void A_damaged_event_save_is_kept_aside_and_replaced_while_the_main_save_stays()
    {
        var data = new MemoryDataFolder();
        // Started and closed only to leave a valid main save and event save in the folder.
        using (new CoreGame(data).Start())
        {
        }

        // Read after the first game has closed, so any later difference comes from the start that
        // meets the damaged file.
        var main = data.ReadAllBytes(CoreGame.SaveFile);
        data.WriteAllBytes(EventDataController.SaveFileName, Encoding.UTF8.GetBytes("not a save"));

        using var game = new CoreGame(data).Start();

        Assert.Equal(main, data.ReadAllBytes(CoreGame.SaveFile));
        var fresh = SaveFile.Read(data.ReadAllBytes(EventDataController.SaveFileName));
        // Two events of 15 levels each make 30 states, which shows that the replacement is a
        // complete record.
        Assert.Equal(30, fresh.levelStates.Length);
        Assert.Equal("not a save", Encoding.UTF8.GetString(data.ReadAllBytes("event_data.dat.damaged")));
        Assert.Contains(game.Log.Errors, e => e.Length > 0);
    }

    [Fact]
    public void A_damaged_event_save_that_cannot_be_moved_aside_is_not_written_over()
    {
        var data = new MemoryDataFolder();
        using (new CoreGame(data).Start())
        {
        }

        data.WriteAllBytes(EventDataController.SaveFileName, Encoding.UTF8.GetBytes("not a save"));
        // With moves failing, the damaged bytes cannot be put under another name, and writing a
        // new save would destroy the only copy.
        data.FailMoves = true;

        // The game is closed before the bytes are compared, so a save made on quitting would be
        // caught as well.
        using (var game = new CoreGame(data).Start())
        {
            Assert.Contains(game.Log.Errors, e => e.Contains("left as it is", StringComparison.Ordinal));
        }

        Assert.Equal("not a save", Encoding.UTF8.GetString(data.ReadAllBytes(EventDataController.SaveFileName)));
    }

    [Fact]
    public void Quitting_before_the_event_save_was_loaded_writes_nothing_over_it()
    {
        var data = new MemoryDataFolder();
        using (new CoreGame(data).Start())
        {
            // A won level makes this save differ from a fresh one, so the byte comparison at the
            // end would notice a fresh save written over it.
            EventDataController.Instance.SetLevelState(Pizza, 3, 1);
        }

        var before = data.ReadAllBytes(EventDataController.SaveFileName);

        // A broken table stops start-up before the saves are read; the game is then closed.
        using var content = new ContentCopy();
        // Replace returns the text unchanged when nothing matches, so the spelling and spacing
        // must be exactly the table's. Otherwise start-up would not stop and the StopReason check
        // would fail.
        content.Edit("tables/LevelsData/level_1_3.json", t => t.Replace("\"objective\": [70, 110, 150]",
            "\"objective\": [70, 110]", StringComparison.Ordinal));
        using (var stopped = new CoreGame(data, content: content.Folder).Start())
        {
            Assert.NotNull(stopped.Accessor.StopReason);
            // This is the state under test: the controller exists but has loaded nothing, so
            // closing the game must not write its empty data.
            Assert.False(EventDataController.Instance.IsLoaded);
        }

        Assert.Equal(before, data.ReadAllBytes(EventDataController.SaveFileName));
    }

    [Theory]
    [InlineData(true, "Pizza Party")]
    [InlineData(false, "Pizza Festival")]
    public void The_event_tables_come_from_the_remote_configuration_once_it_is_ready(bool ready, string name)
    {
        var remote = new FakeRemoteConfig
        {
            Status = ready ? Platform.Services.RemoteConfig.RemoteConfigStatus.Available
                : Platform.Services.RemoteConfig.RemoteConfigStatus.UnavailableOther,
        };
        var builtIn = File.ReadAllText(Path.Combine(ContentFolder.Locate().Root, "tables", "Events",
            "RestaurantsData", "res_config_51.json"));
        // The server holds the changed table in both cases, so only the status decides which name
        // is seen.
        remote.Server["res_config_51"] = builtIn.Replace("Pizza Festival", "Pizza Party", StringComparison.Ordinal);

        using var game = new CoreGame(remote: remote).Start();

        Assert.Equal(name, EventDataController.Instance.GetRestaurantById(Pizza)?.restaurantName);
        // The server offers a table for one event only; the other must still come from the
        // built-in tables.
        Assert.Equal(2, EventDataController.Instance.eventRestaurantDatas.Length);
    }

    [Fact]
    public void Fifteen_levels_won_once_open_every_station_as_after_the_last_level()
    {
        using var game = new CoreGame().Start();
        var events = EventDataController.Instance;
        events.currentChapter = Pizza;
        // The ingredient with the highest unlock level is the strictest probe: if it is open, the
        // ones with lower unlock levels have been reached too.
        var late = events.GetRestaurantById(Pizza)!.ingredients.Max(i => i.unlock);
        var lateId = events.GetRestaurantById(Pizza)!.ingredients.First(i => i.unlock == late).id;
        // Checked before any win, or the same check after the loop would prove nothing.
        Assert.False(events.IsIngredientUnlocked(lateId, 1));

        for (var level = 1; level <= 15; level++)
        {
            events.SetLevelState(Pizza, level, 1);
        }

        // With no level left to win, the next level goes back to 1 while the highest stays at 15.
        Assert.Equal((1, 15), (events.GetNextLevel(Pizza), events.GetHighestLevel(Pizza)));
        Assert.True(events.IsIngredientUnlocked(lateId, 1));
        // One star on each of 15 levels grants 15 keys.
        Assert.Equal(15, events.GetRestaurantKeyGranted(Pizza));
    }
}
