using Tavolen.Platform.Audio.Scores;

namespace Tavolen.Platform.Audio;

/// <summary>One sounding note of a score, with its times in seconds and repeats already laid out.</summary>
internal readonly record struct ScoredNote(ScoreVoice Voice, int Pitch, double Start, double Held, double Velocity,
    uint Seed);
