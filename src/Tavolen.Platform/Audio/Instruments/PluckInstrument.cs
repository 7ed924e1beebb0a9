namespace Tavolen.Platform.Audio.Instruments;

/// <summary>
/// A plucked string (Karplus–Strong): a burst of soft noise circulates in a tuned delay line whose averaging
/// takes the brightness away a little more on every pass.
/// </summary>
public sealed class PluckInstrument(Envelope envelope, double ringSeconds) : IInstrument
{
    private const double ReferenceHertz = 261.63;
    private const double SilenceRatio = 0.001;

    /// <summary>The averaging filter delays the loop by half a frame; the tuning allows for it.</summary>
    private const double AveragerDelay = 0.5;

    /// <summary>The all-pass that supplies the fraction of a frame works best with at least this much delay.</summary>
    private const double LeastFraction = 0.1;

    private const double SoftNoiseHertz = 1200;
    private const double BrightNoiseHertz = 5000;

    public Envelope Envelope { get; } = envelope;

    public void Render(Span<float> tone, NoteTone note)
    {
        var period = note.SampleRate / note.Hertz;
        var length = Math.Max(2, (int)Math.Floor(period - AveragerDelay - LeastFraction));
        var fraction = period - AveragerDelay - length;
        var allPass = (float)((1 - fraction) / (1 + fraction));
        var ring = ringSeconds * Math.Sqrt(ReferenceHertz / note.Hertz);
        var loss = (float)Math.Pow(SilenceRatio, 1 / (ring * note.SampleRate));
        var line = Excitation(length, note);

        float previous = 0, allPassIn = 0, allPassOut = 0;
        for (int i = 0, at = 0; i < tone.Length; i++)
        {
            var current = line[at];
            tone[i] += current;
            var averaged = loss * 0.5f * (current + previous);
            previous = current;
            allPassOut = (allPass * averaged) + allPassIn - (allPass * allPassOut);
            allPassIn = averaged;
            line[at] = allPassOut;
            at = at + 1 == length ? 0 : at + 1;
        }
    }

    /// <summary>Low-passed noise with no offset: an offset would circulate as a thump that never dies.</summary>
    private static float[] Excitation(int length, NoteTone note)
    {
        var noise = new Noise(note.Seed);
        var filter = new OnePole(SoftNoiseHertz + ((BrightNoiseHertz - SoftNoiseHertz) * note.Velocity),
            note.SampleRate);
        var line = new float[length];
        for (var i = 0; i < length; i++)
        {
            line[i] = filter.Low(noise.Next());
        }

        var mean = line.Average();
        var peak = 1e-6f;
        for (var i = 0; i < length; i++)
        {
            line[i] -= mean;
            peak = Math.Max(peak, Math.Abs(line[i]));
        }

        for (var i = 0; i < length; i++)
        {
            line[i] /= peak;
        }

        return line;
    }
}
