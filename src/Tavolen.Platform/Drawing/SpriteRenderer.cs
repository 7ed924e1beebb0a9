using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Drawing;

/// <summary>Draws world art by id at a size in world units around a pivot, tinted, faded or mirrored.</summary>
public sealed class SpriteRenderer : Component, IDrawable, IDisposable
{
    private readonly ArtPaint paint = new();

    /// <summary>The art id: its path under the art folder without ".svg".</summary>
    public string? ArtId { get; set; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture on the node, as a share of its size; (0.5, 0) is bottom middle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Multiplies the picture's colours.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>0 invisible to 1 opaque.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool FlipY { get; set; }

    public void Draw(DrawContext context)
    {
        var alpha = context.Alpha * Opacity;
        if (ArtId is null || alpha <= 0f)
        {
            return;
        }

        var rect = Upright.Around(Size.X, Size.Y, Pivot.X, Pivot.Y);
        if (FlipY)
        {
            context.Canvas.Save();
            context.Canvas.Scale(1f, -1f);
            rect = new SKRect(rect.Left, -rect.Bottom, rect.Right, -rect.Top);
        }

        Upright.Art(context, ArtId, rect, paint.For(Tint, 1f, alpha), FlipX);
        if (FlipY)
        {
            context.Canvas.Restore();
        }
    }

    public void Dispose() => paint.Dispose();

    protected override void OnDestroy() => Dispose();
}
