using System.Diagnostics;
using System.Text.Json;
using Tavolen.Game.Core.Save;

namespace Tavolen.Tools;

/// <summary>
/// The rounds of the kill tool on one data folder: each starts the game, kills it at a moment chosen near a save
/// (just after a file of the folder begins to be written, or at a random time during start-up, when the game
/// saves), and reads every watched file afterwards. A file must be byte for byte what it was before the start,
/// or a new file that reads whole; no file may be set aside as damaged.
/// </summary>
public sealed class KillRounds(string folder, Random random)
{
    private const string Temporary = ".tmp";
    private const string Damaged = ".damaged";
    private const int MostMicrosecondsAfterWrite = 4_000;
    private const int FewestMillisecondsToKill = 200;
    private const int MostMillisecondsToKill = 8_000;
    private static readonly TimeSpan WritePatience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(8);

    private int oldSaves;
    private int newSaves;
    private int midWrite;

    /// <summary>Broken rules found so far.</summary>
    public int Faults { get; private set; }

    /// <summary>What the rounds found, in one line.</summary>
    public string Tally => $"{oldSaves + newSaves} kills, the save {oldSaves} times the old one and {newSaves} times "
        + $"a new one, {midWrite} kills left a half-made temporary file, {Faults} faults";

    /// <summary>One start and one kill; prints the round's faults.</summary>
    public void Kill(int round)
    {
        var before = Watched();
        var started = DateTime.UtcNow;
        // A third of the kills follow the save's first write, a third the first write of any watched file.
        var kind = round % 3;
        using var writes = new WriteSignal(folder, kind == 0 ? [KillCommand.Watched[0]] : KillCommand.Watched);
        using var game = RealGame.Start(folder);
        if (kind < 2 && writes.Wait(WritePatience))
        {
            // Just after a write begins: inside it, between its flush and its rename, or just after.
            SpinMicroseconds(random.Next(MostMicrosecondsAfterWrite));
        }
        else
        {
            Thread.Sleep(random.Next(FewestMillisecondsToKill, MostMillisecondsToKill));
        }

        game.Kill();
        game.WaitForExit();
        if (Directory.EnumerateFiles(folder, "*" + Temporary).Any(f => File.GetLastWriteTimeUtc(f) >= started))
        {
            midWrite++;
        }

        Check(round, before, Watched());
    }

    /// <summary>Starts the game once more, lets it run and reads its log: "ok" or what went wrong.</summary>
    public string StartsAfterwards()
    {
        using var game = RealGame.Start(folder);
        Thread.Sleep(SettleTime);
        var alive = !game.HasExited;
        if (alive)
        {
            game.Kill();
            game.WaitForExit();
        }

        var errors = RealGame.LoggedErrors(folder);
        if (!alive)
        {
            return "the game stopped by itself after the kills";
        }

        return errors.Count == 0 ? "ok, the game starts afterwards" : "the game logged: " + errors[0];
    }

    private Dictionary<string, byte[]?> Watched() => KillCommand.Watched.ToDictionary(name => name,
        name => File.Exists(Path.Combine(folder, name)) ? File.ReadAllBytes(Path.Combine(folder, name)) : null);

    private void Check(int round, Dictionary<string, byte[]?> before, Dictionary<string, byte[]?> after)
    {
        foreach (var (name, now) in after)
        {
            var was = before[name];
            var same = was is null ? now is null : now is not null && was.AsSpan().SequenceEqual(now);
            if (name == KillCommand.Watched[0])
            {
                _ = same ? oldSaves++ : newSaves++;
            }

            if (!same && Broken(name, now) is { } broken)
            {
                Fault(round, $"{name} {broken}");
            }
        }

        foreach (var damaged in Directory.EnumerateFiles(folder, "*" + Damaged))
        {
            Fault(round, $"the game set {Path.GetFileName(damaged)} aside");
            File.Delete(damaged);
        }
    }

    /// <summary>Why a file that changed is not a whole new one, or null when it is.</summary>
    private static string? Broken(string name, byte[]? bytes)
    {
        if (bytes is null)
        {
            return "is gone";
        }

        try
        {
            if (name.EndsWith(".json", StringComparison.Ordinal))
            {
                using var document = JsonDocument.Parse(bytes);
            }
            else
            {
                SaveFile.Read(bytes);
            }

            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            return $"is not whole ({bytes.Length} bytes): {e.Message}";
        }
    }

    private void Fault(int round, string what)
    {
        Faults++;
        Console.WriteLine($"kill: FAULT in round {round}: {what}");
    }

    private static void SpinMicroseconds(int microseconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalMicroseconds < microseconds)
        {
            Thread.SpinWait(1);
        }
    }
}
