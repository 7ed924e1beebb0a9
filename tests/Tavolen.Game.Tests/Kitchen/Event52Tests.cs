/*
 * Covers the whole event, from its files to a playable kitchen. Open loads the scene into a
 * drawing game for the tests that look at stations, tap them or take a picture; the level test
 * starts a plain game and only reads tables. Most checks set the kitchen file beside what was
 * built from it or beside the tables, joined by food and ingredient ids. A dish's id is the sum of
 * its ingredient ids, which lets a pie's progress be followed by adding each topping's id.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Harvest Fair: its kitchen built from its file and drawn, its dishes made by taps, its tables.</summary>
public sealed class Event52Tests
{
    private const int Fair = 52;
    private const string Scene = "Restaurant52";
    private const string KitchenPath = "kitchens/restaurant52.json";
    private const string TablePath = "tables/Events/RestaurantsData/res_config_52.json";

    /// <summary>Longer than a pie oven's or the cider barrel's work when no level sets their times.</summary>
    private const double CookSeconds = 6;


    /// <summary>
    /// With this limitType a star's limit counts customers, so it may not exceed the number its
    /// wave brings.
    /// </summary>
    private const int CustomersLimit = 2;
    private const int FewestCustomers = 3;

    [Fact]
    public void TheKitchenBuildsCleanlyAndEveryUnitsTapAreaIsLargeAndApartAndItDrawsItsStations()
    {
        using var game = Open();
        var file = KitchenLibrary.Read(KitchenPath, game.Runtime.Content.ReadText(KitchenPath)!);

        // Outside a level one unit of each machine stands, so the file's boxes speak for the rest of them.
        var built = StationBoxes.StationTapBoxes(game);
        // Takes stations that have both a tap size and a position of at least two numbers. Those
        // with a parent are left out, because only positions without one can be compared with each
        // other directly. Each box is packed as x, y, width, height.
        var placed = file.stations.Where(s => s is { tap: [_, _, ..], at: [_, _, ..], parent: null }
                && s.type != nameof(PlateSpriteController))
            .Select(s => (s.name, new Vector4(s.at![0], s.at[1], s.tap![0], s.tap[1])));
        foreach (var taps in new[] { built, placed.ToList() })
        {
            StationBoxes.AssertLargeAndApart(taps, 7);
        }

        // Counts by tap size alone, so stations with a parent, which the list above leaves out,
        // are included here.
        Assert.Equal(12, file.stations.Count(s => s.tap is not null && s.type != nameof(PlateSpriteController)));

        // the stations' half of the picture is far from a plain worktop
        using var picture = SKBitmap.Decode(game.Picture());
        // Takes 64 evenly spaced pixels along a line at four fifths of the height. In a picture
        // 1280 wide they are 20 apart, from 0 to 1260, so the index stays inside the picture.
        var colours = Enumerable.Range(0, 64)
            .Select(i => picture.GetPixel(i * picture.Width / 64, picture.Height * 4 / 5)).Distinct().Count();
        Assert.True(colours > 8, $"the front row of stations shows only {colours} colours");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void EveryOrderedPieIsBakedAndToppedByTapsInAnyOrderAndTheBarrelPoursCider()
    {
        using var game = Open();

        // The crust goes into the oven by itself on this tap; a tap on the oven then moves the
        // baked pie to the plate.
        StationBoxes.Tap(game, "crusts");
        game.RunFor(CookSeconds);
        StationBoxes.Tap(game, "oven1");
        Assert.Equal(52100, game.FoodOn("plate1"));
        // The ids add up from the baked crust 52100: custard adds 25, cinnamon 26 and pecans 29,
        // which ends at 52180.
        foreach (var (topping, dish) in new[] { ("custard", 52125), ("cinnamon", 52151), ("pecans", 52180) })
        {
            StationBoxes.Tap(game, topping);
            Assert.Equal(dish, game.FoodOn("plate1"));
        }

        // a double tap throws the pie away; the next takes its toppings the other way round and ends the same
        StationBoxes.Tap(game, "plate1", "plate1", "crusts");
        // The plate is empty while the new crust, tapped last, is already in the oven.
        Assert.Equal(0, game.FoodOn("plate1"));
        game.RunFor(CookSeconds);
        // The same toppings in reverse pass through 52129 and 52155 and still end at 52180.
        StationBoxes.Tap(game, "oven1", "pecans", "cinnamon", "custard");
        Assert.Equal(52180, game.FoodOn("plate1"));

        // a pie left in the oven burns rather than waiting for ever
        StationBoxes.Tap(game, "crusts");
        // The wait covers the bake and the whole burn time after it, since burning starts only
        // once the pie is ready.
        game.RunFor(CookSeconds + BreadMachine.DefaultBurnSeconds);
        Assert.Equal(MachineStates.Burned, game.Station<Machine>("oven1").state);

        // The barrel was never tapped in this test, so its first cider was poured without the
        // player.
        Assert.NotNull(game.Station<WineMachine>("barrel").foods[0]);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void EveryOrderedDishIsMadeOfWhatTheStationsGiveAndEveryStepToItHasAFood()
    {
        using var game = Open();
        var file = KitchenLibrary.Read(KitchenPath, game.Runtime.Content.ReadText(KitchenPath)!);
        // Gathers what the built stations hand out, whichever kind they are: crust holders,
        // topping sources and drink machines. It is read from the live scene, so a station the
        // file lists but the scene lacks gives nothing.
        var given = game.AllOf<IngredientHolder>().Select(h => h.id)
            .Concat(game.AllOf<ToppingSource>().Select(t => t.foodId))
            .Concat(game.AllOf<DrinkMachine>().Select(d => d.foodId)).ToHashSet();
        var foods = file.foods.ToDictionary(f => f.id);

        Assert.True(file.isEvent);
        Assert.Equal(5, file.foods.Count(f => f.ordered));
        foreach (var dish in file.foods.Where(f => f.ordered))
        {
            Assert.All(dish.ingredientIds, id => Assert.Contains(id, given));
            Assert.Equal(dish.id, dish.ingredientIds.Sum());
            var toppings = dish.ingredientIds.Skip(1).ToArray();
            // Each mask is one choice of toppings on the first ingredient, which is always
            // present. Three toppings give 8 steps; mask 5, binary 101, takes the first and the
            // third. A dish of one ingredient has the single mask 0, which is the dish itself. A
            // step without a food would stop a player who adds toppings in that order.
            for (var mask = 0; mask < 1 << toppings.Length; mask++)
            {
                var step = toppings.Where((_, i) => (mask & (1 << i)) != 0).Sum() + dish.ingredientIds[0];
                Assert.True(foods.ContainsKey(step), $"{dish.id} has no food for its step {step}");
            }
        }

        // A missing isEvent flag reads as false, so leaving it out fails like setting it to false,
        // and the failure lists the stations' names.
        Assert.Empty(file.stations.Where(s => s.type is nameof(BreadMachine) or nameof(WineMachine)
            or nameof(IngredientHolder) or nameof(ToppingIngredient) or nameof(MultiMachineController)
            or nameof(PlateLevelController)).Where(s => !s.flags.GetValueOrDefault("isEvent"))
            .Select(s => s.name));
    }

    [Fact]
    public void TheLevelsGiveTheirKeyAtTheFirstStarAndOnlyOrderWhatIsOpen()
    {
        using var game = GameDriver.Start();
        RestaurantData table;
        LevelData[] levels;
        using (game.Runtime.Enter())
        {
            table = TableParser.Restaurant(TablePath, game.Runtime.Content.ReadText(TablePath)!);
            // The list holds the levels of all events, so it is cut to this one and sorted by id;
            // the check of neighbours below depends on that order.
            levels = [.. LevelDataController.Instance.LoadAllEventsLevels().Where(l => l.chapter == Fair)
                .OrderBy(l => l.id)];
        }

        var file = KitchenLibrary.Read(KitchenPath, game.Runtime.Content.ReadText(KitchenPath)!);
        var unlockOf = table.ingredients.ToDictionary(i => i.id, i => i.unlock);
        Assert.Equal(0, table.keyRequired);
        Assert.Equal([5, 10, 15], table.levelProgressLock);
        Assert.Equal(Enumerable.Range(1, 15), levels.Select(l => l.id));
        // Covers foods that are not ordered too, and comes before the loop, where an id without an
        // unlock level would throw on lookup.
        Assert.All(file.foods.SelectMany(f => f.ingredientIds), id => Assert.True(unlockOf.ContainsKey(id), $"{id}"));

        foreach (var level in levels)
        {
            Assert.Equal(1, level.key);
            // The sizes a customer may ask for at this level: ingredient counts of ordered dishes
            // whose parts are all open by then.
            var sizes = file.foods.Where(f => f.ordered && f.ingredientIds.All(i => unlockOf[i] <= level.id))
                .Select(f => f.ingredientIds.Count).ToHashSet();
            for (var star = 0; star < level.waves.Count; star++)
            {
                var customers = level.waves[star].Split('_');
                Assert.True(customers.Length >= FewestCustomers, $"level {level.id} star {star + 1}");
                // Each digit in a wave is the size of one dish, so '4' - '0' = 4 must be among the
                // sizes.
                Assert.All(customers.SelectMany(c => c), d => Assert.Contains(d - '0', sizes));
                Assert.False(level.limitType[star] == CustomersLimit && level.limit[star] > customers.Length,
                    $"level {level.id} star {star + 1} waits for more customers than come");
            }
        }

        // no three levels in a row ask the same thing at the same star
        for (var i = 2; i < levels.Length; i++)
        {
            for (var star = 0; star < 3; star++)
            {
                // The end of the range is left out, so i = 2 takes indexes 0 to 2, which are
                // levels 1 to 3. One distinct kind among them means all three are alike.
                var kinds = levels[(i - 2)..(i + 1)].Select(l =>
                    (l.objectiveType[star], l.limitType[star], l.conditionType[star])).Distinct().Count();
                Assert.True(kinds > 1, $"levels {i - 1} to {i + 1} are alike at star {star + 1}");
            }
        }
    }

    /// <summary>
    /// Enters the runtime only to load the scene, then runs two steps before handing over a game
    /// the caller must dispose. Drawing is on because Picture is used.
    /// </summary>
    private static GameDriver Open()
    {
        var game = GameDriver.Start(new DriverOptions { Drawing = true });
        using (game.Runtime.Enter())
        {
            game.Runtime.Scenes.LoadImmediately(Scene);
        }

        game.Step(2);
        return game;
    }
}
