using Tavolen.Game.Kitchen.Machines;
using Tavolen.Platform.Input;

using static Tavolen.Game.Tests.Kitchen.StationBoxes;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Corner Grill as a player meets it: dishes made by taps, stations laid out to be tapped.</summary>
public sealed class Restaurant2Tests
{
    /// <summary>Longer than the slowest machine's work at its lowest level.</summary>
    private const double CookSeconds = 7;

    /// <summary>The smallest tap area a finger can be trusted with: 90 design pixels, in world units.</summary>
    private const float SmallestTap = 0.9f;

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
        var boxes = game.AllOf<TapArea>()
            .Where(t => t.Node.ActiveInHierarchy && IsStation(t.Node))
            .Select(t => (t.Node.Name, Box: BoxOf(t)))
            .ToList();

        Assert.True(boxes.Count >= 16, $"only {boxes.Count} stations take taps");
        Assert.All(boxes, b => Assert.True(b.Box.Z >= SmallestTap && b.Box.W >= SmallestTap,
            $"{b.Name} is {b.Box.Z:0.00} x {b.Box.W:0.00}"));
        var overlaps = boxes.SelectMany((a, i) => boxes.Skip(i + 1).Where(b => Overlap(a.Box, b.Box))
            .Select(b => $"{a.Name} and {b.Name}"));
        Assert.Empty(overlaps);
        Assert.Empty(game.Log.Errors);
    }
}
