/*
 * Turns marked-up text into runs in three passes. Tokenize cuts it into literals and well-formed
 * tags, MarkUnmatchedAsText turns tags without a partner back into literals, and BuildRuns walks
 * the result with a stack of colours. The second pass must come before the third, which pops that
 * stack without checking and so relies on balanced tags. Text outside any matched pair gets a null
 * colour.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tavolen.Platform.Text;

/// <summary>
/// Splits a label's text into coloured runs. Only <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c> is understood; a tag
/// that is malformed, unknown or unmatched stays in the text as typed, so a bad translation shows rather than breaks.
/// </summary>
public static class RichText
{
    private const string OpenPrefix = "<color=#";
    private const string CloseTag = "</color>";
    private const int HexDigits = 6;

    /// <summary>The runs of the text, in order; adjacent runs of one colour are merged.</summary>
    public static IReadOnlyList<TextRun> Parse(string text)
    {
        var tokens = Tokenize(text);
        MarkUnmatchedAsText(tokens);
        return BuildRuns(tokens);
    }

    /// <summary>The text without its tags, as a reader would see it.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Select(r => r.Text));

    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        var literal = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (TryReadTag(text, i, out var tag, out var length))
            {
                Flush(tokens, literal);
                tokens.Add(tag);
                i += length;
                continue;
            }

            // Only one character becomes literal before the next try, so a good tag that begins
            // inside a broken one is still found.
            literal.Append(text[i]);
            i++;
        }

        Flush(tokens, literal);
        return tokens;
    }

    private static bool TryReadTag(string text, int at, out Token tag, out int length)
    {
        tag = default;
        length = 0;
        if (string.CompareOrdinal(text, at, CloseTag, 0, CloseTag.Length) == 0)
        {
            tag = new Token(TokenKind.Close, CloseTag, null);
            length = CloseTag.Length;
            return true;
        }

        // An opening tag has 8 + 6 + 1 = 15 characters, so one at position 0 ends at index 14. The
        // length test must precede text[end], which would throw on a short text.
        var end = at + OpenPrefix.Length + HexDigits;
        if (string.CompareOrdinal(text, at, OpenPrefix, 0, OpenPrefix.Length) != 0 || end >= text.Length
            || text[end] != '>')
        {
            return false;
        }

        var hex = text.Substring(at + OpenPrefix.Length, HexDigits);
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return false;
        }

        length = end + 1 - at;
        // Six hex digits fill only the low 24 bits, so the OR adds full opacity and leaves the
        // colour alone: ff0000 becomes 0xFFFF0000.
        tag = new Token(TokenKind.Open, text.Substring(at, length), new SKColor(0xFF000000u | rgb));
        return true;
    }

    /// <summary>
    /// A closing tag pairs with the nearest open one. Given two opening tags and then one closing
    /// tag, the inner pair colours its text and the outer tag shows as typed, since only Kind
    /// changes and Text stays.
    /// </summary>
    private static void MarkUnmatchedAsText(List<Token> tokens)
    {
        var open = new Stack<int>();
        for (var i = 0; i < tokens.Count; i++)
        {
            if (tokens[i].Kind == TokenKind.Open)
            {
                open.Push(i);
            }
            else if (tokens[i].Kind == TokenKind.Close && !open.TryPop(out _))
            {
                tokens[i] = tokens[i] with { Kind = TokenKind.Literal };
            }
        }

        foreach (var index in open)
        {
            tokens[index] = tokens[index] with { Kind = TokenKind.Literal };
        }
    }

    private static List<TextRun> BuildRuns(List<Token> tokens)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<SKColor>();
        foreach (var token in tokens)
        {
            switch (token.Kind)
            {
                case TokenKind.Open:
                    colours.Push(token.Color!.Value);
                    break;
                case TokenKind.Close:
                    colours.Pop();
                    break;
                default:
                    // The top of the stack is the innermost colour, so text after a nested pair
                    // returns to the outer colour.
                    Append(runs, token.Text, colours.Count > 0 ? colours.Peek() : null);
                    break;
            }
        }

        return runs;
    }

    private static void Append(List<TextRun> runs, string text, SKColor? color)
    {
        // Two null colours compare equal, so plain text around an unmatched tag joins with it into
        // one run.
        if (runs.Count > 0 && runs[^1].Color == color)
        {
            runs[^1] = runs[^1] with { Text = runs[^1].Text + text };
            return;
        }

        runs.Add(new TextRun(text, color));
    }

    private static void Flush(List<Token> tokens, StringBuilder literal)
    {
        // Without this test, adjacent tags would put an empty run between them.
        if (literal.Length > 0)
        {
            tokens.Add(new Token(TokenKind.Literal, literal.ToString(), null));
            literal.Clear();
        }
    }

    /// <summary>Plain text, an opening tag or a closing tag.</summary>
    private enum TokenKind
    {
        Literal,
        Open,
        Close,
    }

    /// <summary>A piece of marked-up text as it was read.</summary>
    private readonly record struct Token(TokenKind Kind, string Text, SKColor? Color);
}
