using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Kitchen.Level;

namespace Tavolen.Driver;

/// <summary>Brings a new game into its first kitchen level and reads the kitchen's state while it plays.</summary>
public static class KitchenDriving
{
    /// <summary>The scene a new player's first level is played in.</summary>
    public const string FirstLevel = "Restaurant1_1";

    /// <summary>
    /// A new game taken through the title screen into the first level, its loop just started. The level's lesson
    /// and its guest are set aside, so that tests of the kitchen start from an empty restaurant; the lesson itself
    /// is driven by pointer in its own tests.
    /// </summary>
    public static GameDriver StartFirstLevel(DriverOptions? options = null)
    {
        var game = GameDriver.Start(options);
        game.Tap("Play");
        if (!game.RunUntil(() => game.Scene == FirstLevel && game.Level() is not null, maxSeconds: 15))
        {
            throw new InvalidOperationException(
                $"The first level did not open; scene {game.Scene}; {string.Join(" | ", game.Log.Errors)}");
        }

        SetLessonAside(game);
        return game;
    }

    /// <summary>Removes a kitchen's lesson and its guests and starts the level loop as its end would.</summary>
    public static void SetLessonAside(this GameDriver game)
    {
        if (game.Lesson() is not { } lesson)
        {
            return;
        }

        game.RunUntil(() => lesson.IsPrepared, maxSeconds: 1);
        using var scope = game.Runtime.Enter();
        lesson.Node.Destroy();
        var factory = game.Customers()!;
        foreach (var guest in factory.activeCustomers.Where(c => c.isTut).ToList())
        {
            factory.activeCustomers.Remove(guest);
            factory.ReleaseSeat(guest.currentSeat);
            guest.Node.Destroy();
        }

        game.Level()!.ManualStartGameLoop();
    }

    /// <summary>The level controller of the kitchen being played, or none.</summary>
    public static GameController? Level(this GameDriver game) => game.AllOf<GameController>().FirstOrDefault();

    /// <summary>
    /// Hands one dish that a seated customer is waiting for to the customers, as a tapped plate would; returns the
    /// dish's value, or -1 when nobody waits.
    /// </summary>
    public static int ServeOne(this GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var factory = game.Customers();
        var customer = factory?.activeCustomers.FirstOrDefault(c => c.isWaiting && c.foodOrders.Count > 0);
        if (customer is null || FoodFactory.Find() is not { } foods)
        {
            return -1;
        }

        var food = foods.SpawnFoodById(customer.foodOrders[0], foods.Node)!;
        var value = food.GetFoodValue(false);
        factory!.ServeFood(food);
        food.DisposeFood();
        return value;
    }

    /// <summary>Steps until a customer sits waiting; false when none did in time.</summary>
    public static bool RunUntilSeated(this GameDriver game, double maxSeconds = 30) =>
        game.RunUntil(() => game.Customers()?.activeCustomers.Any(c => c.isWaiting) == true, maxSeconds);

    /// <summary>Taps a station of the kitchen by its name in the kitchen file, at the place where it shows.</summary>
    public static void TapStation(this GameDriver game, string name)
    {
        var node = game.Runtime.Scenes.Active?.Roots.Select(r => r.Find(name)).FirstOrDefault(n => n is not null)
            ?? throw new InvalidOperationException($"The kitchen has no station named {name}.");
        game.TapAt(Platform.Input.PointerSpace.PixelOf(node));
    }

    /// <summary>The customer factory of the kitchen being played, or none.</summary>
    public static CustomerFactory? Customers(this GameDriver game) => game.AllOf<CustomerFactory>().FirstOrDefault();
}
