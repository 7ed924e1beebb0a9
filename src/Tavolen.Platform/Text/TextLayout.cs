using SkiaSharp;

namespace Tavolen.Platform.Text;

/// <summary>
/// Fits runs of text into a box, all in design pixels so that the result is the same at any window size: it breaks
/// lines when asked to and shrinks the type a pixel at a time down to the smallest size a player can read.
/// </summary>
public static class TextLayout
{
    /// <summary>No label is drawn smaller than this, in design pixels.</summary>
    public const float MinimumSize = 26f;

    /// <summary>Distance between baselines as a share of the type size.</summary>
    public const float LineSpacing = 1.18f;

    private const float ShrinkStep = 1f;

    /// <summary>Lays the runs out at the largest size from <paramref name="size"/> down that fits the box.</summary>
    public static TextBlock Fit(
        IReadOnlyList<TextRun> runs, SKTypeface typeface, float size, SKSize box, TextOverflow overflow, float pad)
    {
        var smallest = Math.Min(size, MinimumSize);
        using var font = new SKFont(typeface, size);
        for (var s = size; ; s = Math.Max(smallest, s - ShrinkStep))
        {
            font.Size = s;
            var inner = new SKSize(box.Width - (2 * pad * s), box.Height);
            var lines = overflow == TextOverflow.Wrap ? Wrap(runs, font, inner.Width) : BreakOnNewlines(runs, font);
            var block = new TextBlock(lines, s, s * LineSpacing, false);
            var fits = block.Width <= inner.Width + 0.01f && block.Height <= inner.Height + 0.01f;
            if (fits || s <= smallest)
            {
                return block with { Overflows = !fits };
            }
        }
    }

    private static List<TextLine> BreakOnNewlines(IReadOnlyList<TextRun> runs, SKFont font) =>
        Wrap(runs, font, float.PositiveInfinity);

    private static List<TextLine> Wrap(IReadOnlyList<TextRun> runs, SKFont font, float width)
    {
        var lines = new List<TextLine>();
        var line = new LineBuilder(font);
        foreach (var (word, color) in Words(runs))
        {
            if (word == "\n")
            {
                lines.Add(line.Finish());
                continue;
            }

            if (!line.IsEmpty && line.WidthWith(word) > width && !string.IsNullOrWhiteSpace(word))
            {
                lines.Add(line.Finish());
            }

            if (!(line.IsEmpty && string.IsNullOrWhiteSpace(word) && lines.Count > 0))
            {
                line.Add(word, color);
            }
        }

        lines.Add(line.Finish());
        return lines;
    }

    /// <summary>Words with the spaces that follow them, and each line break on its own.</summary>
    private static IEnumerable<(string Word, SKColor? Color)> Words(IReadOnlyList<TextRun> runs)
    {
        foreach (var run in runs)
        {
            var start = 0;
            for (var i = 0; i < run.Text.Length; i++)
            {
                var c = run.Text[i];
                if (c == '\n')
                {
                    if (i > start)
                    {
                        yield return (run.Text[start..i], run.Color);
                    }

                    yield return ("\n", run.Color);
                    start = i + 1;
                }
                else if (c == ' ' && (i + 1 == run.Text.Length || run.Text[i + 1] != ' '))
                {
                    yield return (run.Text[start..(i + 1)], run.Color);
                    start = i + 1;
                }
            }

            if (start < run.Text.Length)
            {
                yield return (run.Text[start..], run.Color);
            }
        }
    }

    /// <summary>Collects the pieces of one line and measures it without its trailing spaces.</summary>
    private sealed class LineBuilder(SKFont font)
    {
        private readonly List<TextPiece> pieces = [];
        private float x;

        public bool IsEmpty => pieces.Count == 0;

        public float WidthWith(string word) => x + font.MeasureText(word.TrimEnd());

        public void Add(string word, SKColor? color)
        {
            pieces.Add(new TextPiece(word, color, x));
            x += font.MeasureText(word);
        }

        public TextLine Finish()
        {
            var width = 0f;
            if (pieces.Count > 0)
            {
                var last = pieces[^1];
                width = last.X + font.MeasureText(last.Text.TrimEnd());
            }

            var line = new TextLine([.. pieces], width);
            pieces.Clear();
            x = 0f;
            return line;
        }
    }
}
