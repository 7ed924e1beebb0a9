using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>Draws pictures the right way up on a canvas whose y axis points up, as in every node's space.</summary>
public static class Upright
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Draws an image into a rectangle given with y up, optionally mirrored.</summary>
    public static void Image(SKCanvas canvas, SKImage image, SKRect rectYUp, SKPaint? paint, bool flipX = false)
    {
        Within(canvas, rectYUp, flipX, size => canvas.DrawImage(image, SKRect.Create(size), Smooth, paint));
    }

    /// <summary>Draws a piece of art into a rectangle given with y up, rasterised for the context's scale.</summary>
    public static void Art(DrawContext context, string id, SKRect rectYUp, SKPaint? paint, bool flipX = false)
    {
        Within(context.Canvas, rectYUp, flipX, size =>
            context.Art.Draw(context.Canvas, id, SKRect.Create(size), context.PixelsPerUnit, paint));
    }

    /// <summary>Runs the drawing with (0, 0) at the rectangle's top left and y pointing down.</summary>
    public static void Within(SKCanvas canvas, SKRect rectYUp, bool flipX, Action<SKSize> draw)
    {
        var rect = rectYUp.Standardized;
        canvas.Save();
        canvas.Translate(flipX ? rect.Right : rect.Left, rect.Bottom);
        canvas.Scale(flipX ? -1f : 1f, -1f);
        draw(rect.Size);
        canvas.Restore();
    }

    /// <summary>A rectangle of the size centred on a pivot given as a share of it (0.5, 0.5 is the middle).</summary>
    public static SKRect Around(float width, float height, float pivotX = 0.5f, float pivotY = 0.5f) =>
        SKRect.Create(-width * pivotX, -height * pivotY, width, height);
}
