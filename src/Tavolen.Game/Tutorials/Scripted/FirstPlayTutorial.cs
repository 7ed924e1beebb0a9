/*
 * Runs a fixed sequence from greeting to serving, each step's action preparing what the next one
 * points at: the holder loads a machine, the machine's food goes to a plate, the topping completes
 * it. Toaster() and Plate() repeat their search for the target and again for the tap.
 */
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>The first level's lesson: bread into the toaster, the toast onto a plate, jam, and serve.</summary>
public sealed class FirstPlayTutorial(TutorialStations stations) : SceneTutorial
{
    /// <summary>
    /// Set by hand rather than derived from breadMachine through WorkWait, so changing the
    /// machine's work time does not move it.
    /// </summary>
    private const double ToastWait = 4;

    public IngredientHolder breadHolder { get; } = stations.Get<IngredientHolder>("holder");

    public Machine breadMachine { get; } = stations.Get<Machine>("machine");

    public ToppingIngredient jamTopping { get; } = stations.Get<ToppingIngredient>("topping");

    public ServePlateController servePlate { get; } = stations.Get<ServePlateController>("plate");

    protected override IReadOnlyList<TutorialStep> BuildSteps() =>
    [
        new(() => 0.5, () => Person(FirstCustomer), "tut_first_hello", Mood: ChefMoods.Greet),
        new(() => 1, () => Order(FirstCustomer), "tut_first_order"),
        new(() => 0.25, () => At(breadHolder), "tut_first_bread", breadHolder.AddIngredient),
        new(() => ToastWait, () => At(Toaster()), "tut_first_toaster", () => Toaster().ServeFood()),
        new(() => 0.25, () => At(jamTopping), "tut_first_jam", jamTopping.AddIngredient),
        new(() => 0.25, () => At(Plate()), "tut_first_serve", () => Plate().ServeFood(), ChefMoods.Cheer),
    ];

    protected override void Begin() => TutorialEvents.Report(Runtime, TutorialEvents.Begin);

    protected override void Finish()
    {
        TutorialEvents.Report(Runtime, TutorialEvents.FirstFood, "first_food", 1);
        base.Finish();
    }

    private Machine Toaster() => Loaded(breadHolder, breadMachine);

    /// <summary>
    /// Looks only among the topping's own plates and takes the first whose dish a waiting customer
    /// wants, or servePlate when there is none.
    /// </summary>
    private ServePlateController Plate() => WantedPlate(jamTopping.plates, servePlate);
}
