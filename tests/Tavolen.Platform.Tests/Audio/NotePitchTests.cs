/*
 * Feeds JSON values to NotePitch.Read, expecting note numbers or a FormatException, and checks
 * NotePitch.Hertz at two notes an octave apart.
 */
using System.Text.Json;
using Tavolen.Platform.Audio.Scores;

namespace Tavolen.Platform.Tests.Audio;

/// <summary>Reading notes in scores: names, numbers and chords, refusals, and the pitch of each note.</summary>
public sealed class NotePitchTests
{
    /// <summary>
    /// A name's number is 12 times (octave + 1) plus the semitones above C: F#3 is 48 + 6 = 54, and
    /// Bb2 is 36 + 10 = 46.
    /// </summary>
    [Theory]
    [InlineData("\"C4\"", new[] { 60 })]
    [InlineData("\"A4\"", new[] { 69 })]
    [InlineData("\"F#3\"", new[] { 54 })]
    [InlineData("\"Bb2\"", new[] { 46 })]
    [InlineData("\"C-1\"", new[] { 0 })]
    [InlineData("\"c5\"", new[] { 72 })]
    [InlineData("64", new[] { 64 })]
    [InlineData("\"C4  E4 G4\"", new[] { 60, 64, 67 })]
    public void Names_numbers_and_chords_become_note_numbers(string json, int[] notes) =>
        Assert.Equal(notes, NotePitch.Read(JsonDocument.Parse(json).RootElement));

    /// <summary>
    /// G#9 works out at 120 + 8 = 128, one past the highest note, so one bad note refuses the whole
    /// chord.
    /// </summary>
    [Theory]
    [InlineData("\"H4\"")]
    [InlineData("\"C\"")]
    [InlineData("\"\"")]
    [InlineData("\"G#9 C4\"")]
    [InlineData("128")]
    [InlineData("60.5")]
    [InlineData("true")]
    public void Anything_else_is_refused(string json) =>
        Assert.Throws<FormatException>(() => NotePitch.Read(JsonDocument.Parse(json).RootElement));

    [Fact]
    public void Middle_A_is_440_hertz_and_an_octave_doubles_it()
    {
        Assert.Equal(440, NotePitch.Hertz(69), 6);
        Assert.Equal(880, NotePitch.Hertz(81), 6);
    }
}
