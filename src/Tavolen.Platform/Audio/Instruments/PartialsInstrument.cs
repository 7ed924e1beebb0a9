namespace Tavolen.Platform.Audio.Instruments;

/// <summary>
/// A struck sound made of decaying sines: a mallet on wooden bars, a wood block, a bell. Higher notes ring shorter,
/// and a softer stroke dulls the upper partials.
/// </summary>
public sealed class PartialsInstrument(
    Envelope envelope,
    IReadOnlyList<Partial> partials,
    double referenceHertz,
    double decayPitchExponent) : IInstrument
{
    /// <summary>Partials are left out above this share of the sample rate, before they would fold back.</summary>
    private const double HighestShare = 0.45;

    private const double SoftestBrightness = 0.35;
    private const double ShortestDecay = 0.005;

    public Envelope Envelope { get; } = envelope;

    public void Render(Span<float> tone, NoteTone note)
    {
        var decayScale = Math.Pow(referenceHertz / note.Hertz, decayPitchExponent);
        var brightness = SoftestBrightness + ((1 - SoftestBrightness) * note.Velocity);
        for (var p = 0; p < partials.Count; p++)
        {
            var partial = partials[p];
            var hertz = note.Hertz * partial.Ratio;
            if (hertz > HighestShare * note.SampleRate)
            {
                continue;
            }

            var level = partial.Level * (p == 0 ? 1 : brightness);
            var decay = Math.Max(ShortestDecay, partial.Decay * decayScale);
            AddSine(tone, hertz / note.SampleRate, level, Math.Exp(-1 / (decay * note.SampleRate)));
        }
    }

    private static void AddSine(Span<float> tone, double cyclesPerFrame, double level, double fall)
    {
        var step = 2 * Math.PI * cyclesPerFrame;
        var amplitude = level;
        for (var i = 0; i < tone.Length; i++)
        {
            tone[i] += (float)(amplitude * Math.Sin(step * i));
            amplitude *= fall;
        }
    }
}
