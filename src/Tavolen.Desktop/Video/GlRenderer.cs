using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavolen.Desktop.Video;

/// <summary>Draws with Skia on the GPU through an OpenGL context on the window's own framebuffer.</summary>
public sealed unsafe class GlRenderer : IWindowRenderer
{
    private const int StencilBits = 8;
    private const int WindowFramebuffer = 0;
    private const uint Rgba8Format = 0x8058;
    private const string EglPrefix = "egl";
    private const uint GlRendererName = 0x1F01;
    private const uint GlVersion = 0x1F02;

    /// <summary>
    /// Skia keeps what it made for drawing (glyph atlases, paths, layers), up to this budget, in case it is drawn
    /// again, and lets go of what was drawn longest ago beyond it. The art's images are textures of their own and
    /// do not count; Skia's own budget, 256 MB, would mostly hold things of scenes left behind, which without a
    /// graphics card is the game's own memory.
    /// </summary>
    private const long TextureBudget = 32L * 1024 * 1024;

    private readonly SdlWindow window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRGlInterface glInterface;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlRenderer(SdlWindow window, SDL_GLContextState* glContext, GRGlInterface glInterface, GRContext context)
    {
        this.window = window;
        this.glContext = glContext;
        this.glInterface = glInterface;
        this.context = context;
        context.SetResourceCacheLimit(TextureBudget);
        HasVsync = SDL_GL_SetSwapInterval(1);
    }

    public string Name => "OpenGL";

    public bool HasVsync { get; }

    /// <summary>Asks for the framebuffer Skia needs; must come before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
    }

    /// <summary>Starts OpenGL and Skia on an OpenGL window; null, with the reason logged, when either fails.</summary>
    public static GlRenderer? TryCreate(SdlWindow window, ILogger log)
    {
        var glContext = SDL_GL_CreateContext(window.Handle);
        if (glContext is null)
        {
            log.LogWarning("No OpenGL context could be made: {Error}", SDL_GetError());
            return null;
        }

        SDL_GL_MakeCurrent(window.Handle, glContext);
        var glInterface = GRGlInterface.CreateOpenGl(LookUp);
        if (glInterface is null || !glInterface.Validate())
        {
            log.LogWarning("Skia could not find the OpenGL functions it needs");
            glInterface?.Dispose();
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        var context = GRContext.CreateGl(glInterface);
        if (context is null)
        {
            log.LogWarning("Skia could not start on this OpenGL context");
            glInterface.Dispose();
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        log.LogInformation("OpenGL {Version} on {Device}", GlString(GlVersion), GlString(GlRendererName));
        return new GlRenderer(window, glContext, glInterface, context);
    }

    public void Present(int pixelWidth, int pixelHeight, Action<SKCanvas> paint)
    {
        var canvas = SurfaceFor(pixelWidth, pixelHeight).Canvas;
        paint(canvas);
        context.Flush();
        SDL_GL_SwapWindow(window.Handle);
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    /// <summary>EGL names are answered with null so that Skia takes the desktop GL entry points.</summary>
    private static IntPtr LookUp(string name) =>
        name.StartsWith(EglPrefix, StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    /// <summary>The driver's description of itself, which is what a bug report about drawing needs first.</summary>
    private static string GlString(uint name)
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "?" : SDL3.PtrToStringUTF8(getString(name)) ?? "?";
    }

    private SKSurface SurfaceFor(int width, int height)
    {
        if (surface is not null && target is not null && target.Width == width && target.Height == height)
        {
            return surface;
        }

        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(
            width, height, 0, StencilBits, new GRGlFramebufferInfo(WindowFramebuffer, Rgba8Format));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException("Skia could not draw on the window's framebuffer.");
        return surface;
    }
}
