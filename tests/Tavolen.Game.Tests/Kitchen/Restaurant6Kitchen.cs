using Tavolen.Driver;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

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
