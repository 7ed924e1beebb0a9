using SkiaSharp;

namespace Tavolen.Platform.Text;

/// <summary>Rasterises a laid-out text into an image the size of its box at the window's scale.</summary>
public static class TextPainter
{
    /// <summary>
    /// Paints the block into a new image of the box (design pixels) times the scale (window pixels per design pixel).
    /// </summary>
    public static SKImage Paint(TextBlock block, SKTypeface typeface, TextStyle style, SKSize box, float scale)
    {
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(box.Width * scale)),
            Math.Max(1, (int)MathF.Ceiling(box.Height * scale)),
            SKColorType.Rgba8888,
            SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        using var font = new SKFont(typeface, block.FontSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.Outline)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = block.FontSize * TextStyle.OutlineStroke;
            DrawLines(canvas, block, font, paint, style, box, _ => TextStyle.Ink);
        }

        paint.StrokeWidth = block.FontSize * TextStyle.BodyStroke;
        paint.Style = SKPaintStyle.StrokeAndFill;
        DrawLines(canvas, block, font, paint, style, box, color => color ?? style.Color);
        return surface.Snapshot();
    }

    private static void DrawLines(
        SKCanvas canvas, TextBlock block, SKFont font, SKPaint paint, TextStyle style, SKSize box,
        Func<SKColor?, SKColor> colorOf)
    {
        var metrics = font.Metrics;
        var glyphHeight = metrics.CapHeight;
        var top = style.Vertical switch
        {
            VerticalAlign.Top => 0f,
            VerticalAlign.Bottom => box.Height - block.Height,
            _ => (box.Height - block.Height) / 2f,
        };

        // Capitals are centred in each line box, which looks centred to the eye better than the font's ascent does.
        var baselineInLine = (block.LineHeight + glyphHeight) / 2f;
        var pad = style.Pad * block.FontSize;
        for (var i = 0; i < block.Lines.Count; i++)
        {
            var line = block.Lines[i];
            var left = style.Horizontal switch
            {
                HorizontalAlign.Left => pad,
                HorizontalAlign.Right => box.Width - pad - line.Width,
                _ => (box.Width - line.Width) / 2f,
            };
            var baseline = top + (i * block.LineHeight) + baselineInLine;
            foreach (var piece in line.Pieces)
            {
                paint.Color = colorOf(piece.Color);
                canvas.DrawText(piece.Text, left + piece.X, baseline, SKTextAlign.Left, font, paint);
            }
        }
    }
}
