/*
 * Greets the first customer, has the player serve a coffee and two plates laid from the scene's
 * entry, then points at the combo bar. Stations are fetched by name at construction, but each
 * plate step searches again for its target and for its tap, so a dish that has moved is still
 * found.
 */
using Tavolen.Game.Kitchen.Combo;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>The first combo: a coffee and two ready plates served in a row to one customer.</summary>
public sealed class ComboTutorialController(TutorialStations stations) : SceneTutorial
{
    private const double CoffeeWait = 5.5;
    private static readonly System.Numerics.Vector2 ComboBox = new(3f, 1.6f);

    public ServePlateController breadPlate { get; } = stations.Get<ServePlateController>("breadPlate");

    public ServePlateController jamPlate { get; } = stations.Get<ServePlateController>("jamPlate");

    public MultiWaterMachine coffee { get; } = stations.Get<MultiWaterMachine>("drinks");

    protected override IReadOnlyList<TutorialStep> BuildSteps() =>
    [
        new(() => 1, () => Person(FirstCustomer), "tut_combo_hello", Mood: ChefMoods.Greet),
        new(() => CoffeeWait, () => At(coffee), "tut_combo_coffee", () => coffee.ServeFood()),
        new(() => 0.25, () => At(Plate(breadPlate)), "tut_combo_toast", () => Plate(breadPlate).ServeFood()),
        new(() => 0.25, () => At(Plate(jamPlate)), "tut_combo_jam", () => Plate(jamPlate).ServeFood()),
        new(() => 0.5, ComboBar, "tut_combo_done", Mood: ChefMoods.Cheer),
    ];

    protected override void Finish()
    {
        TutorialEvents.Report(Runtime, TutorialEvents.FirstCombo);
        base.Finish();
    }

    /// <summary>The plate now holding the dish that the given plate was laid with.</summary>
    private ServePlateController Plate(ServePlateController laid) =>
        WantedPlate(AllPlates(), laid, Laid(laid));

    /// <summary>
    /// Adds up the parts the entry lays on this plate, since that sum is compared with FoodId:
    /// parts 100 and 10 would look for dish 110. Without an entry or a matching plate it is null,
    /// and WantedPlate then accepts any dish a waiting customer wants.
    /// </summary>
    private int? Laid(ServePlateController plate) =>
        Entry?.plates.FirstOrDefault(p => PlateStations.GetValueOrDefault(p.Key) == plate).Value?.Sum();

    private static StepTarget? ComboBar() =>
        ComboBarController.Find()?.comboBar is { } bar ? StepTarget.Around(bar, ComboBox) : null;
}
