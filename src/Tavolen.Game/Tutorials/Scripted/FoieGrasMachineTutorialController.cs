/*
 * Teaches a dish in four steps: see the order, tap the holder, empty the machine, serve the plate.
 * The holder's tap must come before Cooked() can find a loaded machine, and the machine's before
 * Ready() can find a wanted dish; until then both fall back to the stations fetched at
 * construction.
 */
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>A dish without toppings: the holder loads its machine, the product goes onto a plate, and serve.</summary>
public sealed class FoieGrasMachineTutorialController(TutorialStations stations) : SceneTutorial
{
    private const double OrderWait = 1;
    private const double HolderWait = 0.25;
    private const double WorkMargin = 0.1;
    private const double ServeWait = 0.2;

    public IngredientHolder ingredientHolder { get; } = stations.Get<IngredientHolder>("holder");

    public Machine machine { get; } = stations.Get<Machine>("machine");

    public ServePlateController servePlate { get; } = stations.Get<ServePlateController>("plate");

    protected override IReadOnlyList<TutorialStep> BuildSteps() =>
    [
        new(() => OrderWait, () => Order(FirstCustomer), Say("order"), Mood: ChefMoods.Greet),
        new(() => HolderWait, () => At(ingredientHolder), Say("holder"), ingredientHolder.AddIngredient),
        new(() => WorkWait(machine, WorkMargin), () => At(Cooked()), Say("machine"), () => Cooked().ServeFood()),
        new(() => ServeWait, () => At(Ready(servePlate)), Say("serve"), () => Ready(servePlate).ServeFood(),
            ChefMoods.Cheer),
    ];

    /// <summary>
    /// May return another of the holder's machines than the one WorkWait is given, because the
    /// first active one that is working, completed or burned wins.
    /// </summary>
    private Machine Cooked() => Loaded(ingredientHolder, machine);
}
