using Tavolen.Driver;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Maison Wendmoor as a player meets it: every dish made by taps, its stations easy to tap.</summary>
public sealed class Restaurant7Tests
{
    private const int Restaurant = 7;

    /// <summary>The last level: every line of the bistro is open.</summary>
    private const int LastLevel = 40;

    /// <summary>Longer than the slowest machine's work at its lowest level, the asparagus steamer's.</summary>
    private const double CookSeconds = 7.5;


    [Fact]
    public void EveryOrderedDishIsMadeFromTheStationsByTaps()
    {
        using var game = Open(LastLevel, upgrade: 1);

        StationBoxes.Tap(game, "chickens", "foieGras", "steamer");
        game.RunFor(CookSeconds);
        StationBoxes.Tap(game, "pot1", "pan1");
        Assert.Equal(7100, game.FoodOn("chickenPlate1"));
        Assert.Equal(7300, game.FoodOn("foiePlate1"));
        Assert.Equal(7200, game.FoodOn("asparagusPlate1"));

        // toppings go on in any order and reach the same dishes
        StationBoxes.Tap(game, "carrots", "mushrooms");
        Assert.Equal(7248, game.FoodOn("chickenPlate1"));
        StationBoxes.Tap(game, "gravy");
        Assert.Equal(7319, game.FoodOn("chickenPlate1"));
        StationBoxes.Tap(game, "figs");
        Assert.Equal(7374, game.FoodOn("foiePlate1"));

        // the second plate takes the other two chicken dishes in turn; a double tap throws the first away
        foreach (var (topping, dish) in new[] { ("mushrooms", 7243), ("carrots", 7247) })
        {
            StationBoxes.Tap(game, "chickens");
            game.RunFor(CookSeconds);
            StationBoxes.Tap(game, "pot1", "gravy", topping);
            Assert.Equal(dish, game.FoodOn("chickenPlate2"));
            StationBoxes.Tap(game, "chickenPlate2", "chickenPlate2");
        }

        Assert.True(game.Station<WineMachine>("wine").Node.ActiveInHierarchy);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AtTheLowestAndHighestUpgradesTheTapAreasAreLargeAndApartAndTheLogIsClean(int upgrade)
    {
        using var game = Open(LastLevel, upgrade);
        StationBoxes.AssertLargeAndApart(StationBoxes.StationTapBoxes(game), 12);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void OnTheFirstLevelTheChickenAndAsparagusAreOpenAndTheLaterLinesAreCovered()
    {
        using var game = Open(1, upgrade: 1);

        Assert.True(game.Station<Machine>("pot1").Node.ActiveInHierarchy);
        Assert.True(game.Station<Machine>("steamer").Node.ActiveInHierarchy);
        Assert.DoesNotContain(game.AllOf<Machine>(), m => m.Node.Name is "pan1" or "wine" or "pot2");
        Assert.All(["foieCover", "wineCover", "potLock2", "potLock3"],
            name => Assert.True(game.Station<KitchenProp>(name).Node.ActiveInHierarchy, name));
        Assert.DoesNotContain(game.AllOf<AsparagusIngredientPlate>(), p => p.Node.ActiveInHierarchy);
        Assert.Empty(game.Log.Errors);
    }

    private static GameDriver Open(int level, int upgrade)
    {
        var game = GameDriver.Start();
        game.OpenLevel(Restaurant, level, data => data.SetUpgrades(Restaurant, upgrade));
        if (!game.RunUntil(() => game.Level()?.isPlaying == true, maxSeconds: 10))
        {
            throw new InvalidOperationException($"The bistro did not start; {string.Join(" | ", game.Log.Errors)}");
        }

        return game;
    }
}
