/*
 * Runs restaurant 4 in a driven game: Open waits until play has begun, taps start and empty the
 * machines, and RunFor supplies the cooking time between them. Results are read as food ids on
 * named plates and as machine states. Stations are found by node name, so renaming a node in the
 * scene breaks these tests even if the kitchen still works.
 */
using Tavolen.Driver;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Platform.Scenes;

using static Tavolen.Game.Tests.Kitchen.StationBoxes;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Sugar Cloud as a player meets it: every dish made by taps, stations laid out to be tapped.</summary>
public sealed class Restaurant4Tests
{
    private const int Restaurant = 4;

    /// <summary>The last level: every line of the parlour is open.</summary>
    private const int LastLevel = 40;

    /// <summary>Longer than the slowest machine's work at its lowest level.</summary>
    private const double CookSeconds = 7.5;


    [Fact]
    public void EveryOrderedDishIsMadeFromTheStationsByTaps()
    {
        using var game = Open(LastLevel, upgrade: 1);

        // one cone at a time from the single iron; toppings in different orders reach the same dishes
        BakeCone(game);
        Tap(game, "strawberry");
        Assert.Equal(4141, FoodOn(game, "stand1"));
        // Sprinkles raise the id by 44 on either cone, 4141 to 4185 here and 4142 to 4186 below,
        // so the id tells which toppings are on.
        Tap(game, "sprinkles");
        Assert.Equal(4185, FoodOn(game, "stand1"));
        Tap(game, "mint");
        Assert.Equal(4227, FoodOn(game, "stand1"));

        // Nothing is served, so the finished cone keeps stand1 and this one lands on stand2. The
        // first cone already has mint and sprinkles, so the next taps go to the second.
        BakeCone(game);
        Tap(game, "mint");
        Assert.Equal(4142, FoodOn(game, "stand2"));
        Tap(game, "sprinkles");
        Assert.Equal(4186, FoodOn(game, "stand2"));

        // Waffle and swirl are started together so that one wait covers both.
        Tap(game, "waffleBatter", "mix");
        game.RunFor(CookSeconds);
        Tap(game, "waffle1");
        Assert.Equal(4200, FoodOn(game, "wafflePlate1"));
        Tap(game, "berries", "cream");
        Assert.Equal(4292, FoodOn(game, "wafflePlate1"));
        Tap(game, "swirl1");
        Assert.Equal(4300, FoodOn(game, "cup1"));

        // The shake is never tapped here; its machine must have filled by itself during the waits
        // above.
        Assert.Equal(MachineStates.Completed, Station<Machine>(game, "shake1").state);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void ASwirlLeftInTheSwirlerNeverSpoils()
    {
        using var game = Open(LastLevel, upgrade: 1);

        Tap(game, "mix");
        // 47.5 seconds in all, 40 of them beyond the time allowed for the work.
        game.RunFor(CookSeconds + 40);

        Assert.Equal(MachineStates.Completed, Station<Machine>(game, "swirl1").state);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AtTheLowestAndHighestUpgradesTheTapAreasAreLargeAndApartAndTheLogIsClean(int upgrade)
    {
        using var game = Open(LastLevel, upgrade);
        AssertLargeAndApart(StationTapBoxes(game), 18);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void OnTheFirstLevelOnlyTheConeLineIsOpenAndTheLaterOnesAreCovered()
    {
        using var game = Open(1, upgrade: 1);

        Assert.True(Station<Machine>(game, "cone1").Node.ActiveInHierarchy);
        // Matches on the name alone, so a listed waffle1 or swirl1 fails the test even if it is
        // hidden.
        Assert.DoesNotContain(game.AllOf<Machine>(), m => m.Node.Name is "waffle1" or "swirl1");
        Assert.All(["waffleCover1", "swirlCover1", "shakeCover"],
            name => Assert.True(Station<KitchenProp>(game, name).Node.ActiveInHierarchy, name));
        Assert.Empty(game.Log.Errors);
    }

    private static GameDriver Open(int level, int upgrade)
    {
        var game = GameDriver.Start();
        game.OpenLevel(Restaurant, level, data => data.SetUpgrades(Restaurant, upgrade));
        if (!game.RunUntil(() => game.Level()?.isPlaying == true, maxSeconds: 10))
        {
            throw new InvalidOperationException($"The parlour did not start; {string.Join(" | ", game.Log.Errors)}");
        }

        return game;
    }

    /// <summary>
    /// Leaves one cone on a free stand. The wait must come before the second tap, which lifts the
    /// finished cone off the iron.
    /// </summary>
    private static void BakeCone(GameDriver game)
    {
        Tap(game, "coneBatter");
        game.RunFor(CookSeconds);
        Tap(game, "coneRow");
    }

    /// <summary>
    /// Gives 0 for an empty plate, but a misspelt plate name throws in Station, so the two cannot
    /// be confused.
    /// </summary>
    private static int FoodOn(GameDriver game, string plate) =>
        Station<ServePlateController>(game, plate).activeFood?.FoodId ?? 0;

    /// <summary>
    /// T is only known to be a class, so the cast to Component is what gives access to the node
    /// name; the first match wins.
    /// </summary>
    private static T Station<T>(GameDriver game, string name) where T : class =>
        game.AllOf<T>().FirstOrDefault(s => (s as Component)?.Node.Name == name)
            ?? throw new InvalidOperationException($"The parlour has no {typeof(T).Name} named {name}.");
}
