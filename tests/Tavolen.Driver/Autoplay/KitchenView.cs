using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Machines;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// What the player sees at one moment: the dishes shown over seated customers with their patience bars, how many
/// customers are walking in, what lies on each plate and each machine's state. No hidden timer is read.
/// </summary>
public sealed class KitchenView
{
    private KitchenView(IReadOnlyList<WaitingDish> dishes, int arriving, Dictionary<KitchenStation, int> plates,
        Dictionary<KitchenStation, int> ovens, int condition)
    {
        Dishes = dishes;
        Arriving = arriving;
        PlateFood = plates;
        OvenFood = ovens;
        Condition = condition;
    }

    /// <summary>Every dish owed to a seated customer, the most urgent first.</summary>
    public IReadOnlyList<WaitingDish> Dishes { get; }

    /// <summary>Customers on their way to a seat, whose orders do not show yet.</summary>
    public int Arriving { get; }

    /// <summary>The food on each plate that shows; 0 for an empty plate.</summary>
    public IReadOnlyDictionary<KitchenStation, int> PlateFood { get; }

    /// <summary>The dish baking or baked in each oven that holds one, as the oven's look tells it.</summary>
    public IReadOnlyDictionary<KitchenStation, int> OvenFood { get; }

    /// <summary>Every food on its way to a customer: on the plates and in the ovens.</summary>
    public IEnumerable<int> FoodsMade => PlateFood.Values.Concat(OvenFood.Values);

    /// <summary>The level's condition as its icon shows: 0 none, 1 no burning, 2 no throwing, 3 no walkout.</summary>
    public int Condition { get; }

    public static KitchenView Look(KitchenMap map, CustomerFactory? customers, GameController? level)
    {
        var dishes = new List<WaitingDish>();
        var arriving = 0;
        foreach (var customer in customers?.activeCustomers ?? [])
        {
            if (customer.isWaiting)
            {
                var patience = customer.waitTime > 0 ? customer.remainTime / customer.waitTime : 1;
                dishes.AddRange(customer.foodOrders.Select(d => new WaitingDish(d, patience)));
            }
            else if (!customer.isLeaving)
            {
                arriving++;
            }
        }

        var plates = map.OfKind(StationKind.Plate).Where(p => p.Shows)
            .ToDictionary(p => p, p => p.Plate!.activeFood?.FoodId ?? 0);
        var ovens = map.OfKind(StationKind.Oven)
            .Where(o => StateOf(o) is MachineStates.Working or MachineStates.Completed)
            .ToDictionary(o => o, o => ((PizzaMachine)o.Component).activeFoodId);
        return new KitchenView([.. dishes.OrderBy(d => d.Patience)], arriving, plates, ovens,
            level?.levelData?.ConditionType() ?? 0);
    }

    /// <summary>The machine's state as it shows; a hidden machine counts as not there.</summary>
    public static MachineStates? StateOf(KitchenStation station) =>
        station.Shows && station.Machine is { } machine ? machine.state : null;

    /// <summary>How far the burn clock of a ready machine has run, 0 to 1, as its clock face shows.</summary>
    public static double BurnShare(KitchenStation station) =>
        station.Machine is { state: MachineStates.Completed, burnTime: > 0 } m ? 1 - (m.timeRemain / m.burnTime) : 0;
}
