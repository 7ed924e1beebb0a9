namespace Tavolen.Platform.Audio.Instruments;

/// <summary>
/// Pads and soft leads: a few slightly detuned, band-limited saws blended and darkened by a two-pole low-pass,
/// with an optional vibrato that comes in after the note has settled.
/// </summary>
public sealed class DetunedInstrument(Envelope envelope, IReadOnlyList<double> detuneCents, double cutoffOverPitch,
    Vibrato vibrato) : IInstrument
{
    private const double LeastCutoff = 250;
    private const double MostCutoff = 6000;
    private const double CentsPerOctave = 1200;

    public Envelope Envelope { get; } = envelope;

    public void Render(Span<float> tone, NoteTone note)
    {
        var cutoff = Math.Clamp(note.Hertz * cutoffOverPitch * (0.6 + (0.4 * note.Velocity)), LeastCutoff, MostCutoff);
        var first = new OnePole(cutoff, note.SampleRate);
        var second = new OnePole(cutoff, note.SampleRate);
        var noise = new Noise(note.Seed);
        var phases = detuneCents.Select(_ => (noise.Next() + 1) / 2.0).ToArray();
        var steps = detuneCents.Select(c => note.Hertz * Math.Pow(2, c / CentsPerOctave) / note.SampleRate).ToArray();
        var share = 1.0 / detuneCents.Count;
        for (var i = 0; i < tone.Length; i++)
        {
            var bend = vibrato.Factor(i / (double)note.SampleRate);
            var sum = 0.0;
            for (var o = 0; o < phases.Length; o++)
            {
                var step = steps[o] * bend;
                sum += Saw(phases[o], step);
                phases[o] = (phases[o] + step) % 1;
            }

            tone[i] += second.Low(first.Low((float)(sum * share)));
        }
    }

    /// <summary>A saw with its jump smoothed (poly-BLEP), so its high harmonics do not fold back as hiss.</summary>
    private static double Saw(double phase, double step)
    {
        var value = (2 * phase) - 1;
        if (phase < step)
        {
            var t = phase / step;
            value -= (t + t) - (t * t) - 1;
        }
        else if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            value -= (t * t) + (t + t) + 1;
        }

        return value;
    }
}
