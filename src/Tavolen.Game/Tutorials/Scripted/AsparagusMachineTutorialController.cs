using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>
/// Two machines side by side: the self-filling one is started first, the holder's machine cooks the main dish
/// meanwhile, and the side dish is served when the first machine is done, however long ago that was.
/// </summary>
public sealed class AsparagusMachineTutorialController(TutorialStations stations) : SceneTutorial
{
    private const double OrderWait = 1;
    private const double ShortWait = 0.1;
    private const double HolderWait = 0.25;
    private const double WorkMargin = 0.5;
    private const double SideMargin = 0.2;
    private const double InstantSideWait = 0.1;

    public IngredientHolder ingredientHolder { get; } = stations.Get<IngredientHolder>("holder");

    public Machine machine { get; } = stations.Get<Machine>("machine");

    public Machine asparagusMachine { get; } = stations.Get<Machine>("sideMachine");

    public ToppingIngredient ingredientTopping { get; } = stations.Get<ToppingIngredient>("topping");

    public ServePlateController FoodservePlate { get; } = stations.Get<ServePlateController>("plate");

    public ServePlateController asparagusServePlate { get; } = stations.Get<ServePlateController>("sidePlate");

    /// <summary>Game time at which the side machine was filled.</summary>
    public float startTime { get; private set; }

    protected override IReadOnlyList<TutorialStep> BuildSteps() =>
    [
        new(() => OrderWait, () => Order(FirstCustomer), Say("order"), Mood: ChefMoods.Greet),
        new(() => ShortWait, () => At(asparagusMachine), Say("side"), FillSide),
        new(() => HolderWait, () => At(ingredientHolder), Say("holder"), ingredientHolder.AddIngredient),
        new(() => WorkWait(machine, WorkMargin), () => At(Cooked()), Say("machine"), () => Cooked().ServeFood()),
        new(() => HolderWait, () => At(ingredientTopping), Say("topping"), ingredientTopping.AddIngredient),
        new(SideWait, () => At(Ready(asparagusServePlate)), Say("sideServe"),
            () => Ready(asparagusServePlate).ServeFood()),
        new(() => ShortWait, () => At(Ready(FoodservePlate)), Say("serve"), () => Ready(FoodservePlate).ServeFood(),
            ChefMoods.Cheer),
    ];

    private void FillSide()
    {
        startTime = (float)Runtime.Clock.Time;
        asparagusMachine.FillIngredent();
    }

    /// <summary>
    /// The side machine's remaining work, or how long ago it finished; either way the wait covers it, so the
    /// step never opens before the side dish is out.
    /// </summary>
    private double SideWait()
    {
        if (InstantCook)
        {
            return ShortWait + InstantSideWait;
        }

        var remaining = Math.Abs(Runtime.Clock.Time - (startTime + WorkSeconds(asparagusMachine)));
        return ShortWait + remaining + SideMargin;
    }

    private Machine Cooked() => Loaded(ingredientHolder, machine);
}
