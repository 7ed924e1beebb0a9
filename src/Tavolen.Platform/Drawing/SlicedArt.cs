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

    private readonly Dictionary<(string Id, int Width, int Height, float Border), SKImage> images = [];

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

    /// <summary>Draws the art into a y-up rectangle; the border is in the drawing's own pixels.</summary>
    public void Draw(DrawContext context, string id, SKRect rectYUp, float border, SKPaint? paint)
    {
        if (!context.Art.IsDrawing || context.Art.Get(id) is not { } piece)
        {
            return;
        }

        var rect = rectYUp.Standardized;
        var width = Math.Max(1, (int)MathF.Round(rect.Width * context.PixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Round(rect.Height * context.PixelsPerUnit));
        var key = (id, width, height, border);
        if (!images.TryGetValue(key, out var image))
        {
            if (images.Count >= MaxImages)
            {
                Clear();
            }

            var pixelsPerArtPixel = context.PixelsPerUnit / Viewport.PixelsPerUnit;
            image = Rasterise(piece, width, height, border, border * pixelsPerArtPixel);
            context.Art.CountRaster();
            images[key] = image;
        }

        Upright.Image(context.Canvas, image, rect, paint);
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var image in images.Values)
        {
            image.Dispose();
        }

        images.Clear();
    }

    private static SKImage Rasterise(ArtPiece piece, int width, int height, float border, float borderPixels)
    {
        // A border larger than half the target would overlap itself; shrink it evenly instead.
        var fit = Math.Min(1f, Math.Min(width, height) / Math.Max(1f, 2f * borderPixels));
        var outBorder = borderPixels * fit;
        float[] sourceX = [0, border, piece.Size.Width - border, piece.Size.Width];
        float[] sourceY = [0, border, piece.Size.Height - border, piece.Size.Height];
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
