using Tavolen.Driver;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Platform.Scenes;

using static Tavolen.Game.Tests.Kitchen.StationBoxes;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Lantern House as a player meets it: every dish made by taps, stations laid out to be tapped.</summary>
public sealed class Restaurant3Tests
{
    private const int Restaurant = 3;

    /// <summary>The last level: every line of the house is open.</summary>
    private const int LastLevel = 40;

    /// <summary>Longer than the slowest machine's work at its lowest level.</summary>
    private const double CookSeconds = 8;


    [Fact]
    public void EveryOrderedDishIsMadeFromTheStationsByTaps()
    {
        using var game = Open(LastLevel, upgrade: 1);

        // two tempura, one with chilli and spring onion and one glazed with onion put on first
        Tap(game, "batter", "batter");
        game.RunFor(CookSeconds);
        Tap(game, "fryer1", "fryer2");
        Assert.Equal(3100, game.FoodOn("tempuraPlate1"));
        Tap(game, "chilli");
        Assert.Equal(3111, game.FoodOn("tempuraPlate1"));
        Tap(game, "onion");
        Assert.Equal(3125, game.FoodOn("tempuraPlate1"));
        Tap(game, "soy");
        Assert.Equal(3112, game.FoodOn("tempuraPlate2"));
        Tap(game, "tempuraPlate2", "tempuraPlate2", "batter");
        game.RunFor(CookSeconds);
        Tap(game, "fryer1", "onion", "soy");
        Assert.Equal(3126, game.FoodOn("tempuraPlate2"));

        // skewers: the sauce before the rice, then the cucumber
        Tap(game, "skewers");
        game.RunFor(CookSeconds);
        Tap(game, "grill1", "peanut");
        Assert.Equal(3217, game.FoodOn("skewerBoard1"));
        Tap(game, "rice");
        Assert.Equal(3233, game.FoodOn("skewerBoard1"));
        Tap(game, "cucumber");
        Assert.Equal(3251, game.FoodOn("skewerBoard1"));

        Tap(game, "dough");
        game.RunFor(CookSeconds);
        Tap(game, "steamer1");
        Assert.Equal(3300, game.FoodOn("cakePlate1"));
        Assert.Equal(MachineStates.Completed, game.Station<Machine>("tea1").state);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AToppingOffTheWayToAnyDishIsRefused()
    {
        using var game = Open(LastLevel, upgrade: 1);
        Tap(game, "batter");
        game.RunFor(CookSeconds);
        Tap(game, "fryer1", "chilli", "soy");

        // no dish has both sauces, so the glaze stays in its jug
        Assert.Equal(3111, game.FoodOn("tempuraPlate1"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(LastLevel, 1)]
    [InlineData(LastLevel, 3)]
    public void TheTapAreasAreLargeAndApartAndTheLogIsClean(int level, int upgrade)
    {
        using var game = Open(level, upgrade);
        AssertLargeAndApart(StationTapBoxes(game), 12);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void LinesStillToComeAreCoveredAndTheStoveStandsOnlyForTheCakes()
    {
        using var game = Open(1, upgrade: 1);
        Assert.True(Shown(game, "teaCover") && Shown(game, "grillCover") && Shown(game, "steamerCover"));
        Assert.False(Shown(game, "stove"));
        Assert.True(Shown(game, "fryerLid3") && !Shown(game, "fryerLid1"));

        using var later = Open(LastLevel, upgrade: 3);
        Assert.False(Shown(later, "teaCover") || Shown(later, "grillCover") || Shown(later, "steamerCover"));
        Assert.True(Shown(later, "stove"));
        Assert.False(Shown(later, "fryerLid3") || Shown(later, "grillLid3"));
    }

    private static GameDriver Open(int level, int upgrade)
    {
        var game = GameDriver.Start();
        game.OpenLevel(Restaurant, level, data => data.SetUpgrades(Restaurant, upgrade));
        if (!game.RunUntil(() => game.Level()?.isPlaying == true, maxSeconds: 10))
        {
            throw new InvalidOperationException($"The house did not open; {string.Join(" | ", game.Log.Errors)}");
        }

        return game;
    }

    private static bool Shown(GameDriver game, string name) =>
        game.AllOf<Component>().Any(c => c.Node.Name == name && c.Node.ActiveInHierarchy);
}
