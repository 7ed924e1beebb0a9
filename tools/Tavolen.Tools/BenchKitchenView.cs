using Tavolen.Driver;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Tools;

/// <summary>The stations of one kitchen scene that the bench's cook can use: those shown and unlocked.</summary>
public sealed class BenchKitchenView
{
    private readonly CustomerFactory customers;

    private BenchKitchenView(CustomerFactory customers) => this.customers = customers;

    public IReadOnlyList<ServePlateController> Plates { get; private init; } = [];

    /// <summary>Machines whose product goes onto a plate.</summary>
    public IReadOnlyList<PlateMachine> Machines { get; private init; } = [];

    public IReadOnlyList<IngredientHolder> Trays { get; private init; } = [];

    public IReadOnlyList<ToppingSource> Toppings { get; private init; } = [];

    public IReadOnlyList<BenchDrink> Drinks { get; private init; } = [];

    public static BenchKitchenView Of(GameDriver game, CustomerFactory customers)
    {
        var rows = game.AllOf<MultiWaterMachine>();
        return new BenchKitchenView(customers)
        {
            Plates = [.. game.AllOf<ServePlateController>().Where(p => p.Node.ActiveInHierarchy)],
            Machines = [.. game.AllOf<PlateMachine>().Where(m => m.Node.ActiveInHierarchy)],
            Trays = [.. game.AllOf<IngredientHolder>().Where(t => t.isIngredientUnlocked && t.Node.ActiveInHierarchy)],
            Toppings = [.. game.AllOf<ToppingSource>().Where(t => t.isIngredientUnlocked && t.Node.ActiveInHierarchy)],
            Drinks =
            [
                .. rows.SelectMany(row => row.machines.OfType<DrinkMachine>()
                    .Where(m => m.Node.ActiveInHierarchy)
                    .Select(m => new BenchDrink(m, row))),
            ],
        };
    }

    /// <summary>Whether this view belongs to the kitchen of these customers, or to one left behind.</summary>
    public bool IsOf(CustomerFactory current) => ReferenceEquals(customers, current);
}
