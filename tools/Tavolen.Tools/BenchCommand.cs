/*
 * Defines the bench command and runs its windowless form. Create declares the options, and its
 * action hands a --window call to BenchWindow.Run and other calls to Run. Run pins the process,
 * plays a warm-up without a meter, then keeps the same kitchen and player going until the meter is
 * full. Report turns the meter's figures and the kitchen's logged errors into printed lines and
 * the exit code.
 */
using System.CommandLine;
using System.Globalization;

namespace Tavolen.Tools;

/// <summary>
/// Plays a Breakfast Cafe level without a picture and measures the game's own steps: how much faster than real
/// time it runs and how much a frame allocates. Fails when it is slow or allocates too much.
/// </summary>
public static class BenchCommand
{
    /// <summary>A level must step at least this many times faster than real time.</summary>
    public const double MinimumSpeedUp = 200;

    /// <summary>A frame of steady play may allocate at most this many bytes on average.</summary>
    public const double MaximumMeanBytes = 1024;

    /// <summary>Game seconds played before measuring, so that code is compiled and pools are filled.</summary>
    private const double WarmUpSeconds = 30;

    /// <summary>Seconds that a minimised window is watched for its processor use.</summary>
    private const double IdleSeconds = 5;

    /// <summary>
    /// Percentiles are passed to the meter as fractions of 1, not as numbers out of 100.
    /// </summary>
    private const double Percentile = 0.99;
    private const double Median = 0.5;

    /// <summary>How many of the most allocated types are listed.</summary>
    private const int TopTypes = 25;

    public static Command Create()
    {
        var level = new Option<int>("--level")
        {
            Description = "The Breakfast Cafe level, 1 to 5.",
            DefaultValueFactory = _ => 1,
        };
        // Validators run on the parsed command line before the action, so Run gets a level from 1
        // to 5; the default of 1 passes too.
        level.Validators.Add(r =>
        {
            if (r.GetValue(level) is < 1 or > 5)
            {
                r.AddError("--level must be 1 to 5.");
            }
        });
        var seconds = new Option<double>("--seconds")
        {
            Description = "Game seconds of steady play to measure.",
            DefaultValueFactory = _ => 120,
        };
        var rate = new Option<int>("--frames-per-second")
        {
            Description = "Frames a second of game time.",
            DefaultValueFactory = _ => 60,
        };
        // Fractions such as 0.5 are allowed. With the rate also above 0, the meter gets room for
        // at least one frame.
        seconds.Validators.Add(r =>
        {
            if (r.GetValue(seconds) <= 0)
            {
                r.AddError("--seconds must be above 0.");
            }
        });
        rate.Validators.Add(r =>
        {
            if (r.GetValue(rate) <= 0)
            {
                r.AddError("--frames-per-second must be above 0.");
            }
        });
        var allocations = new Option<bool>("--allocations")
        {
            Description = "Also list the types that take the most bytes (slows the steps).",
        };
        var window = new Option<bool>("--window")
        {
            Description = "Measure in a real 1280x720 window instead: frame times through OpenGL and in software, "
                + "art made during play, memory over scene switches, a minimised window and the start-up.",
        };
        var frames = new Option<int>("--frames")
        {
            Description = "With --window: frames measured for each kind of frame.",
            DefaultValueFactory = _ => 600,
        };
        var switches = new Option<int>("--switches")
        {
            Description = "With --window: scene switches over which memory is watched.",
            DefaultValueFactory = _ => 200,
        };
        var published = new Option<string?>("--published")
        {
            Description = "With --window: a published game folder to time, instead of publishing one.",
            HelpName = "DIR",
        };
        var noStartup = new Option<bool>("--no-startup") { Description = "With --window: skip the start-up." };
        var command = new Command("bench", "Measure how fast a level steps and how much a frame allocates.")
        {
            level, seconds, rate, allocations, window, frames, switches, published, noStartup,
        };
        // The window bench takes none of --level, --seconds, --frames-per-second and
        // --allocations, and the plain bench ignores the options marked "With --window".
        command.SetAction(r => r.GetValue(window)
            ? BenchWindow.Run(new BenchWindow.Options(r.GetValue(frames), r.GetValue(switches), IdleSeconds,
                r.GetValue(published), r.GetValue(noStartup)))
            : Run(new BenchSettings(r.GetValue(level), r.GetValue(seconds), r.GetValue(rate)),
                r.GetValue(allocations)));
        return command;
    }

    private static int Run(BenchSettings settings, bool allocations)
    {
        // Pinning comes before the kitchen opens, because threads made later inherit the pin.
        Console.WriteLine($"bench: {BenchCore.PinToOneCore()}");
        using var kitchen = BenchKitchen.Open(settings);
        var player = new BenchTapPlayer();
        // At 60 frames a second this is about 1800 frames. Time is worked out from the frame
        // count, so rounding errors do not add up.
        for (var frame = 0; frame * settings.Frame < WarmUpSeconds; frame++)
        {
            kitchen.Frame(player, meter: null);
        }

        // Rounded up so that a part frame is still measured: 120 seconds at 60 is 7200 frames, and
        // 0.5 seconds at 25 is 13.
        var meter = new BenchMeter((int)Math.Ceiling(settings.Seconds * settings.FramesPerSecond));
        // Created after the warm-up, so that its samples leave out start-up allocations. Without
        // --allocations it is null, which the using and the loop below both accept.
        using var listener = allocations ? new BenchAllocations() : null;
        while (!meter.IsFull)
        {
            kitchen.Frame(player, meter);
        }

        // Whole-number division: a type with under 1024 sampled bytes is listed as 0 KB.
        foreach (var (type, bytes) in listener?.Top(TopTypes) ?? [])
        {
            Console.WriteLine(Invariant($"bench: about {bytes / 1024} KB of {type}"));
        }

        return Report(settings, kitchen, meter);
    }

    /// <summary>
    /// Prints the figures and returns the exit code. Logged errors come first, so that a failure
    /// they cause can be traced even when speed and allocation are within their limits.
    /// </summary>
    private static int Report(BenchSettings settings, BenchKitchen kitchen, BenchMeter meter)
    {
        // For example, 120 game seconds stepped in 0.5 wall seconds is 240 times real time, which
        // passes the minimum of 200.
        var speedUp = meter.GameSeconds / meter.WallSeconds;
        var mean = meter.MeanBytes;
        // The position in the sequence is the generation, giving text such as "gen0 5, gen1 1".
        var collections = string.Join(", ", meter.Collections().Select((n, g) => $"gen{g} {n}"));
        foreach (var error in kitchen.Errors)
        {
            Console.WriteLine($"bench: logged {error}");
        }

        Console.WriteLine(Invariant($"bench: level {settings.Restaurant}-{settings.Level} at ")
            + Invariant($"{settings.FramesPerSecond} frames a second, {kitchen.Plays} plays, ")
            + Invariant($"{meter.Dishes} dishes served"));
        Console.WriteLine(Invariant($"bench: {meter.GameSeconds:0.0} game seconds in {meter.WallSeconds:0.000} wall ")
            + Invariant($"seconds of stepping, {1000 * meter.WallSeconds / meter.Frames:0.000} ms a frame"));
        Console.WriteLine(Invariant($"bench: allocated a frame: mean {mean:0} bytes, ")
            + Invariant($"median {meter.PercentileBytes(Median)}, 99th percentile ")
            + Invariant($"{meter.PercentileBytes(Percentile)} bytes, most {meter.MaxBytes} bytes;")
            + $" collections: {collections}");
        // Both limits include their own value, and a single logged error fails the run. The dishes
        // served are printed but do not count.
        var ok = speedUp >= MinimumSpeedUp && mean <= MaximumMeanBytes && kitchen.Errors.Count == 0;
        // The verdict uses the unrounded figures, so a speed of 199.6 prints as 200x and still
        // says FAILED.
        Console.WriteLine(Invariant($"bench: {speedUp:0}x real time (at least {MinimumSpeedUp:0}), {mean:0} bytes a ")
            + Invariant($"frame (at most {MaximumMeanBytes:0}), {meter.Dishes} dishes: {(ok ? "ok" : "FAILED")}"));
        return ok ? 0 : 1;
    }

    /// <summary>
    /// Keeps the decimal point the same under any system language. Each piece is wrapped separately
    /// at the calls, because joining interpolated strings with + gives a plain string, already
    /// formatted, which does not convert to FormattableString.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
