using System.Diagnostics;

namespace Tavolen.Tools;

/// <summary>
/// The rounds of the kill tool on one data folder: each starts the game and kills it at a moment chosen near a
/// save: just after a file of the folder begins to be written while the game starts, at a random time during
/// start-up, or, once it has started, just after a write that taps on its window made it do. Every file the game
/// keeps is read afterwards: it must be byte for byte what it was before the start, or a new file that reads
/// whole; no file may be set aside as damaged.
/// </summary>
public sealed class KillRounds(string folder, Random random)
{
    /// <summary>The ending of the file a write goes to before it is renamed into place.</summary>
    public const string Temporary = ".tmp";

    private const string Damaged = ".damaged";
    private const int Kinds = 4;
    private const int MostMicrosecondsAfterWrite = 4_000;
    private const int FewestMillisecondsToKill = 200;
    private const int MostMillisecondsToKill = 8_000;
    private static readonly TimeSpan WritePatience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan StartedQuiet = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan PlayPatience = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan TapPause = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(8);

    /// <summary>Files that the game writes but that need not survive a kill whole: the log and the lock.</summary>
    private static readonly string[] Unwatched = ["log.txt", "log.1.txt", "instance.lock", "settings.json"];

    private readonly Dictionary<string, int> playWrites = new(StringComparer.Ordinal);
    private int oldSaves;
    private int newSaves;
    private int otherChanges;
    private int midWrite;
    private int playRounds;

    /// <summary>Broken rules found so far.</summary>
    public int Faults { get; private set; }

    /// <summary>What the rounds found, in one line.</summary>
    public string Tally => $"{oldSaves + newSaves} kills, the save {oldSaves} times the old one and {newSaves} times "
        + $"a new one, {otherChanges} other files new, {midWrite} kills left a half-made temporary file; "
        + $"{playRounds} kills in play, {playWrites.Values.Sum()} just after a write that taps caused ("
        + string.Join(", ", playWrites.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}"))
        + $"); {Faults} faults";

    /// <summary>Whether a file of the folder, by its path in it, is one the game writes whole.</summary>
    public static bool IsWatched(string file) => !Unwatched.Contains(file)
        && !file.EndsWith(Temporary, StringComparison.Ordinal) && !file.Contains(Damaged, StringComparison.Ordinal);

    /// <summary>One start and one kill; prints the round's faults.</summary>
    public void Kill(int round)
    {
        var before = Watched();
        var started = DateTime.UtcNow;
        // A quarter of the kills follow the save's first write, a quarter the first write of any file, a quarter
        // fall at random in start-up, and a quarter on a save that taps made once the game had started.
        var kind = round % Kinds;
        using var writes = new WriteSignal(folder,
            kind == 0 ? f => f == Game.Core.Data.DataController.SaveFileName : IsWatched);
        using var game = RealGame.Start(folder);
        if (kind == Kinds - 1)
        {
            InPlay(game, writes);
        }
        else if (kind < 2 && writes.Wait(WritePatience))
        {
            JustAfterWrite();
        }
        else
        {
            Thread.Sleep(random.Next(FewestMillisecondsToKill, MostMillisecondsToKill));
        }

        game.Kill();
        game.WaitForExit();
        if (Directory.EnumerateFiles(folder, "*" + Temporary, SearchOption.AllDirectories)
            .Any(f => File.GetLastWriteTimeUtc(f) >= started))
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

    /// <summary>
    /// Lets start-up write what it writes and fall quiet, then taps the window until the game saves again, and
    /// returns just after that write began (or when the game never saved).
    /// </summary>
    private void InPlay(Process game, WriteSignal writes)
    {
        playRounds++;
        writes.Wait(WritePatience);
        writes.WaitForQuiet(StartedQuiet, WritePatience);
        writes.Reset();
        // Every other round begins with the claims, so that the save is written in play, not only the preferences.
        var taps = new WindowTaps(game.Id, claimsFirst: playRounds % 2 == 0);
        var until = DateTime.UtcNow + PlayPatience;
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            taps.TapNext();
            if (writes.Wait(TapPause))
            {
                JustAfterWrite();
                var file = writes.First ?? "?";
                playWrites[file] = playWrites.GetValueOrDefault(file) + 1;
                return;
            }
        }
    }

    /// <summary>Waits a moment after a write began: inside it, between its flush and rename, or just after.</summary>
    private void JustAfterWrite()
    {
        var watch = Stopwatch.StartNew();
        var microseconds = random.Next(MostMicrosecondsAfterWrite);
        while (watch.Elapsed.TotalMicroseconds < microseconds)
        {
            Thread.SpinWait(1);
        }
    }

    private Dictionary<string, byte[]> Watched() => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(folder, f)).Where(IsWatched)
        .ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(folder, f)), StringComparer.Ordinal);

    private void Check(int round, Dictionary<string, byte[]> before, Dictionary<string, byte[]> after)
    {
        foreach (var gone in before.Keys.Except(after.Keys))
        {
            Fault(round, $"{gone} is gone");
        }

        foreach (var (name, now) in after)
        {
            var same = before.TryGetValue(name, out var was) && was.AsSpan().SequenceEqual(now);
            if (name == Game.Core.Data.DataController.SaveFileName)
            {
                _ = same ? oldSaves++ : newSaves++;
            }
            else if (!same)
            {
                otherChanges++;
            }

            if (!same && WholeFile.Broken(name, now) is { } broken)
            {
                Fault(round, $"{name} {broken}");
            }
        }

        foreach (var damaged in Directory.EnumerateFiles(folder, "*" + Damaged + "*", SearchOption.AllDirectories))
        {
            Fault(round, $"the game set {Path.GetRelativePath(folder, damaged)} aside");
            File.Delete(damaged);
        }
    }

    private void Fault(int round, string what)
    {
        Faults++;
        Console.WriteLine($"kill: FAULT in round {round}: {what}");
    }
}
