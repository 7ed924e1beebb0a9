namespace Tavolen.Platform.Audio.Instruments;

/// <summary>A soft kick: a sine that drops quickly from above the note's pitch to it, and fades.</summary>
public sealed class KickInstrument(Envelope envelope) : IInstrument
{
    private const double SweepAbove = 2.5;
    private const double SweepSeconds = 0.035;
    private const double FadeSeconds = 0.16;

    public Envelope Envelope { get; } = envelope;

    public void Render(Span<float> tone, NoteTone note)
    {
        var phase = 0.0;
        for (var i = 0; i < tone.Length; i++)
        {
            var seconds = i / (double)note.SampleRate;
            var hertz = note.Hertz * (1 + (SweepAbove * Math.Exp(-seconds / SweepSeconds)));
            tone[i] += (float)(Math.Sin(2 * Math.PI * phase) * Math.Exp(-seconds / FadeSeconds));
            phase = (phase + (hertz / note.SampleRate)) % 1;
        }
    }
}
