using System.Text.Json;
using Tavolen.Game.Core.Save;

namespace Tavolen.Tools;

/// <summary>
/// One damaged folder of the damage tool: a copy of the played folder with one file spoilt, the real game run on
/// it, and what then went wrong: the game stopped, a part of it failed, or it left another file gone, broken or
/// set aside, or a save with fewer stars.
/// </summary>
public static class DamageCase
{
    private const string Damaged = ".damaged";
    private static readonly string[] Unread = ["instance.lock", "log.txt", "log.1.txt"];

    /// <summary>The faults found with the file spoilt as asked; empty when none.</summary>
    public static IReadOnlyList<string> Run(string pristine, string file, DamageKind kind, TimeSpan seconds,
        Random random)
    {
        var folder = Directory.CreateTempSubdirectory("tavolen-damaged-").FullName;
        try
        {
            Copy(pristine, folder);
            var others = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(folder, f))
                .Where(f => f != file && !Unread.Contains(f)).ToArray();
            var stars = Stars(folder);
            var keys = others.ToDictionary(f => f, f => Keys(Path.Combine(folder, f)));
            Spoil(Path.Combine(folder, file), kind, random);
            using (var game = RealGame.Start(folder))
            {
                Thread.Sleep(seconds);
                if (game.HasExited)
                {
                    return [$"the game stopped with exit code {game.ExitCode}"];
                }

                game.Kill();
                game.WaitForExit();
            }

            // The damage itself is reported as an error; a part of the game that broke over it is a fault.
            var faults = new List<string>();
            faults.AddRange(RealGame.LoggedErrors(folder).Where(IsBreakage).Select(l => "the log says " + l));
            faults.AddRange(others.Select(other => Check(folder, other)
                ?? Lost(other, keys[other], Keys(Path.Combine(folder, other)))).OfType<string>());
            if (file != DataFile && Stars(folder) is { } after && stars is { } was && after < was)
            {
                faults.Add($"the save fell from {was} stars to {after}");
            }

            return faults;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool IsBreakage(string line) => line.Contains(" crit ", StringComparison.Ordinal)
        || line.Contains(" failed: ", StringComparison.Ordinal);

    private static string DataFile => Game.Core.Data.DataController.SaveFileName;

    private static void Spoil(string path, DamageKind kind, Random random)
    {
        var bytes = File.ReadAllBytes(path);
        if (kind == DamageKind.Truncated)
        {
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            return;
        }

        // Garbage over the middle third, or a few bytes of it in a file that was empty.
        var from = bytes.Length / 3;
        var garbage = new byte[Math.Max(16, bytes.Length / 3)];
        random.NextBytes(garbage);
        var spoilt = bytes.Length == 0 ? garbage : [.. bytes[..from], .. garbage, .. bytes[Math.Min(bytes.Length,
            from + garbage.Length)..]];
        File.WriteAllBytes(path, spoilt);
    }

    /// <summary>Why another file is not as it should be, or null when it is whole and in its place.</summary>
    private static string? Check(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        if (Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + Damaged + "*").Any())
        {
            return $"{file} was set aside as damaged";
        }

        if (!File.Exists(path))
        {
            return $"{file} is gone";
        }

        return WholeFile.Broken(file, File.ReadAllBytes(path)) is { } broken ? $"{file} {broken}" : null;
    }

    /// <summary>The names at the top of a JSON file, which a file started afresh would lose; none elsewhere.</summary>
    private static HashSet<string> Keys(string path)
    {
        if (Path.GetExtension(path) != ".json" || !File.Exists(path))
        {
            return [];
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? [.. document.RootElement.EnumerateObject().Select(p => p.Name)]
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static string? Lost(string file, HashSet<string> before, HashSet<string> after) =>
        before.Except(after).FirstOrDefault() is { } gone ? $"{file} lost its \"{gone}\"" : null;

    /// <summary>The stars in the folder's save, or null when it has none that reads.</summary>
    private static int? Stars(string folder)
    {
        var path = Path.Combine(folder, DataFile);
        try
        {
            return File.Exists(path) ? SaveFile.Read(File.ReadAllBytes(path)).levelStates.Sum(s => s.level) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
