using Tavolen.Driver;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Platform.Scenes;

using static Tavolen.Game.Tests.Kitchen.StationBoxes;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Sunset Shack as a player meets it: every dish made by taps, stations laid out to be tapped.</summary>
public sealed class Restaurant9Tests
{
    private const int Restaurant = 9;

    /// <summary>The last level: every line of the shack is open.</summary>
    private const int LastLevel = 30;

    /// <summary>Longer than the slowest machine's work at its lowest level, the freezer's.</summary>
    private const double CookSeconds = 7.5;


    /// <summary>Quicker than the double tap that throws a dish nobody wants into the bin.</summary>
    private const double DoubleTap = 0.1;

    [Fact]
    public void EveryOrderedDishIsMadeFromTheStationsByTaps()
    {
        using var game = Open(LastLevel, upgrade: 1);

        // the single pan at the lowest upgrade: toppings in any order reach the same taco
        Tap(game, "freezer");
        Cook(game, "tortillas", "pan1");
        Assert.Equal(9100, FoodOn(game, "stand1"));
        Tap(game, "avocado", "salsa");
        Assert.Equal(9286, FoodOn(game, "stand1"));
        Tap(game, "beans");
        Assert.Equal(9377, FoodOn(game, "stand1"));

        // a topping the full taco cannot take goes on to the next stand
        Cook(game, "tortillas", "pan1");
        Tap(game, "beans", "avocado");
        Assert.Equal(9377, FoodOn(game, "stand1"));
        Assert.Equal(9285, FoodOn(game, "stand2"));

        Throw(game, "stand1");
        Cook(game, "tortillas", "pan1");
        Tap(game, "beans");
        Assert.Equal(9191, FoodOn(game, "stand1"));
        Tap(game, "salsa");
        Assert.Equal(9283, FoodOn(game, "stand1"));

        // the freezer was loaded at the start and never lets its cups melt
        Assert.Equal(9500, FoodOn(game, "cup1"));
        Cook(game, "corn", "cob1");
        Assert.Equal(9600, FoodOn(game, "cornPlate1"));
        Tap(game, "chilliButter");
        Assert.Equal(9695, FoodOn(game, "cornPlate1"));

        // the cooler opens its coconut by itself and holds it for whoever orders one
        var coconut = Station<Machine>(game, "coconut1");
        Assert.Equal((9000, MachineStates.Completed), (coconut.foodId, coconut.state));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AtTheLowestAndHighestUpgradesTheTapAreasAreLargeAndApartAndTheLogIsClean()
    {
        foreach (var upgrade in new[] { 1, 3 })
        {
            using var game = Open(LastLevel, upgrade);
            AssertLargeAndApart(StationTapBoxes(game), 15, $" at upgrade {upgrade}");
            Assert.Empty(game.Log.Errors);
        }
    }

    [Fact]
    public void OnTheFirstLevelOnlyTheTacoLineIsOpenAndTheLaterOnesAreCovered()
    {
        using var game = Open(1, upgrade: 1);

        Assert.True(Station<Machine>(game, "pan1").Node.ActiveInHierarchy);
        Assert.DoesNotContain(game.AllOf<Machine>(), m => m.Node.ActiveInHierarchy
            && m.Node.Name is "pan2" or "cob1");
        Assert.All(["panLock2", "panLock3", "cornCover", "freezerCover", "coolerCover"],
            name => Assert.True(Station<KitchenProp>(game, name).Node.ActiveInHierarchy, name));
        Assert.DoesNotContain(game.AllOf<KitchenProp>(), p => p.Node.Name == "panLock1" && p.Node.ActiveInHierarchy);
        Assert.DoesNotContain(game.AllOf<ServePlateController>(),
            p => p.Node.Name == "cup1" && p.Node.ActiveInHierarchy);

        // a tap on the locked freezer makes nothing
        Tap(game, "freezer");
        Assert.Equal(MachineStates.Standby, Station<Machine>(game, "freezer").state);
        Assert.Empty(game.Log.Errors);
    }

    private static GameDriver Open(int level, int upgrade)
    {
        var game = GameDriver.Start();
        game.OpenLevel(Restaurant, level, data => data.SetUpgrades(Restaurant, upgrade));
        if (!game.RunUntil(() => game.Level()?.isPlaying == true, maxSeconds: 10))
        {
            throw new InvalidOperationException($"The shack did not start; {string.Join(" | ", game.Log.Errors)}");
        }

        return game;
    }

    private static void Cook(GameDriver game, string holder, string machine)
    {
        Tap(game, holder);
        game.RunFor(CookSeconds);
        Tap(game, machine);
    }

    private static void Throw(GameDriver game, string plate)
    {
        Tap(game, plate);
        game.RunFor(DoubleTap);
        Tap(game, plate);
        Assert.Equal(0, FoodOn(game, plate));
    }

    private static int FoodOn(GameDriver game, string plate) =>
        Station<ServePlateController>(game, plate).activeFood?.FoodId ?? 0;

    private static T Station<T>(GameDriver game, string name) where T : class =>
        game.AllOf<T>().FirstOrDefault(s => (s as Component)?.Node.Name == name)
            ?? throw new InvalidOperationException($"The shack has no {typeof(T).Name} named {name}.");
}
