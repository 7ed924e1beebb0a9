using System.Numerics;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>
/// A lesson of a kitchen scene: before its first step it brings in the scene's customers and lays the ready dishes
/// on their plates, then it runs its steps. Targets and taps are found when a step shows, so a dish that was served
/// or moved in between (by a booster, or by a tap of the player's own) leaves the step pointing at the right place.
/// </summary>
public abstract class SceneTutorial : StepTutorial
{
    private static readonly Vector2 PersonBox = new(2.4f, 3.6f);
    private static readonly Vector2 PersonMiddle = new(0f, 1.7f);
    private static readonly Vector2 OrderBox = new(2.2f, 3.3f);

    public TutorialSceneEntry? Entry { get; set; }

    /// <summary>The scene's customers, in the entry's order, once brought in.</summary>
    public List<CustomerController> Customers { get; } = [];

    /// <summary>The plates of the entry with their dishes, by name, once laid.</summary>
    public Dictionary<string, ServePlateController> Plates { get; } = new(StringComparer.Ordinal);

    /// <summary>The stations of the plates the entry lays dishes on, filled in by the scene's part.</summary>
    public Dictionary<string, ServePlateController> PlateStations { get; } = new(StringComparer.Ordinal);

    protected CustomerController? FirstCustomer => Customers.FirstOrDefault();

    protected override void Prepare()
    {
        var factory = CustomerFactory.Find();
        if (Entry is null || factory is null)
        {
            return;
        }

        foreach (var guest in Entry.customers.Where(c => !c.later))
        {
            Customers.Add(BringIn(factory, guest));
        }

        foreach (var (name, parts) in Entry.plates)
        {
            var plate = PlateStations[name];
            if (parts.Count > 0 && plate.StoreCookedFood(parts[0]))
            {
                parts.Skip(1).ToList().ForEach(p => plate.AddIngredient(p));
            }

            Plates[name] = plate;
        }
    }

    /// <summary>Brings in the entry's customers that wait for a later step, in order; none without a kitchen.</summary>
    protected void BringInLater()
    {
        if (Entry is null || CustomerFactory.Find() is not { } factory)
        {
            return;
        }

        foreach (var guest in Entry.customers.Where(c => c.later))
        {
            Customers.Add(BringIn(factory, guest));
        }
    }

    /// <summary>
    /// The chef's sentence for a step: the scene's own when the text tables have one, else the lesson's general
    /// one, so that a lesson put into a new kitchen speaks before its own lines are written.
    /// </summary>
    protected string Say(string step)
    {
        var scene = Entry?.scene.Replace("Restaurant", "r", StringComparison.Ordinal).ToLowerInvariant();
        var own = $"tut_{scene}_{step}";
        return scene is not null && Runtime.Text.Find(own) is not null ? own : $"tut_lesson_{step}";
    }

    /// <summary>The machine of a holder that took the ingredient: working or done, else the lesson's own.</summary>
    protected static Machine Loaded(IngredientHolder holder, Machine fallback) =>
        holder.machines.FirstOrDefault(m => m.IsActiveAndEnabled
            && m.state is MachineStates.Completed or MachineStates.Working or MachineStates.Burned) ?? fallback;

    /// <summary>The plate of the given one's row holding a dish a waiting customer wants; else the given.</summary>
    protected ServePlateController Ready(ServePlateController fallback) =>
        WantedPlate(AllPlates().Where(p => p.id == fallback.id), fallback);

    /// <summary>The customer, boxed from feet to head.</summary>
    protected static StepTarget? Person(CustomerController? customer) =>
        customer is null ? null : new StepTarget(customer.Node, PersonBox, PersonMiddle);

    /// <summary>The customer's order board, or the customer while it is not seated yet.</summary>
    protected static StepTarget? Order(CustomerController? customer) =>
        customer?.orderBoard is { ActiveInHierarchy: true } board ? StepTarget.Around(board, OrderBox)
            : Person(customer);

    /// <summary>The first plate holding a dish that some waiting customer wants; else the given plate.</summary>
    protected static ServePlateController WantedPlate(IEnumerable<ServePlateController> plates,
        ServePlateController fallback, int? foodId = null)
    {
        var factory = CustomerFactory.Find();
        return plates.FirstOrDefault(p => p.activeFood is { } food && (foodId is null || food.FoodId == foodId)
            && factory?.CheckFood(food.FoodId) == true) ?? fallback;
    }

    /// <summary>A station boxed by its tap area.</summary>
    protected static StepTarget At(Platform.Scenes.Component station) => StepTarget.Station(station.Node);

    /// <summary>Every serve plate of the scene.</summary>
    protected IReadOnlyList<ServePlateController> AllPlates() => AllOf<ServePlateController>();

    private List<T> AllOf<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in Node.Scene.Roots)
        {
            root.GetComponentsInChildren(found);
        }

        return found;
    }

    private static CustomerController BringIn(CustomerFactory factory, TutorialCustomerEntry guest)
    {
        var seat = factory.seats[guest.seat];
        var exit = factory.spawnPos[guest.exitDoor];
        var from = new Vector3(guest.startX, exit.Y, 0f);
        return factory.PlaceTutorialCustomer(guest.look, from, exit, seat, [.. guest.order], guest.patience);
    }
}
