namespace Tavolen.Tools;

/// <summary>What the second and third stars change against the first; one entry a star.</summary>
public sealed class LevelsStars
{
    public List<double> Customers { get; set; } = [0, 0, 0];

    public List<double> Interval { get; set; } = [0, 0, 0];

    /// <summary>
    /// Added to the interval where a customers limit counts: there the objective does not grow with the crowd,
    /// so a faster crowd only asks for quicker hands.
    /// </summary>
    public List<double> CustomersInterval { get; set; } = [0, 0, 0];

    public List<double> Patience { get; set; } = [0, 0, 0];

    public List<double> Speed { get; set; } = [0, 0, 0];

    public List<double> Seconds { get; set; } = [0, 0, 0];

    /// <summary>Factors on the objective.</summary>
    public List<double> Objective { get; set; } = [1, 1, 1];

    /// <summary>Factors on the experience.</summary>
    public List<double> Experience { get; set; } = [1, 1, 1];
}
