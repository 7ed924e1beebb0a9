using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tutorials.Steps;

/// <summary>
/// Dims the whole window except a rounded hole over a step's target, and takes every tap: a tap in the hole, or
/// anywhere when the step asks for no particular place, answers the step. It sits on the origin of a screen canvas.
/// </summary>
public sealed class HoleDimmer : Component, IDrawable, ITapTarget
{
    private const float Bleed = 0.1f;
    private const float CornerShare = 0.22f;
    private const float MaxCorner = 0.6f;
    private const float FadeSeconds = 0.25f;
    private readonly SKPaint paint = new() { IsAntialias = true };
    private double shownAt;

    public SKColor Color { get; set; } = new(0x2a, 0x18, 0x10, 0xa8);

    /// <summary>The hole in design units, y up; none dims everything.</summary>
    public SKRect? Hole { get; set; }

    /// <summary>Whether a tap outside the hole answers too.</summary>
    public bool AnswersAnywhere { get; set; }

    /// <summary>Runs once per answering tap.</summary>
    public event Action? Answered;

    public bool AcceptsInput => IsActiveAndEnabled;

    public bool HitTest(Vector2 localPoint) => true;

    public bool Contains(Vector2 point) =>
        Hole is { } hole && point.X >= hole.Left && point.X <= hole.Right && point.Y >= hole.Top
        && point.Y <= hole.Bottom;

    public void Draw(DrawContext context)
    {
        var fade = (float)Math.Clamp((Runtime.Clock.RealtimeSinceStartup - shownAt) / FadeSeconds, 0, 1);
        var viewport = Runtime.Viewport;
        var halfWidth = viewport.HalfWidthUnits + Bleed;
        var halfHeight = viewport.HalfHeightUnits + Bleed;
        var canvas = context.Canvas;
        canvas.Save();
        if (Hole is { } hole)
        {
            var corner = Math.Min(MaxCorner, Math.Min(hole.Width, hole.Height) * CornerShare);
            using var round = new SKRoundRect(hole, corner, corner);
            canvas.ClipRoundRect(round, SKClipOperation.Difference, antialias: true);
        }

        paint.Color = Color.WithAlpha((byte)(Color.Alpha * context.Alpha * fade));
        canvas.DrawRect(new SKRect(-halfWidth, -halfHeight, halfWidth, halfHeight), paint);
        canvas.Restore();
    }

    protected override void Awake() => shownAt = Runtime.Clock.RealtimeSinceStartup;

    public void OnPress(PointerInfo pointer)
    {
    }

    public void OnDrag(PointerInfo pointer)
    {
    }

    public void OnRelease(PointerInfo pointer)
    {
        if (pointer.IsOver && !pointer.IsDrag && (AnswersAnywhere || Contains(pointer.Position)))
        {
            Answered?.Invoke();
        }
    }

    protected override void OnDestroy() => paint.Dispose();
}
