/*
 * Builds the "shots" command and runs it: the options are parsed, the list is filtered by name,
 * and each remaining shot is played in a game of its own, several at once. Each game yields one
 * PNG and adds its faults to a shared bag, which is printed sorted after the last game has ended.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Tavolen.Driver;
using Tavolen.Platform.Widgets;

namespace Tavolen.Tools;

/// <summary>Writes a picture of every screen, reached as a player reaches it, and checks the labels fit.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string?>("--only") { Description = "Only the shots whose name contains this text." };
        var size = new Option<string>("--size")
        {
            Description = "Window size WxH.",
            DefaultValueFactory = _ => "1280x720",
        };
        var language = new Option<string?>("--language") { Description = "English, Spanish or German." };
        var parallel = new Option<int>("--parallel")
        {
            Description = "How many games take pictures at once, each a game of its own.",
            DefaultValueFactory = _ => DefaultParallel,
        };
        var command = new Command("shots", "Write a PNG of every screen.") { folder, only, size, language, parallel };
        // Zero or a negative count becomes 1; the parallel loop would reject 0 and take -1 as no
        // limit.
        command.SetAction(result => Run(result.GetValue(folder)!, result.GetValue(only), result.GetValue(size)!,
            result.GetValue(language), Math.Max(1, result.GetValue(parallel))));
        return command;
    }

    /// <summary>Games at once by default: a drawn game holds a few hundred megabytes.</summary>
    private const int DefaultParallel = 4;

    private static int Run(DirectoryInfo folder, string? only, string size, string? language, int parallel)
    {
        // Parsed before the folder is created, so a bad size leaves nothing on disk.
        var (width, height) = ParseSize(size);
        folder.Create();
        // Games on several threads add to this bag, and it keeps no order, so the faults are
        // sorted before printing.
        var failures = new ConcurrentBag<string>();
        var written = 0;
        var shots = ShotList.All.Where(s => only is null || s.Name.Contains(only, StringComparison.Ordinal));
        Parallel.ForEach(shots, new ParallelOptions { MaxDegreeOfParallelism = parallel }, shot =>
        {
            var options = new DriverOptions { Drawing = true, WindowSize = (width, height), Language = language };
            try
            {
                using var game = GameDriver.Start(options);
                shot.Reach(game);
                // An overflowing label counts as a fault, but the picture is still written so that
                // the fault can be seen.
                var overflowing = game.AllOf<Label>().Where(l => l.Overflows).Select(l => l.DisplayedText).ToArray();
                foreach (var text in overflowing)
                {
                    failures.Add($"{shot.Name}: the label \"{text}\" overflows its box");
                }

                File.WriteAllBytes(Path.Combine(folder.FullName, shot.Name + ".png"), game.Picture());
                // Read after the picture is drawn, so errors logged while drawing are reported
                // too.
                foreach (var error in game.Log.Errors)
                {
                    failures.Add($"{shot.Name}: {error}");
                }

                Interlocked.Increment(ref written);
            }
            catch (InvalidOperationException e)
            {
                // One screen that cannot be reached becomes a fault, and the other shots go on.
                failures.Add($"{shot.Name}: cannot be reached: {e.Message}");
            }
        });

        foreach (var failure in failures.Order(StringComparer.Ordinal))
        {
            Console.WriteLine(failure);
        }

        Console.WriteLine(
            $"shots: {written} pictures at {width}x{height} in {folder.FullName}, {failures.Count} faults");
        // Any fault gives exit code 1, so a calling script can tell.
        return failures.Count == 0 ? 0 : 1;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        // "1280x720" splits into 1280 and 720 and passes; "1280" has one part and "300x200" is
        // under the 320 by 240 minimum, so both throw.
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h)
            && w >= 320 && h >= 240
            ? (w, h)
            : throw new ArgumentException($"The size {text} is not WIDTHxHEIGHT.");
    }
}
