using Tavolen.Game.Kitchen.Foods;

namespace Tavolen.Game.Kitchen.Customers;

/// <summary>The customers in the restaurant, and the routing of every finished dish to one of them.</summary>
public sealed class CustomerFactory : KitchenSingleton<CustomerFactory>
{
    public List<CustomerController> activeCustomers { get; } = [];

    public List<CustomerController> customersPool { get; } = [];

    public bool isWorking { get; set; }

    /// <summary>Whether some waiting customer still wants this food.</summary>
    public bool CheckFood(int foodId) => activeCustomers.Any(c => c.Wants(foodId));

    /// <summary>Serves the food to the waiting customer with the least patience left who wants it.</summary>
    public void ServeFood(Food food)
    {
        var customer = activeCustomers.Where(c => c.Wants(food.FoodId)).MinBy(c => c.remainTime);
        customer?.ServeFood(food);
    }
}
