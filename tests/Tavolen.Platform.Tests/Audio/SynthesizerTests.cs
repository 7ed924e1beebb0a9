/*
 * Parses scores with ScoreReader, renders them with Synthesizer and inspects the raw samples. The
 * scores are built as JSON text, and OneNoteVoice supplies the voices for both the ensemble and
 * the single-instrument cases. ClipChecks judges peaks, edges and loop seams.
 */
using Tavolen.Platform.Audio;
using Tavolen.Platform.Audio.Instruments;
using Tavolen.Platform.Audio.Scores;

namespace Tavolen.Platform.Tests.Audio;

/// <summary>The synthesizer: the same score gives the same samples, clean instruments, loops that wrap.</summary>
public sealed class SynthesizerTests
{
    /// <summary>Every instrument at once, noise-driven ones included, with an echo.</summary>
    private static readonly string Ensemble = $$"""
        {
          "tempo": 120, "beats": 4, "echo": { "delay": 0.5, "feedback": 0.4, "mix": 0.3 },
          "voices": [{{string.Join(",", InstrumentSet.Names.Select(OneNoteVoice))}}]
        }
        """;

    /// <summary>A two-beat loop whose pad is held over the end and whose echo rings on past it.</summary>
    private const string HeldOverTheSeam = """
        {
          "tempo": 120, "beats": 2, "loop": true, "echo": { "delay": 0.75, "feedback": 0.5, "mix": 0.5 },
          "voices": [
            { "instrument": "pad", "notes": [ { "pitch": "C4 G4", "beat": 1.5, "length": 1 } ] },
            { "instrument": "pluck", "notes": [ { "pitch": "E4", "beat": 1.75, "length": 0.5 } ] }
          ]
        }
        """;

    [Fact]
    public void The_same_score_renders_to_the_same_samples()
    {
        var score = ScoreReader.Parse(Ensemble, InstrumentSet.Contains);

        // Both renders share the id as well as the score, so the test says nothing about one score
        // under two ids.
        var first = new Synthesizer().Render("a", score);
        var second = new Synthesizer().Render("a", score);

        Assert.Equal(first.Samples, second.Samples);
    }

    [Theory]
    [MemberData(nameof(InstrumentNames))]
    public void Each_instrument_sounds_and_starts_and_ends_on_silence(string instrument)
    {
        var json = $$"""{ "tempo": 120, "beats": 1, "voices": [{{OneNoteVoice(instrument)}}] }""";

        var clip = new Synthesizer().Render(instrument, ScoreReader.Parse(json, InstrumentSet.Contains));

        // Max ranks NaN below other numbers, so the peak check alone would miss a NaN sample.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        // A lone note at velocity 0.9 still peaks at SafePeak, to three decimals, so the render
        // scales its level to that.
        Assert.Equal(Synthesizer.SafePeak, ClipChecks.Peak(clip), 3);
        Assert.True(ClipChecks.EdgesAreSilent(clip));
    }

    [Fact]
    public void Sound_held_past_the_end_of_a_loop_is_heard_at_its_start()
    {
        var score = ScoreReader.Parse(HeldOverTheSeam, InstrumentSet.Contains);

        var clip = new Synthesizer().Render("loop", score);

        // Two beats at tempo 120 last one second, and stereo doubles the sample count; sound
        // ringing past the end adds no length.
        Assert.Equal(AudioMixer.SampleRate * 2, clip.Samples.Length);
        // The pad plays from beat 1.5 to 2.5, so its last half beat must wrap round to the start.
        Assert.True(Math.Abs(clip.Samples[0]) > 0.01f, "the pad's release should carry over the start");
        Assert.True(ClipChecks.SeamIsSmooth(clip));
    }

    /// <summary>
    /// Sorting keeps the order of the cases fixed whatever order Names gives.
    /// </summary>
    public static TheoryData<string> InstrumentNames() => [.. InstrumentSet.Names.Order(StringComparer.Ordinal)];

    private static string OneNoteVoice(string instrument) => $$"""
        { "instrument": "{{instrument}}", "pan": 0.3,
          "notes": [ { "pitch": "A3", "beat": 0, "length": 0.5, "velocity": 0.9 } ] }
        """;
}
