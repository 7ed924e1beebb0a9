using Tavolen.Platform.Audio.Instruments;

namespace Tavolen.Platform.Audio;

/// <summary>
/// A soft stereo echo: each side's repeat feeds the other's, so repeats drift across the room, and each pass
/// is darker than the one before.
/// </summary>
internal sealed class Echo
{
    private const double SilenceRatio = 0.001;
    private const double DampingHertz = 3500;

    private readonly float[] left;
    private readonly float[] right;
    private readonly float feedback;
    private readonly float mix;
    private OnePole dampLeft;
    private OnePole dampRight;
    private int at;

    public Echo(int delayFrames, double feedback, double mix, int sampleRate)
    {
        left = new float[delayFrames];
        right = new float[delayFrames];
        this.feedback = (float)feedback;
        this.mix = (float)mix;
        dampLeft = new OnePole(DampingHertz, sampleRate);
        dampRight = new OnePole(DampingHertz, sampleRate);
    }

    /// <summary>Frames until the repeats have died away.</summary>
    public int TailFrames
    {
        get
        {
            var repeats = feedback <= 0 ? 1 : (int)Math.Ceiling(Math.Log(SilenceRatio) / Math.Log(feedback)) + 1;
            return left.Length * repeats;
        }
    }

    /// <summary>Writes the repeats of the input to the output, both interleaved stereo, carrying on.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> output)
    {
        for (var i = 0; i + 1 < input.Length; i += 2)
        {
            var echoLeft = left[at];
            var echoRight = right[at];
            left[at] = input[i] + (feedback * dampRight.Low(echoRight));
            right[at] = input[i + 1] + (feedback * dampLeft.Low(echoLeft));
            output[i] = mix * echoLeft;
            output[i + 1] = mix * echoRight;
            at = at + 1 == left.Length ? 0 : at + 1;
        }
    }
}
