/*
 * Runs strings through RichText.Parse and compares the runs as one line: Show writes a coloured
 * run as hex, colon and text, an uncoloured one as bare text, and bars join them.
 */
using Tavolen.Platform.Text;

namespace Tavolen.Platform.Tests.Widgets;

/// <summary>Colour tags in a label's text become coloured runs, and bad tags stay as typed.</summary>
public sealed class RichTextTests
{
    /// <summary>
    /// After a nested tag closes the outer colour returns, so c is 112233 again; a closing tag with
    /// nothing left to close stays as text.
    /// </summary>
    [Theory]
    [InlineData("Get <color=#ff0000>3</color> stars", "Get |ff0000:3| stars")]
    [InlineData("<color=#112233>a<color=#445566>b</color>c</color>", "112233:a|445566:b|112233:c")]
    [InlineData("plain", "plain")]
    [InlineData("<color=#zzzzzz>x</color>", "<color=#zzzzzz>x</color>")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>")]
    [InlineData("a</color>b", "a</color>b")]
    [InlineData("<color=#00ff00>never closed", "<color=#00ff00>never closed")]
    [InlineData("<b>bold</b> <color=#", "<b>bold</b> <color=#")]
    [InlineData("x <color=#0000ff>y</color></color>", "x |0000ff:y|</color>")]
    public void Colour_tags_become_runs_and_bad_tags_stay_as_typed(string text, string expected)
    {
        var runs = RichText.Parse(text);

        Assert.Equal(expected, string.Join("|", runs.Select(Show)));
    }

    private static string Show(TextRun run) =>
        run.Color is { } c ? $"{c.Red:x2}{c.Green:x2}{c.Blue:x2}:{run.Text}" : run.Text;
}
