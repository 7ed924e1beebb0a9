using Tavolen.Driver;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Input;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>A new game taken straight into a level of the Night Market, all its upgrades at one level.</summary>
internal static class Restaurant8Kitchen
{
    public const int Restaurant = 8;

    /// <summary>The last level: every stall of the market is open.</summary>
    public const int LastLevel = 40;

    /// <summary>Opens the level with the upgrades at the given level; the loop is running when it returns.</summary>
    public static GameDriver Open(int level, int upgrade)
    {
        var game = GameDriver.Start();
        game.OpenLevel(Restaurant, level, data => data.SetUpgrades(Restaurant, upgrade));
        if (!game.RunUntil(() => game.Level()?.isPlaying == true, maxSeconds: 10))
        {
            throw new InvalidOperationException($"The market did not start; {string.Join(" | ", game.Log.Errors)}");
        }

        return game;
    }

    /// <summary>The box of every tap area a player can reach among the stations.</summary>
    public static List<(string Name, System.Numerics.Vector4 Box)> StationBoxesOf(GameDriver game) =>
    [
        .. game.AllOf<TapArea>()
            .Where(t => t.Node.ActiveInHierarchy && StationBoxes.IsStation(t.Node))
            .Select(t => (t.Node.Name, StationBoxes.BoxOf(t))),
    ];

    /// <summary>Whether every restaurant table before the market's is in the content.</summary>
    public static bool BeforeAreIn { get; } = Enumerable.Range(1, Restaurant - 1)
        .All(n => ContentFolder.Locate().Exists(
            TableNames.PathOf(TableNames.RestaurantFolder + TableNames.Restaurant(n))));
}

/// <summary>
/// A kitchen test of the market. Restaurant tables are read in order and stop at the first gap, so the market's
/// table loads only once every restaurant before it is in; until then these tests are skipped.
/// </summary>
internal sealed class NightMarketFactAttribute : FactAttribute
{
    public NightMarketFactAttribute()
    {
        if (!Restaurant8Kitchen.BeforeAreIn)
        {
            Skip = "The tables of the restaurants before the market are not all in yet.";
        }
    }
}

/// <summary>The theory form of <see cref="NightMarketFactAttribute"/>.</summary>
internal sealed class NightMarketTheoryAttribute : TheoryAttribute
{
    public NightMarketTheoryAttribute()
    {
        if (!Restaurant8Kitchen.BeforeAreIn)
        {
            Skip = "The tables of the restaurants before the market are not all in yet.";
        }
    }
}
