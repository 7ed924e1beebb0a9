using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>A new machine: its ingredient from the holder, the product onto a plate, a topping, and serve.</summary>
public class MachineTutorialController(TutorialStations stations) : SceneTutorial
{
    private const double OrderWait = 1;
    private const double ShortWait = 0.25;
    private const double WorkMargin = 0.1;
    private const double ServeWait = 0.1;

    public IngredientHolder ingredientHolder { get; } = stations.Get<IngredientHolder>("holder");

    public Machine machine { get; } = stations.Get<Machine>("machine");

    public ToppingIngredient ingredientTopping { get; } = stations.Get<ToppingIngredient>("topping");

    public ServePlateController servePlate { get; } = stations.Get<ServePlateController>("plate");

    protected override IReadOnlyList<TutorialStep> BuildSteps() =>
    [
        new(() => OrderWait, () => Order(FirstCustomer), Say("order"), Mood: ChefMoods.Greet),
        new(() => ShortWait, () => At(ingredientHolder), Say("holder"), OnClickHolderTut),
        new(() => WorkWait(machine, WorkMargin), () => At(Cooked()), Say("machine"),
            () => Cooked().ServeFood()),
        new(() => ShortWait, () => At(ingredientTopping), Say("topping"), ingredientTopping.AddIngredient),
        new(() => ServeWait, () => At(Topped()), Say("serve"), OnClickFoodTut, FirstPassMood),
    ];

    /// <summary>The chef's look at the end of the first dish.</summary>
    protected virtual string FirstPassMood => ChefMoods.Cheer;

    /// <summary>The holder's tap: it loads the first free machine that takes the ingredient.</summary>
    protected virtual void OnClickHolderTut() => ingredientHolder.AddIngredient();

    /// <summary>The plate's tap: the dish goes to the customer.</summary>
    protected virtual void OnClickFoodTut() => Topped().ServeFood();

    /// <summary>The machine that took the ingredient.</summary>
    protected Machine Cooked() => Loaded(ingredientHolder, machine);

    /// <summary>The plate holding the finished dish.</summary>
    protected ServePlateController Topped() => WantedPlate(ingredientTopping.plates, servePlate);
}
