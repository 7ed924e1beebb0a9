using System.Text.Json;

namespace Tavolen.Platform.Audio.Scores;

/// <summary>A note: its pitch (a name such as "C4", a MIDI number, or several names for a chord) and timing.</summary>
public sealed record ScoreNote
{
    public JsonElement Pitch { get; set; }

    /// <summary>Start, in beats from the start of the sound.</summary>
    public double Beat { get; set; }

    /// <summary>How long the note is held, in beats; the release sounds after it.</summary>
    public double Length { get; set; }

    /// <summary>How hard the note is struck, 0 to 1.</summary>
    public double Velocity { get; set; } = 0.8;
}
