namespace Tavolen.Platform.Audio.Scores;

/// <summary>How often a voice's notes are played and how many beats apart.</summary>
public sealed record ScoreRepeat
{
    public int Times { get; set; } = 1;

    /// <summary>Beats from one repeat to the next.</summary>
    public double Every { get; set; }
}
