namespace Tavolen.Tools;

/// <summary>What the bench plays: the Breakfast Cafe level, how much game time, and at what frame rate.</summary>
public sealed record BenchSettings(int Level, double Seconds, int FramesPerSecond)
{
    /// <summary>The restaurant whose levels the bench plays.</summary>
    public const int Restaurant = 1;

    /// <summary>Game seconds of one frame.</summary>
    public double Frame => 1.0 / FramesPerSecond;
}
