using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Harbour House as a player meets it: every dish made by taps, stations laid out to be tapped.</summary>
public sealed class Restaurant6Tests
{
    /// <summary>Longer than the slowest machine's work at its lowest level, the oyster oven's.</summary>
    private const double CookSeconds = 7.5;


    [Fact]
    public void EveryOrderedDishIsMadeFromTheStationsByTaps()
    {
        using var game = Restaurant6Kitchen.Open(Restaurant6Kitchen.LastLevel, upgrade: 1);

        // one pot at the lowest upgrade: a lobster with both toppings, then one with lemon alone
        game.TapStations("lobsters", "fish", "oysters", "whipper");
        game.RunFor(CookSeconds);
        game.TapStations("pot1", "grill1", "oven1");
        Assert.Equal(6100, game.FoodOn("lobsterPlate1"));
        game.TapStations("butter");
        Assert.Equal(6161, game.FoodOn("lobsterPlate1"));
        game.TapStations("lemon");
        Assert.Equal(6223, game.FoodOn("lobsterPlate1"));

        // the fish takes its toppings in any order and reaches the same dishes
        Assert.Equal(6200, game.FoodOn("fishBoard1"));
        game.TapStations("tartare", "potatoes");
        Assert.Equal(6332, game.FoodOn("fishBoard1"));
        game.TapStations("herbs");
        Assert.Equal(6395, game.FoodOn("fishBoard1"));

        Assert.Equal(6400, game.FoodOn("oysterPlate1"));
        Assert.Equal(6300, game.FoodOn("glass1"));

        game.TapStations("lobsters", "fish");
        game.RunFor(CookSeconds);
        game.TapStations("pot1", "lemon", "grill1", "herbs");
        Assert.Equal(6162, game.FoodOn("lobsterPlate2"));
        Assert.Equal(6263, game.FoodOn("fishBoard2"));
        game.TapStations("potatoes");
        Assert.Equal(6328, game.FoodOn("fishBoard2"));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AtTheLowestAndHighestUpgradesTheTapAreasAreLargeAndApartAndTheLogIsClean(int upgrade)
    {
        using var game = Restaurant6Kitchen.Open(Restaurant6Kitchen.LastLevel, upgrade);
        StationBoxes.AssertLargeAndApart(StationBoxes.StationTapBoxes(game), 18);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void OnTheFirstLevelTheLobsterAndMousseAreOpenAndTheLaterLinesAreCovered()
    {
        using var game = Restaurant6Kitchen.Open(1, upgrade: 1);

        Assert.True(game.Station<Machine>("pot1").Node.ActiveInHierarchy);
        Assert.True(game.Station<Machine>("whipper").Node.ActiveInHierarchy);
        Assert.DoesNotContain(game.AllOf<Machine>(), m => m.Node.Name is "grill1" or "oven1" or "pot2");
        Assert.All(["fishCover", "oysterCover", "potLock2", "potLock3"],
            name => Assert.True(game.Station<KitchenProp>(name).Node.ActiveInHierarchy, name));
        Assert.DoesNotContain(game.AllOf<KitchenProp>(), p => p.Node.Name == "potLock1" && p.Node.ActiveInHierarchy);
        Assert.Empty(game.Log.Errors);
    }
}
