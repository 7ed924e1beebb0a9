using Tavolen.Driver;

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
}
