namespace Tavolen.Platform.Audio.Instruments;

/// <summary>One sine of a struck sound: its frequency over the note's, its level and how fast it dies.</summary>
/// <param name="Ratio">Frequency over the note's frequency.</param>
/// <param name="Level">Level beside the fundamental.</param>
/// <param name="Decay">Seconds to fall to about a third, at the instrument's reference pitch.</param>
public readonly record struct Partial(double Ratio, double Level, double Decay);
