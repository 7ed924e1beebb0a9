using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>
/// Stretches a drawing to any box while its corners keep their shape: the picture is cut three by three at a border,
/// the corners keep their size, the edges and middle stretch. Each result is rasterised once per size in pixels.
/// </summary>
public sealed class SlicedArt : IDisposable
{
    /// <summary>More sizes than this (a panel being tweened, say) and the oldest images are let go.</summary>
    private const int MaxImages = 192;

    /// <summary>An image may be drawn down to this share of its size before a smaller one is made.</summary>
    private const int LargestReuse = 2;

    /// <summary>Frames a box must keep a larger size before an image is made for it.</summary>
    private const int HoldFramesBeforeRaster = 30;

    /// <summary>The narrowest middle band of the drawing, in its own pixels, that a box stretches.</summary>
    private const float MiddleBand = 1f;

    /// <summary>Box sizes are told apart to a thousandth of a unit.</summary>
    private const float SizeGrain = 1000f;

    private readonly Dictionary<SlicedImageKey, SKImage> images = [];
    private readonly Dictionary<SlicedImageKey, (long First, long Last)> grown = [];
    private readonly GpuUpload upload = new();

    /// <summary>The sliced-art cache of a game, made on first use and kept among its singletons.</summary>
    public static SlicedArt Of(GameRuntime runtime)
    {
        if (runtime.Singletons.Find<SlicedArt>() is { } known)
        {
            return known;
        }

        var made = new SlicedArt();
        runtime.Singletons.TryRegister(made);
        return made;
    }

    /// <summary>
    /// Makes the image of a box that is on show but draws nothing yet (a progress bar's empty fill), so that the
    /// frame in which it first appears does not wait for it.
    /// </summary>
    public void Prepare(DrawContext context, string id, SKRect rectYUp, float border)
    {
        if (context.Art.IsDrawing && context.Art.Get(id) is { } piece)
        {
            ImageFor(context, piece, id, rectYUp.Standardized, border);
        }
    }

    /// <summary>Draws the art into a y-up rectangle; the border is in the drawing's own pixels.</summary>
    public void Draw(DrawContext context, string id, SKRect rectYUp, float border, SKPaint? paint)
    {
        if (!context.Art.IsDrawing || context.Art.Get(id) is not { } piece)
        {
            return;
        }

        var rect = rectYUp.Standardized;
        var image = ImageFor(context, piece, id, rect, border);
        Upright.Image(context.Canvas, image, rect, paint);
    }

    public void Dispose() => Clear();

    /// <summary>
    /// The image of the box at the drawing's scale, or of a larger scale already made: a panel that pops or
    /// shrinks in a tween keeps one image instead of making one for every frame of the way.
    /// </summary>
    private SKImage ImageFor(DrawContext context, ArtPiece piece, string id, SKRect rect, float border)
    {
        var width = (int)MathF.Round(rect.Width * SizeGrain);
        var height = (int)MathF.Round(rect.Height * SizeGrain);
        var step = Viewport.PixelsPerUnit * ArtRasters.ScaleStep;
        var bucket = Math.Max(1, (int)MathF.Ceiling(context.PixelsPerUnit / step));
        for (var larger = bucket; larger <= bucket * LargestReuse; larger++)
        {
            var knownKey = new SlicedImageKey(id, width, height, border, larger);
            if (images.TryGetValue(knownKey, out var known))
            {
                return images[knownKey] = upload.For(context.Canvas, known);
            }
        }

        if (StandIn(context, new SlicedImageKey(id, width, height, border, bucket)) is { } smaller)
        {
            return smaller;
        }

        if (images.Count >= MaxImages)
        {
            Clear();
        }

        var pixelsPerUnit = bucket * ArtRasters.ScaleStep * Viewport.PixelsPerUnit;
        var pixelWidth = Math.Max(1, (int)MathF.Round(rect.Width * pixelsPerUnit));
        var pixelHeight = Math.Max(1, (int)MathF.Round(rect.Height * pixelsPerUnit));
        var pixelsPerArtPixel = pixelsPerUnit / Viewport.PixelsPerUnit;
        var image = Rasterise(piece, pixelWidth, pixelHeight, border, border * pixelsPerArtPixel);
        image = images[new SlicedImageKey(id, width, height, border, bucket)] = upload.For(context.Canvas, image);
        context.Art.CountRaster(id);
        return image;
    }

    /// <summary>
    /// A smaller image of the same box, drawn larger while the box grows for a moment (a panel that pulses), so
    /// that no frame waits for a raster; the box's own image is made once it has held the larger size a while.
    /// </summary>
    private SKImage? StandIn(DrawContext context, SlicedImageKey key)
    {
        SlicedImageKey? best = null;
        foreach (var known in images.Keys)
        {
            if (known.SameBox(key) && known.Bucket < key.Bucket && known.Bucket > (best?.Bucket ?? 0))
            {
                best = known;
            }
        }

        var frame = context.Art.Frame;
        if (best is null || !grown.TryGetValue(key, out var since) || since.Last < frame - 1)
        {
            since = (frame, frame);
        }

        grown[key] = (since.First, frame);
        if (best is null || frame - since.First >= HoldFramesBeforeRaster)
        {
            grown.Remove(key);
            return null;
        }

        var standIn = best.Value;
        return images[standIn] = upload.For(context.Canvas, images[standIn]);
    }

    private void Clear()
    {
        foreach (var image in images.Values)
        {
            image.Dispose();
        }

        images.Clear();
        grown.Clear();
    }

    private static SKImage Rasterise(ArtPiece piece, int width, int height, float border, float borderPixels)
    {
        // A border larger than half the target would overlap itself; shrink it evenly instead.
        var fit = Math.Min(1f, Math.Min(width, height) / Math.Max(1f, 2f * borderPixels));
        var outBorder = borderPixels * fit;
        var sourceX = Cuts(piece.Size.Width, border);
        var sourceY = Cuts(piece.Size.Height, border);
        float[] targetX = [0, outBorder, width - outBorder, width];
        float[] targetY = [0, outBorder, height - outBorder, height];
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var from = new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]);
                var to = new SKRect(targetX[column], targetY[row], targetX[column + 1], targetY[row + 1]);
                DrawCell(canvas, piece.Picture, from, to);
            }
        }

        return surface.Snapshot();
    }

    /// <summary>
    /// Where a side of the drawing is cut: at the border from either end. A border of half the side or more would
    /// leave no middle band to stretch, and the box's middle would stay empty, a see-through line across it; the
    /// line of pixels at the middle is stretched instead.
    /// </summary>
    private static float[] Cuts(float side, float border)
    {
        var first = Math.Min(border, (side - MiddleBand) / 2f);
        return [0, first, side - first, side];
    }

    private static void DrawCell(SKCanvas canvas, SKPicture picture, SKRect from, SKRect to)
    {
        if (from.Width <= 0 || from.Height <= 0 || to.Width <= 0 || to.Height <= 0)
        {
            return;
        }

        canvas.Save();
        canvas.ClipRect(to, antialias: false);
        canvas.Translate(to.Left, to.Top);
        canvas.Scale(to.Width / from.Width, to.Height / from.Height);
        canvas.Translate(-from.Left, -from.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
