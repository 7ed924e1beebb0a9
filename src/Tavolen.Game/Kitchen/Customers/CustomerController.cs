using Tavolen.Game.Kitchen.Foods;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Customers;

/// <summary>A customer at a seat: the dishes still owed and the patience left.</summary>
public sealed class CustomerController : Component
{
    public int customerId { get; set; } = 100;

    public float remainTime { get; set; }

    public float speed { get; set; } = 2f;

    public bool isWaiting { get; set; }

    public bool isLeaving { get; set; }

    /// <summary>The food ids of the dishes still owed, in order.</summary>
    public List<int> activeProducts { get; } = [];

    /// <summary>The dishes received so far.</summary>
    public List<int> servedFoods { get; } = [];

    /// <summary>Whether this customer waits at the seat for the food.</summary>
    public bool Wants(int foodId) => isWaiting && !isLeaving && activeProducts.Contains(foodId);

    /// <summary>Takes a dish this customer ordered.</summary>
    public void ServeFood(Food food)
    {
        activeProducts.Remove(food.FoodId);
        servedFoods.Add(food.FoodId);
    }
}
