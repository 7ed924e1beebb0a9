namespace Tavolen.Platform.Audio.Scores;

/// <summary>Envelope times in seconds and the sustain level; a missing field keeps the instrument's own.</summary>
public sealed record ScoreEnvelope
{
    public double? Attack { get; set; }

    public double? Decay { get; set; }

    public double? Sustain { get; set; }

    public double? Release { get; set; }
}
