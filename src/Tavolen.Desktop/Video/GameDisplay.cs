using Microsoft.Extensions.Logging;
using SDL;
using Tavolen.Desktop.Startup;
using static SDL.SDL3;

namespace Tavolen.Desktop.Video;

/// <summary>
/// The video system, the window and the renderer that draws into it, chosen as the command line asks: OpenGL,
/// software, or OpenGL falling back to software by itself.
/// </summary>
public sealed class GameDisplay : IDisposable
{
    private const string VideoDriverVariable = "SDL_VIDEO_DRIVER";
    private const string WaylandVariable = "WAYLAND_DISPLAY";
    private const string X11Driver = "x11";

    private GameDisplay(SdlWindow window, IWindowRenderer renderer)
    {
        Window = window;
        Renderer = renderer;
    }

    public SdlWindow Window { get; }

    public IWindowRenderer Renderer { get; }

    /// <summary>Starts video and opens the window.</summary>
    /// <exception cref="StartupException">There is no display, or the forced renderer cannot start.</exception>
    public static GameDisplay Open(RendererChoice choice, ILogger log)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, HostCommandLine.ProductName);
        PreferX11WithoutWayland();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException(
                ExitCodes.NoDisplay, $"No display could be opened ({SDL_GetError()}); run the game on a desktop.");
        }

        log.LogInformation("Video through {Driver}", SDL_GetCurrentVideoDriver());
        try
        {
            var display = choice == RendererChoice.Software ? OpenSoftware() : OpenGl(choice, log);
            log.LogInformation(
                "Drawing with the {Renderer} renderer{Vsync}",
                display.Renderer.Name,
                display.Renderer.HasVsync ? " and vsync" : string.Empty);
            return display;
        }
        catch
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw;
        }
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Window.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// Without a Wayland compositor in the environment, probing for one only prints complaints to the terminal,
    /// so SDL goes straight to X11. A driver the player chose is left alone.
    /// </summary>
    private static void PreferX11WithoutWayland()
    {
        var chosen = Environment.GetEnvironmentVariable(VideoDriverVariable);
        var wayland = Environment.GetEnvironmentVariable(WaylandVariable);
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(chosen) && string.IsNullOrEmpty(wayland))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, X11Driver);
        }
    }

    private static GameDisplay OpenGl(RendererChoice choice, ILogger log)
    {
        GlRenderer.RequestAttributes();
        var window = TryOpenGlWindow(log);
        if (window is not null && GlRenderer.TryCreate(window, log) is { } renderer)
        {
            return new GameDisplay(window, renderer);
        }

        window?.Dispose();
        if (choice == RendererChoice.OpenGl)
        {
            throw new StartupException(ExitCodes.Unplayable, "OpenGL could not be started; try --renderer software.");
        }

        log.LogWarning("OpenGL is not available; falling back to the software renderer");
        return OpenSoftware();
    }

    /// <summary>A window for OpenGL, or null when the system has no suitable framebuffer for one.</summary>
    private static SdlWindow? TryOpenGlWindow(ILogger log)
    {
        try
        {
            return SdlWindow.Open(openGl: true);
        }
        catch (StartupException e)
        {
            log.LogWarning("No OpenGL window: {Message}", e.Message);
            return null;
        }
    }

    private static GameDisplay OpenSoftware()
    {
        var window = SdlWindow.Open(openGl: false);
        return new GameDisplay(window, new SoftwareRenderer(window));
    }
}
