namespace Tavolen.Driver.Autoplay;

/// <summary>How quickly an autoplayer acts: the delay before it answers what it sees, and its top tap rate.</summary>
/// <param name="Name">The name shown in reports.</param>
/// <param name="ReactionSeconds">Seconds between looking at the kitchen and tapping what it chose.</param>
/// <param name="TapsPerSecond">The most presses it makes in a second; 0 for a player who never taps.</param>
public sealed record PlayProfile(string Name, double ReactionSeconds, double TapsPerSecond)
{
    /// <summary>The player the levels are balanced for.</summary>
    public static PlayProfile Yardstick { get; } = new("yardstick", 0.4, 2.5);

    /// <summary>A careful, slow player.</summary>
    public static PlayProfile Slow { get; } = new("slow", 1.0, 1.0);

    /// <summary>A player who watches and never touches the kitchen.</summary>
    public static PlayProfile Idle { get; } = new("idle", 0, 0);

    /// <summary>Whether this player taps the kitchen at all.</summary>
    public bool Taps => TapsPerSecond > 0;

    /// <summary>The shortest gap between two presses.</summary>
    public double TapGap => Taps ? 1.0 / TapsPerSecond : double.PositiveInfinity;
}
