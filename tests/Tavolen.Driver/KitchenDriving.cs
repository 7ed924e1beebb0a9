using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Level;

namespace Tavolen.Driver;

/// <summary>Brings a new game into its first kitchen level and reads the kitchen's state while it plays.</summary>
public static class KitchenDriving
{
    /// <summary>The scene a new player's first level is played in.</summary>
    public const string FirstLevel = "Restaurant1_1";

    /// <summary>A new game taken through the title screen into the first level, its loop just started.</summary>
    public static GameDriver StartFirstLevel(DriverOptions? options = null)
    {
        var game = GameDriver.Start(options);
        game.Tap("Play");
        if (!game.RunUntil(() => game.Scene == FirstLevel && game.Level() is not null, maxSeconds: 15))
        {
            throw new InvalidOperationException(
                $"The first level did not open; scene {game.Scene}; {string.Join(" | ", game.Log.Errors)}");
        }

        return game;
    }

    /// <summary>The level controller of the kitchen being played, or none.</summary>
    public static GameController? Level(this GameDriver game) => game.AllOf<GameController>().FirstOrDefault();

    /// <summary>The customer factory of the kitchen being played, or none.</summary>
    public static CustomerFactory? Customers(this GameDriver game) => game.AllOf<CustomerFactory>().FirstOrDefault();
}
