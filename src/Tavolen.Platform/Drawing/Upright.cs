using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>Draws pictures the right way up on a canvas whose y axis points up, as in every node's space.</summary>
public static class Upright
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions Smoothest = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>An image drawn down by more than this is sampled through its smaller copies, to stay smooth.</summary>
    private const float MipmapBelow = 0.5f;

    /// <summary>
    /// Draws an image into a rectangle given with y up, optionally mirrored. Images are made near the size they
    /// are shown at, so only one drawn well below its size pays for smaller copies of itself.
    /// </summary>
    public static void Image(SKCanvas canvas, SKImage image, SKRect rectYUp, SKPaint? paint, bool flipX = false)
    {
        var size = Enter(canvas, rectYUp, flipX);
        var shown = canvas.TotalMatrix.MapVector(size.Width, 0f).Length;
        var sampling = shown < image.Width * MipmapBelow ? Smoothest : Smooth;
        canvas.DrawImage(image, SKRect.Create(size), sampling, paint);
        canvas.Restore();
    }

    /// <summary>Draws a piece of art into a rectangle given with y up, rasterised for the context's scale.</summary>
    public static void Art(DrawContext context, string id, SKRect rectYUp, SKPaint? paint, bool flipX = false)
    {
        var size = Enter(context.Canvas, rectYUp, flipX);
        context.Art.Draw(context.Canvas, id, SKRect.Create(size), context.PixelsPerUnit, paint);
        context.Canvas.Restore();
    }

    /// <summary>
    /// Saves the canvas and puts (0, 0) at the rectangle's top left with y pointing down; returns the size. The
    /// caller restores the canvas.
    /// </summary>
    private static SKSize Enter(SKCanvas canvas, SKRect rectYUp, bool flipX)
    {
        var rect = rectYUp.Standardized;
        canvas.Save();
        canvas.Translate(flipX ? rect.Right : rect.Left, rect.Bottom);
        canvas.Scale(flipX ? -1f : 1f, -1f);
        return rect.Size;
    }

    /// <summary>A rectangle of the size centred on a pivot given as a share of it (0.5, 0.5 is the middle).</summary>
    public static SKRect Around(float width, float height, float pivotX = 0.5f, float pivotY = 0.5f) =>
        SKRect.Create(-width * pivotX, -height * pivotY, width, height);
}
