using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Tools;

/// <summary>What the seated customers still wait for, and how the kitchen's foods stand towards it.</summary>
public sealed class BenchOrders
{
    private readonly List<int> wanted = [];
    private readonly Dictionary<int, int[]> recipes = [];

    public BenchOrders(CustomerFactory customers, FoodFactory foods)
    {
        foreach (var customer in customers.activeCustomers.Where(c => c.isWaiting))
        {
            wanted.AddRange(customer.foodOrders);
        }

        foreach (var food in foods.foodPrefabs)
        {
            recipes.TryAdd(food.FoodId, food.IngredientIds);
        }
    }

    public bool Wants(int foodId) => wanted.Contains(foodId);

    /// <summary>The one ingredient that would make the food a wanted dish, or null.</summary>
    public int? Missing(Food food)
    {
        foreach (var dish in wanted)
        {
            if (recipes.TryGetValue(dish, out var parts) && parts.Length == food.IngredientIds.Length + 1
                && food.IngredientIds.All(parts.Contains))
            {
                return parts.First(p => !food.IngredientIds.Contains(p));
            }
        }

        return null;
    }

    /// <summary>Whether a ready product has somewhere useful to go.</summary>
    public bool Takes(BenchKitchenView kitchen, PlateMachine machine)
    {
        if (IsBase(machine.foodId))
        {
            return kitchen.Plates.Any(p => p.activeFood is null) && Demand(kitchen, machine.foodId) > 0;
        }

        return kitchen.Plates.Any(p => p.activeFood is { } food && Missing(food) == machine.foodId);
    }

    /// <summary>Whether the tray should load one more machine: more dishes need it than are coming.</summary>
    public bool NeedsMore(BenchKitchenView kitchen, IngredientHolder tray)
    {
        var mine = tray.machines.Where(m => m.Node.ActiveInHierarchy).ToList();
        if (!mine.Any(m => m.state == MachineStates.Standby))
        {
            return false;
        }

        var cooking = mine.Count(m => m.state is MachineStates.Working or MachineStates.Completed);
        return Demand(kitchen, tray.id) > cooking;
    }

    /// <summary>Dishes wanted that need the ingredient, less the plates already holding food with it.</summary>
    private int Demand(BenchKitchenView kitchen, int ingredient)
    {
        var needing = wanted.Count(d => recipes.TryGetValue(d, out var parts) && parts.Contains(ingredient));
        var onPlates = kitchen.Plates.Count(p => p.activeFood?.IngredientIds.Contains(ingredient) == true);
        return needing - onPlates;
    }

    /// <summary>Whether the ingredient is a dish by itself, so its machine puts it on an empty plate.</summary>
    private bool IsBase(int ingredient) => recipes.TryGetValue(ingredient, out var parts) && parts is [var only]
        && only == ingredient;
}
