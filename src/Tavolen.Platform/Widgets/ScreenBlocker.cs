using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>
/// Dims the whole window behind a pop-up and takes every tap there, so nothing under the pop-up can be touched.
/// It must sit on an unscaled node of a screen canvas.
/// </summary>
public sealed class ScreenBlocker : Component, IDrawable, ITapTarget
{
    /// <summary>Drawn a little past the window's edges so that no seam shows while the window is resized.</summary>
    private const float Bleed = 0.1f;

    private readonly SKPaint paint = new() { IsAntialias = false };

    /// <summary>The dimming colour, ink at about half strength by default.</summary>
    public SKColor Color { get; set; } = new(0x2a, 0x18, 0x10, 0x8c);

    /// <summary>Runs when the dimmed area itself is tapped, for pop-ups that close that way.</summary>
    public event Action? Tapped;

    public bool AcceptsInput => IsActiveAndEnabled;

    public bool HitTest(Vector2 localPoint) => true;

    public void Draw(DrawContext context)
    {
        var viewport = Runtime.Viewport;
        var at = Node.Position;
        var halfWidth = viewport.HalfWidthUnits + Bleed;
        var halfHeight = viewport.HalfHeightUnits + Bleed;
        paint.Color = Color.WithAlpha((byte)(Color.Alpha * context.Alpha));
        context.Canvas.DrawRect(
            new SKRect(-halfWidth - at.X, -halfHeight - at.Y, halfWidth - at.X, halfHeight - at.Y), paint);
    }

    public void OnPress(PointerInfo pointer)
    {
    }

    public void OnDrag(PointerInfo pointer)
    {
    }

    public void OnRelease(PointerInfo pointer)
    {
        if (pointer.IsOver && !pointer.IsDrag)
        {
            Tapped?.Invoke();
        }
    }

    protected override void OnDestroy() => paint.Dispose();
}
