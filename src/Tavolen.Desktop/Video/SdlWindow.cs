using SDL;
using Tavolen.Desktop.Startup;
using static SDL.SDL3;

namespace Tavolen.Desktop.Video;

/// <summary>The game's resizable window, sized in screen points and drawn in pixels.</summary>
public sealed unsafe class SdlWindow : IDisposable
{
    /// <summary>The window's size in screen points when it first opens.</summary>
    public const int DefaultWidth = 1280;

    public const int DefaultHeight = 720;

    private const int MinimumWidth = 480;
    private const int MinimumHeight = 270;

    private SdlWindow(SDL_Window* handle, bool openGl)
    {
        Handle = handle;
        IsOpenGl = openGl;
    }

    public SDL_Window* Handle { get; private set; }

    /// <summary>Whether the window was made for an OpenGL context.</summary>
    public bool IsOpenGl { get; }

    /// <summary>Whether the window is minimised or hidden, when nothing needs drawing.</summary>
    public bool IsHidden =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>
    /// Whether full screen was asked for. Kept here rather than read from the window's flags, because a window
    /// manager confirms the change late (or never, when there is none) and the next toggle must still undo it.
    /// </summary>
    public bool IsFullscreen { get; private set; }

    /// <summary>The drawable size in pixels, which is larger than the point size on high-density screens.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels per screen point across and down, for mouse positions, which SDL reports in points.</summary>
    public (float X, float Y) PixelsPerPoint
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            var pixels = PixelSize;
            return (width > 0 ? pixels.Width / (float)width : 1f, height > 0 ? pixels.Height / (float)height : 1f);
        }
    }

    /// <summary>Opens the window, ready for an OpenGL context or for copied software frames.</summary>
    /// <exception cref="StartupException">The window could not be made.</exception>
    public static SdlWindow Open(bool openGl)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (openGl)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        }

        var handle = SDL_CreateWindow(HostCommandLine.ProductName, DefaultWidth, DefaultHeight, flags);
        if (handle is null)
        {
            throw new StartupException(ExitCodes.NoDisplay, $"The game window could not be opened ({SDL_GetError()}).");
        }

        SDL_SetWindowMinimumSize(handle, MinimumWidth, MinimumHeight);
        return new SdlWindow(handle, openGl);
    }

    /// <summary>Switches between a window and the whole screen; returns false with the reason when refused.</summary>
    public bool ToggleFullscreen(out string? error)
    {
        var done = SDL_SetWindowFullscreen(Handle, !IsFullscreen);
        error = done ? null : SDL_GetError();
        if (done)
        {
            IsFullscreen = !IsFullscreen;
        }

        return done;
    }

    public void Dispose()
    {
        if (Handle is not null)
        {
            SDL_DestroyWindow(Handle);
            Handle = null;
        }
    }
}
