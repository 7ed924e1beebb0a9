using Tavolen.Driver;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Pizza Festival's kitchen built straight from its file, before any event level opens it.</summary>
public sealed class Event51KitchenTests
{
    private const string Scene = "Restaurant51";
    private const int Restaurant = 51;


    /// <summary>Longer than an oven's bake at its lowest level.</summary>
    private const double BakeSeconds = 7;

    /// <summary>Pictures are written here when the variable names a folder, so the kitchen can be looked at.</summary>
    private const string PictureFolderVariable = "TAVOLEN_PICTURES";

    private static readonly string[] Units = ["plate2", "plate3", "oven2", "oven3"];

    [Fact]
    public void TheKitchenBuildsCleanlyWithLargeTapAreasThatNeverOverlap()
    {
        using var game = Build();
        OpenEveryUnit(game);
        // three ovens, three boards, the dough, four toppings and the fountain
        StationBoxes.AssertLargeAndApart(StationBoxes.StationTapBoxes(game), 12);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void EveryOrderedDishIsAFoodWhoseIngredientsTheStationsProvideAndWhoseStepsAllExist()
    {
        using var game = GameDriver.Start();
        var file = KitchenLibrary.LoadAll(game.Runtime).Single(k => k.File.restaurant == Restaurant).File;
        var provided = file.stations.Where(s => s.type is "BunMachine" or "ToppingIngredient" or "WaterMachine")
            .Select(s => s.foodId).ToHashSet();
        var foods = file.foods.ToDictionary(f => f.id);
        var baked = file.stations.Where(s => s.type == "PizzaMachine")
            .Select(s => s.ids["cookableFoodIds"].ToHashSet()).ToList();

        Assert.True(file.isEvent);
        Assert.Equal([51000, 51143, 51167, 51171], file.foods.Where(f => f.ordered).Select(f => f.id).Order());
        foreach (var dish in file.foods.Where(f => f.ordered))
        {
            Assert.Equal(dish.id, dish.ingredientIds.Sum());
            Assert.All(dish.ingredientIds, id => Assert.Contains(id, provided));
            var toppings = dish.ingredientIds.Skip(1).ToArray();
            for (var mask = 0; mask < 1 << toppings.Length; mask++)
            {
                var step = dish.ingredientIds[0] + toppings.Where((_, i) => (mask & (1 << i)) != 0).Sum();
                Assert.True(foods.ContainsKey(step), $"{dish.id} has no food for its step {step}");
            }
        }

        // each oven bakes every pizza, and only the finished ones
        Assert.All(baked, ids => Assert.Equal([51143, 51167, 51171], ids.Order()));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void APizzaBuiltOnABoardInAnyOrderGoesIntoItsOwnOvenAndBakes()
    {
        using var game = Build();

        // an unfinished pizza stays on its board
        StationBoxes.Tap(game, "dough", "mozzarella", "plate1");
        Assert.Equal(51122, game.FoodOn("plate1"));
        Assert.Equal(MachineStates.Standby, game.StateOf("oven1"));

        // toppings go on in any order; a finished pizza goes into the oven behind its board
        StationBoxes.Tap(game, "pepperoni", "sauce");
        Assert.Equal(51167, game.FoodOn("plate1"));
        game.TapStation("plate1");
        Assert.Equal(0, game.FoodOn("plate1"));
        Assert.Equal(MachineStates.Working, game.StateOf("oven1"));
        Assert.Equal(51167, game.Station<PizzaMachine>("oven1").activeFoodId);

        // while it bakes, the next pizza waits on the board
        StationBoxes.Tap(game, "dough", "sauce", "mozzarella");
        game.RunFor(PizzaPlate.TossWindow);
        game.TapStation("plate1");
        Assert.Equal(51143, game.FoodOn("plate1"));
        game.RunFor(BakeSeconds);
        Assert.Equal(MachineStates.Completed, game.StateOf("oven1"));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheKitchenDrawsAtEachWindowShape(int width, int height)
    {
        using var game = Build(new DriverOptions { Drawing = true, WindowSize = (width, height) });
        OpenEveryUnit(game);

        // three margheritas, then pepperoni on the first and olives on the next that takes them
        StationBoxes.Tap(game, "dough", "dough", "dough", "sauce", "sauce", "sauce");
        StationBoxes.Tap(game, "mozzarella", "mozzarella", "mozzarella", "pepperoni", "olives");
        Assert.Equal([51167, 51171, 51143], new[] { "plate1", "plate2", "plate3" }.Select(game.FoodOn));

        // one oven left to burn, one ready, one baking, and new pizzas on the way
        game.TapStation("plate3");
        game.RunFor(BakeSeconds + PlateMachine.EasyBurnSeconds);
        game.TapStation("plate2");
        game.RunFor(BakeSeconds);
        game.TapStation("plate1");
        game.RunFor(1);
        StationBoxes.Tap(game, "dough", "dough", "sauce", "sauce", "mozzarella", "mozzarella", "pepperoni", "dough");
        Assert.Equal([MachineStates.Working, MachineStates.Completed, MachineStates.Burned],
            new[] { "oven1", "oven2", "oven3" }.Select(game.StateOf));

        var png = game.Picture();
        using var picture = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.NotEqual(picture.GetPixel(width / 2, height * 3 / 4), picture.GetPixel(width / 2, height / 5));
        if (Environment.GetEnvironmentVariable(PictureFolderVariable) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"event51-{width}x{height}.png"), png);
        }

        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Shows all three boards and ovens, as the event's own table has them from its first level; without an event
    /// level the kitchen counts one of each.
    /// </summary>
    private static void OpenEveryUnit(GameDriver game)
    {
        using (game.Runtime.Enter())
        {
            var roots = game.Runtime.Scenes.Active!.Roots;
            foreach (var name in Units)
            {
                roots.Select(r => r.Find(name)).First(n => n is not null)!.SetActive(true);
            }
        }

        game.Step();
    }

    private static GameDriver Build(DriverOptions? options = null)
    {
        var game = GameDriver.Start(options);
        using (game.Runtime.Enter())
        {
            game.Runtime.Scenes.LoadImmediately(Scene);
        }

        game.Step(2);
        return game;
    }
}
