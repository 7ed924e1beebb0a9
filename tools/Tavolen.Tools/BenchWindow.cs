using System.Diagnostics;
using Tavolen.Desktop.Startup;

namespace Tavolen.Tools;

/// <summary>
/// The bench in a real window: frame costs through OpenGL and in software, art made during play, memory over
/// scene switches, a minimised window, and the start of a published build. Prints one table of figures, each
/// beside its limit, and fails when one is missed.
/// </summary>
public static class BenchWindow
{
    private const int NameWidth = 52;
    private const int MeasuredWidth = 40;

    /// <summary>What the window bench runs: frames per measurement, switches, and a published build if any.</summary>
    public sealed record Options(int Frames, int Switches, double IdleSeconds, string? Published, bool SkipStartup);

    public static int Run(Options options)
    {
        var watch = Stopwatch.StartNew();
        var busiest = BenchBusiest.LanternHouse;
        var figures = new List<BenchFigure>();
        figures.AddRange(BenchFrameRun.Measure(RendererChoice.OpenGl, busiest, options.Frames, screen =>
        {
            Console.WriteLine($"bench: {options.Switches} scene switches, then a minimised window");
            figures.AddRange(BenchSwitches.Measure(screen, options.Switches));
            figures.Add(BenchIdle.Measure(screen, TimeSpan.FromSeconds(options.IdleSeconds)));
        }));
        Attempt(figures, "software renderer", () =>
        {
            var software = new List<BenchFigure>();
            software.AddRange(BenchFrameRun.Measure(RendererChoice.Software, busiest, options.Frames, screen =>
            {
                // The same switches drawn in software: the game's memory without a driver's textures and compiler.
                Console.WriteLine($"bench: {options.Switches} scene switches in software");
                software.AddRange(BenchSwitches.Measure(screen, options.Switches));
            }));
            return software;
        });
        if (!options.SkipStartup)
        {
            Attempt(figures, "start-up", () => BenchStartup.Measure(options.Published));
        }

        Print(figures);
        var missed = figures.Count(f => !f.Met);
        var limits = figures.Count(f => f.Limit.Length > 0);
        Console.WriteLine($"bench: window at 1280x720, {limits - missed} of {limits} limits met in "
            + $"{watch.Elapsed.TotalSeconds:0} s: {(missed == 0 ? "ok" : "FAILED")}");
        return missed == 0 ? 0 : 1;
    }

    /// <summary>A part that cannot run is a missed figure; the parts measured before it are still printed.</summary>
    private static void Attempt(List<BenchFigure> figures, string part, Func<List<BenchFigure>> measure)
    {
        try
        {
            figures.AddRange(measure());
        }
        catch (Exception e) when (e is StartupException or InvalidOperationException)
        {
            figures.Add(new(part, $"could not be measured: {e.Message}", "measured", false));
        }
    }

    private static void Print(IEnumerable<BenchFigure> figures)
    {
        Console.WriteLine($"| {"Figure",-NameWidth} | {"Measured",-MeasuredWidth} | Limit | Verdict |");
        Console.WriteLine($"|{new string('-', NameWidth + 2)}|{new string('-', MeasuredWidth + 2)}|---|---|");
        foreach (var f in figures)
        {
            var verdict = f.Limit.Length == 0 ? "reported" : f.Met ? "ok" : "MISSED";
            Console.WriteLine($"| {f.Name,-NameWidth} | {f.Measured,-MeasuredWidth} | {f.Limit} | {verdict} |");
        }
    }
}
