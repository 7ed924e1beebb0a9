using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>
/// Moves images made in memory into textures of the canvas's graphics context the first time they are drawn
/// there, letting go of the copy in memory. Skia would upload them anyway and keep both; without a graphics card
/// the texture is also memory of the process, so the copy would count twice.
/// </summary>
internal sealed class GpuUpload
{
    private SKCanvas? lastCanvas;
    private GRContext? lastContext;

    /// <summary>The image to draw on the canvas: made a texture when the canvas has a graphics context.</summary>
    public SKImage For(SKCanvas canvas, SKImage image)
    {
        if (image.IsTextureBacked || ContextOf(canvas) is not { } gpu)
        {
            return image;
        }

        // Unbudgeted: the owner decides when the texture goes, not Skia's cache of things it may draw again.
        var texture = image.ToTextureImage(gpu, mipmapped: false, budgeted: false);
        if (texture is null)
        {
            return image;
        }

        image.Dispose();
        return texture;
    }

    private GRContext? ContextOf(SKCanvas canvas)
    {
        if (!ReferenceEquals(canvas, lastCanvas))
        {
            lastCanvas = canvas;
            lastContext = canvas.Context as GRContext;
        }

        return lastContext;
    }
}
