namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>Every lesson a kitchen file may name, by its class name.</summary>
public static class TutorialControllers
{
    private static readonly Dictionary<string, Func<TutorialStations, SceneTutorial>> Makers = new()
    {
        [nameof(FirstPlayTutorial)] = s => new FirstPlayTutorial(s),
        [nameof(ComboTutorialController)] = s => new ComboTutorialController(s),
        [nameof(MachineTutorialController)] = s => new MachineTutorialController(s),
        [nameof(MachineTutorialRestaurant6)] = s => new MachineTutorialRestaurant6(s),
        [nameof(AsparagusMachineTutorialController)] = s => new AsparagusMachineTutorialController(s),
        [nameof(FoieGrasMachineTutorialController)] = s => new FoieGrasMachineTutorialController(s),
        [nameof(OrangeMachineTutorial)] = s => new OrangeMachineTutorial(s),
        [nameof(IceCreamTutorialController)] = s => new IceCreamTutorialController(s),
    };

    public static IReadOnlyCollection<string> Names => Makers.Keys;

    /// <summary>The lesson of a name bound to its stations; null for an unknown name.</summary>
    public static SceneTutorial? Make(string name, TutorialStations stations) =>
        Makers.TryGetValue(name, out var make) ? make(stations) : null;
}
