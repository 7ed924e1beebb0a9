/*
 * Plays restaurant 5 through taps on named stations and checks the food ids that end up on its
 * boards, plates, trays and glass. Open yields a game already in play, and Bake then does one full
 * round of filling a machine, waiting and emptying it. Finished dishes are never served, so they
 * hold their plates and later ones move on to the next. The remaining tests check the layout at
 * both ends of the upgrades and what is closed on level 1.
 */
using Tavolen.Driver;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Platform.Scenes;

using static Tavolen.Game.Tests.Kitchen.StationBoxes;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The Petit Matin as a player meets it: every dish made by taps, stations laid out to be tapped.</summary>
public sealed class Restaurant5Tests
{
    private const int Restaurant = 5;

    /// <summary>The last level: every line of the bakery is open.</summary>
    private const int LastLevel = 40;

    /// <summary>Longer than the slowest machine's work at its lowest level.</summary>
    private const double CookSeconds = 7.5;


    [Fact]
    public void EveryOrderedDishIsMadeFromTheStationsByTaps()
    {
        using var game = Open(LastLevel, upgrade: 1);

        // one baguette at a time from the single oven; toppings in different orders reach the same dishes
        Bake(game, "dough", "oven1");
        Tap(game, "tomato");
        Assert.Equal(5152, FoodOn(game, "board1"));
        // Cheese adds 51 to the id whatever is already there: 5152 to 5203 here, and 5100 to 5151
        // on the plain baguette below.
        Tap(game, "cheese");
        Assert.Equal(5203, FoodOn(game, "board1"));
        Tap(game, "basil");
        Assert.Equal(5257, FoodOn(game, "board1"));

        Bake(game, "dough", "oven1");
        Assert.Equal(5100, FoodOn(game, "board2"));
        // The baguette on board1 already has cheese, so this tap reaches the one on board2.
        Tap(game, "cheese");
        Assert.Equal(5151, FoodOn(game, "board2"));

        Bake(game, "batter", "griddle1");
        Assert.Equal(5200, FoodOn(game, "crepePlate1"));
        Tap(game, "caramel");
        Assert.Equal(5258, FoodOn(game, "crepePlate1"));
        Tap(game, "banana");
        Assert.Equal(5313, FoodOn(game, "crepePlate1"));
        // The first crepe keeps its plate and already has banana, so both the new crepe and the
        // next banana belong to crepePlate2.
        Bake(game, "batter", "griddle1");
        Tap(game, "banana");
        Assert.Equal(5255, FoodOn(game, "crepePlate2"));

        Bake(game, "croissantDough", "croissant1");
        Assert.Equal(5300, FoodOn(game, "croissantTray1"));

        // the press fills the glass in front of it without a tap on the glass
        Tap(game, "press");
        // Only the wait is needed: the glass must be full without a second tap, which is why Bake
        // is not used here.
        game.RunFor(CookSeconds);
        Assert.Equal(5000, FoodOn(game, "glass1"));
        Assert.Empty(game.Log.Errors);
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
    public void OnTheFirstLevelOnlyTheBaguetteLineIsOpenAndTheLaterOnesAreCovered()
    {
        using var game = Open(1, upgrade: 1);

        Assert.True(Station<Machine>(game, "oven1").Node.ActiveInHierarchy);
        // The "or" joins the three names inside the pattern, so the active check applies to each
        // of them. A later machine may exist in the scene as long as it is not active.
        Assert.DoesNotContain(game.AllOf<Machine>(), m => m.Node.ActiveInHierarchy
            && m.Node.Name is "griddle1" or "press" or "croissant1");
        // The name is passed on as the assertion message, so a failure tells which cover is
        // missing from view.
        Assert.All(["ovenLock2", "griddleLock1", "windowLock1", "pressCover"],
            name => Assert.True(Station<KitchenProp>(game, name).Node.ActiveInHierarchy, name));
        Assert.Empty(game.Log.Errors);
    }

    private static GameDriver Open(int level, int upgrade)
    {
        var game = GameDriver.Start();
        game.OpenLevel(Restaurant, level, data => data.SetUpgrades(Restaurant, upgrade));
        // A level that is still null compares as not true and keeps the wait going. After 10
        // seconds the logged errors go into the exception, since they are the best clue to a
        // failed start.
        if (!game.RunUntil(() => game.Level()?.isPlaying == true, maxSeconds: 10))
        {
            throw new InvalidOperationException($"The bakery did not start; {string.Join(" | ", game.Log.Errors)}");
        }

        return game;
    }

    /// <summary>
    /// The holder starts the work and the machine gives up the result, so the names must belong to
    /// the same line, as "batter" and "griddle1" do. The plate can be checked as soon as this
    /// returns.
    /// </summary>
    private static void Bake(GameDriver game, string holder, string machine)
    {
        Tap(game, holder);
        game.RunFor(CookSeconds);
        Tap(game, machine);
    }

    /// <summary>
    /// An empty plate reads as 0, while an unknown name throws in Station.
    /// </summary>
    private static int FoodOn(GameDriver game, string plate) =>
        Station<ServePlateController>(game, plate).activeFood?.FoodId ?? 0;

    /// <summary>
    /// Compares node names exactly and takes the first match; the exception names the type and
    /// station sought, which a bare null would not.
    /// </summary>
    private static T Station<T>(GameDriver game, string name) where T : class =>
        game.AllOf<T>().FirstOrDefault(s => (s as Component)?.Node.Name == name)
            ?? throw new InvalidOperationException($"The bakery has no {typeof(T).Name} named {name}.");
}
