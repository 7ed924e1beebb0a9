using System.Diagnostics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform.Storage;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// Plays the whole game from an empty data folder as a player would: by taps on the held clock at the yardstick
/// player's speed, restaurant after restaurant, to every key and every completion reward, then both events from
/// their stalls on the map to their last box. It closes and reopens the game every so many levels and checks that
/// nothing earned was lost on the way.
/// </summary>
public sealed class Campaign(CampaignOptions options)
{
    /// <summary>Restaurant ids from this one on belong to the special events, not to the map.</summary>
    private const int FirstEventRestaurant = 51;

    /// <summary>Seconds a calm menu may take to settle after a level, its fly-ins and gifts included.</summary>
    private const double MenuCalmSeconds = 60;
    private const double CalmLookSeconds = 0.5;

    private readonly IDataFolder data = new MemoryDataFolder();
    private readonly HeldClock clock = new();
    private readonly List<RestaurantTally> tallies = [];
    private GameDriver game = null!;
    private MenuPilot pilot = null!;
    private EventPilot eventPilot = null!;
    private Autoplayer player = null!;
    private int levelsSinceRestart;
    private int upgradesOfEarlierPilots;

    /// <summary>Told of each restaurant as soon as it is finished.</summary>
    public Action<RestaurantTally>? Finished { get; init; }

    public IReadOnlyList<RestaurantTally> Tallies => tallies;

    /// <summary>Every error the game logged, over all its runs.</summary>
    public List<string> Errors { get; } = [];

    private int UpgradesBought => upgradesOfEarlierPilots + pilot.UpgradesBought;

    /// <summary>Plays every restaurant on the map in order, or the first few, and returns how each went.</summary>
    /// <exception cref="CampaignStuckException">The game gave no way on, or lost what was earned.</exception>
    public IReadOnlyList<RestaurantTally> Run()
    {
        game = GameDriver.Start(new DriverOptions
        {
            Data = data,
            Clock = clock,
            Seed = options.Seed,
            Drawing = options.StuckPicture is not null,
        });
        try
        {
            EnterMenu();
            var restaurants = MapRestaurants();
            foreach (var restaurant in restaurants.Take(options.Restaurants ?? restaurants.Count))
            {
                PlayRestaurant(restaurant);
            }

            if (options.Restaurants is null || options.Restaurants >= restaurants.Count)
            {
                foreach (var chapter in EventChapters())
                {
                    PlayEvent(chapter);
                }
            }

            Restart();
            return tallies;
        }
        catch (CampaignStuckException) when (options.StuckPicture is { } path)
        {
            File.WriteAllBytes(path, game.Picture());
            throw;
        }
        finally
        {
            Errors.AddRange(game.Log.Errors);
            game.Dispose();
        }
    }

    private void PlayRestaurant(int restaurant)
    {
        var tally = new RestaurantTally(restaurant) { Levels = Read(d => d.GetTotalLevelsPerRestaurant(restaurant)) };
        PlayLevels(tally, () => StartNextLevel(restaurant), won => pilot.LevelEnded(won));
        FinishRestaurant(restaurant);
        Finish(tally);
    }

    /// <summary>
    /// An event from its stall on the map: every level won in turn and each key box opened, the last one included.
    /// </summary>
    private void PlayEvent(int chapter)
    {
        var tally = new RestaurantTally(chapter) { Levels = ReadEvents(e => e.GetTotalLevelsPerRestaurant(chapter)) };
        PlayLevels(tally, () => StartNextEventLevel(chapter), _ => { });
        var (won, rewarded) = ReadEvents(e => (
            Enumerable.Range(1, tally.Levels).Count(l => e.GetLevelState(chapter, l) > 0),
            e.HasRestaurantRewarded(chapter, e.GetLevelProgressUnlock(chapter).Count - 1)));
        if (won < tally.Levels || !rewarded)
        {
            throw new CampaignStuckException(
                $"Event {chapter} ended with {won} of {tally.Levels} levels won and its last box " +
                (rewarded ? "open." : "shut."));
        }

        Finish(tally);
    }

    /// <summary>Plays level after level while the pilot opens one, restarting the game every so often.</summary>
    private void PlayLevels(RestaurantTally tally, Func<bool> startNextLevel, Action<bool> levelEnded)
    {
        var restaurant = tally.Restaurant;
        var watch = Stopwatch.StartNew();
        var started = clock.GetUtcNow();
        var upgrades = UpgradesBought;
        var restarts = 0;
        var failedTries = new Dictionary<int, int>();
        while (startNextLevel())
        {
            var level = game.Level()!.levelData!.id;
            var won = PlayOneLevel(restaurant, level);
            levelEnded(won);
            tally.Tries++;
            tally.Losses += won ? 0 : 1;
            failedTries[level] = won ? 0 : failedTries.GetValueOrDefault(level) + 1;
            if (failedTries[level] >= options.MostTriesAtOneLevel)
            {
                throw new CampaignStuckException(
                    $"Level {restaurant}-{level} was lost {failedTries[level]} times since it was last won.");
            }

            if (options.RestartEvery > 0 && ++levelsSinceRestart >= options.RestartEvery)
            {
                Restart();
                restarts++;
            }
        }

        tally.UpgradesBought = UpgradesBought - upgrades;
        tally.Restarts = restarts;
        tally.GameMinutes = (clock.GetUtcNow() - started).TotalMinutes;
        tally.RealSeconds = watch.Elapsed.TotalSeconds;
    }

    private void Finish(RestaurantTally tally)
    {
        tallies.Add(tally);
        Finished?.Invoke(tally);
    }

    private bool StartNextLevel(int restaurant) => Pilot(() => pilot.StartNextLevel(restaurant), restaurant);

    private bool StartNextEventLevel(int chapter) => Pilot(() => eventPilot.StartNextLevel(chapter), chapter);

    private bool Pilot(Func<bool> startNextLevel, int restaurant)
    {
        try
        {
            return startNextLevel();
        }
        catch (InvalidOperationException stuck)
        {
            throw new CampaignStuckException($"In restaurant {restaurant} on scene {game.Scene}: {stuck.Message}",
                stuck);
        }
    }

    /// <summary>Plays the open level to its end panel and taps on; true when it was won.</summary>
    private bool PlayOneLevel(int restaurant, int level)
    {
        // A level played for the first time may open with a lesson; a newcomer taps where its hand points.
        game.RunFor(1);
        game.FollowLesson();
        var outcome = player.PlayLevel();
        if (!outcome.Ended)
        {
            throw new CampaignStuckException($"Level {restaurant}-{level} never ended.");
        }

        options.Trace?.Invoke($"{restaurant}-{level}: {(outcome.Won ? "won" : "lost")}");
        player.TapThrough(replay: false);
        return outcome.Won;
    }

    /// <summary>
    /// After the last key: opens the last box and takes the restaurant's reward (for the first island's last
    /// restaurant, by way of the lesson that sails to the second island).
    /// </summary>
    private void FinishRestaurant(int restaurant)
    {
        try
        {
            pilot.TakeReward(restaurant);
        }
        catch (InvalidOperationException stuck)
        {
            throw new CampaignStuckException($"Restaurant {restaurant} gave no reward: {stuck.Message}", stuck);
        }
    }

    /// <summary>
    /// Closes the game once the menu is calm, as a player leaving would, starts it again on the same data and
    /// clock, and checks that it remembers everything earned.
    /// </summary>
    private void Restart()
    {
        WaitForCalmMenu();
        var before = ProgressSnapshot.Of(game);
        Errors.AddRange(game.Log.Errors);
        upgradesOfEarlierPilots += pilot.UpgradesBought;
        game = game.Restart();
        EnterMenu();
        var after = ProgressSnapshot.Of(game);
        if (after != before)
        {
            throw new CampaignStuckException($"A restart changed the progress: {before.Differences(after)}.");
        }

        levelsSinceRestart = 0;
    }

    /// <summary>
    /// Into the map, with a new pilot and player for the new game; only a new player meets the title's Play
    /// button, a returning one comes straight to the map.
    /// </summary>
    private void EnterMenu()
    {
        if (game.Scene != MainMenuController.SceneName)
        {
            game.Tap("Play");
            game.Settle();
        }

        pilot = new MenuPilot(game) { Trace = options.Trace };
        eventPilot = new EventPilot(game) { Trace = options.Trace };
        player = new Autoplayer(game, PlayProfile.Yardstick) { Trace = options.Trace };
    }

    /// <summary>Waits for the map to take taps, taking the day's gift or closing an offer that holds it.</summary>
    private void WaitForCalmMenu()
    {
        for (var waited = 0.0; waited < MenuCalmSeconds; waited += CalmLookSeconds)
        {
            if (game.Scene == MainMenuController.SceneName && !LevelLauncher.IsSwitching(game)
                && game.AllOf<MainMenuController>().FirstOrDefault() is { isRewarding: false })
            {
                return;
            }

            pilot.ClearGifts();
            game.RunFor(CalmLookSeconds);
        }

        throw new CampaignStuckException($"The menu did not settle; scene {game.Scene}.");
    }

    private List<int> MapRestaurants() =>
        Read(d => d.restaurantDatas.Select(r => r.id).Where(id => id < FirstEventRestaurant).Order().ToList());

    private List<int> EventChapters() =>
        ReadEvents(e => e.eventRestaurantDatas.Select(r => r.id).Order().ToList());

    private T Read<T>(Func<DataController, T> read)
    {
        using var scope = game.Runtime.Enter();
        return read(DataController.Instance);
    }

    private T ReadEvents<T>(Func<EventDataController, T> read)
    {
        using var scope = game.Runtime.Enter();
        return read(EventDataController.Instance);
    }
}
