namespace Tavolen.Platform.Audio.Scores;

/// <summary>A sound as written in its score file: tempo, length, loop and the voices that play.</summary>
public sealed record ScoreFile
{
    /// <summary>Beats a minute.</summary>
    public double Tempo { get; init; }

    /// <summary>Length in beats; a looping score starts again after this many beats.</summary>
    public double Beats { get; init; }

    public bool Loop { get; init; }

    /// <summary>Loudness relative to the safe peak that every sound is normalised to, 0 to 1.</summary>
    public double Level { get; init; } = 1;

    public ScoreEcho? Echo { get; init; }

    public IReadOnlyList<ScoreVoice> Voices { get; init; } = [];
}
