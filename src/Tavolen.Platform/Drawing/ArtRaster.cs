using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>A rasterised drawing, the size it was made at and the frame it was last drawn in.</summary>
internal sealed class ArtRaster(RasterKey key, SKImage image)
{
    public RasterKey Key { get; } = key;

    public SKImage Image { get; } = image;

    public long LastDrawn { get; set; }

    /// <summary>Made ahead for the scene being shown, so it is kept even before anything draws it.</summary>
    public bool Warmed { get; set; }
}
