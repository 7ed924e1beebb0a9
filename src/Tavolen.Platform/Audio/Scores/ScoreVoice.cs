namespace Tavolen.Platform.Audio.Scores;

/// <summary>One instrument's part: its sound, level, place in the stereo field and notes.</summary>
public sealed record ScoreVoice
{
    /// <summary>A name for the reader; it changes nothing.</summary>
    public string? Name { get; set; }

    public string Instrument { get; set; } = "";

    public double Gain { get; set; } = 1;

    /// <summary>-1 is full left, 1 full right.</summary>
    public double Pan { get; set; }

    /// <summary>Replaces parts of the instrument's own envelope.</summary>
    public ScoreEnvelope? Envelope { get; set; }

    /// <summary>How much of the voice goes to the score's echo, 0 to 1; a kick or a bass usually wants none.</summary>
    public double Echo { get; set; } = 1;

    /// <summary>Cut-off of an extra low-pass filter in hertz, to soften a voice.</summary>
    public double? Lowpass { get; set; }

    /// <summary>Plays the notes again and again, as for a drum pattern.</summary>
    public ScoreRepeat? Repeat { get; set; }

    public IReadOnlyList<ScoreNote> Notes { get; set; } = [];
}
