using Tavolen.Driver;
using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Tools;

/// <summary>
/// Seats every seat of an open kitchen with a customer who orders the given dishes, so that a restaurant's order
/// boards stand side by side at the size a player reads them, to be told apart at a glance.
/// </summary>
public static class OrderBoards
{
    /// <summary>The most dishes one customer's board shows.</summary>
    private const int DishesABoard = 3;

    private const double SeatSeconds = 20;

    /// <summary>Every dish the restaurant's customers order, dealt in turn to the kitchen's seats.</summary>
    public static void ShowEveryDish(GameDriver game, int restaurant)
    {
        var file = KitchenLibrary.LoadAll(game.Runtime).Select(k => k.File).First(f => f.restaurant == restaurant);
        var dishes = file.foods.Where(f => f.ordered).Select(f => f.id).ToList();
        var perBoard = Math.Min(DishesABoard, (int)Math.Ceiling(dishes.Count / (double)file.seats.Count));
        Show(game, [.. dishes.Chunk(perBoard)]);
    }

    /// <summary>The seats, from the left, taken by customers who order one list of dishes each.</summary>
    public static void Show(GameDriver game, int[][] orders)
    {
        var factory = game.Customers() ?? throw new InvalidOperationException("The kitchen has no customers.");
        using (game.Runtime.Enter())
        {
            factory.StopSpawn();
        }

        game.RunUntil(() => factory.freeSeats.Count == factory.seats.Length, SeatSeconds);
        using (game.Runtime.Enter())
        {
            factory.isWorking = true;
            var seats = factory.freeSeats.OrderBy(s => s.Node.Position.X).ToList();
            if (orders.Length > seats.Count)
            {
                throw new InvalidOperationException($"{orders.Length} boards do not fit {seats.Count} seats.");
            }

            for (var i = 0; i < orders.Length; i++)
            {
                factory.freeSeats.Remove(seats[i]);
                factory.SpawnCustomer(factory.spawnPos[0], factory.spawnPos[^1], seats[i], orders[i]);
            }
        }

        game.RunUntil(() => factory.activeCustomers.All(c => c.isWaiting), SeatSeconds);
        game.RunFor(1);
    }
}
