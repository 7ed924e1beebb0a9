using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>
/// The harbour's first lesson: the machine lesson, then a second guest who orders from the whipper, which is
/// filled by a tap and fills its glass by itself. The holder stays shut while the second dish is taught, so that
/// a stray tap cannot put a second lobster on.
/// </summary>
public sealed class MachineTutorialRestaurant6(TutorialStations stations) : MachineTutorialController(stations)
{
    private const double SecondGuestWait = 4;
    private const double FillWait = 0.2;
    private const double MousseMargin = 0.3;

    public Machine mousseMachine { get; } = stations.Get<Machine>("secondMachine");

    public ServePlateController mouseServePlate { get; } = stations.Get<ServePlateController>("secondPlate");

    protected override string FirstPassMood => ChefMoods.Teach;

    protected override IReadOnlyList<TutorialStep> BuildSteps() =>
    [
        .. base.BuildSteps(),
        new(() => SecondGuestWait, () => Order(Customers.ElementAtOrDefault(1)), Say("order2"),
            Mood: ChefMoods.Greet),
        new(() => FillWait, () => At(mousseMachine), Say("machine2"), () => mousseMachine.FillIngredent()),
        new(() => WorkWait(mousseMachine, MousseMargin), () => At(Ready(mouseServePlate)), Say("serve2"),
            OnClickFoodTut2, ChefMoods.Cheer),
    ];

    protected override void OnClickHolderTut()
    {
        SetTap(ingredientHolder, false);
        base.OnClickHolderTut();
    }

    protected override void OnClickFoodTut()
    {
        base.OnClickFoodTut();
        BringInLater();
    }

    private void OnClickFoodTut2()
    {
        Ready(mouseServePlate).ServeFood();
        SetTap(mousseMachine, true);
        SetTap(ingredientHolder, true);
    }

    private static void SetTap(Platform.Scenes.Component station, bool on)
    {
        if (station.Node.GetComponentInChildren<TapArea>(includeInactive: true) is { } tap)
        {
            tap.IsOn = on;
        }
    }
}
