using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Progress.Events;
using Tavolen.Game.Tests.Menus;
using Tavolen.Platform.Services;
using Tavolen.Platform.Storage;
using Xunit.Abstractions;

namespace Tavolen.Game.Tests.Events;

/// <summary>
/// Whole events played by taps at the yardstick's speed, from the map's stall to the last key box, on a game
/// whose remote configuration answered or failed; then a week goes by.
/// </summary>
public sealed class EventPlayThroughTests(ITestOutputHelper output)
{
    private const int Levels = 15;
    private const int BoxRubies = 100;
    private const int MostPlays = 30;

    /// <summary>The boosters of one event's three boxes: three, then seven, then fourteen.</summary>
    private const int BoxBoosters = 3 + 7 + 14;

    private static readonly int[] Chapters = [EventRestaurants.PizzaFestival, EventRestaurants.HarvestFair];
    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_events_are_played_by_taps_to_their_last_box_and_a_week_later_they_are_fresh(bool ready)
    {
        var watch = Stopwatch.StartNew();
        var data = MenuGame.WonFirstLevel(d => d.SetLevelState(1, 8, 1));

        // The server's first levels ask one dish less; a start whose fetch fails keeps to the built-in tables even
        // though the values that an earlier start fetched are still kept in the data folder.
        using var good = new LoopbackServer(LoopbackServer.Answer(200, RemoteAnswer()));
        using var failing = new LoopbackServer(LoopbackServer.Answer(503, "busy"));
        if (!ready)
        {
            StartFrom(data, good, new HeldClock()).Dispose();
        }

        var clock = new HeldClock();
        var game = StartFrom(data, ready ? good : failing, clock);
        var before = ProgressSnapshot.Of(game);
        var (xp, boosters) = Stock(game);
        var marker = game.Runtime.Preferences.GetInt(LevelSelectorController.CurrentLevelKey);
        foreach (var chapter in Chapters)
        {
            var plays = PlayToTheLastBox(game, chapter);
            output.WriteLine($"event {chapter}: {plays.Count} plays, {plays.Count(p => p.Won)} won, "
                + $"{watch.Elapsed.TotalSeconds:0} s so far");
            var (builtIn, remote) = FirstObjectives(chapter);
            Assert.Equal(ready ? remote : builtIn, plays[0].Objective);
            AssertFinished(game, chapter);
        }

        // The boxes paid rubies, boosters and unlimited energy; the rest of the main progress is as it was.
        var after = ProgressSnapshot.Of(game);
        Assert.True(before with { Rubies = before.Rubies + (BoxRubies * Chapters.Length) } == after,
            before.Differences(after));
        Assert.Equal((xp, boosters + (BoxBoosters * Chapters.Length)), Stock(game));
        Assert.Equal(marker, game.Runtime.Preferences.GetInt(LevelSelectorController.CurrentLevelKey));
        AssertOnlyFetchErrors(game, ready);

        game.Dispose();
        clock.Advance(TimeSpan.FromDays(8));
        using var later = StartFrom(data, failing, clock);
        foreach (var chapter in Chapters)
        {
            AssertFresh(later, chapter);
        }

        var week = ProgressSnapshot.Of(later);
        Assert.True(after == week, after.Differences(week));
        output.WriteLine($"done in {watch.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>Plays the event's next level until none is left, tapping through each end panel.</summary>
    private static List<LevelOutcome> PlayToTheLastBox(GameDriver game, int chapter)
    {
        var pilot = new EventPilot(game);
        var plays = new List<LevelOutcome>();
        while (pilot.StartNextLevel(chapter))
        {
            plays.Add(new Autoplayer(game, PlayProfile.Yardstick).PlayLevel());
            new Autoplayer(game, PlayProfile.Yardstick).TapThrough(replay: false);
            Assert.True(plays.Count <= MostPlays, $"Event {chapter} was not won in {MostPlays} plays.");
        }

        return plays;
    }

    /// <summary>Every level won once, every box paid, and nothing more is offered, now or on the map again.</summary>
    private static void AssertFinished(GameDriver game, int chapter)
    {
        using (game.Runtime.Enter())
        {
            var events = EventDataController.Instance;
            Assert.All(Enumerable.Range(1, Levels), level => Assert.Equal(1, events.GetLevelState(chapter, level)));
            Assert.True(events.HasRestaurantRewarded(chapter, 2));
        }

        var pilot = new EventPilot(game);
        Assert.Null(pilot.Map(chapter)!.Box);
        Assert.True(pilot.TryTap("CloseEventMap"));
        game.RunFor(1);
        var map = pilot.OpenMap(chapter);
        game.RunFor(1);
        Assert.Equal(5, map.Rows.Count);
        Assert.Null(map.Box);
        Assert.False(map.View.PlayGroup.ActiveSelf);
        Assert.True(pilot.TryTap("CloseEventMap"));
        game.RunFor(1);
    }

    private static void AssertFresh(GameDriver game, int chapter)
    {
        var pilot = new EventPilot(game);
        var map = pilot.OpenMap(chapter);
        game.RunFor(1);
        Assert.Equal(2, map.Rows.Count);
        Assert.Equal(1, map.currentLevelBtn?.index);
        Assert.True(map.View.PlayGroup.ActiveSelf);
        using (game.Runtime.Enter())
        {
            var events = EventDataController.Instance;
            Assert.All(Enumerable.Range(1, Levels), level => Assert.Equal(0, events.GetLevelState(chapter, level)));
            Assert.False(events.HasRestaurantRewarded(chapter, 0));
        }

        Assert.True(pilot.TryTap("CloseEventMap"));
        game.RunFor(1);
    }

    /// <summary>Starts a guest's game on the data folder against the server and waits for the map.</summary>
    private static GameDriver StartFrom(MemoryDataFolder data, LoopbackServer server, HeldClock clock)
    {
        var settings = GameSettings.From(new Dictionary<string, string>
        {
            ["remote_config_url"] = server.Address.ToString(),
            ["remote_config_timeout_seconds"] = "10",
        });
        var game = GameDriver.Start(new DriverOptions { Data = data, Settings = settings, Clock = clock });

        // The server answers on another thread, so frames are stepped in real time until the map has opened.
        Assert.True(game.SpinUntil(() => game.Scene == MainMenuController.SceneName, RealTimeLimit),
            "The map did not open; scene " + game.Scene);
        game.Settle();
        game.RunFor(1);
        return game;
    }

    /// <summary>The server's answer: each event's first level with one dish less to serve on its first star.</summary>
    private static string RemoteAnswer() => JsonSerializer.Serialize(Chapters.ToDictionary(
        chapter => "level_" + chapter + "_1",
        chapter =>
        {
            var level = LevelTable(chapter);
            level["objective"]![0] = level["objective"]![0]!.GetValue<int>() - 1;
            return level.ToJsonString();
        }));

    private static (int BuiltIn, int Remote) FirstObjectives(int chapter)
    {
        var first = LevelTable(chapter)["objective"]![0]!.GetValue<int>();
        return (first, first - 1);
    }

    private static JsonNode LevelTable(int chapter) => JsonNode.Parse(File.ReadAllText(Path.Combine(
        ContentFolder.Locate().Root, "tables", "Events", "LevelsData", $"level_{chapter}_1.json")))!;

    /// <summary>The experience and the boosters in stock.</summary>
    private static (int Xp, int Boosters) Stock(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var data = DataController.Instance;
        return (data.Experience, data.itemsData.items.Sum(i => data.GetItemQuantity(i.id)));
    }

    /// <summary>A failed fetch is logged as an error; nothing else may be.</summary>
    private static void AssertOnlyFetchErrors(GameDriver game, bool ready)
    {
        var errors = game.Log.Errors;
        if (ready)
        {
            Assert.Empty(errors);
            return;
        }

        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.True(e.Contains("remote config", StringComparison.Ordinal)
            || e.Contains("503", StringComparison.Ordinal), e));
    }
}
