using Tavolen.Platform.Audio;

namespace Tavolen.Tools;

/// <summary>What the ear checks in a rendered sound: its peak and loudness, clipping, offset, and its edges.</summary>
public sealed record SoundLevels(
    string Id,
    bool Loops,
    double Seconds,
    double PeakDb,
    double RmsDb,
    int Clipped,
    double Offset,
    double EdgeJump,
    double StepLimit)
{
    /// <summary>A sample this close to full scale has been clipped, or is about to be.</summary>
    public const float ClipLevel = 0.999f;

    /// <summary>Steps between neighbouring samples that a seam may match without being heard as a click.</summary>
    private const double StepShare = 0.999;

    /// <summary>A one-shot sound that starts or ends further from silence than this clicks.</summary>
    private const double SilentEdge = 0.01;

    private const double SilenceDb = -120;

    /// <summary>Whether the sound's edges are clean: a loop's seam is no bigger a step than the sound itself takes,
    /// and a one-shot starts and ends at silence.</summary>
    public bool CleanEdges => Loops ? EdgeJump <= StepLimit : EdgeJump <= SilentEdge;

    /// <summary>Measures a clip of interleaved stereo samples.</summary>
    public static SoundLevels Of(AudioClip clip)
    {
        var samples = clip.Samples;
        var peak = 0.0;
        var sum = 0.0;
        var squares = 0.0;
        var clipped = 0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
            sum += sample;
            squares += (double)sample * sample;
            clipped += Math.Abs(sample) >= ClipLevel ? 1 : 0;
        }

        var count = Math.Max(1, samples.Length);
        return new SoundLevels(clip.Id, clip.Loops, clip.Duration, Decibels(peak), Decibels(Math.Sqrt(squares / count)),
            clipped, sum / count, clip.Loops ? SeamJump(samples) : EdgeLevel(samples), StepPercentile(samples));
    }

    private static double Decibels(double level) => level > 0 ? 20 * Math.Log10(level) : SilenceDb;

    /// <summary>The step from the loop's last frame back to its first, the larger of the two channels.</summary>
    private static double SeamJump(float[] samples) => samples.Length < 4 ? 0 : Math.Max(
        Math.Abs(samples[0] - samples[^2]), Math.Abs(samples[1] - samples[^1]));

    private static double EdgeLevel(float[] samples) => samples.Length < 4 ? 0 : new[]
    {
        samples[0], samples[1], samples[^2], samples[^1],
    }.Max(s => Math.Abs(s));

    /// <summary>How large a step between neighbouring frames of one channel the sound takes, nearly always.</summary>
    private static double StepPercentile(float[] samples)
    {
        if (samples.Length < 4)
        {
            return 0;
        }

        var steps = new double[samples.Length - 2];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(samples[i + 2] - samples[i]);
        }

        return BenchPercentile.Of<double>(steps, StepShare);
    }
}
