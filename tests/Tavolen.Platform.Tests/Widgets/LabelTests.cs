/*
 * Checks how a label chooses its size and its text. The fitting tests set a box and an overflow
 * mode, then read Layout, FittedSize and Overflows. The language tests give a label a TextKey,
 * which is looked up in the runtime's texts and looked up again when the language changes. That
 * needs a subscription to LanguageChanged, and the last test uses Followers to see that it ends
 * with the label's scene.
 */
using System.Numerics;
using System.Reflection;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Platform.Tests.Widgets;

/// <summary>Labels: fitting their text by shrinking or wrapping, bad tags, and following the language.</summary>
public sealed class LabelTests
{
    /// <summary>
    /// A line count of -1 means the count is not checked. The last two rows cannot fit: one has too
    /// many words for a box 0.5 high, the other a single word with no place to break.
    /// </summary>
    public static TheoryData<string, float, float, TextOverflow, float, int, bool> Cases => new()
    {
        // text, box width, box height, overflow, expected size (0: shrunk below 60 but readable), lines, overflows
        { "Play", 4f, 1f, TextOverflow.Shrink, 60f, 1, false },
        { "Continue the adventure", 5f, 1f, TextOverflow.Shrink, 0f, 1, false },
        { "Continue the adventure", 5f, 2f, TextOverflow.Wrap, 60f, 2, false },
        { "First line\nSecond line", 6f, 2f, TextOverflow.Shrink, 60f, 2, false },
        { "Serve every customer before the day is over", 2f, 0.5f, TextOverflow.Wrap, 26f, -1, true },
        { "Antidisestablishmentarianism", 2f, 1f, TextOverflow.Shrink, TextLayout.MinimumSize, 1, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_label_keeps_its_size_shrinks_or_wraps_to_fit_and_says_when_it_cannot(
        string text, float width, float height, TextOverflow overflow, float size, int lines, bool overflows)
    {
        using var world = new WidgetWorld();
        var label = UiKit.Text(world.Canvas, text, 60f, UiKit.White, new Vector2(width, height));
        // The mode has to be set before Layout is read, because it decides the result.
        label.Overflow = overflow;

        var layout = label.Layout;

        Assert.Equal(overflows, label.Overflows);
        if (size > 0f)
        {
            Assert.Equal(size, label.FittedSize);
        }
        else
        {
            // The exact size depends on the font's measures, so only the range is fixed; 59 at
            // most proves that the label did shrink.
            Assert.InRange(label.FittedSize, TextLayout.MinimumSize, 59f);
        }

        if (lines > 0)
        {
            Assert.Equal(lines, layout.Lines.Count);
        }

        // Boxes are in units of 100 px, so a width of 5 allows 500 px. A label that overflows is
        // larger than its box, so the limits are not applied to it.
        if (!overflows)
        {
            Assert.True(layout.Width <= width * 100f, $"{layout.Width} px is wider than the box");
            Assert.True(layout.Height <= height * 100f, $"{layout.Height} px is taller than the box");
        }
    }

    [Fact]
    public void A_bad_tag_is_laid_out_as_text_and_drawn_without_error()
    {
        using var world = new WidgetWorld(drawing: true);
        // The first colour has too few digits and the second tag is never closed; both must come
        // out as the characters typed.
        var label = UiKit.Text(world.Canvas, "Tap <color=#12>here</color> <color=#ffcd32>now", 48f, UiKit.White,
            new Vector2(9f, 1f));
        world.Runtime.Viewport = new Drawing.Viewport(640, 360);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(640, 360));

        world.Runtime.Render(surface.Canvas);

        Assert.Equal("Tap <color=#12>here</color> <color=#ffcd32>now", string.Concat(
            label.Layout.Lines.SelectMany(l => l.Pieces).Select(p => p.Text)));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_localised_label_follows_the_language_and_falls_back_to_its_own_text()
    {
        // A real folder is used because the content is read from disk, with one file per language
        // under "text".
        var folder = Directory.CreateTempSubdirectory("labels");
        try
        {
            var text = Directory.CreateDirectory(Path.Combine(folder.FullName, "text"));
            File.WriteAllText(Path.Combine(text.FullName, "English.json"), """{ "play": "Play" }""");
            File.WriteAllText(Path.Combine(text.FullName, "German.json"), """{ "play": "Spielen und weiterkochen" }""");
            using var world = new WidgetWorld(content: new ContentFolder(folder.FullName));
            var label = UiKit.Text(world.Canvas, "Start", 60f, UiKit.White, new Vector2(3f, 1f));
            label.TextKey = "play";
            // Kept as a number before the switch, because the label is fitted anew to the longer
            // German text.
            var english = label.FittedSize;

            world.Runtime.Text.CurrentLanguage = "German";

            Assert.Equal("Spielen und weiterkochen", label.DisplayedText);
            Assert.True(label.FittedSize < english, "the longer text should have been shrunk");
            // Neither file has this key, so the label shows the text it was made with.
            label.TextKey = "missing";
            Assert.Equal("Start", label.DisplayedText);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_keyed_label_switched_off_before_its_scene_woke_stops_following_the_language_with_the_scene()
    {
        using var world = new WidgetWorld();
        // Only the difference matters, so subscribers that were there beforehand do not disturb
        // the result.
        var before = Followers(world);
        world.Runtime.Scenes.Catalog.Register("Hidden", scene =>
        {
            var canvas = UiKit.Canvas(scene, "Pop-up");
            // The key is set while the canvas is still on, and the canvas goes off before the
            // scene wakes. A label that relied on waking or on a later switch-off to unsubscribe
            // would stay behind.
            UiKit.Text(canvas, "Later", 40f, UiKit.White, new Vector2(3f, 1f)).TextKey = "play";
            canvas.SetActive(false);
        });
        var hidden = world.Runtime.Scenes.LoadImmediately("Hidden");
        world.Step();
        world.Runtime.Scenes.Unload(hidden);
        // Frames run after the unload so that removal put off to a later frame is done before
        // counting.
        world.Step(2);

        // Whatever still follows the language is kept alive by it, and with it the scene it belongs to.
        Assert.Equal(before, Followers(world));
    }

    /// <summary>
    /// Counts the handlers on LanguageChanged. An event cannot be read from outside its class, so
    /// reflection fetches the private field of the same name that the compiler keeps for it.
    /// </summary>
    private static int Followers(WidgetWorld world)
    {
        var field = typeof(Localization).GetField(nameof(Localization.LanguageChanged),
            BindingFlags.Instance | BindingFlags.NonPublic);
        // An event without handlers holds null, which counts as zero.
        return (field?.GetValue(world.Runtime.Text) as Delegate)?.GetInvocationList().Length ?? 0;
    }
}
