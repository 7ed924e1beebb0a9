/*
 * Renders the game's real scores through a SoundBank and holds the clips to limits on level,
 * edges, length and looping. ScoreFolder.Shipped finds the content folder by walking up from the
 * build output. The first test loops over the ids the bank lists, so a new sound is covered
 * without a change here, while the theories name their sounds and fail if one is renamed.
 */
using Tavolen.Driver;
using Tavolen.Platform.Audio;

namespace Tavolen.Platform.Tests.Audio;

/// <summary>The game's own sounds: each renders cleanly, and each is as long or short as its use needs.</summary>
public sealed class ShippedSoundTests
{
    private const float MostPeak = 0.9f;

    /// <summary>Shorter than this, a tune's loop would be heard coming round.</summary>
    private const double ShortestTune = 30;

    [Fact]
    public void Every_shipped_sound_renders_cleanly()
    {
        var log = new TestLogger();
        using var folder = ScoreFolder.Shipped();
        var bank = new SoundBank(folder.Content, log);
        // With no ids the loop below would pass without checking anything.
        Assert.NotEmpty(bank.Ids);

        // The warm-up is not waited for, so Get must give a clip whether or not its render has
        // finished.
        bank.Warm(bank.Ids);
        foreach (var id in bank.Ids)
        {
            var clip = bank.Get(id);
            Assert.NotNull(clip);
            var peak = ClipChecks.Peak(clip);
            // The lower bound catches a sound that renders as near silence.
            Assert.True(peak is > 0.1f and <= MostPeak, $"{id} peaks at {peak}");
            // A loop may be sounding where it wraps, so its seam is compared with the steps around
            // it; a one-shot must begin and end near zero.
            var clean = clip.Loops
                ? ClipChecks.SeamIsSmooth(clip) && clip.Duration >= ShortestTune
                : ClipChecks.EdgesAreSilent(clip);
            Assert.True(clean, $"{id} clicks where it starts, ends or loops, or is too short a tune");
        }

        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("ui_click", 0.01, 0.15)]
    [InlineData("ui_popup", 0.2, 0.45)]
    [InlineData("ui_close", 0.15, 0.4)]
    [InlineData("title_theme", 32, 60)]
    public void Interface_sounds_are_short_and_the_title_tune_long(string id, double shortest, double longest)
    {
        using var folder = ScoreFolder.Shipped();

        var clip = new SoundBank(folder.Content, new TestLogger()).Get(id);

        Assert.NotNull(clip);
        Assert.InRange(clip.Duration, shortest, longest);
    }

    [Theory]
    [InlineData("map_theme", true, 40, 90)]
    [InlineData("kitchen_theme_a", true, 32, 90)]
    [InlineData("kitchen_theme_b", true, 32, 90)]
    [InlineData("kitchen_theme_c", true, 32, 90)]
    [InlineData("win_jingle", false, 2, 3)]
    [InlineData("lose_jingle", false, 2, 3)]
    public void Tunes_loop_long_and_jingles_end_soon(string id, bool loops, double shortest, double longest)
    {
        using var folder = ScoreFolder.Shipped();

        var clip = new SoundBank(folder.Content, new TestLogger()).Get(id);

        Assert.NotNull(clip);
        Assert.Equal(loops, clip.Loops);
        Assert.InRange(clip.Duration, shortest, longest);
    }
}
