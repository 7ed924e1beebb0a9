using Tavolen.Game.Kitchen.Machines;

using static Tavolen.Game.Tests.Kitchen.StationBoxes;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Corner Grill as a player meets it: dishes made by taps, stations laid out to be tapped.</summary>
public sealed class Restaurant2Tests
{
    /// <summary>Longer than the slowest machine's work at its lowest level.</summary>
    private const double CookSeconds = 7;


    [Fact]
    public void EveryOrderedDishIsMadeFromTheStationsByTaps()
    {
        using var game = Restaurant2Kitchen.Open(Restaurant2Kitchen.LastLevel, upgrade: 1);

        // a dog with both sauces, sausage first; then a mustard dog built sauce first
        Tap(game, "hotdogBuns", "hotdogBuns", "sausages", "sausages");
        Assert.Equal(2100, game.FoodOn("hotdogBoard1"));
        game.RunFor(CookSeconds);
        Tap(game, "grill1");
        Assert.Equal(2106, game.FoodOn("hotdogBoard1"));
        Tap(game, "ketchup");
        Assert.Equal(2113, game.FoodOn("hotdogBoard1"));
        Tap(game, "mustard");
        Assert.Equal(2121, game.FoodOn("hotdogBoard1"));
        Tap(game, "mustard", "grill2");
        Assert.Equal(2114, game.FoodOn("hotdogBoard2"));

        Tap(game, "burgerBuns", "patties");
        game.RunFor(CookSeconds);
        Tap(game, "griddle1");
        Assert.Equal(2231, game.FoodOn("burgerPlate1"));
        Tap(game, "salad");
        Assert.Equal(2263, game.FoodOn("burgerPlate1"));

        Tap(game, "fryer");
        game.RunFor(CookSeconds);
        Assert.Equal(2300, game.FoodOn("friesTray1"));
        Assert.Equal(MachineStates.Completed, game.StateOf("lemonade1"));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AtTheLowestAndHighestUpgradesTheTapAreasAreLargeAndApartAndTheLogIsClean(int upgrade)
    {
        using var game = Restaurant2Kitchen.Open(Restaurant2Kitchen.LastLevel, upgrade);
        AssertLargeAndApart(StationTapBoxes(game), 16);
        Assert.Empty(game.Log.Errors);
    }
}
