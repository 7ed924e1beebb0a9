using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>A rasterised drawing and the frame it was last drawn in.</summary>
internal sealed class ArtRaster(SKImage image)
{
    public SKImage Image { get; } = image;

    public long LastDrawn { get; set; }
}
