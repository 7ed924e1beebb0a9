using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>What a drawable needs while it paints: the canvas, the art, the scale and the inherited opacity.</summary>
public sealed class DrawContext
{
    internal DrawContext(SKCanvas canvas, ArtLibrary art, float pixelsPerUnit, float alpha)
    {
        Canvas = canvas;
        Art = art;
        PixelsPerUnit = pixelsPerUnit;
        Alpha = alpha;
    }

    /// <summary>The canvas, set to the node's local units with y up.</summary>
    public SKCanvas Canvas { get; internal set; }

    /// <summary>Where pictures come from, rasterised for this scale.</summary>
    public ArtLibrary Art { get; }

    /// <summary>Window pixels per local unit along x, so pictures can be rasterised sharp.</summary>
    public float PixelsPerUnit { get; internal set; }

    /// <summary>Opacity inherited from fading parents, 0 to 1.</summary>
    public float Alpha { get; internal set; }

    /// <summary>
    /// Draws a drawing upright into a rectangle given in local units with y up, faded by the inherited opacity.
    /// </summary>
    public void DrawArt(string id, SKRect rectYUp, float opacity = 1f) => DrawArt(id, rectYUp, opacity, null);

    /// <summary>
    /// Draws a drawing upright as <see cref="DrawArt(string, SKRect, float)"/> does, through a paint that tints it;
    /// the paint's own opacity is set here.
    /// </summary>
    public void DrawArt(string id, SKRect rectYUp, float opacity, SKPaint? tinted)
    {
        var alpha = Alpha * opacity;
        if (alpha <= 0f)
        {
            return;
        }

        var rect = rectYUp.Standardized;
        Canvas.Save();
        Canvas.Translate(rect.Left, rect.Bottom);
        Canvas.Scale(1f, -1f);
        var upright = new SKRect(0, 0, rect.Width, rect.Height);
        var paint = tinted ?? (alpha >= 0.999f ? null : fadePaint);
        if (paint is not null)
        {
            paint.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
        }

        Art.Draw(Canvas, id, upright, PixelsPerUnit, paint);
        Canvas.Restore();
    }

    private readonly SKPaint fadePaint = new() { IsAntialias = true };
}
