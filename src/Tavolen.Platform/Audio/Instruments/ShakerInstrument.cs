namespace Tavolen.Platform.Audio.Instruments;

/// <summary>A soft shaker: a band of noise around the note's pitch, so a higher note is a brighter shake.</summary>
public sealed class ShakerInstrument(Envelope envelope) : IInstrument
{
    private const double BandWidth = 2.5;

    public Envelope Envelope { get; } = envelope;

    public void Render(Span<float> tone, NoteTone note)
    {
        var noise = new Noise(note.Seed);
        var highPass = new OnePole(note.Hertz / BandWidth, note.SampleRate);
        var firstLow = new OnePole(note.Hertz * BandWidth, note.SampleRate);
        var secondLow = new OnePole(note.Hertz * BandWidth, note.SampleRate);
        for (var i = 0; i < tone.Length; i++)
        {
            tone[i] += secondLow.Low(firstLow.Low(highPass.High(noise.Next())));
        }
    }
}
