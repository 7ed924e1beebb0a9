namespace Tavolen.Platform.Audio.Scores;

/// <summary>A sound as written in its score file: tempo, length, loop and the voices that play.</summary>
public sealed record ScoreFile
{
    /// <summary>Beats a minute.</summary>
    public double Tempo { get; set; }

    /// <summary>Length in beats; a looping score starts again after this many beats.</summary>
    public double Beats { get; set; }

    public bool Loop { get; set; }

    /// <summary>Loudness relative to the safe peak that every sound is normalised to, 0 to 1.</summary>
    public double Level { get; set; } = 1;

    public ScoreEcho? Echo { get; set; }

    public IReadOnlyList<ScoreVoice> Voices { get; set; } = [];
}
