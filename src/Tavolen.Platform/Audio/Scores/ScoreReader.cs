/*
 * Turns the JSON text of a score into a ScoreFile that the synthesizer can rely on. Parse lets the
 * JSON reader build the object, then walks it from the score down through voices and notes,
 * stopping at the first rule broken. Malformed JSON and broken rules both surface as a
 * ScoreException with the field's path, which SoundBank logs before returning no clip. The walk
 * only checks; it writes no defaults back into the score.
 */
using System.Text.Json;

namespace Tavolen.Platform.Audio.Scores;

/// <summary>Reads a score file and checks every field, so that a bad score fails at load and not mid-song.</summary>
public static class ScoreReader
{
    private const double MaxTempo = 400;
    private const double MaxGain = 4;
    private const double MaxFeedback = 0.95;
    private const double MinLowpass = 20;

    /// <summary>The score in the text; throws <see cref="ScoreException"/> naming the field at fault.</summary>
    public static ScoreFile Parse(string json, Func<string, bool> isInstrument)
    {
        ScoreFile? score;
        try
        {
            score = JsonSerializer.Deserialize(json, ScoreJsonContext.Default.ScoreFile);
        }
        catch (JsonException e)
        {
            throw new ScoreException(FieldOf(e.Path), ProblemOf(e));
        }

        // The JSON text null is valid and deserialises to null without an exception.
        if (score is null)
        {
            throw new ScoreException("score", "is empty");
        }

        Check(score, isInstrument);
        return score;
    }

    private static void Check(ScoreFile score, Func<string, bool> isInstrument)
    {
        // Tempo and beats left out of the JSON stay 0 and so fail here too; the synthesizer
        // divides by the tempo.
        Require(score.Tempo is > 0 and <= MaxTempo, "tempo", $"must be above 0 and at most {MaxTempo}");
        Require(score.Beats > 0, "beats", "must be above 0");
        Require(score.Level is > 0 and <= 1, "level", "must be above 0 and at most 1");
        if (score.Echo is { } echo)
        {
            Require(echo.Delay > 0, "echo.delay", "must be above 0");
            Require(echo.Feedback is >= 0 and <= MaxFeedback, "echo.feedback", $"must be 0 to {MaxFeedback}");
            Require(echo.Mix is >= 0 and <= 1, "echo.mix", "must be 0 to 1");
        }

        Require(score.Voices is { Count: > 0 }, "voices", "needs at least one voice");
        for (var v = 0; v < score.Voices.Count; v++)
        {
            CheckVoice(score, score.Voices[v], $"voices[{v}]", isInstrument);
        }
    }

    private static void CheckVoice(ScoreFile score, ScoreVoice voice, string path, Func<string, bool> isInstrument)
    {
        // A JSON list may hold null, so the entry is checked before its fields are read. The
        // compiler cannot tell that Require throws, hence the ! below.
        Require(voice is not null, path, "is empty");
        Require(isInstrument(voice!.Instrument ?? ""), $"{path}.instrument",
            $"\"{voice.Instrument}\" is not an instrument");
        Require(voice.Gain is >= 0 and <= MaxGain, $"{path}.gain", $"must be 0 to {MaxGain}");
        Require(voice.Pan is >= -1 and <= 1, $"{path}.pan", "must be -1 to 1");
        Require(voice.Echo is >= 0 and <= 1, $"{path}.echo", "must be 0 to 1");
        Require(voice.Lowpass is null or >= MinLowpass, $"{path}.lowpass", $"must be at least {MinLowpass} Hz");
        CheckEnvelope(voice.Envelope, $"{path}.envelope");
        // A voice without a repeat plays once. The spacing matters only from the second round on,
        // so its default of 0 passes when Times is 1.
        var repeat = voice.Repeat ?? new ScoreRepeat();
        Require(repeat.Times >= 1, $"{path}.repeat.times", "must be at least 1");
        Require(repeat.Times == 1 || repeat.Every > 0, $"{path}.repeat.every", "must be above 0");
        Require(voice.Notes is { Count: > 0 }, $"{path}.notes", "needs at least one note");
        for (var n = 0; n < voice.Notes.Count; n++)
        {
            CheckNote(score, voice.Notes[n], repeat, $"{path}.notes[{n}]");
        }
    }

    private static void CheckEnvelope(ScoreEnvelope? envelope, string path)
    {
        if (envelope is null)
        {
            return;
        }

        Require(envelope.Attack is null or >= 0, $"{path}.attack", "must be 0 or more");
        Require(envelope.Decay is null or > 0, $"{path}.decay", "must be above 0");
        Require(envelope.Sustain is null or (>= 0 and <= 1), $"{path}.sustain", "must be 0 to 1");
        Require(envelope.Release is null or > 0, $"{path}.release", "must be above 0");
    }

    private static void CheckNote(ScoreFile score, ScoreNote note, ScoreRepeat repeat, string path)
    {
        Require(note is not null, path, "is empty");
        try
        {
            // Called for its exceptions alone: the numbers are dropped, and the synthesizer reads
            // the pitch again when it lays out the notes.
            NotePitch.Read(note!.Pitch);
        }
        catch (FormatException e)
        {
            throw new ScoreException($"{path}.pitch", e.Message);
        }

        // The last repeat must start inside the score too: a note at beat 1 played 4 times, 2
        // beats apart, last starts at 1 + 3 * 2 = 7, so the score must be longer than 7 beats.
        var lastStart = note.Beat + ((repeat.Times - 1) * repeat.Every);
        Require(note.Beat >= 0, $"{path}.beat", "must be 0 or more");
        Require(lastStart < score.Beats, $"{path}.beat", $"starts at or after the end, beat {score.Beats}");
        Require(note.Length > 0, $"{path}.length", "must be above 0");
        Require(note.Velocity is > 0 and <= 1, $"{path}.velocity", "must be above 0 and at most 1");
    }

    private static void Require(bool condition, string field, string problem)
    {
        if (!condition)
        {
            throw new ScoreException(field, problem);
        }
    }

    /// <summary>The reader's own words, less the path (the field says it) and the names of C# types.</summary>
    private static string ProblemOf(JsonException e)
    {
        // LineNumber counts from 0, editors from 1.
        var line = e.LineNumber is { } number ? $" (line {number + 1})" : "";
        // Depends on the JSON library's wording for an unmapped field; with other wording the
        // message would go through the cut below instead.
        if (e.Message.Contains("could not be mapped", StringComparison.Ordinal))
        {
            return "is not a known field" + line;
        }

        var cut = e.Message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut < 0 ? e.Message : e.Message[..cut]) + line;
    }

    /// <summary>
    /// Turns "$.voices[0].gain" into "voices[0].gain", the form the checks build; an error at the
    /// root has no field to name and is reported as "score".
    /// </summary>
    private static string FieldOf(string? jsonPath) =>
        string.IsNullOrEmpty(jsonPath) || jsonPath == "$" ? "score" : jsonPath.TrimStart('$', '.');
}
