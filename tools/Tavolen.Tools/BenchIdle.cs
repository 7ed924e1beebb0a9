using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Tavolen.Desktop;
using static System.FormattableString;
using static SDL.SDL3;

namespace Tavolen.Tools;

/// <summary>
/// The processor a minimised window takes: the game's own frame loop runs with the window minimised, and the
/// process's processor time is read around it. Without a window manager nothing can minimise a window, so the
/// window is hidden instead, which the loop treats alike.
/// </summary>
public static unsafe class BenchIdle
{
    /// <summary>The most of one core a minimised game may use, in percent.</summary>
    public const double MostPercent = 2;

    private static readonly TimeSpan Minimising = TimeSpan.FromSeconds(2);

    public static BenchFigure Measure(BenchScreen screen, TimeSpan length)
    {
        var handle = screen.Display.Window.Handle;
        var how = Minimise(screen) ? "minimised" : "hidden, as no window manager minimises";
        var loop = new GameLoop(screen.Game.Runtime, screen.Display, NullLogger.Instance);
        using var process = Process.GetCurrentProcess();
        var processor = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        using (new Timer(_ => loop.RequestClose(), null, length, Timeout.InfiniteTimeSpan))
        {
            loop.Run();
        }

        process.Refresh();
        var percent = 100 * (process.TotalProcessorTime - processor) / watch.Elapsed;
        SDL_RestoreWindow(handle);
        SDL_ShowWindow(handle);

        return new(Invariant($"processor of a window {how}"), Invariant($"{percent:0.0}% of a core"),
            Invariant($"at most {MostPercent:0}%"), percent <= MostPercent);
    }

    /// <summary>Asks for the window to be minimised and waits for that; hides it when nothing minimises it.</summary>
    private static bool Minimise(BenchScreen screen)
    {
        var handle = screen.Display.Window.Handle;
        SDL_MinimizeWindow(handle);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Minimising)
        {
            SDL_PumpEvents();
            if (screen.Display.Window.IsHidden)
            {
                return true;
            }

            Thread.Sleep(10);
        }

        SDL_HideWindow(handle);
        SDL_PumpEvents();
        return false;
    }
}
