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
        var command = new Command("shots", "Write a PNG of every screen.") { folder, only, size, language };
        command.SetAction(result => Run(result.GetValue(folder)!, result.GetValue(only), result.GetValue(size)!,
            result.GetValue(language)));
        return command;
    }

    private static int Run(DirectoryInfo folder, string? only, string size, string? language)
    {
        var (width, height) = ParseSize(size);
        folder.Create();
        var failures = new List<string>();
        var written = 0;
        foreach (var shot in ShotList.All.Where(s => only is null || s.Name.Contains(only, StringComparison.Ordinal)))
        {
            var options = new DriverOptions { Drawing = true, WindowSize = (width, height), Language = language };
            try
            {
                using var game = GameDriver.Start(options);
                shot.Reach(game);
                var overflowing = game.AllOf<Label>().Where(l => l.Overflows).Select(l => l.DisplayedText).ToArray();
                failures.AddRange(overflowing.Select(t => $"{shot.Name}: the label \"{t}\" overflows its box"));
                File.WriteAllBytes(Path.Combine(folder.FullName, shot.Name + ".png"), game.Picture());
                failures.AddRange(game.Log.Errors.Select(e => $"{shot.Name}: {e}"));
                written++;
            }
            catch (InvalidOperationException e)
            {
                failures.Add($"{shot.Name}: cannot be reached: {e.Message}");
            }
        }

        foreach (var failure in failures)
        {
            Console.WriteLine(failure);
        }

        Console.WriteLine(
            $"shots: {written} pictures at {width}x{height} in {folder.FullName}, {failures.Count} faults");
        return failures.Count == 0 ? 0 : 1;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h)
            && w >= 320 && h >= 240
            ? (w, h)
            : throw new ArgumentException($"The size {text} is not WIDTHxHEIGHT.");
    }
}
