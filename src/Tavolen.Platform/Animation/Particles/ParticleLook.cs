using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;

namespace Tavolen.Platform.Animation.Particles;

/// <summary>
/// How an emitter's particles are painted: its drawing or a soft dot, multiplied by a tint. The paints and
/// colour filters are made once per tint, so drawing a frame allocates nothing.
/// </summary>
internal sealed class ParticleLook : IDisposable
{
    private const int DotPixels = 64;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new() { IsAntialias = true };
    private SKColor[] tints = [SKColors.White];
    private SKColorFilter?[] filters = [null];
    private SKImage? dot;
    private string? art;
    private float aspect = 1f;
    private float rasterUnits = 1f;

    public IReadOnlyList<SKColor> Tints
    {
        get => tints;
        set
        {
            DisposeFilters();
            tints = value.Count == 0 ? [SKColors.White] : [.. value];
            filters = [.. tints.Select(MakeFilter)];
        }
    }

    /// <summary>Gets ready for a frame: finds the drawing's shape and the size to rasterise it at.</summary>
    public void Begin(DrawContext context, string? artId, float largestSize)
    {
        var piece = artId is null ? null : context.Art.Get(artId);
        art = piece?.Id;
        aspect = piece is { Size.Width: > 0f } ? piece.Size.Height / piece.Size.Width : 1f;

        // One raster at the largest size serves the whole life, rather than one per size a particle passes.
        rasterUnits = Math.Max(0.01f, largestSize) * context.PixelsPerUnit;
    }

    /// <summary>Paints one particle at a point of the node's space; flip squeezes it across for a flutter.</summary>
    public void Draw(DrawContext context, Vector2 at, in Particle particle, float alpha, float flip)
    {
        var canvas = context.Canvas;
        var size = particle.Size;
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(particle.Rotation);
        canvas.Scale(size * flip, -size);
        paint.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(alpha, 0f, 1f) * 255f));
        paint.ColorFilter = filters[particle.Tint % filters.Length];
        var unit = new SKRect(-0.5f, -0.5f * aspect, 0.5f, 0.5f * aspect);
        if (art is not null)
        {
            context.Art.DrawAtScale(canvas, art, unit, rasterUnits, paint);
        }
        else
        {
            canvas.DrawImage(Dot(), unit, Smooth, paint);
        }

        canvas.Restore();
    }

    public void Dispose()
    {
        DisposeFilters();
        paint.Dispose();
        dot?.Dispose();
        dot = null;
    }

    private SKImage Dot()
    {
        if (dot is not null)
        {
            return dot;
        }

        using var surface = SKSurface.Create(new SKImageInfo(DotPixels, DotPixels, SKColorType.Rgba8888,
            SKAlphaType.Premul));
        var centre = new SKPoint(DotPixels / 2f, DotPixels / 2f);
        using var shader = SKShader.CreateRadialGradient(centre, DotPixels / 2f,
            [SKColors.White, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = shader, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(centre, DotPixels / 2f, fill);
        dot = surface.Snapshot();
        return dot;
    }

    private static SKColorFilter? MakeFilter(SKColor tint) =>
        tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);

    private void DisposeFilters()
    {
        foreach (var filter in filters)
        {
            filter?.Dispose();
        }
    }
}
