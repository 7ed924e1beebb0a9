namespace Tavolen.Tools;

/// <summary>One measured figure of the window bench beside its limit, and whether it keeps to it.</summary>
/// <param name="Name">What was measured.</param>
/// <param name="Measured">The figure as printed, with its unit.</param>
/// <param name="Limit">The limit as printed; empty for a figure that is only reported.</param>
/// <param name="Met">Whether the figure keeps to its limit; true for a figure that is only reported.</param>
public sealed record BenchFigure(string Name, string Measured, string Limit, bool Met)
{
    /// <summary>A figure given for comparison, with no limit of its own.</summary>
    public static BenchFigure Reported(string name, string measured) => new(name, measured, string.Empty, true);
}
