/*
 * Checks the event's JSON tables against each other and against its kitchen file, without playing
 * a level. Table and AllLevels parse the files straight from the content folder, while Kitchen
 * starts a game just long enough to load the kitchen. The tests join the three by id: the table
 * says from which level an ingredient is open, the kitchen which dishes need it, and the levels
 * which dish sizes are ordered.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Pizza Festival's restaurant table and its fifteen levels, read by the game's own parser.</summary>
public sealed class Event51TableTests
{
    private const int Restaurant = 51;
    private const int Levels = 15;
    /// <summary>
    /// With this limitType a star's limit is in seconds; with the next one it is a number of
    /// customers.
    /// </summary>
    private const int SecondsLimit = 1;
    private const int CustomersLimit = 2;
    /// <summary>
    /// Bounds in seconds, both included, for the playing time worked out for each star.
    /// </summary>
    private const int ShortestLevel = 45;
    private const int LongestLevel = 150;
    private const int FewestCustomers = 3;

    /// <summary>The stations that are a unit of a machine, which the machine's count switches on.</summary>
    private static readonly string[] Units = ["PizzaPlate", "PizzaMachine", "WaterMachine"];

    private static readonly ContentFolder Content = ContentFolder.Locate();

    private static readonly TableParser Parser = new();

    [Fact]
    public void TheTableOpensAtOnceWithEveryUnitOfTheKitchenFromItsFirstLevel()
    {
        var table = Table();
        var kitchen = Kitchen();

        Assert.Equal(("Restaurant51", 0), (table.sceneName, table.keyRequired));
        Assert.Equal([5, 10, Levels], table.levelProgressLock);
        // Each value is the first level at which the ingredient is open: 24 joins at level 4 and
        // 28 at level 9. ToDictionary throws on a repeated id, so a double entry fails here too.
        Assert.Equal(new Dictionary<int, int> { [51100] = 1, [21] = 1, [22] = 1, [24] = 4, [28] = 9, [51000] = 1 },
            table.ingredients.ToDictionary(i => i.id, i => i.unlock));

        // the kitchen is never upgraded, so the first level's count is every unit the kitchen file places
        foreach (var machine in table.machines)
        {
            // Only stations of the types in Units count, so a machine that has none of them passes
            // with any count from zero up.
            var units = kitchen.stations.Count(s => s.id == machine.id && Units.Contains(s.type));
            Assert.True(machine.machineCounts[0] >= units, $"machine {machine.id} counts fewer than its {units} units");
            Assert.Equal(1, machine.unlock);
        }
    }

    [Fact]
    public void EveryLevelGivesItsKeyAtTheFirstStarAndCanBePlayedAtEachStar()
    {
        var table = Table();
        var kitchen = Kitchen();
        var unlockOf = table.ingredients.ToDictionary(i => i.id, i => i.unlock);

        foreach (var level in AllLevels())
        {
            // A size is the number of ingredients of a dish whose parts are all open by this
            // level. Levels 1 to 3 give sizes 1 and 3; size 4 joins at level 4 with ingredient 24.
            var sizes = kitchen.foods.Where(f => f.ordered && f.ingredientIds.All(i => unlockOf[i] <= level.id))
                .Select(f => f.ingredientIds.Count).ToHashSet();
            Assert.Equal((Restaurant, 1), (level.chapter, level.key));
            for (var star = 0; star < level.waves.Count; star++)
            {
                var name = $"level {level.id}, star {star + 1}";
                // A wave written 13_4 is two customers, and each digit is the size of one ordered
                // dish: the first wants a dish of one part and another of three.
                var customers = level.waves[star].Split('_');
                var limit = level.limit[star];
                var interval = level.customerIntervals[star];
                Assert.True(customers.Length >= FewestCustomers, $"{name} brings {customers.Length} customers");
                Assert.All(customers.SelectMany(c => c), size => Assert.Contains(size - '0', sizes));
                // A star limited by customers has no clock, so its time is estimated: 10 customers
                // at an interval of 8 make 80 seconds.
                var seconds = level.limitType[star] == CustomersLimit ? customers.Length * interval : limit;
                Assert.InRange(seconds, ShortestLevel, LongestLevel);
                if (level.limitType[star] == CustomersLimit)
                {
                    Assert.True(limit <= customers.Length, $"{name} waits for more customers than come");
                }
                else
                {
                    Assert.Equal(SecondsLimit, level.limitType[star]);
                    // Customers must keep coming until the time is up: a limit of 90 at an
                    // interval of 9 needs at least 10 of them.
                    Assert.True(customers.Length * interval >= limit, $"{name} runs out of customers");
                }
            }
        }
    }

    [Fact]
    public void NoThreeLevelsInARowAreAlikeAtAnyStar()
    {
        var levels = AllLevels();
        for (var star = 0; star < 3; star++)
        {
            var kinds = levels.Select(l => (l.objectiveType[star], l.limitType[star], l.conditionType[star])).ToList();
            // Levels count from 1 and the list from 0, so i = 2 compares levels 1 to 3.
            for (var i = 2; i < kinds.Count; i++)
            {
                Assert.False(kinds[i] == kinds[i - 1] && kinds[i] == kinds[i - 2],
                    $"levels {i - 1} to {i + 1} are alike at star {star + 1}");
            }
        }
    }

    private static RestaurantData Table()
    {
        const string path = "tables/Events/RestaurantsData/res_config_51.json";
        return TableParser.Restaurant(path, Content.ReadText(path)!);
    }

    /// <summary>
    /// Levels are loaded in order of id, which the comparison of neighbours relies on.
    /// </summary>
    private static List<LevelData> AllLevels() => [.. Enumerable.Range(1, Levels).Select(id =>
    {
        var path = $"tables/Events/LevelsData/level_51_{id}.json";
        return Parser.Level(path, Content.ReadText(path)!);
    })];

    /// <summary>
    /// The game is disposed on return, and only the loaded file is kept for the checks.
    /// </summary>
    private static KitchenFile Kitchen()
    {
        using var game = GameDriver.Start();
        return KitchenLibrary.LoadAll(game.Runtime).Single(k => k.File.restaurant == Restaurant).File;
    }
}
