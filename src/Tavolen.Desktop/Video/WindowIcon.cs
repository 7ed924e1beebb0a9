using Microsoft.Extensions.Logging;
using SkiaSharp;
using Svg.Skia;
using Tavolen.Platform.Storage;
using static SDL.SDL3;

namespace Tavolen.Desktop.Video;

/// <summary>Rasterises the game's icon drawing and gives it to the window.</summary>
public static unsafe class WindowIcon
{
    /// <summary>The icon drawing, under the content folder.</summary>
    public const string ContentPath = "art/app/icon.svg";

    /// <summary>Large enough for a task bar on a high-density screen; the system scales it down.</summary>
    private const int SizePixels = 256;

    /// <summary>Sets the window's icon; a missing or broken drawing only costs the icon.</summary>
    public static void Apply(SdlWindow window, ContentFolder content, ILogger log)
    {
        var text = content.ReadText(ContentPath);
        if (text is null)
        {
            log.LogWarning("The window icon {Path} is missing", ContentPath);
            return;
        }

        try
        {
            using var bitmap = Rasterise(text);
            var surface = SDL_CreateSurfaceFrom(
                bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_BGRA32, bitmap.GetPixels(), bitmap.RowBytes);
            SDL_SetWindowIcon(window.Handle, surface);
            SDL_DestroySurface(surface);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.LogWarning("The window icon could not be drawn: {Message}", e.Message);
        }
    }

    /// <summary>The icon as unpremultiplied pixels, which is what window systems expect.</summary>
    public static SKBitmap Rasterise(string svgText)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The icon has no picture.");
        var bounds = picture.CullRect;
        var scale = SizePixels / Math.Max(bounds.Width, bounds.Height);
        var bitmap = new SKBitmap(new SKImageInfo(SizePixels, SizePixels, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
