namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>
/// A lesson scene as a few lines of its kitchen's file: the lesson, the stations it points at by role, the customers
/// already on their way in, and the dishes lying ready on plates.
/// </summary>
public sealed class TutorialSceneEntry
{
    /// <summary>The scene's name; it must be one of the kitchen's scenes.</summary>
    public string scene { get; set; } = string.Empty;

    /// <summary>The lesson's class name.</summary>
    public string controller { get; set; } = string.Empty;

    /// <summary>Station names of the kitchen by the role the lesson gives them.</summary>
    public Dictionary<string, string> stations { get; set; } = [];

    public List<TutorialCustomerEntry> customers { get; set; } = [];

    /// <summary>Plate names and the food ids laid on each: the product first, then its toppings.</summary>
    public Dictionary<string, List<int>> plates { get; set; } = [];
}
