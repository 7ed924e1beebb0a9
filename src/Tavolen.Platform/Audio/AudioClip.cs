namespace Tavolen.Platform.Audio;

/// <summary>A sound held as interleaved stereo samples at the mixer's rate.</summary>
public sealed class AudioClip(string id, float[] samples, int sampleRate, bool loops = false)
{
    public string Id { get; } = id;

    /// <summary>Interleaved left and right samples, -1 to 1.</summary>
    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Whether the clip was made to loop: its end runs on into its start with no seam.</summary>
    public bool Loops { get; } = loops;

    /// <summary>Length in seconds.</summary>
    public double Duration => Samples.Length / 2.0 / SampleRate;
}
