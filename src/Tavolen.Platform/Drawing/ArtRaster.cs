using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>A rasterised drawing, the size it was made at and the frame it was last drawn in.</summary>
internal sealed class ArtRaster(RasterKey key, SKImage image)
{
    public RasterKey Key { get; } = key;

    public SKImage Image { get; private set; } = image;

    public long LastDrawn { get; set; }

    /// <summary>The image as drawn on the canvas, moved into its graphics context's textures if it has one.</summary>
    public SKImage ImageFor(SKCanvas canvas, GpuUpload upload) => Image = upload.For(canvas, Image);

    /// <summary>Made ahead for the scene being shown, so it is kept even before anything draws it.</summary>
    public bool Warmed { get; set; }
}
