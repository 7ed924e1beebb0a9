using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Night Market as a player meets it: every dish made by taps, stations laid out to be tapped.</summary>
public sealed class Restaurant8Tests
{
    /// <summary>Longer than the slowest machine's work at its lowest level, the curry pot's.</summary>
    private const double CookSeconds = 8.0;


    [Fact]
    public void EveryOrderedDishIsMadeFromTheStationsByTaps()
    {
        using var game = Restaurant8Kitchen.Open(Restaurant8Kitchen.LastLevel, upgrade: 1);

        // the laksa pot and the shaver fill their bowls by themselves; the woks and the curry pot wait for a tap
        StationBoxes.Tap(game, "noodles", "curryPot");
        game.RunFor(CookSeconds);
        StationBoxes.Tap(game, "wok1");
        Assert.Equal(8100, game.FoodOn("bowl1"));
        StationBoxes.Tap(game, "prawns");
        Assert.Equal(8181, game.FoodOn("bowl1"));
        StationBoxes.Tap(game, "sprouts");
        Assert.Equal(8263, game.FoodOn("bowl1"));
        StationBoxes.Tap(game, "lime");
        Assert.Equal(8349, game.FoodOn("bowl1"));

        Assert.Equal(8200, game.FoodOn("laksaBowl1"));
        StationBoxes.Tap(game, "tofu");
        Assert.Equal(8284, game.FoodOn("laksaBowl1"));
        Assert.Equal(8400, game.FoodOn("curryPlate1"));
        StationBoxes.Tap(game, "roti");
        Assert.Equal(8485, game.FoodOn("curryPlate1"));
        Assert.Equal(8000, game.FoodOn("iceGlass1"));

        // the second bowl takes its toppings in another order and reaches the same dish
        StationBoxes.Tap(game, "noodles");
        game.RunFor(CookSeconds);
        StationBoxes.Tap(game, "wok1", "lime");
        Assert.Equal(8186, game.FoodOn("bowl2"));
        StationBoxes.Tap(game, "prawns");
        Assert.Equal(8267, game.FoodOn("bowl2"));
        StationBoxes.Tap(game, "sprouts");
        Assert.Equal(8349, game.FoodOn("bowl2"));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(1, 15)]
    [InlineData(3, 23)]
    public void AtTheLowestAndHighestUpgradesTheTapAreasAreLargeAndApartAndTheLogIsClean(int upgrade, int stations)
    {
        using var game = Restaurant8Kitchen.Open(Restaurant8Kitchen.LastLevel, upgrade);
        StationBoxes.AssertLargeAndApart(StationBoxes.StationTapBoxes(game), stations);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void OnTheFirstLevelOnlyTheNoodleStallIsOpenAndTheLaterStallsAreShuttered()
    {
        using var game = Restaurant8Kitchen.Open(1, upgrade: 1);

        Assert.True(game.Station<Machine>("wok1").Node.ActiveInHierarchy);
        Assert.DoesNotContain(game.AllOf<Machine>(), m => m.Node.Name is "wok2" or "wok3");
        Assert.All(["laksaCover", "curryCover", "iceCover", "wokLock2", "wokLock3"],
            name => Assert.True(game.Station<KitchenProp>(name).Node.ActiveInHierarchy, name));
        Assert.DoesNotContain(game.AllOf<KitchenProp>(), p => p.Node.Name == "wokLock1" && p.Node.ActiveInHierarchy);
        Assert.DoesNotContain(game.AllOf<ServePlateController>(),
            p => p.Node.ActiveInHierarchy && p.Node.Name.StartsWith("laksaBowl", StringComparison.Ordinal));
        Assert.Empty(game.Log.Errors);
    }
}
