using System.Diagnostics;
using Tavolen.Platform;
using static System.FormattableString;

namespace Tavolen.Tools;

/// <summary>
/// Memory over many scene switches in the window: back and forth between the map and a kitchen, a different
/// restaurant each time, each scene drawn until it has settled. The working set must stay under a ceiling and
/// end where it was once every kitchen had been seen.
/// </summary>
public static class BenchSwitches
{
    /// <summary>The most the process may hold in memory, in megabytes.</summary>
    public const double CeilingMb = 400;

    /// <summary>How much the working set may grow from the first round of every kitchen to the end.</summary>
    public const double GrowthMb = 32;

    private static readonly int[] Restaurants = [1, 2, 3, 4, 5, 6, 7, 8, 9];
    private const int Level = 1;
    private const double SwitchSeconds = 30;
    private const double Megabyte = 1024 * 1024;
    private const int ReportEvery = 10;
    private const int HeaviestShown = 12;
    private const string PeakResetFile = "/proc/self/clear_refs";
    private const string PeakResetCommand = "5";

    /// <summary>
    /// Starts the process's peak working set afresh, where the system allows it, so that the peak is that of the
    /// switches; false when the peak stays that of the whole run.
    /// </summary>
    private static bool ResetPeak()
    {
        try
        {
            File.WriteAllText(PeakResetFile, PeakResetCommand);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Switches scenes the given number of times, ending on the map, and reports the memory.</summary>
    public static List<BenchFigure> Measure(BenchScreen screen, int switches)
    {
        using var process = Process.GetCurrentProcess();
        var before = process.PeakWorkingSet64 / Megabyte;
        var fromHere = ResetPeak();
        var samples = new double[switches];
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < switches; i++)
        {
            if (i % 2 == 0)
            {
                BenchScenes.StartKitchen(screen.Game, Restaurants[i / 2 % Restaurants.Length], Level);
            }
            else
            {
                BenchScenes.StartMap(screen.Game);
            }

            screen.SettleDrawn(SwitchSeconds);
            process.Refresh();
            samples[i] = process.WorkingSet64 / Megabyte;
            if ((i + 1) % ReportEvery == 0)
            {
                Console.WriteLine(Invariant($"bench: switch {i + 1}: working set {samples[i]:0} MB, peak ")
                    + Invariant($"{process.PeakWorkingSet64 / Megabyte:0} MB, last tidy ")
                    + Invariant($"{MemoryTidy.LastDuration.TotalMilliseconds:0} ms"));
            }
        }

        var art = screen.Game.Runtime.Art;
        var heaviest = art.HeaviestRasters(HeaviestShown).Select(r => Invariant($"{r.Id} {r.Bytes / Megabyte:0.0} MB"));
        Console.WriteLine($"bench: the heaviest rasters held: {string.Join(", ", heaviest)}");
        var heap = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        var held = Invariant($"{art.RasterCount} rasters of {art.RasterBytes / Megabyte:0} MB, ")
            + Invariant($"managed heap {heap:0} MB in {committed:0} MB committed");
        process.Refresh();
        var peak = process.PeakWorkingSet64 / Megabyte;

        // The baseline is taken after each kitchen was opened twice, so that every drawing has been rasterised,
        // on the map as the last switch is: a kitchen holds other images than the map does.
        var seen = Math.Min(switches - 1, (4 * Restaurants.Length) + 1);
        var growth = samples[^1] - samples[seen];
        return
        [
            BenchFigure.Reported($"{screen.Renderer}: working set before the switches, peak",
                Invariant($"{before:0} MB (the set-up steps the game undrawn, so its scenes' images pile up)")),
            new(Invariant($"{screen.Renderer}: working set over {switches} switches, peak")
                + (fromHere ? "" : " of the run"),
                Invariant($"{peak:0} MB"), Invariant($"under {CeilingMb:0} MB"), peak < CeilingMb),
            new(Invariant($"{screen.Renderer}: working set growth, switch {seen + 1} to {switches}"),
                Invariant($"{growth:+0;-0;0} MB ({samples[seen]:0} to {samples[^1]:0} MB)"),
                Invariant($"at most {GrowthMb:0} MB"), growth <= GrowthMb),
            BenchFigure.Reported($"{screen.Renderer}: held after the switches", held),
            BenchFigure.Reported($"{screen.Renderer}: time per scene switch, drawn",
                Invariant($"{watch.Elapsed.TotalSeconds / Math.Max(1, switches):0.00} s")),
        ];
    }
}
