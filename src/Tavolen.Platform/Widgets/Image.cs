using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>
/// A picture on a screen canvas: a piece of art (optionally sliced so that it stretches with round corners kept) or
/// a plain rounded rectangle; tinted, greyed, faded and partly filled.
/// </summary>
public sealed class Image : Component, IDrawable, IDisposable
{
    private readonly ArtPaint paint = new();
    private readonly SKPaint shape = new() { IsAntialias = true };

    /// <summary>The art id; null draws a rounded rectangle in <see cref="Tint"/>.</summary>
    public string? ArtId { get; set; }

    /// <summary>Width and height in world units, centred on the node.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Multiplies the art's colours, or is the colour of a plain rectangle.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>1 full colour, 0 grey.</summary>
    public float Saturation { get; set; } = 1f;

    /// <summary>0 invisible to 1 opaque.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Corner radius of a plain rectangle in world units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When above zero, the art is cut at this border (its own pixels) and stretched by its middle.</summary>
    public float SliceBorder { get; set; }

    /// <summary>Keeps the art's own shape, fitted and centred inside the size.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod Fill { get; set; } = FillMethod.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Share of the image shown by the fill, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    public void Draw(DrawContext context)
    {
        var alpha = context.Alpha * Opacity;
        if (alpha <= 0f)
        {
            return;
        }

        if (Fill != FillMethod.None && FillAmount <= 0f)
        {
            PrepareEmptyFill(context);
            return;
        }

        var rect = DrawnRect(context);
        var canvas = context.Canvas;
        canvas.Save();
        ClipToFill(canvas, rect);
        if (ArtId is null)
        {
            DrawShape(canvas, rect, alpha);
        }
        else if (SliceBorder > 0f)
        {
            SlicedArt.Of(Runtime).Draw(context, ArtId, rect, SliceBorder, paint.For(Tint, Saturation, alpha));
        }
        else
        {
            Upright.Art(context, ArtId, rect, paint.For(Tint, Saturation, alpha));
        }

        canvas.Restore();
    }

    public void Dispose()
    {
        paint.Dispose();
        shape.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>An empty stretched fill shows nothing, but its image is made for when it starts to fill.</summary>
    private void PrepareEmptyFill(DrawContext context)
    {
        if (ArtId is not null && SliceBorder > 0f)
        {
            SlicedArt.Of(Runtime).Prepare(context, ArtId, DrawnRect(context), SliceBorder);
        }
    }

    private SKRect DrawnRect(DrawContext context)
    {
        var rect = Upright.Around(Size.X, Size.Y);
        if (!PreserveAspect || ArtId is null || context.Art.Get(ArtId) is not { } piece || piece.Size.Height <= 0)
        {
            return rect;
        }

        var aspect = piece.Size.Width / piece.Size.Height;
        var width = Math.Min(Size.X, Size.Y * aspect);
        return Upright.Around(width, width / aspect);
    }

    private void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        if (Fill == FillMethod.Radial360)
        {
            using var wedge = FillGeometry.Sweep(rect, FillOrigin, FillAmount);
            canvas.ClipPath(wedge, antialias: true);
        }
        else if (Fill != FillMethod.None)
        {
            canvas.ClipRect(FillGeometry.Linear(rect, Fill, FillOrigin, FillAmount), antialias: true);
        }
    }

    private void DrawShape(SKCanvas canvas, SKRect rect, float alpha)
    {
        shape.Color = Tint.WithAlpha((byte)(Tint.Alpha * alpha));
        var radius = Math.Min(CornerRadius, Math.Min(rect.Width, rect.Height) / 2f);
        canvas.DrawRoundRect(rect, radius, radius, shape);
    }
}
