using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavolen.Desktop.Video;

/// <summary>
/// Draws with Skia on the processor and copies each frame onto the window's surface. It needs no graphics driver,
/// so it is the fallback when OpenGL cannot be had; the window surface does not wait for the refresh.
/// </summary>
public sealed unsafe class SoftwareRenderer : IWindowRenderer
{
    private readonly SdlWindow window;
    private SKBitmap? frame;
    private SKCanvas? canvas;
    private SDL_Surface* frameSurface;

    public SoftwareRenderer(SdlWindow window)
    {
        this.window = window;

        // Otherwise SDL backs the window surface with a GPU renderer, which is what software drawing avoids.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public string Name => "software";

    public bool HasVsync => false;

    public void Present(int pixelWidth, int pixelHeight, Action<SKCanvas> paint)
    {
        var target = SDL_GetWindowSurface(window.Handle);
        if (target is null)
        {
            return;
        }

        // The window surface has the true pixel size; the drawable size can lag behind a resize by a frame.
        paint(CanvasFor(target->w, target->h));
        canvas!.Flush();
        SDL_BlitSurface(frameSurface, null, target, null);
        SDL_UpdateWindowSurface(window.Handle);
    }

    public void Dispose() => Release();

    private SKCanvas CanvasFor(int width, int height)
    {
        if (canvas is not null && frame!.Width == width && frame.Height == height)
        {
            return canvas;
        }

        Release();
        frame = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        canvas = new SKCanvas(frame);
        frameSurface = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_BGRA32, frame.GetPixels(), frame.RowBytes);

        // A straight copy: the frame is opaque, and blending it would only cost time.
        SDL_SetSurfaceBlendMode(frameSurface, SDL_BlendMode.SDL_BLENDMODE_NONE);
        return canvas;
    }

    private void Release()
    {
        if (frameSurface is not null)
        {
            SDL_DestroySurface(frameSurface);
            frameSurface = null;
        }

        canvas?.Dispose();
        frame?.Dispose();
        canvas = null;
        frame = null;
    }
}
