using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>
/// A machine that a tap fills and that fills its own plates when done: the order, the machine, and serving
/// from the plate. The orange press, the fryer and the ice-cream machine are taught this way.
/// </summary>
public abstract class FillerMachineTutorial(TutorialStations stations) : SceneTutorial
{
    private const double OrderWait = 1;
    private const double FillWait = 0.1;
    private const double WorkMargin = 0.25;

    public Machine FillMachine { get; } = stations.Get<Machine>("machine");

    public ServePlateController servePlate { get; } = stations.Get<ServePlateController>("plate");

    protected override IReadOnlyList<TutorialStep> BuildSteps() =>
    [
        new(() => OrderWait, () => Order(FirstCustomer), Say("order"), Mood: ChefMoods.Greet),
        new(() => FillWait, () => At(FillMachine), Say("machine"), () => FillMachine.FillIngredent()),
        new(() => WorkWait(FillMachine, WorkMargin), () => At(Ready(servePlate)), Say("serve"), Serve,
            ChefMoods.Cheer),
    ];

    /// <summary>The plate's tap: the dish goes to the customer.</summary>
    protected virtual void Serve() => Ready(servePlate).ServeFood();
}
