namespace Tavolen.Platform.Audio.Instruments;

/// <summary>What an instrument needs to sound one note.</summary>
/// <param name="Hertz">The note's frequency.</param>
/// <param name="Velocity">How hard it is struck, 0 to 1; harder is brighter.</param>
/// <param name="Seed">Seed of the note's noise, so that the same score always sounds the same.</param>
/// <param name="SampleRate">Frames a second.</param>
public readonly record struct NoteTone(double Hertz, double Velocity, uint Seed, int SampleRate);
