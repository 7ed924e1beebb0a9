using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;
using Tavolen.Desktop.Startup;
using Tavolen.Desktop.Video;
using Tavolen.Driver;
using Tavolen.Platform.Drawing;
using static SDL.SDL3;

namespace Tavolen.Tools;

/// <summary>
/// A real window with one renderer and a game drawn into it: every frame the game steps once under the held
/// clock and is painted and shown, and the bench times both together.
/// </summary>
public sealed class BenchScreen : IDisposable
{
    /// <summary>Frames without a switch under way after which a scene counts as settled: a second.</summary>
    private const int CalmFrames = 60;

    private readonly Action<SKCanvas> paint;

    private BenchScreen(GameDisplay display, BenchKitchen kitchen)
    {
        Display = display;
        Kitchen = kitchen;
        paint = kitchen.Game.Runtime.Render;
    }

    public GameDisplay Display { get; }

    public BenchKitchen Kitchen { get; }

    public GameDriver Game => Kitchen.Game;

    /// <summary>The renderer's name for the table.</summary>
    public string Renderer => Display.Renderer.Name;

    /// <summary>Opens the window and a game in the level, both at the window's size.</summary>
    public static BenchScreen Open(RendererChoice renderer, BenchSettings settings, BenchBusiest busiest)
    {
        var display = GameDisplay.Open(renderer, NullLogger.Instance);
        if (display.Window.IsOpenGl)
        {
            // Frames are timed as fast as they go; waiting for the refresh would only measure the refresh.
            SDL_GL_SetSwapInterval(0);
        }

        var (width, height) = display.Window.PixelSize;
        var options = new DriverOptions
        {
            Drawing = true,
            WindowSize = (width, height),
            RastersInBackground = true,
            TidiesMemory = true,
        };
        return new BenchScreen(display, BenchKitchen.Open(settings, options, busiest.SetUp));
    }

    /// <summary>Paints and shows a frame, without stepping.</summary>
    public void Present() => Present(paint);

    /// <summary>Paints and shows a frame with the given painting, at the window's pixel size.</summary>
    public void Present(Action<SKCanvas> painting)
    {
        var (width, height) = Display.Window.PixelSize;
        Game.Runtime.Viewport = new Viewport(width, height);
        Display.Renderer.Present(width, height, painting);
        PumpEvents();
    }

    /// <summary>One whole frame, the held clock moved first: the game's step, its picture and the swap.</summary>
    public void Frame(BenchFrameTimes? times)
    {
        Game.Clock.Advance(TimeSpan.FromSeconds(GameDriver.Frame));
        Timed(times, () =>
        {
            Game.Runtime.Step(GameDriver.Frame);
            Present();
        });
    }

    /// <summary>Times the work into the frame times, with the art it had to make; untimed without them.</summary>
    public void Timed(BenchFrameTimes? times, Action work)
    {
        var misses = Game.Runtime.Art.Misses;
        var startedAt = Stopwatch.GetTimestamp();
        work();
        times?.Add(startedAt, Game.Runtime.Art.Misses - misses);
    }

    /// <summary>Frames until no scene switch is under way and a second has passed since.</summary>
    public void SettleDrawn(double maxSeconds)
    {
        var calm = 0;
        var frames = (int)(maxSeconds / GameDriver.Frame);
        for (var i = 0; i < frames && calm < CalmFrames; i++)
        {
            Frame(null);
            calm = BenchScenes.IsSwitching(Game) ? 0 : calm + 1;
        }
    }

    public void Dispose()
    {
        Kitchen.Dispose();
        Display.Dispose();

        // The next window starts SDL afresh, as a new run of the game would.
        SDL_Quit();
    }

    /// <summary>A window that is never asked for its events is thought hung by the desktop.</summary>
    private static unsafe void PumpEvents()
    {
        SDL.SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }
}
