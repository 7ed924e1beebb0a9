using System.Globalization;
using System.Text.Json;

namespace Tavolen.Platform.Audio.Scores;

/// <summary>Turns pitches as written in scores ("C4", "F#3", "Bb2", 60, "C4 E4 G4") into MIDI note numbers.</summary>
public static class NotePitch
{
    private const int HighestNote = 127;
    private const int SemitonesPerOctave = 12;
    private const int MiddleA = 69;
    private const double MiddleAHertz = 440;

    /// <summary>Semitones above C of each letter, A to G.</summary>
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>The note numbers of a pitch field; throws <see cref="FormatException"/> for anything else.</summary>
    public static int[] Read(JsonElement pitch) => pitch.ValueKind switch
    {
        JsonValueKind.Number when pitch.TryGetInt32(out var number) => [Checked(number, pitch.GetRawText())],
        JsonValueKind.String => ParseChord(pitch.GetString() ?? ""),
        JsonValueKind.Undefined => throw new FormatException("is missing"),
        _ => throw new FormatException($"{pitch.GetRawText()} is not a note name or a whole MIDI number"),
    };

    /// <summary>The note numbers of one name or several names split by spaces.</summary>
    public static int[] ParseChord(string text)
    {
        var names = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return names.Length == 0 ? throw new FormatException("is empty") : [.. names.Select(Parse)];
    }

    /// <summary>The note number of a name: a letter, any sharps (#) or flats (b), and an octave; C4 is 60.</summary>
    public static int Parse(string name)
    {
        if (name.Length < 2 || char.ToUpperInvariant(name[0]) is < 'A' or > 'G')
        {
            throw new FormatException($"\"{name}\" is not a note name such as C4 or F#3");
        }

        var semitone = LetterSemitones[char.ToUpperInvariant(name[0]) - 'A'];
        var index = 1;
        for (; index < name.Length && name[index] is '#' or 'b'; index++)
        {
            semitone += name[index] == '#' ? 1 : -1;
        }

        if (!int.TryParse(name.AsSpan(index), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
                out var octave))
        {
            throw new FormatException($"\"{name}\" has no octave number");
        }

        return Checked(((octave + 1) * SemitonesPerOctave) + semitone, name);
    }

    /// <summary>Frequency in hertz of a note number, in equal temperament.</summary>
    public static double Hertz(int note) => MiddleAHertz * Math.Pow(2, (note - MiddleA) / (double)SemitonesPerOctave);

    private static int Checked(int note, string written) => note is >= 0 and <= HighestNote
        ? note
        : throw new FormatException($"{written} is outside the notes 0 to {HighestNote}");
}
