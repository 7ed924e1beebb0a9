/*
 * Runs small scores from scratch folders through a SoundBank and checks what it returns, logs and
 * keeps. A score that is broken or absent gives null and one logged error. Good ones give a clip
 * that later calls share, until a looping clip is pushed out by newer loops. Identity checks with
 * Same and NotSame tell a kept clip from one rendered again.
 */
using Tavolen.Driver;
using Tavolen.Platform.Audio;

namespace Tavolen.Platform.Tests.Audio;

/// <summary>The sound bank: broken or missing scores logged, clips rendered once and shared, tunes let go.</summary>
public sealed class SoundBankTests
{
    /// <summary>
    /// The loop flag makes this a tune that the bank may let go; Tick has no such flag and stays.
    /// </summary>
    private const string Tune = """
        { "tempo": 120, "beats": 1, "loop": true,
          "voices": [ { "instrument": "wood", "notes": [ { "pitch": "E4", "beat": 0, "length": 0.1 } ] } ] }
        """;

    private const string Tick = """
        { "tempo": 120, "beats": 1,
          "voices": [ { "instrument": "wood", "notes": [ { "pitch": "E6", "beat": 0, "length": 0.1 } ] } ] }
        """;

    /// <summary>
    /// The field is the JSON path the error must name. In the first case it is where the text
    /// breaks off; in the last, the repeats carry a note written at beat 0 to the end of a
    /// four-beat score or beyond, so its beat is blamed.
    /// </summary>
    [Theory]
    [InlineData("""{ "tempo": 120, "beats": 1, "voices": [ """, "voices[0]")]
    [InlineData("""{ "tempo": 120, "beats": 1, "colour": "red", "voices": [] }""", "colour")]
    [InlineData("""{ "tempo": 0, "beats": 1, "voices": [] }""", "tempo")]
    [InlineData("""{ "tempo": 120, "beats": 1, "voices": [] }""", "voices")]
    [InlineData("""{ "tempo": 120, "beats": 1, "voices": [ { "instrument": "kazoo", "notes": [] } ] }""",
        "voices[0].instrument")]
    [InlineData("""{ "tempo": 120, "beats": 1, "voices": [ { "instrument": "bass", "notes": [""" +
        """{ "pitch": "H4", "beat": 0, "length": 1 } ] } ] }""", "voices[0].notes[0].pitch")]
    [InlineData("""{ "tempo": 120, "beats": 1, "voices": [ { "instrument": "bass", "notes": [""" +
        """{ "pitch": "C2", "beat": "one", "length": 1 } ] } ] }""", "voices[0].notes[0].beat")]
    [InlineData("""{ "tempo": 120, "beats": 1, "voices": [ { "instrument": "bass", "notes": [""" +
        """{ "pitch": "C2", "beat": 0, "length": 0 } ] } ] }""", "voices[0].notes[0].length")]
    [InlineData("""{ "tempo": 120, "beats": 4, "voices": [ { "instrument": "bass", "repeat": """ +
        """{ "times": 5, "every": 1 }, "notes": [ { "pitch": "C2", "beat": 0, "length": 1 } ] } ] }""",
        "voices[0].notes[0].beat")]
    public void A_broken_score_is_logged_with_its_file_and_field_and_gives_no_clip(string json, string field)
    {
        var log = new TestLogger();
        using var folder = ScoreFolder.With(("broken", json));

        var clip = new SoundBank(folder.Content, log).Get("broken");

        Assert.Null(clip);
        var error = Assert.Single(log.Errors);
        Assert.Contains("sounds/broken.json", error, StringComparison.Ordinal);
        Assert.Contains($"at {field}:", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_score_is_logged_and_gives_no_clip()
    {
        var log = new TestLogger();
        // With no scores given the sounds folder still exists, so just the file is missing.
        using var folder = ScoreFolder.With();

        Assert.Null(new SoundBank(folder.Content, log).Get("nowhere"));
        Assert.Contains("sounds/nowhere.json", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Warmed_sounds_are_rendered_once_and_shared()
    {
        var log = new TestLogger();
        using var folder = ScoreFolder.With(("tick", Tick), ("tock", Tick));
        var bank = new SoundBank(folder.Content, log);

        // The repeated id checks that a duplicate does not keep the progress from reaching 1.
        var warmup = bank.Warm(["tick", "tock", "tick"]);
        // Rendering goes on in the background; the time limit turns a stuck render into a failed
        // assertion instead of a hang.
        SpinWait.SpinUntil(() => warmup.IsDone, TimeSpan.FromSeconds(10));

        Assert.True(warmup.IsDone);
        Assert.Equal(1f, warmup.Progress);
        Assert.Same(bank.Get("tick"), bank.Get("tick"));
        // Both clips exist by now, so this warm-up must be done at once, without waiting.
        Assert.True(bank.Warm(["tick", "tock"]).IsDone);
        Assert.Equal(["tick", "tock"], bank.Ids);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Only_the_tunes_asked_for_last_are_kept_and_effects_stay()
    {
        using var folder = ScoreFolder.With(("a", Tune), ("b", Tune), ("c", Tune), ("d", Tune), ("tick", Tick));
        var bank = new SoundBank(folder.Content, new TestLogger());
        var tick = bank.Get("tick");
        var a = bank.Get("a");
        var b = bank.Get("b");

        // "a" asked for again is recent once more, so "b" is the older of the two when "c" comes.
        foreach (var id in new[] { "a", "c" })
        {
            bank.Get(id);
        }

        // The order of these checks matters: the bank holds "a" and "c" here, and fetching "b"
        // first would push out "a" as the older one.
        Assert.Same(a, bank.Get("a"));
        Assert.NotSame(b, bank.Get("b"));
        Assert.Same(tick, bank.Get("tick"));
    }

    [Fact]
    public void A_bank_that_does_not_render_still_checks_scores_but_gives_empty_clips()
    {
        var log = new TestLogger();
        using var folder = ScoreFolder.With(("tick", Tick), ("broken", "{"));
        var bank = new SoundBank(folder.Content, log, rendering: false);

        // An empty clip rather than null keeps null as the sign of a broken score.
        Assert.Empty(bank.Get("tick")!.Samples);
        Assert.Null(bank.Get("broken"));
        Assert.Single(log.Errors);
    }
}
