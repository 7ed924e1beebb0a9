using System.Numerics;
using SkiaSharp;

namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>
/// Paints that multiply a slot's drawing by its colour; each slot keeps its last filter, so a tint that holds
/// still costs nothing after its first frame.
/// </summary>
internal sealed class SlotTint : IDisposable
{
    private readonly Dictionary<int, (SKColor Color, SKPaint Paint)> paints = [];

    public SKPaint PaintFor(int slot, Vector4 color)
    {
        var wanted = new SKColor(ToByte(color.X), ToByte(color.Y), ToByte(color.Z));
        if (paints.TryGetValue(slot, out var held) && held.Color == wanted)
        {
            return held.Paint;
        }

        var paint = held.Paint ?? new SKPaint();
        paint.ColorFilter?.Dispose();
        paint.ColorFilter = SKColorFilter.CreateBlendMode(wanted, SKBlendMode.Modulate);
        paints[slot] = (wanted, paint);
        return paint;
    }

    public void Dispose()
    {
        foreach (var (_, paint) in paints.Values)
        {
            paint.ColorFilter?.Dispose();
            paint.Dispose();
        }

        paints.Clear();
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
