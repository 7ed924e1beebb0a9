namespace Tavolen.Driver.Autoplay;

/// <summary>How a played level ended, as its HUD and end panel showed it.</summary>
/// <param name="Won">Whether the win panel opened.</param>
/// <param name="Progress">The objective's progress at the end.</param>
/// <param name="Objective">The objective's amount.</param>
/// <param name="LimitType">1 seconds, 2 customers.</param>
/// <param name="Limit">The limit's amount.</param>
/// <param name="LimitUsedAtGoal">How much of the limit was used when the objective was reached; NaN when never.</param>
/// <param name="Seconds">Seconds of play from the first customer to the end of play.</param>
/// <param name="Presses">Kitchen presses the player made.</param>
public sealed record LevelOutcome(bool Won, int Progress, int Objective, int LimitType, int Limit,
    double LimitUsedAtGoal, double Seconds, int Presses)
{
    /// <summary>False when the level was given up before it ended.</summary>
    public bool Ended { get; init; } = true;

    /// <summary>How far above the objective the player ended, as a share of it.</summary>
    public double ObjectiveMargin => Objective > 0 ? ((double)Progress / Objective) - 1 : 0;

    /// <summary>The share of the limit left when the objective was reached; negative when it never was.</summary>
    public double LimitMargin => double.IsNaN(LimitUsedAtGoal) || Limit <= 0 ? -1 : 1 - (LimitUsedAtGoal / Limit);
}
