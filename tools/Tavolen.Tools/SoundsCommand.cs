using System.CommandLine;
using Tavolen.Driver;
using Tavolen.Platform.Audio;
using Tavolen.Platform.Storage;

namespace Tavolen.Tools;

/// <summary>
/// Renders every sound to a WAV file for listening, and measures what can be measured: clipping, a loop whose seam
/// clicks, a one-shot that starts or ends with a click, an offset from zero, and tunes that are not equally loud.
/// </summary>
public static class SoundsCommand
{
    /// <summary>How far a tune's loudness may stray from the others' before a change of tune is heard.</summary>
    private const double TuneSpreadDb = 3;

    /// <summary>An offset from zero larger than this wastes headroom and thumps when a sound starts.</summary>
    private const double OffsetLimit = 0.01;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the WAV files go." };
        var command = new Command("sounds", "Render every sound to WAV and check levels, clipping and loop seams.")
        {
            folder,
        };
        command.SetAction(result => Run(result.GetValue(folder)!));
        return command;
    }

    private static int Run(DirectoryInfo folder)
    {
        folder.Create();
        var bank = new SoundBank(ContentFolder.Locate(), new TestLogger());
        var levels = bank.Ids.Select(id => Render(bank, id, folder)).OfType<SoundLevels>().ToList();
        var tuneMiddle = Middle(levels.Where(l => l.Loops).Select(l => l.RmsDb));
        var faults = new List<string>();
        Console.WriteLine($"{"sound",-28} {"secs",6} {"peak dB",8} {"rms dB",7} {"edge",7} {"step",7}");
        foreach (var sound in levels)
        {
            Console.WriteLine($"{sound.Id,-28} {sound.Seconds,6:0.00} {sound.PeakDb,8:0.0} {sound.RmsDb,7:0.0} " +
                $"{sound.EdgeJump,7:0.0000} {sound.StepLimit,7:0.0000}");
            faults.AddRange(FaultsOf(sound, tuneMiddle));
        }

        faults.AddRange(bank.Ids.Except(levels.Select(l => l.Id)).Select(id => $"{id}: does not render"));
        foreach (var fault in faults)
        {
            Console.WriteLine(fault);
        }

        var summary = $"{levels.Count} sounds in {folder.FullName}, tunes at {tuneMiddle:0.0} dB";
        Console.WriteLine(faults.Count == 0 ? $"sounds: {summary}: ok" : $"sounds: {faults.Count} faults, {summary}");
        return faults.Count == 0 ? 0 : 1;
    }

    private static SoundLevels? Render(SoundBank bank, string id, DirectoryInfo folder)
    {
        if (bank.Get(id) is not { } clip)
        {
            return null;
        }

        using (var file = File.Create(Path.Combine(folder.FullName, id + ".wav")))
        {
            WavWriter.Write(clip, file);
        }

        return SoundLevels.Of(clip);
    }

    private static IEnumerable<string> FaultsOf(SoundLevels sound, double tuneMiddle)
    {
        if (sound.Clipped > 0)
        {
            yield return $"{sound.Id}: {sound.Clipped} samples at full scale";
        }

        if (Math.Abs(sound.Offset) > OffsetLimit)
        {
            yield return $"{sound.Id}: sits {sound.Offset:0.000} off zero";
        }

        if (!sound.CleanEdges)
        {
            yield return sound.Loops
                ? $"{sound.Id}: the seam steps {sound.EdgeJump:0.0000}, the tune's largest {sound.StepLimit:0.0000}"
                : $"{sound.Id}: starts or ends at {sound.EdgeJump:0.000}, not at silence";
        }

        if (sound.Loops && Math.Abs(sound.RmsDb - tuneMiddle) > TuneSpreadDb)
        {
            yield return $"{sound.Id}: {sound.RmsDb - tuneMiddle:+0.0;-0.0} dB from the other tunes";
        }
    }

    private static double Middle(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
