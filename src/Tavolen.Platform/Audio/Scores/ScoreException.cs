namespace Tavolen.Platform.Audio.Scores;

/// <summary>A score that cannot be played, naming the field at fault.</summary>
public sealed class ScoreException(string field, string problem) : Exception($"{field}: {problem}")
{
    /// <summary>Path of the field, such as voices[0].notes[3].pitch.</summary>
    public string Field { get; } = field;

    public string Problem { get; } = problem;
}
