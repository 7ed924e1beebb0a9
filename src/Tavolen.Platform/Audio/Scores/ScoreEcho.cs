namespace Tavolen.Platform.Audio.Scores;

/// <summary>A soft stereo echo over the whole sound.</summary>
public sealed record ScoreEcho
{
    /// <summary>Time between repeats, in beats.</summary>
    public double Delay { get; set; } = 0.75;

    /// <summary>How much of each repeat comes back again, 0 to below 1.</summary>
    public double Feedback { get; set; } = 0.3;

    /// <summary>How loud the repeats are beside the dry sound, 0 to 1.</summary>
    public double Mix { get; set; } = 0.2;
}
