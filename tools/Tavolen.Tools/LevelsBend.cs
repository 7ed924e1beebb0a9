namespace Tavolen.Tools;

/// <summary>How an easy or a hard level departs from its curves.</summary>
public sealed class LevelsBend
{
    public static LevelsBend None { get; } = new();

    /// <summary>A factor on the objective.</summary>
    public double Objective { get; set; } = 1;

    public double Patience { get; set; }

    public double Customers { get; set; }
}
