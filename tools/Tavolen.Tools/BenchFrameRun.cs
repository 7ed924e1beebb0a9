using SkiaSharp;
using Tavolen.Desktop.Startup;
using static System.FormattableString;

namespace Tavolen.Tools;

/// <summary>
/// Frame costs with one renderer: a frame of the backdrop alone, of the busiest kitchen in play and of the map,
/// and the art that the kitchen had to make after its first frame.
/// </summary>
public static class BenchFrameRun
{
    /// <summary>A frame may cost at most this many backdrop-only frames through OpenGL.</summary>
    public const double MostBackdrops = 3;

    /// <summary>The time that 99 frames of 100 must fit in: one refresh at 60 frames a second.</summary>
    public const double FrameBudgetMs = 1000.0 / 60;

    /// <summary>Seconds of play drawn before measuring, so that customers are in and effects fly.</summary>
    private const double PlayWarmUp = 20;

    private const int WarmFrames = 60;
    private const string CloseButton = "Close";
    private const double SwitchSeconds = 30;

    /// <summary>Measures with the renderer and hands the open window on, for benches that follow.</summary>
    public static List<BenchFigure> Measure(
        RendererChoice choice, BenchBusiest busiest, int frames, Action<BenchScreen>? then = null)
    {
        var seconds = frames * busiest.Settings(1).Frame;
        using var screen = BenchScreen.Open(choice, busiest.Settings(PlayWarmUp + seconds), busiest);
        var name = screen.Renderer;
        Console.WriteLine($"bench: {name}: backdrop, busiest kitchen, map");
        var backdrop = Backdrop(screen, busiest, frames);
        var (kitchen, waits) = Kitchen(screen, frames);
        var map = Map(screen, frames);
        var figures = new List<BenchFigure>
        {
            BenchFigure.Reported($"{name}: backdrop-only frame, median", Ms(backdrop.Median)),
            Cost($"{name}: busiest kitchen frame, median", kitchen, backdrop, choice),
            Cost($"{name}: map frame, median", map, backdrop, choice),
            Within($"{name}: busiest kitchen, 99th percentile", kitchen),
            Within($"{name}: map, 99th percentile", map),
            new($"{name}: kitchen frames that waited on art", Count(waits.FramesWaitingOnArt, waits.Count, waits),
                "0", waits.FramesWaitingOnArt == 0),
        };
        then?.Invoke(screen);
        return figures;
    }

    private static BenchFrameTimes Backdrop(BenchScreen screen, BenchBusiest busiest, int frames)
    {
        var art = screen.Game.Runtime.Art;
        void Paint(SKCanvas canvas)
        {
            var bounds = canvas.DeviceClipBounds;
            canvas.Clear(SKColors.Black);
            art.Draw(canvas, busiest.BackdropArt, new SKRect(0, 0, bounds.Width, bounds.Height), 1f, null);
        }

        var times = new BenchFrameTimes();
        for (var i = 0; i < WarmFrames + frames; i++)
        {
            screen.Timed(i < WarmFrames ? null : times, () => screen.Present(Paint));
        }

        return times;
    }

    /// <summary>The kitchen played by the bench's cook: every frame after the first counts towards waits.</summary>
    private static (BenchFrameTimes Frames, BenchFrameTimes Waits) Kitchen(BenchScreen screen, int frames)
    {
        var player = new BenchTapPlayer();
        var times = new BenchFrameTimes();
        var waits = new BenchFrameTimes();
        var warm = (int)(PlayWarmUp / Tavolen.Driver.GameDriver.Frame);
        var art = screen.Game.Runtime.Art;
        var missed = new List<string>();
        for (var i = 0; i < warm + frames; i++)
        {
            var playing = screen.Kitchen.Act(player);
            var first = screen.Kitchen.PlayingFrames <= 1;
            var measured = i >= warm ? times : null;
            var missedBefore = art.Misses;
            var ids = art.MissedInOrder.Count;
            screen.Timed(playing && !first ? waits : null, () => screen.Timed(measured, () =>
            {
                screen.Game.Runtime.Step(Tavolen.Driver.GameDriver.Frame);
                screen.Present();
            }));
            if (playing && !first && art.Misses > missedBefore)
            {
                missed.AddRange(art.MissedInOrder.Skip(ids));
            }
        }

        if (missed.Count > 0)
        {
            Console.WriteLine($"bench: drawings read or rasterised in play: {string.Join(", ", missed.Distinct())}");
        }

        return (times, waits);
    }

    private static BenchFrameTimes Map(BenchScreen screen, int frames)
    {
        BenchScenes.StartMap(screen.Game);
        screen.SettleDrawn(SwitchSeconds);

        // Leaving a level unfinished offers upgrades; the map is measured as a player sees it after closing that.
        if (screen.Game.ButtonTexts().Contains(CloseButton))
        {
            screen.Game.Tap(CloseButton);
            screen.SettleDrawn(SwitchSeconds);
        }
        var times = new BenchFrameTimes();
        for (var i = 0; i < WarmFrames + frames; i++)
        {
            screen.Frame(i < WarmFrames ? null : times);
        }

        return times;
    }

    /// <summary>Through OpenGL a frame is held to a few backdrops; in software it is only reported.</summary>
    private static BenchFigure Cost(string name, BenchFrameTimes frame, BenchFrameTimes backdrop, RendererChoice choice)
    {
        var ratio = frame.Median / Math.Max(1e-6, backdrop.Median);
        var measured = Invariant($"{frame.Median:0.00} ms = {ratio:0.0} backdrops");
        return choice == RendererChoice.OpenGl
            ? new(name, measured, Invariant($"at most {MostBackdrops:0} backdrops"), ratio <= MostBackdrops)
            : BenchFigure.Reported(name, measured);
    }

    private static BenchFigure Within(string name, BenchFrameTimes frame) => new(
        name,
        Invariant($"{frame.Percentile99:0.00} ms (worst {frame.Worst:0.0})"),
        Invariant($"at most {FrameBudgetMs:0.0} ms"),
        frame.Percentile99 <= FrameBudgetMs);

    private static string Count(int waited, int of, BenchFrameTimes waits) =>
        Invariant($"{waited} of {of} ({waits.ArtMisses} drawings read or rasterised)");

    private static string Ms(double ms) => Invariant($"{ms:0.00} ms");
}
