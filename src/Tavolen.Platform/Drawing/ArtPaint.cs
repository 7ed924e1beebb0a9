using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>A reusable paint that tints, greys and fades a picture; rebuilt only when its settings change.</summary>
public sealed class ArtPaint : IDisposable
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private (SKColor Tint, float Saturation, float Alpha) current = (SKColors.White, 1f, 1f);

    /// <summary>The paint for the settings, or null when nothing needs changing and the plain draw is faster.</summary>
    public SKPaint? For(SKColor tint, float saturation, float alpha)
    {
        if (tint == SKColors.White && saturation >= 1f && alpha >= 0.999f)
        {
            return null;
        }

        if (current != (tint, saturation, alpha))
        {
            current = (tint, saturation, alpha);
            paint.ColorFilter?.Dispose();
            paint.ColorFilter = SKColorFilter.CreateColorMatrix(Matrix(tint, saturation, alpha));
        }

        return paint;
    }

    public void Dispose()
    {
        paint.ColorFilter?.Dispose();
        paint.Dispose();
    }

    /// <summary>Greys towards luminance, then multiplies by the tint and the opacity.</summary>
    private static float[] Matrix(SKColor tint, float saturation, float alpha)
    {
        float[] luminance = [0.299f, 0.587f, 0.114f];
        float[] gains = [tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f];
        var s = Math.Clamp(saturation, 0f, 1f);
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var own = row == column ? s : 0f;
                matrix[(row * 5) + column] = gains[row] * (((1f - s) * luminance[column]) + own);
            }
        }

        matrix[18] = tint.Alpha / 255f * alpha;
        return matrix;
    }
}
