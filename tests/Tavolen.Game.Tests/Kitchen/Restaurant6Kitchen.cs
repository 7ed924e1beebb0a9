using System.Numerics;
using Tavolen.Driver;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>A new game taken straight into a level of the Harbour House, all its upgrades at one level.</summary>
internal static class Restaurant6Kitchen
{
    public const int Restaurant = 6;

    /// <summary>The last level: every line of the harbour is open.</summary>
    public const int LastLevel = 40;

    /// <summary>Opens the level with the upgrades at the given level; the loop is running when it returns.</summary>
    public static GameDriver Open(int level, int upgrade)
    {
        var game = GameDriver.Start();
        game.OpenLevel(Restaurant, level, data => data.SetUpgrades(Restaurant, upgrade));
        if (!game.RunUntil(() => game.Level()?.isPlaying == true, maxSeconds: 10))
        {
            throw new InvalidOperationException($"The harbour did not start; {string.Join(" | ", game.Log.Errors)}");
        }

        return game;
    }

    public static void TapStations(this GameDriver game, params string[] stations) =>
        Array.ForEach(stations, game.TapStation);

    /// <summary>Every tap area of a station that a player can reach, with its box in world units.</summary>
    public static List<TapBox> StationTaps(this GameDriver game) =>
    [
        .. game.AllOf<TapArea>()
            .Where(t => t.Node.ActiveInHierarchy && UnderStations(t.Node))
            .Select(TapBox.Of),
    ];

    private static bool UnderStations(Node node) =>
        node.Parent is { } parent && (parent.Name == "Stations" || UnderStations(parent));
}

/// <summary>A tap area as a player's finger meets it: where it is and how large.</summary>
internal readonly record struct TapBox(string Name, Vector2 Centre, Vector2 Size)
{
    public static TapBox Of(TapArea tap) => new(tap.Node.Name, Vector2.Transform(Vector2.Zero, tap.Node.WorldMatrix),
        tap.Size * Vector2.Abs(tap.Node.LossyScale));

    public bool Overlaps(TapBox other)
    {
        var apart = Vector2.Abs(Centre - other.Centre) * 2f;
        var reach = Size + other.Size;
        return apart.X < reach.X && apart.Y < reach.Y;
    }
}

/// <summary>
/// A kitchen test of the harbour. Restaurant tables are read in order and stop at the first gap, so the harbour's
/// table loads only once the bakery's, the restaurant before it, is in; until then these tests are skipped.
/// </summary>
internal sealed class HarbourFactAttribute : FactAttribute
{
    public HarbourFactAttribute()
    {
        if (!Restaurant6Tables.BeforeAreIn)
        {
            Skip = "The tables of the restaurants before the harbour are not all in yet.";
        }
    }
}

/// <summary>The theory form of <see cref="HarbourFactAttribute"/>.</summary>
internal sealed class HarbourTheoryAttribute : TheoryAttribute
{
    public HarbourTheoryAttribute()
    {
        if (!Restaurant6Tables.BeforeAreIn)
        {
            Skip = "The tables of the restaurants before the harbour are not all in yet.";
        }
    }
}

/// <summary>Whether every restaurant table before the harbour's is in the content.</summary>
internal static class Restaurant6Tables
{
    public static bool BeforeAreIn { get; } = Enumerable.Range(1, Restaurant6Kitchen.Restaurant - 1)
        .All(n => ContentFolder.Locate().Exists(TableNames.PathOf(TableNames.RestaurantFolder
            + TableNames.Restaurant(n))));
}
