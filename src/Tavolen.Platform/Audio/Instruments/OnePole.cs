namespace Tavolen.Platform.Audio.Instruments;

/// <summary>The gentlest low-pass filter: one pole, 6 dB an octave. Its high-pass twin is the input minus it.</summary>
internal struct OnePole
{
    private readonly float coefficient;
    private float state;

    public OnePole(double cutoffHertz, int sampleRate) =>
        coefficient = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHertz / sampleRate));

    public float Low(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float High(float input) => input - Low(input);

    /// <summary>Low-passes a buffer in place.</summary>
    public static void LowPass(Span<float> samples, double cutoffHertz, int sampleRate)
    {
        var filter = new OnePole(cutoffHertz, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Low(samples[i]);
        }
    }
}
