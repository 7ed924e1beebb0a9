namespace Tavolen.Tools;

/// <summary>One step of the rotation: what a level asks, what ends it, and the rule at each star.</summary>
public sealed class LevelsKind
{
    public string Objective { get; set; } = "gold";

    public string Limit { get; set; } = "seconds";

    /// <summary>The condition at the first, second and third star.</summary>
    public List<string> Conditions { get; set; } = ["none", "none", "none"];

    /// <summary>Seconds of patience added to the curve's, for a single level that needs them.</summary>
    public double Patience { get; set; }
}
