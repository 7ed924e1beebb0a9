namespace Tavolen.Tools;

/// <summary>What the bench plays: the restaurant and level, how much game time, and at what frame rate.</summary>
public sealed record BenchSettings(int Level, double Seconds, int FramesPerSecond)
{
    /// <summary>The restaurant whose level is played; the Breakfast Cafe unless a bench chooses another.</summary>
    public int Restaurant { get; init; } = 1;

    /// <summary>Game seconds of one frame.</summary>
    public double Frame => 1.0 / FramesPerSecond;
}
