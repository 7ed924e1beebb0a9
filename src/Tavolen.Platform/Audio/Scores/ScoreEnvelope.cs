namespace Tavolen.Platform.Audio.Scores;

/// <summary>Envelope times in seconds and the sustain level; a missing field keeps the instrument's own.</summary>
public sealed record ScoreEnvelope
{
    public double? Attack { get; init; }

    public double? Decay { get; init; }

    public double? Sustain { get; init; }

    public double? Release { get; init; }
}
