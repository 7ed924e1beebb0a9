using System.Diagnostics;
using Tavolen.Desktop.Startup;
using static System.FormattableString;

namespace Tavolen.Tools;

/// <summary>
/// The start of a published build: from starting the process to the first screen that takes input, against a
/// bare window of the same build that draws one drawing. Each is started a few times on a fresh data folder
/// and the median is kept; a first start of each is not counted, so both find the files in the disk cache.
/// </summary>
public static class BenchStartup
{
    /// <summary>The game may take at most this many times as long to start as the bare window.</summary>
    public const double MostBareWindows = 4;

    private const string Executable = "TavolenWendmoor";
    private const int Runs = 5;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    public static List<BenchFigure> Measure(string? published)
    {
        var folder = published ?? Publish();
        var program = Path.Combine(folder, OperatingSystem.IsWindows() ? Executable + ".exe" : Executable);
        var game = new List<double>();
        var bare = new List<double>();
        for (var run = 0; run <= Runs; run++)
        {
            var data = Directory.CreateTempSubdirectory("tavolen-start-");
            try
            {
                var gameMs = Time(program, ["--exit-when-ready", "--data-dir", data.FullName]);
                var bareMs = Time(program, ["--bare-window"]);
                if (run > 0)
                {
                    game.Add(gameMs);
                    bare.Add(bareMs);
                }
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }

        var gameMedian = BenchPercentile.Of<double>(game.ToArray(), 0.5);
        var bareMedian = BenchPercentile.Of<double>(bare.ToArray(), 0.5);
        var ratio = gameMedian / bareMedian;
        return
        [
            BenchFigure.Reported("start of a bare window drawing one drawing, median", Invariant($"{bareMedian:0} ms")),
            new("start of the published game to its title, median",
                Invariant($"{gameMedian:0} ms = {ratio:0.0} bare windows"),
                Invariant($"at most {MostBareWindows:0} bare windows"), ratio <= MostBareWindows),
        ];
    }

    /// <summary>Publishes the desktop game self-contained for this machine into a new folder.</summary>
    private static string Publish()
    {
        var root = RepositoryRoot();
        var output = Directory.CreateTempSubdirectory("tavolen-publish-").FullName;
        Console.WriteLine($"bench: publishing the game into {output}");
        var info = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(root, "src", "Tavolen.Desktop"), "-c", "Release", "-r", RuntimeId(),
                "--self-contained", "-o", output, "-nologo", "-v", "quiet",
            },
            WorkingDirectory = root,
        };
        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet publish failed with exit code {process.ExitCode}.");
        }

        return output;
    }

    /// <summary>Milliseconds from starting the program to its ready line.</summary>
    private static double Time(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        var ready = new TaskCompletionSource<double>();
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data == HostOptions.ReadyLine)
            {
                ready.TrySetResult(watch.Elapsed.TotalMilliseconds);
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(StartLimit))
        {
            process.Kill();
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} never became ready.");
        }

        // The timed wait does not wait for the last lines of output; this one does.
        process.WaitForExit();
        return ready.Task.IsCompleted
            ? ready.Task.Result
            : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} closed unready.");
    }

    private static string RuntimeId()
    {
        var arch = System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        return $"{os}-{arch}";
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tavolen.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("The bench runs from inside the repository, to publish the game.");
    }
}
